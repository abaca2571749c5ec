/*
 * Checks how a level ends: by a win, by its timer, by pause and home, and by a restart after a
 * fail. Each test builds its own SessionWorld, opens a level, feeds it judgements or button
 * presses, then steps the runner's time and reads the manager, the stored settings and the active
 * scene. Panels and payment arrive after delays, so the order and length of the RunSeconds calls
 * are part of what is checked. SelectedLevel counts from zero: playing level 8 leaves 7 there, and
 * winning level 3 stores 3, which opens level 4.
 */
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

/// <summary>
/// xUnit does not run the tests of one collection in parallel with each other. That matters here
/// because StaticVariables.ToGamePlay is static, so two worlds running at once would share it.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelEndTests
{
    private const string Zero = ":              0";

    [Fact]
    public void The_win_waits_shows_the_panel_advances_the_level_counts_up_and_pays_only_the_reward()
    {
        using var world = new SessionWorld();
        var bridge = FakeAdBridge.Install(world.Runtime);
        var gm = world.OpenLevel(3);
        var levelObject = world.Level.GameObject;
        world.Judge(2);
        world.Judge(1, penalty: true);

        Assert.True(gm.gameWin);
        Assert.Equal(0f, gm.touchControlsCanvas!.Alpha);
        Assert.False(gm.gameplayPanel!.ActiveSelf);
        Assert.False(gm.levelWinPanel!.ActiveSelf);
        // Two right judgements give 40 and one penalty gives 10, beside the level's own 140. Only
        // the 140 reaches TotalCoins further down; paying all three would make 190.
        Assert.Equal((140, 40, 10), (gm.dailyWadgesReward, gm.goodJudjmentReward, gm.penaltiesReward));

        // The two steps, 1.95 and then 0.1 seconds, bracket the moment the panel appears, about
        // two seconds after the last judgement.
        world.Runner.RunSeconds(1.95f);
        Assert.False(gm.levelWinPanel.ActiveSelf);
        world.Runner.RunSeconds(0.1f);
        Assert.True(gm.levelWinPanel.ActiveSelf);
        Assert.Equal(Zero, gm.dailyWadges_Reward_Text!.Value);
        Assert.False(levelObject.ActiveSelf);
        Assert.Equal(3, world.Settings.GetInt(StaticVariables.SelectedLevel));
        Assert.Contains("Level_Num_3_Win_MyEvent", bridge.Events);
        Assert.False(gm.coinsCountStart);

        world.Runner.RunSeconds(0.5f);
        Assert.True(gm.coinsCountStart);
        world.Runner.RunUntil(() => !gm.coinsCountStart, 600, "the count-up to end");
        Assert.Equal(":              140", gm.dailyWadges_Reward_Text.Value);
        Assert.Equal(":              40", gm.goodJudjment_Reward_Text!.Value);
        Assert.Equal(":              10", gm.penalties_Reward_Text!.Value);
        Assert.False(gm.completeButtonsPanel!.ActiveSelf);
        Assert.Equal(0, world.Settings.GetInt(StaticVariables.TotalCoins));

        // Payment comes with the buttons and not with the count-up: TotalCoins is still 0 when the
        // counting has ended and becomes 140 within this step.
        world.Runner.RunSeconds(1.55f);
        Assert.True(gm.completeButtonsPanel.ActiveSelf);
        Assert.Equal(140, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Equal("140", gm.coinsTexts[0].Value);
        Assert.Equal(1, bridge.Count(nameof(FakeAdBridge.RateUSINAPP)));

        // A finished level must ignore further end checks. A second win would move SelectedLevel
        // past 3 or pay another 140, and a late fail would set gameFail.
        gm.CheckForLevelWin();
        gm.CheckForLevelFail();
        world.Runner.RunSeconds(3f);
        Assert.Equal(3, world.Settings.GetInt(StaticVariables.SelectedLevel));
        Assert.False(gm.gameFail);
        Assert.Equal(140, world.Settings.GetInt(StaticVariables.TotalCoins));
    }

    [Fact]
    public void A_timer_running_out_fails_at_once_shows_the_panel_later_and_refuses_a_win()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(8);
        Assert.True(gm.isTimerRunning);
        Assert.True(gm.timerBG!.ActiveSelf);
        // Cuts the clock to half a second so that the level runs out of time well inside the limit
        // given to RunUntil.
        gm.currentTime = 0.5f;

        world.Runner.RunUntil(() => gm.gameFail, 120, "the level to fail");
        Assert.False(gm.isTimerRunning);
        Assert.Equal("00:00", gm.timerText!.Value);
        // Judging the full number of visitors would normally win the level, so this shows that a
        // fail already declared blocks the win even before its panel is visible.
        world.Judge(world.Level.peopleToCheck);
        world.Runner.RunSeconds(2.4f);
        Assert.False(gm.levelFailPanel!.ActiveSelf);
        world.Runner.RunSeconds(0.15f);
        Assert.True(gm.levelFailPanel.ActiveSelf);
        Assert.False(gm.gameWin);
        Assert.False(gm.levelWinPanel!.ActiveSelf);
        Assert.Equal(7, world.Settings.GetInt(StaticVariables.SelectedLevel));
    }

    [Fact]
    public void Untimed_levels_hide_the_timer()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        Assert.False(gm.isTimerRunning);
        Assert.False(gm.timerBG!.ActiveSelf);
    }

    [Fact]
    public void Playing_all_twenty_levels_through_Next_unlocks_each_in_turn_and_ends_in_the_main_menu()
    {
        using var world = new SessionWorld();
        // Without this flag level 1 would open as the tutorial and not as a normal level.
        world.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        world.Runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        world.Runner.RunFrames(1);
        for (var level = 1; level <= 20; level++)
        {
            // The manager is fetched again on each turn because Next passes through the loading
            // scene, and the gameplay scene that follows has its own manager.
            var gm = world.Manager;
            Assert.Equal(level, gm.currentLevel);
            Assert.Equal("Level_" + level, world.Level.Name);
            world.Judge(world.Level.peopleToCheck);
            world.Runner.RunUntil(() => gm.completeButtonsPanel!.ActiveSelf, 1200, "the win buttons");

            // Both markers count from zero, so winning level 5 stores 5 and opens level 6. Level
            // 20 has no successor, and the value stops at 19, which is level 20 itself.
            var expected = level < 20 ? level : 19;
            Assert.Equal(expected, world.Settings.GetInt(StaticVariables.NormalLevelLockFrom));
            Assert.Equal(expected, world.Settings.GetInt(StaticVariables.SelectedLevel));
            Assert.True(world.Runtime.Log.Contains("NormalLevelLockFrom = " + expected));

            Assert.True(HudButton(gm, "NextButton").Press());
            world.Runner.RunFrames(2);
            Assert.Equal(StaticVariables.LoadingScene, world.ActiveScene);
            // ToGamePlay tells the loading scene where to go next: back to gameplay after levels 1
            // to 19, to the main menu after level 20.
            Assert.Equal(level < 20, StaticVariables.ToGamePlay);
            world.Runner.RunSeconds(5.05f);
        }

        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
    }

    [Fact]
    public void Winning_a_level_again_keeps_the_unlock_marker()
    {
        using var world = new SessionWorld();
        // A marker of 4 means level 5 is the newest one open, so the first win moves it to 5. The
        // second win of the same level must leave it there and not raise it to 6.
        world.Settings.SetInt(StaticVariables.NormalLevelLockFrom, 4);
        var gm = world.OpenLevel(5);
        world.Judge(world.Level.peopleToCheck);
        world.Runner.RunSeconds(2.1f);
        Assert.Equal(5, world.Settings.GetInt(StaticVariables.NormalLevelLockFrom));

        gm = world.OpenLevel(5);
        world.Judge(world.Level.peopleToCheck);
        world.Runner.RunSeconds(2.1f);
        Assert.Equal(5, world.Settings.GetInt(StaticVariables.NormalLevelLockFrom));
        Assert.Equal(5, world.Settings.GetInt(StaticVariables.SelectedLevel));
    }

    [Fact]
    public void Pause_then_home_stops_time_then_leaves_at_normal_speed_for_the_menu()
    {
        using var world = new SessionWorld();
        var bridge = FakeAdBridge.Install(world.Runtime);
        var gm = world.OpenLevel(2);
        Assert.True(HudButton(gm, "PauseButton").Press());
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Assert.True(gm.levelPausePanel!.ActiveSelf);
        Assert.Contains("Level_Num_2_Paused_MyEvent", bridge.Events);

        // The search starts at the pause panel because HudButton takes the first match in the
        // whole scene, which could be a button of the same name on another panel.
        var home = gm.levelPausePanel.Transform.FindDeep("HomeButton")!.GameObject.GetComponent<DoorDuty.Engine.UI.Button>()!;
        Assert.True(home.Press());
        // Leaving must undo the pause's time scale of 0, otherwise the menu would open with time
        // stopped.
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Equal(1, world.Settings.GetInt(StaticVariables.ShowAdAfterFirst));
        world.Runner.RunFrames(2);
        Assert.Equal(StaticVariables.LoadingScene, world.ActiveScene);
        world.Runner.RunSeconds(5.05f);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
    }

    [Fact]
    public void Restart_after_a_fail_plays_the_same_level_again()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(11);
        gm.CheckForLevelFail();
        world.Runner.RunSeconds(2.1f);
        Assert.True(gm.levelFailPanel!.ActiveSelf);
        // A fail leaves SelectedLevel untouched, so the reloaded gameplay scene comes up with
        // level 11 again.
        Assert.True(gm.levelFailPanel.Transform.FindDeep("RestartButton")!.GameObject.GetComponent<DoorDuty.Engine.UI.Button>()!.Press());
        world.Runner.RunSeconds(5.1f);
        Assert.Equal(StaticVariables.GamePlayScene, world.ActiveScene);
        Assert.Equal(11, world.Manager.currentLevel);
    }

    /// <summary>
    /// Searches each root of the active scene in turn and passes over an object that has the name
    /// but no Button component. RewardTests uses it too.
    /// </summary>
    internal static DoorDuty.Engine.UI.Button HudButton(GamePlayManager gm, string name)
    {
        foreach (var root in gm.Runtime.Scenes.ActiveScene.RootObjects)
        {
            var t = root.Transform.FindDeep(name);
            if (t?.GameObject.GetComponent<DoorDuty.Engine.UI.Button>() is { } b)
            {
                return b;
            }
        }

        // Throwing with the name makes a renamed or missing button fail the test clearly, where a
        // null would only fail later at Press.
        throw new InvalidOperationException("No button " + name);
    }
}
