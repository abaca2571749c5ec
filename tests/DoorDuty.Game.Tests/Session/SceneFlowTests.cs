/*
 * These tests step a simulated game through its scene changes and check where it stands just
 * before and just after each timed switch. Each test builds its own SessionWorld, sets any stored
 * value or static flag the scene will read, loads a scene and then advances the runner. A timed
 * switch is bracketed by two short runs, so both an early and a late change fail.
 */
using DoorDuty.Game.Platform;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Unplaced;

namespace DoorDuty.Game.Tests.Session;

/// <summary>
/// The scene flow reads static flags such as StaticVariables.ToGamePlay. xUnit does not run classes
/// of one collection in parallel, so tests that share this collection cannot change those flags
/// under each other.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class SceneFlowTests
{
    [Fact]
    public void The_build_list_holds_the_consent_scene_then_the_four_scenes_in_order()
    {
        // Position matters as well as content, because scenes can be opened by index: LoadScene(0)
        // must reach the consent scene.
        using var world = new SessionWorld();
        for (var i = 0; i < GameScenes.BuildOrder.Length; i++)
        {
            Assert.Equal(GameScenes.BuildOrder[i], world.Runtime.Scenes.NameAt(i));
        }

        Assert.Equal(["ConsentScene", "SplashScene", "MainMenu", "LoadingScene", "GamePlay"], GameScenes.BuildOrder);
    }

    [Fact]
    public void A_fresh_start_passes_consent_then_shows_the_splash_for_five_seconds_then_the_main_menu()
    {
        using var world = new SessionWorld();

        // The cold-start app-open ad would hold the splash while it covers it.
        SimulatedPlatform.Install(world.Runtime, new PlatformProfile { AppOpenAds = false });
        world.Runtime.Scenes.LoadScene(0);
        Assert.Equal("ConsentScene", world.ActiveScene);
        world.Runner.RunUntil(() => world.ActiveScene != "ConsentScene", 600);
        // The clock starts once consent has closed: 4.95 seconds is still splash, and the further
        // 0.1 makes 5.05, just past the five-second switch.
        world.Runner.RunSeconds(4.95f);
        Assert.Equal(StaticVariables.SplashScene, world.ActiveScene);
        world.Runner.RunSeconds(0.1f);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
    }

    [Theory]
    [InlineData(true, "GamePlay")]
    [InlineData(false, "MainMenu")]
    public void The_loading_scene_fills_its_bar_over_five_seconds_then_opens_its_target(bool toGamePlay, string expected)
    {
        using var world = new SessionWorld();
        StaticVariables.ToGamePlay = toGamePlay;
        world.Runtime.Scenes.LoadScene(StaticVariables.LoadingScene);
        var bar = world.Runtime.FindObjectOfType<LoadingProgressBar>()!;
        // Half of the five seconds should give a bar near 0.5, and the 0.01 either side allows for
        // frame steps. The next two runs bring the total to 4.95 and then 5.05 seconds.
        world.Runner.RunSeconds(2.5f);
        Assert.InRange(bar.Progress, 0.49f, 0.51f);
        world.Runner.RunSeconds(2.45f);
        Assert.Equal(StaticVariables.LoadingScene, world.ActiveScene);
        world.Runner.RunSeconds(0.1f);
        Assert.Equal(expected, world.ActiveScene);
    }

    [Fact]
    public void The_main_menu_plays_from_the_first_level()
    {
        using var world = new SessionWorld();
        world.Settings.SetInt(StaticVariables.SelectedLevel, 6);
        world.Runtime.Scenes.LoadScene(StaticVariables.MainMenuScene);
        // Opening the menu resets the stored choice from 6 to 0. The stored value counts from 0
        // and currentLevel from 1, which is why play ends up in level 1.
        Assert.Equal(0, world.Settings.GetInt(StaticVariables.SelectedLevel));
        var menu = world.Runtime.FindObjectOfType<DoorDuty.Game.Frontend.MainMenuManager>()!;
        menu.MainMenuPlay(true);
        menu.SelectMode(0);
        world.Runner.RunSeconds(6.2f);
        Assert.Equal(StaticVariables.GamePlayScene, world.ActiveScene);
        Assert.Equal(1, world.Manager.currentLevel);
    }

    [Fact]
    public void LoadSceneManager_with_its_defaults_opens_the_main_menu_after_three_seconds()
    {
        using var world = new SessionWorld();
        world.Runtime.Scenes.LoadScene(StaticVariables.LoadingScene);
        world.Runtime.CreateObject("Loader").AddComponent<LoadSceneManager>();
        // With this flag the loading bar would open gameplay after five seconds. Reaching the main
        // menu at 3.05 seconds therefore shows that the added component made the switch, with its
        // own target and delay.
        StaticVariables.ToGamePlay = true;
        world.Runner.RunSeconds(2.95f);
        Assert.Equal(StaticVariables.LoadingScene, world.ActiveScene);
        world.Runner.RunSeconds(0.1f);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
    }
}
