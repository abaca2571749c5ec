using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Hosting;

/// <summary>Runs the same runtime with no window, as fast as it can, at a fixed 1/60 s frame.</summary>
public static class HeadlessHost
{
    /// <summary>Frame time of a headless run.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>
    /// The frame budget that --frames and --max-seconds set, or null for none. --max-seconds counts game frames here,
    /// so a headless run is the same on any machine.
    /// </summary>
    public static long? FrameLimit(LaunchOptions options)
    {
        long? maxFrames = options.MaxSeconds is { } s ? (long)Math.Ceiling(s / FrameSeconds) : null;
        if (options.Frames is { } f)
        {
            maxFrames = Math.Min(maxFrames ?? long.MaxValue, f);
        }

        return maxFrames;
    }

    /// <summary>Steps until a limit is reached, the game quits or a stop is asked for; answers the frames run.</summary>
    public static long Run(Runtime runtime, LaunchOptions options, Func<bool>? stopRequested = null)
    {
        var frames = 0L;

        var maxFrames = FrameLimit(options) ?? long.MaxValue;

        while (frames < maxFrames && !runtime.Application.QuitRequested && stopRequested?.Invoke() != true)
        {
            CrashReport.ThrowIfTest(options.CrashTest, frames + 1);
            runtime.Step(FrameSeconds);
            frames++;
        }

        runtime.Log.Info($"Headless run ended after {frames} frames ({runtime.Time.Time:0.00} s of game time).");
        return frames;
    }
}
