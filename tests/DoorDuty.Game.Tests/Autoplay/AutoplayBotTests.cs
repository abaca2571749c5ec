/*
 * Drives the autoplay bot through single levels on a `GuardPost` and checks its own result against
 * what the game recorded. Each frame the test opens the input frame and lets the bot tick, so the
 * bot's presses reach the level as a player's would. The last level test gives the bot a separate
 * input state to show that it has no other way in.
 */
using DoorDuty.Engine.Input;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Player;

namespace DoorDuty.Game.Tests.Autoplay;

[Collection(GameStateCollection.Name)]
public sealed class AutoplayBotTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_bot_plays_a_level_through_the_real_buttons_and_judges_every_visitor_right(int level, bool tutorial)
    {
        using var post = new GuardPost(level, tutorial);
        var bot = new AutoplayBot(post.Runtime, new AutoplayOptions { Levels = 1 });
        var toCheck = post.Manager.levelInfo!.peopleToCheck;
        var taskPresses = 0;
        post.Runner.RunUntil(
            () =>
            {
                // The input frame is opened before the bot ticks, so its presses belong to the new
                // frame and not to the previous one.
                post.Runtime.Input.BeginFrame();
                bot.Tick();
                taskPresses = post.Manager.task_Button!.PressCount;
                return bot.Finished;
            },
            60 * 120,
            "the bot to finish the level");

        Assert.Null(bot.Failure);
        var result = Assert.Single(bot.Results);
        Assert.True(result.Won);
        Assert.Equal((toCheck, 0), (result.Good, result.Penalties));
        Assert.Equal(post.Manager.levelInfo!.levelReward, result.Coins);
        Assert.Equal(1, post.Runtime.Settings.GetInt(StaticVariables.TutorialComplete));
        // The floor is per visitor: with 4 to check, the tutorial needs at least 12 presses and
        // the later level 20.
        Assert.True(taskPresses >= toCheck * (tutorial ? 3 : 5), "pick-ups, measurements and stamps all went through the task button");
        Assert.True(post.Runtime.Log.Contains("AI_UnderObservation = "));
    }

    [Fact]
    public void The_bot_misjudges_the_share_it_is_told_to()
    {
        using var post = new GuardPost(level: 4);
        var bot = new AutoplayBot(post.Runtime, new AutoplayOptions { Levels = 1, MisjudgeFraction = 0.5, Inspect = false });
        post.Runner.RunUntil(
            () =>
            {
                post.Runtime.Input.BeginFrame();
                bot.Tick();
                return bot.Finished;
            },
            60 * 120,
            "the bot to finish the level");

        var result = Assert.Single(bot.Results);
        var toCheck = post.Manager.levelInfo!.peopleToCheck;
        // Integer division rounds the misjudged share down: 5 visitors would give 2 penalties and
        // 3 good, 6 would give 3 of each.
        Assert.Equal(toCheck / 2, result.Penalties);
        Assert.Equal(toCheck - (toCheck / 2), result.Good);
        // `Judged` counts the visitors judged right, not the total, so the two numbers add up to
        // `toCheck`.
        Assert.Equal((toCheck - (toCheck / 2), toCheck / 2), (bot.Judgements.Judged, bot.Judgements.Misjudged));
    }

    // The bot's only way into the game is the input snapshot: with its hands kept off the real input, nothing moves.
    [Fact]
    public void The_bot_acts_only_through_the_input_a_player_fills()
    {
        using var post = new GuardPost(level: 2);
        var hands = new InputState();
        var bot = new AutoplayBot(post.Runtime, new AutoplayOptions { Levels = 1 }, hands);
        var view = (post.Mover.Yaw, post.Mover.Pitch);
        var looked = 0f;
        for (var frame = 0; frame < 60 * 20; frame++)
        {
            hands.BeginFrame();
            bot.Tick();
            // Lengths are summed, so turns to the left and right do not cancel out.
            looked += hands.LookDelta.Length();
            post.Runner.RunFrames(1);
        }

        // Without this check, an idle bot would also leave the game untouched and the assertions
        // below would prove nothing.
        Assert.True(looked > 100f, "the bot moved its mouse");
        Assert.Equal(view, (post.Mover.Yaw, post.Mover.Pitch));
        Assert.Equal(0, post.Player.pickedupObject_Num);
        Assert.Equal(0, post.Manager.task_Button!.PressCount);
        Assert.Equal(0, post.Manager.levelInfo!.peopleChecked);
    }

    [Fact]
    public void A_result_reads_as_one_report_line()
    {
        Assert.Equal("Level 7 won: 6 good, 0 penalties, +300 coins", new LevelResult(7, true, 6, 0, 300, 40f).ToString());
    }
}
