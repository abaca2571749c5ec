using System.Numerics;
using DoorDuty.Engine.Input;
using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// The bot's hands: everything it does goes into the input snapshot as a player's mouse and keyboard would put it
/// there — mouse movement in pixels at the guard's look sensitivity, and taps of the keys the buttons show. It reads
/// the views only to decide where to look and what to press.
/// </summary>
public sealed partial class AutoplayBot
{
    // A brisk hand: a third of the way there each frame, at least a degree and a half, at most a flick of 14.
    private const float TurnShare = 0.35f;
    private const float MinTurnDegrees = 1.5f;
    private const float MaxTurnDegrees = 14f;

    /// <summary>
    /// Moves the mouse this frame toward a world point. Answers true once the crosshair is on it to within a pixel;
    /// false while it is still turning, and while the view cannot turn (frozen, or about to be turned by the game).
    /// </summary>
    private bool LookToward(GuardView mover, Vector3 point)
    {
        if (!mover.CanTurn)
        {
            return false;
        }

        // The view turns within the body's frame (the guard may stand on something that turns).
        var direction = Vector3.Transform(point - mover.Eye, Quaternion.Inverse(mover.BodyFrame));

        if (direction.LengthSquared() < 1e-8f)
        {
            return true;
        }

        var d = Vector3.Normalize(direction);
        var horizontal = MathF.Sqrt((d.X * d.X) + (d.Z * d.Z));
        var yaw = MathF.Atan2(-d.X, -d.Z) * (180f / MathF.PI);
        var pitch = Math.Clamp(MathF.Atan2(-d.Y, horizontal) * (180f / MathF.PI), mover.MinimumPitch, mover.MaximumPitch);
        var turn = (((yaw - mover.Yaw) % 360f) + 540f) % 360f - 180f;
        var tilt = pitch - mover.Pitch;
        var left = MathF.Sqrt((turn * turn) + (tilt * tilt));
        var pixel = mover.MouseSensitivity;
        if (left < pixel * 0.5f)
        {
            return true;
        }

        var stroke = left <= MinTurnDegrees ? left : Math.Clamp(left * TurnShare, MinTurnDegrees, MaxTurnDegrees);
        var share = stroke / left;

        // Mouse right turns right (the heading falls); mouse down looks down, unless the look is inverted.
        var x = MathF.Round(-turn * share / pixel);
        var y = MathF.Round(tilt * share / pixel) * (mover.InvertLook ? -1f : 1f);
        if (x == 0f && y == 0f)
        {
            return true;
        }

        if (_options.Pad)
        {
            PushLookStick(mover, -turn * share, tilt * share);
            return false;
        }

        _hands.LookDelta += new Vector2(x, y);
        return false;
    }

    // The right stick leaned so this frame turns the view by the degrees asked (right, down), as far as a full lean
    // allows; the lean is set past the dead zone so the game reads exactly the share meant.
    private void PushLookStick(GuardView mover, float right, float down)
    {
        var frame = _runtime.Time.UnscaledDeltaTime > 0f ? _runtime.Time.UnscaledDeltaTime : 1f / 60f;
        var reach = mover.PadLookSpeed * frame;
        if (!(reach > 0f))
        {
            return;
        }

        // Stick right turns right; stick up looks up, unless the pad look is inverted.
        var wanted = new Vector2(right / reach, (mover.InvertPadLook ? down : -down) / reach);
        var lean = wanted.Length();
        if (lean <= 1e-6f)
        {
            return;
        }

        var share = Math.Min(1f, lean);
        var zone = _hands.PadDeadZone;
        _hands.PadRightStick = wanted / lean * (zone + (share * (1f - zone)));
    }

    /// <summary>Taps a key, as a finger on the keyboard does; on the pad, the pad button that stands for it.</summary>
    private void Tap(Key key)
    {
        if (_options.Pad && key == Key.Escape)
        {
            _hands.TapPad(PadButton.FaceRight);
            return;
        }

        _hands.TapKey(key);
    }

    /// <summary>Taps a key or clicks a mouse button, as the binding says.</summary>
    private void Tap(InputBinding binding)
    {
        if (binding.Kind == InputBindingKind.Pointer)
        {
            _hands.PressPointer(binding.Pointer);
            _hands.ReleasePointer(binding.Pointer);
            return;
        }

        Tap(binding.Key);
    }

    // On the pad: the button's own pad button when its badge shows one; else the focus is walked to it with the
    // d-pad, a step a frame, and the face button pressed once it rests there. Answers true only on the press itself,
    // so a caller waiting for the press asks again while the focus is on its way.
    private bool PressOnPad(ButtonView button)
    {
        if (button.Pad != PadButton.None)
        {
            _hands.TapPad(button.Pad);
            return true;
        }

        if (button.Focused)
        {
            _hands.TapPad(PadButton.FaceDown);
            return true;
        }

        if (ButtonView.FocusRect(_runtime) is not { } from)
        {
            // No focus yet: any touch of the pad brings it up.
            _hands.TapPad(PadButton.DpadUp);
            return false;
        }

        var d = button.Middle - Middle(from);
        _hands.TapPad(MathF.Abs(d.X) > MathF.Abs(d.Y)
            ? (d.X > 0f ? PadButton.DpadRight : PadButton.DpadLeft)
            : (d.Y > 0f ? PadButton.DpadDown : PadButton.DpadUp));
        return false;
    }

    private static Vector2 Middle(Engine.Rect r) => new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));

    /// <summary>
    /// Presses a button the way a player does: its key when it shows one, else a click on its middle. Answers false
    /// when the button is not there to be pressed (hidden or greyed out).
    /// </summary>
    private bool Press(ButtonView? shown)
    {
        if (shown is not { Pressable: true } button)
        {
            return false;
        }

        if (_options.Pad)
        {
            return PressOnPad(button);
        }

        if (!button.Shortcut.IsNone)
        {
            Tap(button.Shortcut);
            return true;
        }

        if (button.ScreenRect.Width <= 0f)
        {
            return false;
        }

        _hands.PointerPosition = button.Middle;
        _hands.PressPointer();
        _hands.ReleasePointer();
        return true;
    }
}
