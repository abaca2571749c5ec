namespace DoorDuty.Game.Platform.RemoteConfig;

/// <summary>How a fetch request ended, as the service's task reports it.</summary>
public enum FetchTaskStatus
{
    RanToCompletion,
    Faulted,
    Canceled,
}
