using DoorDuty.Engine;
using DoorDuty.Game.Platform;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// Runs the bot headless: steps the runtime at a fixed frame time until the bot has played its levels (or lost one,
/// or the frame budget is spent), writing one line per level and a last line with the totals.
/// </summary>
public static class AutoplayRun
{
    /// <summary>Frame length while a full-screen ad holds the game (the engine's longest frame).</summary>
    public const float AdFrameSeconds = 0.25f;

    /// <summary>
    /// Plays from whatever scene is loaded (the caller registers the scenes and opens the first). Answers 0 only when
    /// every level from the first asked for to the last was played and won inside its time limit, or skipped by the
    /// skip-level reward; a level that cannot be loaded fails the run. An endless run answers 0 when its shift ended
    /// and the score was stored, and writes one line with the score. With <paramref name="playback"/> the frames come
    /// from a recording of such a run: it feeds each frame and answers its step (null when the recording is over); the
    /// bot only watches (its lines are the run's), and the recorded hands play.
    /// </summary>
    public static int RunHeadless(Runtime runtime, TextWriter output, AutoplayOptions? options = null, float frameSeconds = 1f / 60f, long maxFrames = 60L * 60 * 120, Func<bool>? stopRequested = null, Func<float?>? playback = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(output);
        options ??= new AutoplayOptions();
        var bot = new AutoplayBot(runtime, options);
        var printed = 0;
        long frames = 0;
        var platform = SimulatedPlatform.Of(runtime);
        var screen = platform.Screen;
        while (!bot.Finished && frames < maxFrames && !runtime.Application.QuitRequested && stopRequested?.Invoke() != true)
        {
            // As a window's input would, each frame begins afresh before the bot's hands fill it. What covers the game
            // (an ad, the review sheet) takes the frame's keys, as the window's overlay does, and the game sees none.
            runtime.Input.BeginFrame();
            bot.Tick();
            float step;
            if (playback is not null)
            {
                if (playback() is not { } fed)
                {
                    break;
                }

                step = fed;
            }
            else
            {
                if (OverlayKeys.Answer(runtime, platform, runtime.Input))
                {
                    runtime.Input.BeginFrame();
                }

                // While a full-screen ad holds the game nothing moves but its countdown, so the run takes the ad's real
                // seconds in long frames instead of sixty a second; the ad lasts as long, in fewer frames.
                step = screen.Current is not null ? AdFrameSeconds : frameSeconds;
            }

            runtime.Step(step);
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

        var stopped = stopRequested?.Invoke() == true;
        if (options.Endless)
        {
            return EndlessVerdict(bot, output, runtime, frames, stopped);
        }

        var summary = bot.Summary();
        var reason = bot.Failure ?? (bot.Finished ? null : stopped ? "stopped before the end" : "the frame budget ran out");
        output.WriteLine(summary.Line(runtime.Time.TimeAsDouble, frames, reason));
        return summary.Succeeded ? 0 : 1;
    }

    // An endless run succeeds when its shift ended on the third mistake and the score was stored.
    private static int EndlessVerdict(AutoplayBot bot, TextWriter output, Runtime runtime, long frames, bool stopped)
    {
        var result = bot.Endless ?? new EndlessResult(0, 0, 0, 0, 0, false);
        var reason = bot.Failure ?? (result.Recorded ? null : bot.Endless is null ? "no endless shift was found" : stopped ? "stopped before the end" : "the frame budget ran out");
        output.WriteLine(result.Line(runtime.Time.TimeAsDouble, frames, reason));
        return result.Recorded && bot.Failure is null ? 0 : 1;
    }
}
