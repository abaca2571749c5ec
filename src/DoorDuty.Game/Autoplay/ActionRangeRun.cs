using DoorDuty.Engine;

namespace DoorDuty.Game.Autoplay;

/// <summary>Runs the action range's bot headless at a fixed frame time and reports the fight.</summary>
public static class ActionRangeRun
{
    /// <summary>
    /// Steps until the fight ends or the budget is spent; answers 0 only on a win. With <paramref name="playback"/>
    /// the frames come from a recording of such a run (each call feeds a frame and answers its step, null at the end),
    /// and the bot only watches. <paramref name="pad"/> has the bot fight with the gamepad's sticks and triggers.
    /// </summary>
    public static int RunHeadless(Runtime runtime, TextWriter output, float frameSeconds = 1f / 60f, long maxFrames = 60L * 60 * 5, Func<float?>? playback = null, bool pad = false)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(output);
        var bot = new ActionRangeBot(runtime, pad);
        long frames = 0;
        while (!bot.Finished && frames < maxFrames && !runtime.Application.QuitRequested)
        {
            // No host fills the snapshot here: the bot's hands are the only input, so each frame starts clean.
            runtime.Input.BeginFrame();
            bot.Tick();
            var step = frameSeconds;
            if (playback is not null)
            {
                if (playback() is not { } fed)
                {
                    break;
                }

                step = fed;
            }

            runtime.Step(step);
            frames++;
        }

        output.WriteLine(bot.Result ?? $"Action range: not finished after {frames} frames ({runtime.Time.Time:0.0} s of game time)");
        return bot.Won ? 0 : 1;
    }
}
