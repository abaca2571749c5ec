using System.Globalization;
using DoorDuty.Engine;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// Runs the bot headless: steps the runtime at a fixed frame time until the bot has played its levels (or lost one,
/// or the frame budget is spent), writing one line per level and a last line with the totals.
/// </summary>
public static class AutoplayRun
{
    /// <summary>
    /// Plays from whatever scene is loaded (the caller registers the scenes and opens the first). Answers 0 only when
    /// every asked-for level was won inside its time limit.
    /// </summary>
    public static int RunHeadless(Runtime runtime, TextWriter output, AutoplayOptions? options = null, float frameSeconds = 1f / 60f, long maxFrames = 60L * 60 * 120, Func<bool>? stopRequested = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(output);
        options ??= new AutoplayOptions();
        var bot = new AutoplayBot(runtime, options);
        var printed = 0;
        long frames = 0;
        while (!bot.Finished && frames < maxFrames && !runtime.Application.QuitRequested && stopRequested?.Invoke() != true)
        {
            bot.Tick();
            runtime.Step(frameSeconds);
            frames++;
            while (printed < bot.Results.Count)
            {
                output.WriteLine(bot.Results[printed++].ToString());
            }
        }

        while (printed < bot.Results.Count)
        {
            output.WriteLine(bot.Results[printed++].ToString());
        }

        var won = 0;
        var good = 0;
        var penalties = 0;
        var coins = 0;
        foreach (var r in bot.Results)
        {
            won += r.Won ? 1 : 0;
            good += r.Good;
            penalties += r.Penalties;
            coins += r.Coins;
        }

        var reason = bot.Failure ?? (bot.Finished ? null : "the frame budget ran out");
        output.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "Autoplay: {0} of {1} levels won, {2} good, {3} penalties, +{4} coins, {5:0.0} s of game time in {6} frames{7}",
            won,
            options.Levels,
            good,
            penalties,
            coins,
            runtime.Time.TimeAsDouble,
            frames,
            reason is null ? string.Empty : " (" + reason + ")"));
        return won == options.Levels && bot.Results.Count == options.Levels ? 0 : 1;
    }
}
