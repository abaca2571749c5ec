using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Platform;
using DoorDuty.Desktop.Replays;
using DoorDuty.Engine;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;

namespace DoorDuty.Desktop.Hosting;

/// <summary>
/// One launch from the checked command line to its exit code: the stop signals are heard from the start, the window
/// and the game come up together, the run mode plays (a bot headless, the plain headless loop, or the window), and a
/// stop from outside saves and says so as the close button would. The console shows warnings and errors (every line
/// with --verbose); game.log keeps them all. A headless bot run writes its level lines and totals on the same
/// standard output. The host takes the window over and closes it before the log.
/// </summary>
internal static class GameLaunch
{
    public static int Run(LaunchOptions options)
    {
        if (options.Report is { } report)
        {
            if ((options.DataDirectory ?? DataDirectory.Default(out _)) is not { } folder)
            {
                Console.Error.WriteLine("DoorDuty: there is no data folder to report from; name one with --data-dir.");
                return ExitCodes.Failed;
            }

            return BugReport.Write(report, folder, Console.Out, Console.Error);
        }

        try
        {
            return options.Replay is not null ? Watch(options) : RunChecked(options);
        }
        catch (DataFolderInUseException ex)
        {
            Console.Error.WriteLine($"DoorDuty: {ex.Message}.");
            return ExitCodes.DataFolderInUse;
        }
        catch (Exception ex)
        {
            return CrashReport.Handle(ex, null, options.DataDirectory ?? DataDirectory.Default(out _), Console.Error);
        }
    }

    private static int RunChecked(LaunchOptions options)
    {
        using var signals = new StopSignals();

        // What a replay of this run starts from is read before the run opens (and perhaps rewrites) its files.
        var startFiles = ReplayHeader.ReadStartFiles(options.DataDirectory ?? DataDirectory.Default(out _));
        var startedAt = DateTime.Now;
        var (window, built, error) = ParallelStart.Open(options, Console.Out);
        using var windowOwned = window;
        using var runtime = built;
        if (runtime is null)
        {
            Console.Error.WriteLine($"DoorDuty: {error}");
            return ExitCodes.Usage;
        }

        var recording = RunRecording.Start(runtime, options, startFiles, startedAt);
        int code;
        try
        {
            code = Play(runtime, window, options, () => signals.Requested, recording);
        }
        catch (Exception ex)
        {
            var crashed = CrashReport.Handle(ex, runtime, runtime.Options.DataDirectory, Console.Error);
            recording?.Finish();
            return crashed;
        }

        if (signals.Requested)
        {
            // Stopped from outside: save now and say so, as the close button would leave things.
            runtime.SaveProgress();
            runtime.Log.Info(runtime.Settings.SavingFails || runtime.Settings.SavingStopped
                ? $"Stopped by {signals.Name}; progress could not be saved (see the warning above)."
                : $"Stopped by {signals.Name}; progress saved.");
            code = signals.ExitCode;
        }

        // Last, once the run has said everything: the --record file holds settings.json as the run left it.
        recording?.Finish();
        return code;
    }

    // --replay: the file is checked first, and a refused one says why and leaves everything as it was.
    private static int Watch(LaunchOptions options)
    {
        using var signals = new StopSignals();
        using var replay = ReplayPlayback.Prepare(options.Replay!, options.Verbose, Console.Out, out var problem);
        if (replay is null)
        {
            Console.Error.WriteLine($"DoorDuty: {problem}");
            return ExitCodes.Failed;
        }

        try
        {
            if (options.Headless)
            {
                return ReplayPlayback.RunHeadless(replay, Console.Out, () => signals.Requested);
            }

            var launch = replay.Launch with { Fullscreen = options.Fullscreen, Screenshot = options.Screenshot, Frames = options.Frames, MaxSeconds = options.MaxSeconds };
            using var host = new WindowHost(replay.Runtime, launch)
            {
                StopRequested = () => signals.Requested,
                Viewer = new ReplayViewer(replay.Player, replay.Runtime),
            };
            host.Open();
            var code = host.Run();
            ReplayPlayback.Verdict(replay);
            return options.Screenshot is not null && !host.ScreenshotSaved ? ExitCodes.ScreenshotNotSaved : code;
        }
        catch (Exception ex)
        {
            return CrashReport.Handle(ex, replay.Runtime, null, Console.Error);
        }
    }

    private static int Play(Runtime runtime, NativeWindow? window, LaunchOptions options, Func<bool> stop, RunRecording? recording)
    {
        var mode = RunMode.For(runtime, options.Autoplay, options.Endless, options.Scene == GameScenes.ActionRangeScene, options.Level, options.Pad);
        if (options.Headless)
        {
            if (mode.RunHeadless(Console.Out, HeadlessHost.FrameLimit(options), stop) is { } botCode)
            {
                return botCode;
            }

            HeadlessHost.Run(runtime, options, stop);
            return ExitCodes.Ok;
        }

        using var host = new WindowHost(runtime, options)
        {
            Window = window,
            FirstFramePresented = ms => runtime.Log.Info($"First frame presented after {ms:0} ms."),
            BeforeStep = mode.WindowBot(),
            StopRequested = stop,
            AfterFrame = recording is null ? null : recording.AfterFrame,
            Recording = recording,
        };
        host.Open();
        var code = host.Run();
        if (options.Screenshot is not null && !host.ScreenshotSaved)
        {
            return ExitCodes.ScreenshotNotSaved;
        }

        return mode.AfterWindow(code, Console.Out);
    }
}
