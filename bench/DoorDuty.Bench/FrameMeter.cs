using System.Diagnostics;
using DoorDuty.Engine;

namespace DoorDuty.Bench;

/// <summary>Steps a runtime at a fixed frame time and measures speed and allocation of the steady state.</summary>
public static class FrameMeter
{
    /// <summary>Frames per second of wall time and bytes allocated per frame, after a warm-up.</summary>
    public static (double FramesPerSecond, double AllocBytesPerFrame) Measure(Runtime runtime, int warmupFrames, int frames, float frameSeconds = 1f / 60f)
    {
        for (var i = 0; i < warmupFrames; i++)
        {
            runtime.Step(frameSeconds);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var start = Stopwatch.GetTimestamp();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            runtime.Step(frameSeconds);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        var elapsed = Stopwatch.GetElapsedTime(start);
        return (frames / elapsed.TotalSeconds, allocated / (double)frames);
    }
}
