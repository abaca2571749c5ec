/*
 * Checks starting the game straight at a chosen level, and the mouse settings the guard gets
 * there. LevelLaunch.Prepare writes the settings for the level and returns the scene to load, so
 * it has to run before LoadScene. The first two tests load that scene and compare the manager's
 * level with the request.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class LevelLaunchTests
{
    // Fresh data: the first level is still the tutorial; any later level is played as itself.
    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(3, 0, 3, false)]
    [InlineData(3, 1, 3, false)]
    [InlineData(20, 0, 20, false)]
    public void A_launch_at_a_level_opens_gameplay_there(int level, int tutorialComplete, int expected, bool tutorial)
    {
        using var world = new SessionWorld();
        world.Settings.SetInt(StaticVariables.TutorialComplete, tutorialComplete);
        var scene = LevelLaunch.Prepare(world.Runtime, level);
        world.Runtime.Scenes.LoadScene(scene);
        world.Runner.RunFrames(2);
        Assert.Equal(StaticVariables.GamePlayScene, world.ActiveScene);
        Assert.Equal(expected, world.Manager.currentLevel);
        Assert.Equal(tutorial, StaticVariables.InTutorial);
        // Jumping ahead must not unlock anything: even a launch at level 20 leaves the marker at
        // 0.
        Assert.Equal(0, world.Settings.GetInt(StaticVariables.NormalLevelLockFrom));
    }

    [Fact]
    public void A_level_past_the_last_plays_the_last_with_a_warning_and_a_stray_mode_falls_back_to_the_first_bank()
    {
        using var world = new SessionWorld();
        // Mode 7 stands for a stale stored value; Prepare puts it back to 0, while 25 is cut to
        // the last level, 20.
        world.Settings.SetInt(StaticVariables.ModeNum, 7);
        world.Runtime.Scenes.LoadScene(LevelLaunch.Prepare(world.Runtime, 25));
        world.Runner.RunFrames(2);
        Assert.Equal(20, world.Manager.currentLevel);
        Assert.True(world.Runtime.Log.Contains("There is no level 25; the levels are 1 to 20. Playing level 20.", LogLevel.Warning));
        Assert.Equal(0, world.Settings.GetInt(StaticVariables.ModeNum));
    }

    [Theory]
    [InlineData(null, 0, 1f, false)]
    [InlineData(2f, 1, 2f, true)]
    [InlineData(9f, 0, DesktopSettings.MaxSensitivity, false)]
    public void The_guard_looks_with_the_menus_mouse_speed_and_inverted_look(float? stored, int invert, float factor, bool inverted)
    {
        using var world = new SessionWorld();
        if (stored is { } s)
        {
            // With a null row nothing is stored, so the expected factor of 1 checks the default.
            world.Settings.SetFloat(DesktopSettings.MouseSensitivity, s);
        }

        world.Settings.SetInt(DesktopSettings.InvertLook, invert);
        // An untouched controller supplies the base speed, so the test holds if that default
        // changes. A stored 2 must give twice the base, and a stored 9 is limited to
        // MaxSensitivity.
        var baseline = new FirstPersonController().MouseSensitivity;
        world.OpenLevel(2);
        world.Runner.RunFrames(2);
        var controller = world.Manager.playerInfo!.playerMover!;
        Assert.Equal(baseline * factor, controller.MouseSensitivity, 4);
        Assert.Equal(inverted, controller.InvertLook);
    }
}
