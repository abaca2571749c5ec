using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Session;

namespace DoorDuty.Desktop;

/// <summary>The executable: reads the command line, checks for a display, then runs the game in a window or headless.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = CommandLineParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"DoorDuty: {parsed.Error}");
            Console.Error.WriteLine();
            Console.Error.WriteLine(CommandLineParser.Usage);
            return 2;
        }

        var options = parsed.Options;
        if (options.Help)
        {
            Console.WriteLine(CommandLineParser.Usage);
            return 0;
        }

        // Checked before anything native: opening a window without a display kills the process outright.
        if (!options.Headless && DisplayCheck.Problem() is { } problem)
        {
            Console.Error.WriteLine($"DoorDuty: {problem}.");
            Console.Error.WriteLine(DisplayCheck.Advice);
            return 1;
        }

        try
        {
            return Run(options);
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"DoorDuty stopped: {ex.GetType().Name}: {ex.Message}");
            return 1;
        }
    }

    private static int Run(LaunchOptions options)
    {
        // A headless bot run keeps stdout for its report (the log still goes to game.log).
        var console = options.Autoplay && options.Headless ? null : Console.Out;
        // The window opens while the game builds its first scene on a worker thread: the two take about as long, and
        // neither needs the other. The runtime is used on this thread only once it is built.
        var building = options.Headless ? Task.FromResult(Build(options, console)) : Task.Run(() => Build(options, console));
        using var window = options.Headless ? null : NativeWindow.Open(options);
        var (built, error) = building.GetAwaiter().GetResult();
        using var runtime = built;
        if (runtime is null)
        {
            Console.Error.WriteLine($"DoorDuty: {error}");
            return 2;
        }

        if (options.Headless)
        {
            if (options.Autoplay)
            {
                return AutoplayRun.RunHeadless(runtime, Console.Out, BotOptions(options), maxFrames: HeadlessHost.FrameLimit(options) ?? (60L * 60 * 120));
            }

            HeadlessHost.Run(runtime, options);
            return 0;
        }

        var bot = options.Autoplay ? new AutoplayBot(runtime, BotOptions(options)) : null;
        using var host = new WindowHost(runtime, options)
        {
            Window = window,
            FirstFramePresented = ms => runtime.Log.Info($"First frame presented after {ms:0} ms."),
            BeforeStep = bot is null ? null : bot.Tick,
        };
        host.Open();
        return host.Run();
    }

    private static (Runtime? Runtime, string? Error) Build(LaunchOptions options, TextWriter? console)
    {
        var runtime = GameSession.Create(options, GameBootstrap.Setup, console, out var error);
        return (runtime, error);
    }

    // From --level N the bot plays on from level N to the last one, not twenty levels round to the first again.
    private static AutoplayOptions BotOptions(LaunchOptions options) => new()
    {
        Levels = options.Level is { } level ? LevelLaunch.NormalLevels - Math.Clamp(level, 1, LevelLaunch.NormalLevels) + 1 : LevelLaunch.NormalLevels,
    };
}
