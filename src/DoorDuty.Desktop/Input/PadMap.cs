/*
 * Gives the pad reader its list of buttons and the Raylib button to poll for each one. RaylibInput
 * walks the list every focused frame while a pad is connected, and compares each reading with what
 * the snapshot holds to find presses and releases. The translation is a plain switch, so the
 * numeric values of the engine's buttons do not matter here.
 */
using DoorDuty.Engine.Input;
using Raylib_cs;

namespace DoorDuty.Desktop.Input;

/// <summary>The engine's pad buttons and Raylib's.</summary>
public static class PadMap
{
    private static readonly PadButton[] Buttons = BuildButtons();

    /// <summary>Every pad button but <see cref="PadButton.None"/>.</summary>
    public static ReadOnlySpan<PadButton> AllButtons => Buttons;

    /// <summary>The Raylib button for an engine pad button.</summary>
    public static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.FaceDown => GamepadButton.RightFaceDown,
        PadButton.FaceRight => GamepadButton.RightFaceRight,
        PadButton.FaceLeft => GamepadButton.RightFaceLeft,
        PadButton.FaceUp => GamepadButton.RightFaceUp,
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.Back => GamepadButton.MiddleLeft,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.LeftStick => GamepadButton.LeftThumb,
        PadButton.RightStick => GamepadButton.RightThumb,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        _ => GamepadButton.Unknown,
    };

    /// <summary>
    /// Runs once, for the static field, so the per-frame walk over the buttons allocates nothing.
    /// </summary>
    private static PadButton[] BuildButtons()
    {
        var all = Enum.GetValues<PadButton>();
        var list = new List<PadButton>(all.Length);
        foreach (var b in all)
        {
            // None has no arm in ToRaylib and would be polled as Unknown, so it stays out of the
            // list.
            if (b != PadButton.None)
            {
                list.Add(b);
            }
        }

        return [.. list];
    }
}
