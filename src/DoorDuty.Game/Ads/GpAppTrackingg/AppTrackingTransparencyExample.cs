using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Analytics;

namespace DoorDuty.Game.Ads.GpAppTrackingg;

/// <summary>Sends the player's tracking choice to the analytics service, under the game's version.</summary>
public sealed class AppTrackingTransparencyExample : Behaviour
{
    /// <summary>Sends the event "AppTracking" with one parameter named after the version, valued <paramref name="condition"/>.</summary>
    public void appTracking(string condition)
    {
        try
        {
            SimulatedPlatform.Of(Runtime).Analytics.LogEvent("AppTracking", new AnalyticsParameter(Runtime.Application.Version, condition ?? string.Empty));
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Tracking choice event");
        }
    }
}
