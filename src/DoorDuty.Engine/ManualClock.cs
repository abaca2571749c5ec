namespace DoorDuty.Engine;

/// <summary>
/// A clock that only moves when told to, or, with <see cref="FollowsFrames"/>, by each frame's real delta,
/// so headless runs see calendar time pass exactly as the frames say.
/// </summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime utcStart, TimeSpan? localOffset = null)
    {
        UtcNow = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
        LocalOffset = localOffset ?? TimeSpan.Zero;
    }

    /// <summary>A clock at midday, 1 June 2026 UTC, following the frames.</summary>
    public static ManualClock CreateDefault() => new(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)) { FollowsFrames = true };

    /// <inheritdoc />
    public DateTime UtcNow { get; private set; }

    /// <summary>Offset of local time from UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    /// <inheritdoc />
    public DateTime LocalNow => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>When true the runtime advances this clock by every frame's real delta.</summary>
    public bool FollowsFrames { get; set; }

    /// <summary>Moves the clock forward (or back, for tests of a clock change).</summary>
    public void Advance(TimeSpan by) => UtcNow += by;

    /// <summary>Sets the clock.</summary>
    public void Set(DateTime utc) => UtcNow = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
}
