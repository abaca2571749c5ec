using DoorDuty.Engine.Input;

namespace DoorDuty.Desktop.Input;

/// <summary>
/// Turns the raw readings of one frame into the engine's snapshot so that no press is lost: a key that went down and
/// up again between two frames still arrives as one press (from the key queue), and so does a click whose press and
/// release both fell inside one frame (from the display server's count of presses, matched against the poll's).
/// </summary>
public sealed class InputLatch
{
    private readonly bool[] _keyHeld = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] _pointerHeld = new bool[3];
    private readonly PressRecovery[] _recovery = [new(), new(), new()];

    /// <summary>Applies one key's reading: whether it is down now and whether the queue reported it going down this frame.</summary>
    public void Key(InputState state, Key key, bool downNow, bool queuedPress)
    {
        var was = _keyHeld[(int)key];
        _keyHeld[(int)key] = downNow;
        if (downNow)
        {
            if (!was || queuedPress)
            {
                state.PressKey(key);
            }

            return;
        }

        if (queuedPress)
        {
            // Down and up inside one frame: a whole tap.
            state.TapKey(key);
            if (was)
            {
                state.ReleaseKey(key);
            }
        }
        else if (was)
        {
            state.ReleaseKey(key);
        }
    }

    /// <summary>
    /// Applies one pointer button's reading: down now, whether the poll saw it go down since the last frame, and how
    /// many presses the display server counted meanwhile (0 where there is no such count).
    /// </summary>
    public void Pointer(InputState state, PointerButton button, bool downNow, bool pressedEdge, int serverPresses = 0)
    {
        var was = _pointerHeld[(int)button];
        _pointerHeld[(int)button] = downNow;
        var polled = pressedEdge || (downNow && !was);
        var lost = _recovery[(int)button].Frame(polled, serverPresses);
        if (polled || lost)
        {
            state.PressPointer(button);
        }

        if (!downNow && (was || polled || lost))
        {
            state.ReleasePointer(button);
        }
    }

    /// <summary>Forgets held keys and buttons (focus lost: their releases will never arrive).</summary>
    public void ReleaseAll(InputState state)
    {
        for (var i = 1; i < _keyHeld.Length; i++)
        {
            if (_keyHeld[i])
            {
                _keyHeld[i] = false;
                state.ReleaseKey((Key)i);
            }
        }

        for (var i = 0; i < _pointerHeld.Length; i++)
        {
            _recovery[i].Reset();
            if (_pointerHeld[i])
            {
                _pointerHeld[i] = false;
                state.ReleasePointer((PointerButton)i);
            }
        }
    }
}
