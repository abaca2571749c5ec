namespace DoorDuty.Game.Platform.RemoteConfig;

/// <summary>The remote configuration service: fetch fresh values, activate them, read the active ones.</summary>
public interface IRemoteConfigService
{
    /// <summary>
    /// Asks the service for current values unless the cached ones are younger than <paramref name="cacheExpiration"/>;
    /// <paramref name="completed"/> hears how the request ended, on the main thread.
    /// </summary>
    void FetchAsync(TimeSpan cacheExpiration, Action<FetchTaskStatus> completed);

    /// <summary>Makes the last fetched values the active ones; <paramref name="activated"/> hears whether any changed.</summary>
    void ActivateAsync(Action<bool> activated);

    /// <summary>The latest fetch, as the service saw it.</summary>
    ConfigInfo Info { get; }

    /// <summary>Every active value, in the service's order.</summary>
    IReadOnlyDictionary<string, ConfigValue> AllValues { get; }
}
