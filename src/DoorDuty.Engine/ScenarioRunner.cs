namespace DoorDuty.Engine;

/// <summary>
/// Steps a runtime at a fixed frame time for tests and headless runs: frames are counted, never wall time.
/// </summary>
public sealed class ScenarioRunner
{
    public ScenarioRunner(Runtime runtime, float frameSeconds = 1f / 60f)
    {
        Runtime = runtime;
        FrameSeconds = frameSeconds;
    }

    /// <summary>The runtime being stepped.</summary>
    public Runtime Runtime { get; }

    /// <summary>Real seconds per frame.</summary>
    public float FrameSeconds { get; set; }

    /// <summary>Frames stepped so far by this runner.</summary>
    public long FramesRun { get; private set; }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of real time (rounded up).</summary>
    public void RunSeconds(float seconds) => RunFrames((int)Math.Ceiling((seconds / FrameSeconds) - 1e-4));

    /// <summary>
    /// Runs frames until the condition holds (checked before each frame) and returns the frames it took;
    /// throws when it does not hold within <paramref name="maxFrames"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return i;
            }

            if (i < maxFrames)
            {
                Step();
            }
        }

        throw new TimeoutException($"{what ?? "Condition"} did not hold within {maxFrames} frames.");
    }

    /// <summary>Like <see cref="RunUntil"/>, but answers false instead of throwing.</summary>
    public bool TryRunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i <= maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            if (i < maxFrames)
            {
                Step();
            }
        }

        return false;
    }

    private void Step()
    {
        Runtime.Step(FrameSeconds);
        FramesRun++;
    }
}
