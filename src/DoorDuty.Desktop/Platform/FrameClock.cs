using DoorDuty.Engine;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// The machine's calendar read once a frame: every reading the game takes within a frame is the one taken as the
/// frame began, so a recorded run's clock is one number a frame and its replay reads exactly what the run read.
/// </summary>
public sealed class FrameClock : IClock
{
    private readonly IClock _source;

    public FrameClock(IClock source)
    {
        _source = source;
        Latch();
    }

    /// <inheritdoc />
    public DateTime LocalNow { get; private set; }

    /// <inheritdoc />
    public DateTime UtcNow { get; private set; }

    /// <summary>Takes the frame's reading.</summary>
    public void Latch()
    {
        // The two readings are taken a moment apart: the offset between them is the zone's, in whole minutes.
        var local = _source.LocalNow;
        UtcNow = _source.UtcNow;
        var offset = TimeSpan.FromMinutes(Math.Round((local - UtcNow).TotalMinutes));
        LocalNow = DateTime.SpecifyKind(UtcNow + offset, DateTimeKind.Local);
    }
}
