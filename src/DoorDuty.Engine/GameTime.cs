namespace DoorDuty.Engine;

/// <summary>
/// The runtime's clock: scaled game time, which pauses at a time scale of 0 and speeds up above 1,
/// and unscaled real time, which the host's frame deltas drive. Nothing in the engine or the game reads
/// the wall clock directly; everything asks this object.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>At most this many fixed steps run in one frame, so a slow frame never spirals.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private float _timeScale = 1f;

    /// <summary>Largest real frame delta the runtime accepts; longer pauses (a debugger, a minimised window) are clamped.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Scaled seconds since the previous frame (the fixed step while fixed updates run).</summary>
    public float DeltaTime { get; internal set; }

    /// <summary>Real seconds since the previous frame, clamped to <see cref="MaximumDeltaTime"/>.</summary>
    public float UnscaledDeltaTime { get; internal set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public double TimeAsDouble { get; internal set; }

    /// <summary>Scaled seconds since the runtime started.</summary>
    public float Time => (float)TimeAsDouble;

    /// <summary>Real seconds since the runtime started (sum of clamped real deltas).</summary>
    public double RealtimeSinceStartupAsDouble { get; internal set; }

    /// <summary>Real seconds since the runtime started.</summary>
    public float RealtimeSinceStartup => (float)RealtimeSinceStartupAsDouble;

    /// <summary>Scaled time at the current fixed step.</summary>
    public double FixedTime { get; internal set; }

    /// <summary>Game seconds per physics step.</summary>
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Frames completed since start.</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while fixed updates and physics run.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Scale of game time relative to real time: 0 pauses, 2 doubles. Negative values are treated as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>
    /// While held (something covers the whole game, such as a full-screen ad), game time does not advance at all;
    /// the time scale is left as it is, so a pause or a speed-up set before survives. Real time goes on.
    /// </summary>
    public bool Held { get; set; }

    internal double Accumulator { get; set; }
}
