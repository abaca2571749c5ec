using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Desktop.Text;
using DoorDuty.Engine;
using DoorDuty.Game.Autoplay;

namespace DoorDuty.Desktop;

/// <summary>The executable: reads the command line, checks for a display, then runs the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        NativeHeap.LimitArenas();
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"DoorDuty: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLineParser.Usage);
            return ExitCodes.Usage;
        }

        var options = parsed.Options;
        if (options.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return ExitCodes.Ok;
        }

        if (options.Version)
        {
            Console.WriteLine($"Door Duty {GameVersion.Text}");
            return ExitCodes.Ok;
        }

        // Checked before anything native: opening a window without a display kills the process outright.
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"DoorDuty: {problem}.");
            Console.Error.WriteLine(DisplayCheck.Advice);
            return ExitCodes.Failed;
        }

        try
        {
            return Run(options);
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

    private static int Run(LaunchOptions options)
    {
        using var signals = new StopSignals();

        // The console shows warnings and errors (every line with --verbose); game.log keeps them all. A headless bot
        // run writes its level lines and totals on the same standard output. The window opens while the game builds
        // its first scene on a worker thread: the two take about as long, and neither needs the other. The runtime is
        // used on this thread only once it is built; the host takes the window over and closes it before the log.
        // The fonts the first scene shows are rasterised meanwhile.
        var fonts = options.Headless ? null : new FontAtlases(FontChoice.FindAsync());
        var building = options.Headless ? Task.FromResult(Build(options, null)) : Task.Run(() => Build(options, fonts));
        using var window = options.Headless ? null : NativeWindow.Open(options, fonts);
        var (built, error) = building.GetAwaiter().GetResult();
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
        var mode = RunMode.For(runtime, options.Autoplay, options.Endless, options.Scene, options.Level, options.Pad);
        if (options.Headless)
        {
            if (mode.RunHeadless(Console.Out, HeadlessHost.FrameLimit(options), stop) is { } botCode)
            {
                return botCode;
            }

            HeadlessHost.Run(runtime, options, stop);
            return ExitCodes.Ok;
        }

        var bot = mode.WindowBot();
        using var host = new WindowHost(runtime, options)
        {
            Window = window,
            FirstFramePresented = ms => runtime.Log.Info($"First frame presented after {ms:0} ms."),
            BeforeStep = bot,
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

    private static (Runtime? Runtime, string? Error) Build(LaunchOptions options, FontAtlases? fonts)
    {
        var runtime = GameSession.Create(options, GameBootstrap.Setup, Console.Out, out var error);
        if (runtime is not null)
        {
            fonts?.PrefetchFor(runtime, options.Width, options.Height);
        }

        return (runtime, error);
    }
}
