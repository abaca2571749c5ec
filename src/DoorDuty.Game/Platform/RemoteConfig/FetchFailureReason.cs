namespace DoorDuty.Game.Platform.RemoteConfig;

/// <summary>Why the latest fetch failed.</summary>
public enum FetchFailureReason
{
    Unknown,
    Throttled,
    Error,
}
