using DoorDuty.Engine;

namespace DoorDuty.Game.Ads.GpAppTrackingg;

/// <summary>The stored flag that the tracking prompt has been shown.</summary>
public static class GoogleAppTrackingConstants
{
    /// <summary>Settings key of the flag.</summary>
    public const string Key = "GoogleAppTracking";

    /// <summary>Stores <paramref name="target"/> as the flag and saves the store.</summary>
    public static void setAppTracking(SettingsStore settings, int target)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(Key, target);
        settings.Save();
    }

    /// <summary>The tracking prompt has been shown.</summary>
    public static bool hasShownGpAppTrackiing(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(Key, 0) == 1;
    }
}
