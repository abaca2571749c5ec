using System.Globalization;
using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// The options that make the game easier to read, watch and follow, and the display's: text size, less motion,
/// captions for the sounds that mean something, the window's and fullscreen's size, vertical sync and the frame cap.
/// The settings panel writes them; the game and the host read them each frame, so a change applies at once.
/// </summary>
public static class PlayerOptions
{
    /// <summary>Int: interface text size in per cent, one of <see cref="TextSizes"/>; absent reads 100.</summary>
    public const string TextSize = "TextSizePercent";

    /// <summary>Int: 1 keeps the view still and the panels, buttons and coins from moving.</summary>
    public const string ReduceMotion = "ReduceMotion";

    /// <summary>Int: 1 shows short words near the bottom for the sounds that carry meaning.</summary>
    public const string Captions = "SoundCaptions";

    /// <summary>String: the window's size when not fullscreen, "WxH"; absent leaves the command line's (or 1280x720).</summary>
    public const string WindowSize = "WindowSize";

    /// <summary>String: "desktop" (the default) fills the screen at its own resolution; "WxH" switches the screen to that mode.</summary>
    public const string FullscreenSize = "FullscreenSize";

    /// <summary>Int: 1, or absent, waits for the screen's refresh before showing a frame; 0 does not.</summary>
    public const string VSync = "VSync";

    /// <summary>Int: frames a second at most, one of <see cref="FrameCaps"/>; 0 is unlimited; absent reads 60.</summary>
    public const string FrameCap = "FrameCap";

    /// <summary>The fullscreen choice that keeps the screen's own resolution.</summary>
    public const string DesktopSize = "desktop";

    public static readonly int[] TextSizes = [100, 125, 150];

    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    /// <summary>The sizes offered for the window and for fullscreen (the host keeps a window inside the screen).</summary>
    public static readonly string[] WindowSizes = ["800x600", "1024x768", "1280x720", "1366x768", "1600x900", "1920x1080", "2560x1440"];

    /// <summary>Fullscreen's choices: the screen's own resolution, then the sizes above.</summary>
    public static readonly string[] FullscreenSizes = [DesktopSize, .. WindowSizes];

    /// <summary>The stored text size in per cent; anything not offered reads 100.</summary>
    public static int TextPercent(SettingsStore? settings)
    {
        var v = settings?.GetInt(TextSize, 100) ?? 100;
        return Array.IndexOf(TextSizes, v) >= 0 ? v : 100;
    }

    /// <summary>The stored text size as a factor (1, 1.25 or 1.5).</summary>
    public static float TextScale(SettingsStore? settings) => TextPercent(settings) / 100f;

    public static bool IsReduceMotion(SettingsStore? settings) => settings is not null && settings.GetInt(ReduceMotion) == 1;

    public static bool IsCaptions(SettingsStore? settings) => settings is not null && settings.GetInt(Captions) == 1;

    public static bool IsVSync(SettingsStore? settings) => settings is null || settings.GetInt(VSync, 1) != 0;

    /// <summary>The stored frame cap; anything not offered reads 60.</summary>
    public static int Cap(SettingsStore? settings)
    {
        var v = settings?.GetInt(FrameCap, 60) ?? 60;
        return Array.IndexOf(FrameCaps, v) >= 0 ? v : 60;
    }

    /// <summary>The stored fullscreen size: <see cref="DesktopSize"/> or a size offered.</summary>
    public static string Fullscreen(SettingsStore? settings)
    {
        var v = settings?.GetString(FullscreenSize, DesktopSize) ?? DesktopSize;
        return Array.IndexOf(FullscreenSizes, v) >= 0 ? v : DesktopSize;
    }

    /// <summary>The stored window size, or null when none (or none readable) is stored.</summary>
    public static string? Window(SettingsStore? settings)
    {
        var v = settings?.GetString(WindowSize, string.Empty) ?? string.Empty;
        return TryParseSize(v, out _, out _) ? v : null;
    }

    /// <summary>Reads "WxH" with both sides from 320 to 7680.</summary>
    public static bool TryParseSize(string? text, out int width, out int height)
    {
        width = height = 0;
        var x = text?.IndexOf('x', StringComparison.Ordinal) ?? -1;
        return x > 0
            && int.TryParse(text.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(text.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 200 and <= 4320;
    }

    /// <summary>The choice after <paramref name="current"/> in <paramref name="choices"/>, round to the first.</summary>
    public static T Next<T>(T[] choices, T current)
    {
        ArgumentNullException.ThrowIfNull(choices);
        var i = Array.IndexOf(choices, current);
        return choices[(i + 1) % choices.Length];
    }

    /// <summary>How a size reads on a button: "1280×720" (one word, so it never breaks over two lines), or "Desktop" for the screen's own.</summary>
    public static string SizeWords(string size) => size == DesktopSize ? Texts.Get("settings.desktopSize") : size.Replace("x", "×", StringComparison.Ordinal);

    /// <summary>How a frame cap reads on a button.</summary>
    public static string CapWords(int cap) => cap == 0 ? Texts.Get("settings.unlimited") : Texts.Format("settings.fps", Texts.Number(cap));

    /// <summary>How a text size reads on a button.</summary>
    public static string PercentWords(int percent) => Texts.Format("settings.percent", Texts.Number(percent));
}
