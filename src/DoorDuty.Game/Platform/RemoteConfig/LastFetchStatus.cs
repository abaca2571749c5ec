namespace DoorDuty.Game.Platform.RemoteConfig;

/// <summary>What the service says about its latest fetch.</summary>
public enum LastFetchStatus
{
    Success,
    Failure,
    Pending,
}
