using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Platform;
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
        try
        {
            return RunChecked(options);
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
        var (window, built, error) = ParallelStart.Open(options, Console.Out);
        using var windowOwned = window;
        using var runtime = built;
        if (runtime is null)
        {
            Console.Error.WriteLine($"DoorDuty: {error}");
            return ExitCodes.Usage;
        }

        int code;
        try
        {
            code = Play(runtime, window, options, () => signals.Requested);
        }
        catch (Exception ex)
        {
            return CrashReport.Handle(ex, runtime, runtime.Options.DataDirectory, Console.Error);
        }

        if (!signals.Requested)
        {
            return code;
        }

        // Stopped from outside: save now and say so, as the close button would leave things.
        runtime.SaveProgress();
        runtime.Log.Info(runtime.Settings.SavingFails || runtime.Settings.SavingStopped
            ? $"Stopped by {signals.Name}; progress could not be saved (see the warning above)."
            : $"Stopped by {signals.Name}; progress saved.");
        return signals.ExitCode;
    }

    private static int Play(Runtime runtime, NativeWindow? window, LaunchOptions options, Func<bool> stop)
    {
        var mode = RunMode.For(runtime, options.Autoplay, options.Endless, options.Scene == GameScenes.ActionRangeScene, options.Level);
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
