/*
 * Drives the ad test panel by simulated key presses and checks that they reach the ad layer. The
 * test passes consent, loads the panel's scene and uses Tap for each key, then reads the log or
 * looks for the opened dialog. It ends by leaving the scene to show that the panel no longer
 * copies log lines.
 */
using DoorDuty.Engine.Input;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Scenes.AdTest;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdTestPanelTests
{
    /// <summary>
    /// The press sits between two BeginFrame calls with a single frame run in between, so one tap
    /// is meant to trigger its action once.
    /// </summary>
    private static void Tap(PlatformWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
    }

    [Fact]
    public void The_panel_keys_reach_the_ad_layer_and_the_latest_log_line_is_mirrored()
    {
        using var world = new PlatformWorld();
        world.PassConsent();
        world.Runtime.Scenes.LoadScene(AdTestSceneBuilder.SceneName);
        world.Runner.RunFrames(30);
        var panel = Assert.Single(FindAll<TestingAds>(world));

        Tap(world, Key.G);
        Assert.True(world.Log.Contains("Ad not enable"));
        // The panel shows a separator followed by the newest log message only.
        Assert.Equal("\n======================================\n" + world.Log.Last!.Value.Message, panel.debugText!.Value);

        Tap(world, Key.C);
        world.Runner.RunFrames(1);
        Assert.True(world.Log.Contains("Rewarded Ad Available =========="));

        // A fetch may have been logged during start-up, so the key must add exactly one.
        var fetched = world.Log.Count("Custom Firebase Fetched");
        Tap(world, Key.Z);
        world.Runner.RunFrames(30);
        Assert.Equal(fetched + 1, world.Log.Count("Custom Firebase Fetched"));

        Tap(world, Key.X);
        world.Runner.RunFrames(2);
        Assert.NotNull(NativeAndroidRateDialogListener.OpenIn(world.Runtime));

        // Switched off with its scene, the panel stops following the log.
        world.Runtime.Scenes.LoadScene("MainMenu");
        world.Runner.RunFrames(3);
        // The text is saved after the scene change, then compared once a new line has been logged.
        var shown = panel.debugText.Value;
        world.Log.Info("after the panel");
        Assert.Equal(shown, panel.debugText.Value);
    }

    private static List<T> FindAll<T>(PlatformWorld world) where T : class
    {
        var list = new List<T>();
        world.Runtime.FindObjectsOfType(list);
        return list;
    }
}
