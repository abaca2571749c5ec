namespace DoorDuty.Game.Platform.AdMob;

/// <summary>The start-up report of the ad SDK: one status per adapter, by adapter name.</summary>
public sealed class InitializationStatus(IReadOnlyDictionary<string, AdapterStatus> adapters)
{
    /// <summary>The adapters and how each started.</summary>
    public IReadOnlyDictionary<string, AdapterStatus> getAdapterStatusMap() => adapters;
}
