namespace DoorDuty.Game.Platform.Analytics;

/// <summary>The answer of the analytics start-up's dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the service needs is there.</summary>
    Available,

    /// <summary>The service's back end could not be reached.</summary>
    UnavailableOther,

    /// <summary>The service is being updated; try again later.</summary>
    UnavailableUpdating,
}
