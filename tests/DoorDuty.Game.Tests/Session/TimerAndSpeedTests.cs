/*
 * These tests cover the level's countdown and everything that changes how fast it runs: double
 * speed, the pause panel, loss of focus and the ways out of a level. They open a level, set the
 * manager's timing fields by hand and step the runner, then compare the clock text, currentTime
 * and the runtime's TimeScale. The runner's seconds are not scaled, whereas the countdown and the
 * double-speed period follow TimeScale. That difference explains most of the numbers used here.
 */
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class TimerAndSpeedTests
{
    [Fact]
    public void A_65_second_level_shows_01_05_and_turns_red_at_00_05_for_good()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(8);
        // Has to be set before EnableTimer, which takes the starting time from the level: 65
        // seconds shows as 01:05.
        world.Level.levelTime = 65f;
        gm.EnableTimer(true);
        var text = gm.timerText!;
        Assert.Equal("01:05", text.Value);
        Assert.NotEqual(Color.Red, text.Color);

        // The limit counts frames: 60 * 70 is seventy seconds at 60 frames a second, more than the
        // countdown needs to reach 00:06. The next wait covers one further second and allows two.
        world.Runner.RunUntil(() => text.Value == "00:06", 60 * 70, "00:06");
        Assert.NotEqual(Color.Red, text.Color);
        world.Runner.RunUntil(() => text.Value == "00:05", 120, "00:05");
        Assert.Equal(Color.Red, text.Color);

        // Puts time back on the clock to show that red is not undone. Two frames later about 29.97
        // seconds are left, shown as 00:29 because the fraction is cut off and not rounded.
        gm.currentTime = 30f;
        world.Runner.RunFrames(2);
        Assert.Equal("00:29", text.Value);
        Assert.Equal(Color.Red, text.Color);
    }

    [Fact]
    public void Double_speed_runs_for_its_period_then_returns_to_normal_and_offers_itself_again()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(4);
        gm.timeScaleTimer_MAX = 3f;
        gm.ChangeTimeScale(2f);
        Assert.Equal(2f, world.Runtime.Time.TimeScale);
        Assert.True(gm.time_2x_Text!.ActiveSelf);
        Assert.False(gm.time_2x_Btn!.ActiveSelf);

        // The three-second period is used up at double speed: 1.45 runner seconds take 2.9 of it,
        // so it still runs, and 0.1 more makes 3.1, so it has ended.
        world.Runner.RunSeconds(1.45f);
        Assert.True(gm.timeScaleIncreased);
        world.Runner.RunSeconds(0.1f);
        Assert.False(gm.timeScaleIncreased);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.True(gm.time_2x_Btn.ActiveSelf);
        Assert.False(gm.time_2x_Text.ActiveSelf);
    }

    [Fact]
    public void Pausing_freezes_the_countdown_until_resumed()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(8);
        gm.Pause_Btn_Function();
        // Read after pausing, so it is the frozen value that two seconds of frames must leave
        // exactly equal.
        var before = gm.currentTime;
        world.Runner.RunSeconds(2f);
        Assert.Equal(before, gm.currentTime);
        gm.Resume_Btn_Function();
        Assert.False(gm.levelPausePanel!.ActiveSelf);
        world.Runner.RunSeconds(1f);
        // At normal speed one runner second takes one second off the clock; 0.05 either side
        // allows for frame steps.
        Assert.InRange(gm.currentTime, before - 1.05f, before - 0.95f);
    }

    [Fact]
    public void Losing_focus_in_play_pauses_without_an_interstitial_and_coming_back_leaves_the_panel_open()
    {
        using var world = new SessionWorld();
        // Installed before the level opens, so the bridge can count each interstitial request made
        // during the test.
        var bridge = FakeAdBridge.Install(world.Runtime);
        var gm = world.OpenLevel(8);
        world.Runner.RunSeconds(1f);
        Assert.False(world.Runtime.Cursor.PointerWanted);

        world.Runtime.SetApplicationPaused(true);
        Assert.True(gm.levelPausePanel!.ActiveSelf);
        Assert.Equal(0f, world.Runtime.Time.TimeScale);
        Assert.Equal(0, bridge.Count(nameof(FakeAdBridge.ShowInterstitialAd)));
        Assert.True(world.Runtime.Cursor.PointerWanted, "the pause panel frees the cursor");
        var frozen = gm.currentTime;
        world.Runner.RunSeconds(2f);
        // Getting focus back must not restart the game by itself: the clock still reads the frozen
        // value a second later, until the player resumes.
        world.Runtime.SetApplicationPaused(false);
        world.Runner.RunSeconds(1f);
        Assert.Equal(frozen, gm.currentTime);
        Assert.True(gm.levelPausePanel.ActiveSelf);

        // The player resumes with the key shown on the panel.
        Tap(world, Key.Escape);
        Assert.False(gm.levelPausePanel.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.False(world.Runtime.Cursor.PointerWanted);
        world.Runner.RunSeconds(1f);
        Assert.InRange(gm.currentTime, frozen - 1.05f, frozen - 0.95f);

        // After the level is decided a focus loss changes nothing.
        gm.CheckForLevelFail();
        world.Runtime.SetApplicationPaused(true);
        Assert.False(gm.levelPausePanel.ActiveSelf);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData("home")]
    [InlineData("restart")]
    [InlineData("next")]
    [InlineData("fail")]
    [InlineData("skip")]
    public void Every_exit_ends_a_double_speed_period_so_the_next_scene_runs_at_normal_speed(string exit)
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(4);
        // Long enough not to run out by itself. The longest wait below is 20 seconds, or 40 at
        // double speed, plus the 1 already used, so the period can only end early through the exit
        // being tested.
        gm.timeScaleTimer_MAX = 60f;
        gm.ChangeTimeScale(2f);
        world.Runner.RunSeconds(0.5f);
        switch (exit)
        {
            case "home":
                // Home and restart are taken from the pause panel, so these two exits have to
                // clear the pause as well as the double speed.
                gm.Pause_Btn_Function();
                gm.Home_Btn_Function();
                break;
            case "restart":
                gm.Pause_Btn_Function();
                gm.Restart_Btn_Function();
                break;
            case "next":
                // Judging as many visitors as the level asks for wins it, and Next is pressed only
                // once its buttons are really visible.
                world.Judge(world.Level.peopleToCheck);
                world.Runner.RunUntil(() => gm.completeButtonsPanel!.ActiveInHierarchy, 60 * 20, "the win panel's buttons");
                gm.Next_Btn_Function();
                break;
            case "fail":
                gm.CheckForLevelFail();
                world.Runner.RunUntil(() => gm.levelFailPanel!.ActiveSelf, 60 * 5, "the fail panel");
                gm.Restart_Btn_Function();
                break;
            case "skip":
                // Starts the loading coroutine directly with no delay, without passing through a
                // panel.
                gm.StartCoroutine(gm.LoadLoadingScene(0f, true));
                break;
        }

        // Checked before any further frame is stepped, so the exit itself must have ended the
        // period.
        Assert.False(gm.timeScaleIncreased);
        world.Runner.RunUntil(() => world.ActiveScene == StaticVariables.LoadingScene, 10, "the loading scene");
        // A few frames inside the loading scene show that nothing left over from the level sets
        // the speed again.
        world.Runner.RunFrames(3);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
    }

    /// <summary>
    /// Gives a key press that lasts one frame, with input cleared before and after, so that one tap
    /// of Escape cannot both close the pause panel and open it again.
    /// </summary>
    private static void Tap(SessionWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
    }
}
