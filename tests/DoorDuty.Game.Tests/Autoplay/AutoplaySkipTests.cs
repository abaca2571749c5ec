/*
 * Drives an autoplay bot through a menu world whose rewarded ad the test answers itself, and
 * checks how the bot records a level passed that way. The skip is requested, then granted, and the
 * bot's results and summary are read.
 */
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Frontend;

namespace DoorDuty.Game.Tests.Autoplay;

[Collection(GameStateCollection.Name)]
public sealed class AutoplaySkipTests
{
    [Fact]
    public void A_level_passed_over_by_the_skip_reward_counts_as_skipped_not_won()
    {
        using var world = new MenuWorld(s => s.SetInt(StaticVariables.TutorialComplete, 1));
        FakeAdBridge.Install(world.Runtime);
        var bot = new AutoplayBot(world.Runtime, new AutoplayOptions { Levels = 2 });

        world.Menu.GetSkipLevel();
        world.Menu.GiveRewardAfterRewardedAd(true);

        var skipped = Assert.Single(bot.Results);
        Assert.Equal("Level 1 skipped with the skip-level reward", skipped.ToString());
        var summary = bot.Summary();
        // The run covers two levels but only level 1 has a result, so it cannot succeed.
        Assert.Equal((1, 0, 1, false), (summary.FirstLevel, summary.Won, summary.Skipped, summary.Succeeded));
        Assert.Contains("level 2 was not finished", summary.Line(0, 0, null), StringComparison.Ordinal);
    }
}
