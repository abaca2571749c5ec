using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Game.ActionScene;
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
        using var runtime = GameSession.Create(options, GameBootstrap.Setup, console, out var error);
        if (runtime is null)
        {
            Console.Error.WriteLine($"DoorDuty: {error}");
            return 2;
        }

        // The action range has a bot of its own: it fights the yard instead of judging visitors.
        var range = options.Autoplay && options.Scene == ActionKeys.ActionRangeScene ? new ActionRangeBot(runtime) : null;
        if (options.Headless)
        {
            if (range is not null)
            {
                return ActionRangeRun.RunHeadless(runtime, Console.Out, maxFrames: HeadlessHost.FrameLimit(options) ?? (60L * 60 * 5));
            }

            if (options.Autoplay)
            {
                return AutoplayRun.RunHeadless(runtime, Console.Out, BotOptions(options), maxFrames: HeadlessHost.FrameLimit(options) ?? (60L * 60 * 120));
            }

            HeadlessHost.Run(runtime, options);
            return 0;
        }

        var bot = options.Autoplay && range is null ? new AutoplayBot(runtime, BotOptions(options)) : null;
        using var host = new WindowHost(runtime, options)
        {
            FirstFramePresented = ms => runtime.Log.Info($"First frame presented after {ms:0} ms."),
            BeforeStep = range is not null ? range.Tick : bot is null ? null : bot.Tick,
        };
        host.Open();
        return host.Run();
    }

    // From --level N the bot plays on from level N to the last one, not twenty levels round to the first again.
    private static AutoplayOptions BotOptions(LaunchOptions options) => new()
    {
        Levels = options.Level is { } level ? LevelLaunch.NormalLevels - Math.Clamp(level, 1, LevelLaunch.NormalLevels) + 1 : LevelLaunch.NormalLevels,
    };
}
