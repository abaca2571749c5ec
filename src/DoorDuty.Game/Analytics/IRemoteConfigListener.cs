using DoorDuty.Game.Platform.RemoteConfig;

namespace DoorDuty.Game.Analytics;

/// <summary>
/// Who hears the fetched remote values after their entries did: the ad facade registers itself among its runtime's
/// services, so analytics hands the values on without knowing the ad side.
/// </summary>
public interface IRemoteConfigListener
{
    /// <summary>The fetched values, by key.</summary>
    void OnFirebaseCompleteFetching(IReadOnlyDictionary<string, ConfigValue> fetchValue);
}
