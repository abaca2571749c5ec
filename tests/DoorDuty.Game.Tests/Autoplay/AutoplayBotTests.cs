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
                bot.Tick();
                return bot.Finished;
            },
            60 * 120,
            "the bot to finish the level");

        var result = Assert.Single(bot.Results);
        var toCheck = post.Manager.levelInfo!.peopleToCheck;
        Assert.Equal(toCheck / 2, result.Penalties);
        Assert.Equal(toCheck - (toCheck / 2), result.Good);
        Assert.Equal((toCheck - (toCheck / 2), toCheck / 2), (bot.Judgements.Judged, bot.Judgements.Misjudged));
    }

    [Fact]
    public void A_result_reads_as_one_report_line()
    {
        Assert.Equal("Level 7 won: 6 good, 0 penalties, +300 coins", new LevelResult(7, true, 6, 0, 300, 40f).ToString());
    }
}
