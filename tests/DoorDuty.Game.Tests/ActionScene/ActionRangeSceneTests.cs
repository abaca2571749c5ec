/*
 * Plays the action range scene headlessly and checks what a player would meet: a quiet start, the
 * pond, the banner, hit feedback, winning, losing, pausing and entry from the level list. Most
 * tests open a fresh runtime with OpenRange, step it with a ScenarioRunner, and read the state
 * from the ActionRangeManager found in the scene. Input and damage are applied between steps, and
 * frames must then run before the effects are checked. The level list test starts from a MenuWorld
 * instead.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Frontend;

namespace DoorDuty.Game.Tests.ActionScene;

/// <summary>The real action range: built clean, won by the bot through the keys and mouse alone, lost and restarted.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ActionRangeSceneTests
{
    // The guard's start health in the range's scene data.
    private const float RangeGuardHealth = 400f;

    /// <summary>
    /// Scenes are registered before the load because LoadScene looks the range up by name. The
    /// caller owns the runtime and must dispose of it.
    /// </summary>
    private static Runtime OpenRange()
    {
        var runtime = GameStatics.NewRuntime();
        GameScenes.Register(runtime);
        runtime.Scenes.LoadScene(ActionKeys.ActionRangeScene);
        return runtime;
    }

    [Fact]
    public void The_range_is_registered_after_the_games_scenes_and_builds_without_a_warning()
    {
        using var runtime = OpenRange();
        var runner = new ScenarioRunner(runtime);
        // Running on for 120 frames also catches warnings logged after the build, during the first
        // updates.
        runner.RunFrames(120);
        var last = runtime.Scenes.SceneCountInBuildSettings - 1;
        Assert.Equal(ActionKeys.ActionRangeScene, runtime.Scenes.NameAt(last));
        // The range must come after the game's own scenes, so adding it leaves their build indices
        // alone.
        Assert.True(runtime.Scenes.IndexOf(StaticVariables.GamePlayScene) < last);
        Assert.DoesNotContain(runtime.Log.Entries, e => e.Level != LogLevel.Info);
        var manager = runtime.FindObjectOfType<ActionRangeManager>()!;
        Assert.Equal(4, manager.EnemiesLeft);
        // The final destination starts hidden while all four enemies are still standing.
        Assert.False(manager.finalDestination!.ActiveSelf);
    }

    [Fact]
    public void The_pond_tells_the_guard_apart_and_the_developer_key_lists_the_roof_ladys_shapes()
    {
        using var runtime = OpenRange();
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(2);
        var manager = runtime.FindObjectOfType<ActionRangeManager>()!;
        var pond = runtime.FindObjectOfType<LEvelFail>()!;
        Assert.Null(pond.LastRecognised);
        // The guard is put straight into the pond by position, and the following frames give the
        // pond time to notice him.
        manager.controller!.Transform.Position = pond.Transform.Position + new Vector3(0.5f, 0.02f, 0.5f);
        runner.RunFrames(5);
        Assert.Equal("Player", pond.LastRecognised);

        // This rules out an earlier "hello", so the one found below must come from the key press.
        Assert.DoesNotContain(runtime.Log.Entries, e => e.Message == "hello");
        runtime.Input.PressKey(Key.F10);
        runner.RunFrames(2);
        runtime.Input.ReleaseKey(Key.F10);
        var warnings = runtime.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // The whole list is compared, so one press held for two frames must log each message once,
        // in this order, with no other warning beside them.
        Assert.Equal(["hello", "LadyOnRoof\n    Smile\n    Fright\n"], warnings);
    }

    [Fact]
    public void The_message_banner_covers_none_of_the_top_row_at_any_window_size()
    {
        using var runtime = OpenRange();
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(2);
        var manager = runtime.FindObjectOfType<ActionRangeManager>()!;
        // Sixty seconds keeps the banner up for the whole loop, which steps one frame for each of
        // the nine sizes.
        manager.ShowBanner("Intruders in the yard: take them down!", 60f);
        var rects = new List<RectTransform>();
        runtime.FindObjectsOfType(rects);
        RectTransform Named(string name) => rects.First(r => r.GameObject.Name == name);
        var banner = Named("Banner");
        (int W, int H)[] sizes = [(800, 600), (1024, 768), (1280, 720), (1280, 1024), (1366, 768), (1920, 1080), (2560, 1080), (800, 1200), (3840, 2160)];
        foreach (var (w, h) in sizes)
        {
            runtime.Screen.SetSize(w, h);
            // A frame has to pass after the resize, or ScreenRect would still hold the layout of
            // the previous window.
            runner.RunFrames(1);
            foreach (var name in new[] { "TimerBox", "EnemiesBox", "HealthBox", "PauseButton" })
            {
                var a = banner.ScreenRect;
                var b = Named(name).ScreenRect;
                // Two rects overlap only if they cross on both axes. The comparisons are strict,
                // so a banner ending exactly where a box begins counts as clear.
                var overlap = a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
                Assert.False(overlap, $"the banner covers {name} at {w}x{h}");
            }
        }
    }

    [Fact]
    public void A_landed_shot_flashes_the_marker_and_shows_the_struck_enemy_s_health_until_it_falls()
    {
        using var runtime = OpenRange();
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(2);
        var feedback = runtime.FindObjectOfType<HitFeedback>()!;
        var enemy = feedback.enemies[0];
        var start = enemy.totalHealth;
        Assert.False(feedback.marker!.ActiveSelf);
        Assert.False(feedback.readout!.ActiveSelf);

        // A quarter is taken so the enemy survives: with 100 health the readout shows 75 and the
        // bar is three quarters of its full width.
        enemy.applyDamage(start / 4f);
        runner.RunFrames(1);
        Assert.True(feedback.marker.ActiveSelf);
        Assert.Same(enemy, feedback.Shown);
        Assert.Equal(NumberText.Of((int)MathF.Ceiling(start * 0.75f)), feedback.readoutValue!.Value);
        Assert.Equal(feedback.readoutWidth * 0.75f, feedback.readoutFill!.SizeDelta.X, 1f);

        // The marker is a flash, the readout stays a moment; the fall reads "DOWN".
        runner.RunSeconds(HitFeedback.MarkerSeconds + 0.05f);
        // The wait runs 0.05 s past the marker's time, so the marker is gone while the
        // longer-lived readout is still up.
        Assert.False(feedback.marker.ActiveSelf);
        Assert.True(feedback.readout.ActiveSelf);
        // Three quarters of the health is left, so damage equal to the full start value is certain
        // to bring the enemy down.
        enemy.applyDamage(start);
        runner.RunFrames(2);
        Assert.Equal("DOWN", feedback.readoutValue.Value);
        runner.RunSeconds(HitFeedback.ReadoutSeconds + 0.1f);
        Assert.False(feedback.readout.ActiveSelf);
        Assert.True(feedback.Hits >= 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_wins_the_range_through_the_players_input_alone(bool pad)
    {
        using var runtime = OpenRange();
        var output = new StringWriter();
        // The run drives the game through the keyboard and mouse or through the pad, and returns 0
        // for a win.
        var code = ActionRangeRun.RunHeadless(runtime, output, pad: pad);
        var manager = runtime.FindObjectOfType<ActionRangeManager>()!;
        Assert.Equal(0, code);
        Assert.StartsWith("Action range: won in", output.ToString(), StringComparison.Ordinal);
        Assert.True(manager.Won);
        Assert.Equal(0, manager.EnemiesLeft);
        // Health strictly below the starting 400 proves that the guard was hit at least once on
        // the way to winning.
        Assert.True(manager.playerHealth!.totalHealth < RangeGuardHealth, "the intruders fight back");
        Assert.True(runtime.Settings.GetFloat(ActionRangeManager.BestTimeKey) > 0f);
        // The win panel is checked only after 60 more frames, as it need not be up at the moment
        // of victory.
        new ScenarioRunner(runtime).RunFrames(60);
        Assert.True(manager.winPanel!.ActiveSelf);
        Assert.DoesNotContain(runtime.Log.Entries, e => e.Level == LogLevel.Error);
        // The last device seen shows that the run really used the input it was asked to use.
        Assert.Equal(pad ? DoorDuty.Engine.Input.InputDevice.Pad : DoorDuty.Engine.Input.InputDevice.Keyboard, runtime.Input.LastDevice);
    }

    [Fact]
    public void A_guard_who_stands_in_the_open_goes_down_and_the_fail_panel_restarts_the_range()
    {
        using var runtime = OpenRange();
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(2);
        var manager = runtime.FindObjectOfType<ActionRangeManager>()!;
        manager.controller!.Transform.Position = new Vector3(0f, 0f, -8f);
        // The limit of 3600 steps stops the test from hanging if the guard is never brought down.
        runner.RunUntil(() => manager.Failed, 60 * 60, "the guard's fall");
        runner.RunUntil(() => manager.failPanel!.ActiveSelf, 200, "the fail panel");
        Assert.False(manager.controller.controllerOn);
        var shooters = new List<EnemyShooting_AI>();
        runtime.FindObjectsOfType(shooters);
        // By the time the fail panel is up, no enemy shooter may be left to find in the scene.
        Assert.Empty(shooters);

        runtime.Input.PressKey(Key.R);
        runner.RunFrames(2);
        runtime.Input.ReleaseKey(Key.R);
        var fresh = runtime.FindObjectOfType<ActionRangeManager>()!;
        // A different manager object shows that the scene was built anew, so state must be read
        // from fresh and not from the old manager.
        Assert.NotSame(manager, fresh);
        Assert.False(fresh.Failed);
        Assert.Equal(RangeGuardHealth, fresh.playerHealth!.totalHealth);
    }

    [Fact]
    public void Losing_the_focus_pauses_the_fight_and_resume_carries_on()
    {
        using var runtime = OpenRange();
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(10);
        var manager = runtime.FindObjectOfType<ActionRangeManager>()!;
        runtime.SetApplicationPaused(true);
        runner.RunFrames(2);
        Assert.True(manager.Paused);
        Assert.Equal(0f, runtime.Time.TimeScale);
        Assert.True(manager.pausePanel!.ActiveSelf);
        runtime.SetApplicationPaused(false);
        runner.RunFrames(2);
        // Getting the focus back does not resume the fight by itself; the pause lasts until the
        // resume button is pressed.
        Assert.True(manager.Paused);
        FindButton(runtime, "ResumeButton").Press();
        runner.RunFrames(1);
        Assert.False(manager.Paused);
        Assert.Equal(1f, runtime.Time.TimeScale);
        Assert.True(manager.controller!.controllerOn);
    }

    [Fact]
    public void The_level_list_opens_the_range_with_its_key()
    {
        using var menu = new MenuWorld();
        // The panel has to be open first, because FindButton skips buttons that are not active and
        // enabled.
        menu.Menu.LevelSelectionPanelEnable(true);
        menu.Runner.RunFrames(1);
        var button = FindButton(menu.Runtime, "ActionRange_Button");
        Assert.Equal(Key.A, button.Shortcut);
        menu.Runtime.Input.PressKey(Key.A);
        menu.Runner.RunFrames(2);
        menu.Runtime.Input.ReleaseKey(Key.A);
        menu.Runner.RunFrames(2);
        Assert.Equal(ActionKeys.ActionRangeScene, menu.ActiveScene);
    }

    private static Button FindButton(Runtime runtime, string name)
    {
        var buttons = new List<Button>();
        runtime.FindObjectsOfType(buttons);
        // First throws when no active button has the name, so a missing or hidden button fails the
        // test here.
        return buttons.First(b => b.IsActiveAndEnabled && b.GameObject.Name == name);
    }
}
