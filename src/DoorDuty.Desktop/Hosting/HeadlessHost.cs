using DoorDuty.Desktop.Cli;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Hosting;

/// <summary>Runs the same runtime with no window, as fast as it can, at a fixed 1/60 s frame.</summary>
public static class HeadlessHost
{
    /// <summary>Frame time of a headless run.</summary>
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Steps until a limit is reached or the game quits; answers the frames run.</summary>
    public static long Run(Runtime runtime, LaunchOptions options)
    {
        var frames = 0L;

        // --max-seconds counts game frames here, so a headless run is the same on any machine.
        var maxFrames = options.MaxSeconds is { } s ? (long)Math.Ceiling(s / FrameSeconds) : long.MaxValue;
        if (options.Frames is { } f)
        {
            maxFrames = Math.Min(maxFrames, f);
        }

        while (frames < maxFrames && !runtime.Application.QuitRequested)
        {
            runtime.Step(FrameSeconds);
            frames++;
        }

        runtime.Log.Info($"Headless run ended after {frames} frames ({runtime.Time.Time:0.00} s of game time).");
        return frames;
    }
}
