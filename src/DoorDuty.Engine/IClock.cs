namespace DoorDuty.Engine;

/// <summary>
/// Calendar time for the game's pacing rules (ad intervals, freshness of a loaded ad). The desktop host backs it
/// with the machine's clock; tests and headless runs use a <see cref="ManualClock"/>.
/// </summary>
public interface IClock
{
    /// <summary>Local date and time.</summary>
    DateTime LocalNow { get; }

    /// <summary>Coordinated universal time.</summary>
    DateTime UtcNow { get; }
}
