using DoorDuty.Engine;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// The machine's calendar for a window run, so what the game dates (the best endless shifts, the records' times)
/// carries the player's real date. Headless runs keep the engine's frame-driven clock, so they repeat exactly.
/// </summary>
public sealed class SystemClock : IClock
{
    /// <inheritdoc />
    public DateTime LocalNow => DateTime.Now;

    /// <inheritdoc />
    public DateTime UtcNow => DateTime.UtcNow;
}
