namespace DoorDuty.Engine.Replay;

/// <summary>A reading of the runtime's clock: UTC ticks and the local offset's ticks.</summary>
public readonly record struct ReplayClockReading(long UtcTicks, long OffsetTicks)
{
    /// <summary>What <paramref name="clock"/> reads now.</summary>
    public static ReplayClockReading Of(IClock clock)
    {
        ArgumentNullException.ThrowIfNull(clock);
        var utc = clock.UtcNow;
        return new ReplayClockReading(utc.Ticks, (clock.LocalNow - utc).Ticks);
    }
}
