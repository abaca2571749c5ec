using DoorDuty.Engine;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Settings a desktop player expects beyond the phone game's: mouse-look sensitivity, inverted look and fullscreen.
/// The menu writes them; the first-person view and the host read them.
/// </summary>
public static class DesktopSettings
{
    /// <summary>Float multiplier of mouse look; absent reads as <see cref="DefaultSensitivity"/>.</summary>
    public const string MouseSensitivity = "MouseSensitivity";

    /// <summary>Int: 1 turns the vertical look upside down.</summary>
    public const string InvertLook = "InvertLook";

    /// <summary>Int: 1 runs the window fullscreen.</summary>
    public const string Fullscreen = "Fullscreen";

    /// <summary>String: web address of the game's store page, opened by the rating button.</summary>
    public const string RateUsAddress = "RateUsAddress";

    /// <summary>String: web address of the publisher's page, opened by the more-apps button.</summary>
    public const string MoreAppsAddress = "MoreAppsAddress";

    public const float DefaultSensitivity = 1f;
    public const float MinSensitivity = 0.2f;
    public const float MaxSensitivity = 3f;

    /// <summary>The stored sensitivity, or the default when absent or not a sensible number.</summary>
    public static float Sensitivity(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var v = settings.GetFloat(MouseSensitivity, DefaultSensitivity);
        return float.IsFinite(v) && v > 0f ? ClampSensitivity(v) : DefaultSensitivity;
    }

    public static bool IsInvertLook(SettingsStore settings) => settings is not null && settings.GetInt(InvertLook) == 1;

    public static bool IsFullscreen(SettingsStore settings) => settings is not null && settings.GetInt(Fullscreen) == 1;

    public static float ClampSensitivity(float value) => float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : DefaultSensitivity;
}
