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

        _hands.LookDelta += new Vector2(x, y);
        return false;
    }

    /// <summary>Taps a key, as a finger on the keyboard does.</summary>
    private void Tap(Key key) => _hands.TapKey(key);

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

        if (button.Shortcut != Key.None)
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
