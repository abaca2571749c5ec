using System.Numerics;
using DoorDuty.Engine.Replay;

namespace DoorDuty.Engine.Input;

// The snapshot as a replay stores it: each frame only what changed since the frame before. Every field the host fills
// is carried here; a field added to the snapshot must be added to the three methods below (and the replay format's
// version raised), or a replay would not play back what the player did.
public sealed partial class InputState
{
    private const byte LookBit = 1, MoveBit = 2, PointerBit = 4, ScrollBit = 8, CapturedBit = 16, CapturedOnBit = 32, SwitchesBit = 64;

    private int SwitchCount => (3 * KeyCount) + 1 + 9;

    // The on/off parts in one numbering: held, pressed and released keys, any-key, then the pointer's three sets.
    private bool Switch(int i)
    {
        if (i < 3 * KeyCount)
        {
            var set = i / KeyCount;
            var k = i % KeyCount;
            return set == 0 ? _held[k] : set == 1 ? _pressed[k] : _released[k];
        }

        i -= 3 * KeyCount;
        if (i == 0)
        {
            return _anyPressed;
        }

        i--;
        var button = i % 3;
        return (i / 3) switch
        {
            0 => _pointerHeld[button],
            1 => _pointerPressed[button],
            _ => _pointerReleased[button],
        };
    }

    private void Flip(int i)
    {
        if (i < 3 * KeyCount)
        {
            var set = i / KeyCount;
            var k = i % KeyCount;
            var array = set == 0 ? _held : set == 1 ? _pressed : _released;
            array[k] = !array[k];
            return;
        }

        i -= 3 * KeyCount;
        if (i == 0)
        {
            _anyPressed = !_anyPressed;
            return;
        }

        i--;
        var button = i % 3;
        var pointer = (i / 3) switch
        {
            0 => _pointerHeld,
            1 => _pointerPressed,
            _ => _pointerReleased,
        };
        pointer[button] = !pointer[button];
    }

    /// <summary>Makes this snapshot the same as <paramref name="other"/>, field for field.</summary>
    public void CopyFrom(InputState other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Array.Copy(other._held, _held, _held.Length);
        Array.Copy(other._pressed, _pressed, _pressed.Length);
        Array.Copy(other._released, _released, _released.Length);
        Array.Copy(other._pointerHeld, _pointerHeld, 3);
        Array.Copy(other._pointerPressed, _pointerPressed, 3);
        Array.Copy(other._pointerReleased, _pointerReleased, 3);
        _anyPressed = other._anyPressed;
        LookDelta = other.LookDelta;
        Move = other.Move;
        PointerPosition = other.PointerPosition;
        Scroll = other.Scroll;
        CursorCaptured = other.CursorCaptured;
    }

    /// <summary>
    /// Writes what differs between this snapshot and <paramref name="previous"/>; false (nothing written) when they
    /// are the same.
    /// </summary>
    public bool WriteChanges(InputState previous, FrameBuffer output)
    {
        ArgumentNullException.ThrowIfNull(previous);
        ArgumentNullException.ThrowIfNull(output);
        var switches = 0;
        var count = SwitchCount;
        for (var i = 0; i < count; i++)
        {
            if (Switch(i) != previous.Switch(i))
            {
                switches++;
            }
        }

        byte mask = 0;
        mask |= LookDelta != previous.LookDelta ? LookBit : (byte)0;
        mask |= Move != previous.Move ? MoveBit : (byte)0;
        mask |= PointerPosition != previous.PointerPosition ? PointerBit : (byte)0;
        mask |= !Scroll.Equals(previous.Scroll) ? ScrollBit : (byte)0;
        mask |= CursorCaptured != previous.CursorCaptured ? (byte)(CapturedBit | (CursorCaptured ? CapturedOnBit : 0)) : (byte)0;
        mask |= switches > 0 ? SwitchesBit : (byte)0;
        if (mask == 0)
        {
            return false;
        }

        output.Byte(mask);
        if ((mask & LookBit) != 0)
        {
            output.Float(LookDelta.X);
            output.Float(LookDelta.Y);
        }

        if ((mask & MoveBit) != 0)
        {
            output.Float(Move.X);
            output.Float(Move.Y);
        }

        if ((mask & PointerBit) != 0)
        {
            output.Float(PointerPosition.X);
            output.Float(PointerPosition.Y);
        }

        if ((mask & ScrollBit) != 0)
        {
            output.Float(Scroll);
        }

        if (switches > 0)
        {
            output.Unsigned((ulong)switches);
            var last = 0;
            for (var i = 0; i < count; i++)
            {
                if (Switch(i) != previous.Switch(i))
                {
                    // Each index as its distance from the one before: neighbours (a key's press and its held) stay small.
                    output.Unsigned((ulong)(i - last));
                    last = i;
                }
            }
        }

        return true;
    }

    /// <summary>Applies changes that <see cref="WriteChanges"/> wrote onto this snapshot, which holds the frame before.</summary>
    public void ReadChanges(FrameReader input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var mask = input.Byte();
        if ((mask & 0x80) != 0)
        {
            throw new ReplayDamagedException("an input change of an unknown kind");
        }

        if ((mask & LookBit) != 0)
        {
            LookDelta = new Vector2(input.Float(), input.Float());
        }

        if ((mask & MoveBit) != 0)
        {
            Move = new Vector2(input.Float(), input.Float());
        }

        if ((mask & PointerBit) != 0)
        {
            PointerPosition = new Vector2(input.Float(), input.Float());
        }

        if ((mask & ScrollBit) != 0)
        {
            Scroll = input.Float();
        }

        if ((mask & CapturedBit) != 0)
        {
            CursorCaptured = (mask & CapturedOnBit) != 0;
        }

        if ((mask & SwitchesBit) != 0)
        {
            var count = SwitchCount;
            var n = input.Index(count + 1);
            var at = 0;
            for (var j = 0; j < n; j++)
            {
                at += input.Index(count);
                if (at >= count)
                {
                    throw new ReplayDamagedException("an input change names a key that does not exist");
                }

                Flip(at);
            }
        }
    }
}
