namespace DoorDuty.Engine.Input;

/// <summary>
/// How keys, mouse buttons and pad buttons are written on badges and in lists: "E", "Space", "LMB", "A", "RB".
/// Every text is made once, so drawing a label allocates nothing.
/// </summary>
public static class InputLabels
{
    private static readonly string[] Keys = BuildKeys();
    private static readonly string[] Pointers = ["LMB", "RMB", "MMB"];
    private static readonly string[] Pads = BuildPads();

    /// <summary>A key's label; empty for <see cref="Key.None"/>.</summary>
    public static string Of(Key key) => (uint)key < (uint)Keys.Length ? Keys[(int)key] : string.Empty;

    /// <summary>A binding's label: its key's or its mouse button's; empty when bound to nothing.</summary>
    public static string Of(InputBinding binding) => binding.Kind switch
    {
        InputBindingKind.Key => Of(binding.Key),
        InputBindingKind.Pointer when (uint)binding.Code < (uint)Pointers.Length => Pointers[binding.Code],
        _ => string.Empty,
    };

    /// <summary>A pad button's glyph as a standard pad prints it; empty for <see cref="PadButton.None"/>.</summary>
    public static string Of(PadButton button) => (uint)button < (uint)Pads.Length ? Pads[(int)button] : string.Empty;

    private static string[] BuildKeys()
    {
        var keys = Enum.GetValues<Key>();
        var labels = new string[keys.Length];
        foreach (var k in keys)
        {
            labels[(int)k] = k switch
            {
                >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (k - Key.Digit0))).ToString(),
                Key.Escape => "Esc",
                Key.LeftShift or Key.RightShift => "Shift",
                Key.LeftControl or Key.RightControl => "Ctrl",
                Key.LeftAlt or Key.RightAlt => "Alt",
                Key.Backspace => "Back",
                Key.None => string.Empty,
                _ => k.ToString(),
            };
        }

        return labels;
    }

    private static string[] BuildPads()
    {
        var buttons = Enum.GetValues<PadButton>();
        var labels = new string[buttons.Length];
        foreach (var b in buttons)
        {
            labels[(int)b] = b switch
            {
                PadButton.FaceDown => "A",
                PadButton.FaceRight => "B",
                PadButton.FaceLeft => "X",
                PadButton.FaceUp => "Y",
                PadButton.LeftShoulder => "LB",
                PadButton.RightShoulder => "RB",
                PadButton.LeftTrigger => "LT",
                PadButton.RightTrigger => "RT",
                PadButton.Back => "Back",
                PadButton.Start => "Start",
                PadButton.LeftStick => "L3",
                PadButton.RightStick => "R3",
                PadButton.DpadUp => "D-Up",
                PadButton.DpadDown => "D-Down",
                PadButton.DpadLeft => "D-Left",
                PadButton.DpadRight => "D-Right",
                _ => string.Empty,
            };
        }

        return labels;
    }
}
