/*
 * Checks what counted judgements do to a level: the progress row, the end of the tutorial, the ad
 * halfway through and the win. The tests open a level in a SessionWorld, pass judgements through
 * its Judge helper and read the counters, the rule rows and the settings. The two static helpers
 * at the end look up row spacing and row text.
 */
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class JudgementTests
{
    [Fact]
    public void The_tutorial_level_shows_its_rules_and_ends_the_tutorial_after_the_second_judgement()
    {
        using var world = new SessionWorld();
        // The scene is loaded without choosing a level, and with the world's starting settings
        // that leads to Level_1 and its tutorial.
        world.Runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        world.Runner.RunFrames(1);
        var gm = world.Manager;
        Assert.Equal("Level_1", world.Level.Name);
        Assert.Equal(2, world.Level.totalRules);
        Assert.Equal("Checked People <size=18><color=#FF9600>0/2</color></size>", RowText(gm, 0));
        Assert.Equal("No Weapon", RowText(gm, 2));
        Assert.False(gm.rulesObjects[1].ActiveSelf);
        // Row 1 is hidden, and the level's two rows are spaced with the entry for two.
        Assert.Equal(GameplayHudSpacing(2), gm.verticalLayoutGroup_Rules!.Spacing);

        world.Judge(1);
        Assert.True(StaticVariables.InTutorial);
        Assert.Equal(0, world.Settings.GetInt(StaticVariables.TutorialComplete));
        Assert.Equal("Checked People <size=18><color=#FF9600>1/2</color></size>", RowText(gm, 0));

        // Switched on by hand, so that finding it off later proves that the end of the tutorial
        // hides it.
        gm.instructionObject!.SetActive(true);
        // A mistake counts towards the two judgements as well, so the tutorial ends here and the
        // level is won.
        world.Judge(1, penalty: true);
        Assert.False(StaticVariables.InTutorial);
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.TutorialComplete));
        Assert.True(gm.dropObject_Button!.GameObject.ActiveSelf);
        Assert.False(gm.instructionObject.ActiveSelf);
        Assert.Equal((1, 1), (world.Level.goodJudjment, world.Level.penalties));
        Assert.True(gm.gameWin);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 2)]
    [InlineData(5, 3)]
    [InlineData(6, 3)]
    [InlineData(7, 4)]
    [InlineData(8, 4)]
    [InlineData(9, 5)]
    [InlineData(10, 5)]
    public void The_mid_level_ad_shows_once_after_half_the_visitors_rounded_up(int peopleToCheck, int expectedAt)
    {
        using var world = new SessionWorld();
        world.OpenLevel(2);
        world.Level.peopleToCheck = peopleToCheck;
        var bridge = FakeAdBridge.Install(world.Runtime);
        var shownAt = new List<int>();
        for (var i = 1; i <= peopleToCheck; i++)
        {
            // The ad count is compared before and after each judgement, which gives the number of
            // the visitor that brought the ad. For 5 visitors that is the third, and a second ad
            // would make the list too long.
            var before = bridge.Count(nameof(FakeAdBridge.ShowInterstitialAd));
            world.Judge(1);
            if (bridge.Count(nameof(FakeAdBridge.ShowInterstitialAd)) > before)
            {
                shownAt.Add(i);
            }
        }

        Assert.Equal([expectedAt], shownAt);
        Assert.Equal(expectedAt, LevelInfo.MidLevelAdAt(peopleToCheck));
        Assert.True(world.Manager.gameWin);
    }

    [Fact]
    public void A_judgement_counted_after_the_win_started_asks_again_and_is_refused()
    {
        using var world = new SessionWorld();
        world.OpenLevel(3);
        world.Judge(3);
        world.Runner.RunSeconds(1f);
        // This judgement comes while the win is already under way. The reward stays at 60 for the
        // three good ones, and the level lock is logged only once.
        world.Judge(1);
        world.Runner.RunSeconds(1.2f);

        Assert.True(world.Manager.levelWinPanel!.ActiveSelf);
        Assert.Equal(60, world.Manager.goodJudjmentReward);
        Assert.Equal(1, world.Runtime.Log.Count("NormalLevelLockFrom = "));
    }

    /// <summary>
    /// The table starts at index 0 for one row, so two rows use entry 1.
    /// </summary>
    internal static float GameplayHudSpacing(int rows) => DoorDuty.Game.Scenes.GameplayHudBuilder.RuleSpacings[rows - 1];

    internal static string RowText(GamePlayManager gm, int row) =>
        gm.rulesObjects[row].Transform.GetChild(2).GameObject.GetComponent<Text>()!.Value;
}
