using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// Settings a desktop player expects beyond the phone game's: mouse-look sensitivity, inverted look, the stick's look
/// speed and inverted look, fullscreen and smooth edges.
/// The menu writes them; the first-person view and the host read them.
/// </summary>
public static class DesktopSettings
{
    /// <summary>Float multiplier of mouse look; absent reads as <see cref="DefaultSensitivity"/>.</summary>
    public const string MouseSensitivity = "MouseSensitivity";

    /// <summary>Int: 1 turns the vertical look upside down.</summary>
    public const string InvertLook = "InvertLook";

    /// <summary>Int: 1 turns the right stick's vertical look upside down.</summary>
    public const string InvertPadLook = "InvertPadLook";

    /// <summary>Float: degrees a second the right stick turns the view at full lean; absent reads as <see cref="DefaultPadSpeed"/>.</summary>
    public const string PadLookSpeed = "PadLookSpeed";

    public const float DefaultPadSpeed = 140f;
    public const float MinPadSpeed = 40f;
    public const float MaxPadSpeed = 320f;

    /// <summary>Int: 1 runs the window fullscreen.</summary>
    public const string Fullscreen = "Fullscreen";

    /// <summary>
    /// Int: 0 draws the world's edges as they fall on the pixels, 1 smooths them; absent leaves it to the window, which
    /// smooths them wherever the frame still fits in its time with it (see <see cref="SmoothEdgesState"/>).
    /// </summary>
    public const string SmoothEdges = "SmoothEdges";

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

    public static bool IsInvertPadLook(SettingsStore settings) => settings is not null && settings.GetInt(InvertPadLook) == 1;

    /// <summary>The stored stick look speed, or the default when absent or not a sensible number.</summary>
    public static float PadSpeed(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var v = settings.GetFloat(PadLookSpeed, DefaultPadSpeed);
        return float.IsFinite(v) ? Math.Clamp(v, MinPadSpeed, MaxPadSpeed) : DefaultPadSpeed;
    }

    /// <summary>Slider position 0..1 for a stick look speed.</summary>
    public static float PadSpeedToSlider(float speed) =>
        (Math.Clamp(float.IsFinite(speed) ? speed : DefaultPadSpeed, MinPadSpeed, MaxPadSpeed) - MinPadSpeed) / (MaxPadSpeed - MinPadSpeed);

    /// <summary>The stick look speed a slider position 0..1 stands for.</summary>
    public static float SliderToPadSpeed(float position) =>
        MinPadSpeed + (Math.Clamp(float.IsFinite(position) ? position : 0f, 0f, 1f) * (MaxPadSpeed - MinPadSpeed));

    public static bool IsFullscreen(SettingsStore settings) => settings is not null && settings.GetInt(Fullscreen) == 1;

    /// <summary>True unless the player switched edge smoothing off: it is on by default.</summary>
    public static bool IsSmoothEdges(SettingsStore settings) => settings is null || settings.GetInt(SmoothEdges, 1) != 0;

    /// <summary>True once the player has switched edge smoothing on or off; until then the window picks.</summary>
    public static bool HasSmoothEdgesChoice(SettingsStore settings) => settings is not null && settings.HasKey(SmoothEdges);

    /// <summary>Slider position 0..1 for a sensitivity: the allowed range spans the slider end to end.</summary>
    public static float SensitivityToSlider(float sensitivity) =>
        (ClampSensitivity(sensitivity) - MinSensitivity) / (MaxSensitivity - MinSensitivity);

    /// <summary>The sensitivity a slider position 0..1 stands for.</summary>
    public static float SliderToSensitivity(float position) =>
        ClampSensitivity(MinSensitivity + (Math.Clamp(float.IsFinite(position) ? position : 0f, 0f, 1f) * (MaxSensitivity - MinSensitivity)));

    public static float ClampSensitivity(float value) => float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : DefaultSensitivity;
}
