using DoorDuty.Engine;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Content.Icons;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes;

/// <summary>The game's build list and resources: what a host registers before it opens the first scene.</summary>
public static class GameScenes
{
    /// <summary>Levels of the normal mode: the range the command line accepts.</summary>
    public const int NormalLevels = LevelLaunch.NormalLevels;

    /// <summary>The action range's scene, which has a bot of its own.</summary>
    public const string ActionRangeScene = ActionKeys.ActionRangeScene;

    /// <summary>
    /// Prepares a launch straight into the endless shift or into level <paramref name="level"/> (the loading screen,
    /// when shown first, then leads there, not to the menu); answers the scene to open, or null for the build list's.
    /// </summary>
    public static string? PrepareLaunch(Runtime runtime, bool endless, int? level)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (endless)
        {
            StaticVariables.ToGamePlay = true;
            return EndlessChoice.Prepare(runtime);
        }

        if (level is not { } chosen)
        {
            return null;
        }

        StaticVariables.ToGamePlay = true;
        return LevelLaunch.Prepare(runtime, chosen);
    }

    /// <summary>The scenes in build order.</summary>
    public static readonly string[] BuildOrder = [ConsentSceneBuilder.SceneName, "SplashScene", "MainMenu", "LoadingScene", "GamePlay"];

    /// <summary>
    /// Registers the level files (from <paramref name="contentDirectory"/>, default: next to the game), the icons, the
    /// ad ids (always the shipped ones: they are build configuration, not level content) and the scenes, in build order.
    /// </summary>
    public static void Register(Runtime runtime, string? contentDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        LevelResources.Register(runtime, contentDirectory);
        GameIcons.Register(runtime);
        RateDialogBuilder.Register(runtime);
        StoredProgress.Check(runtime);
        AdsIds.Load(runtime, LevelResources.DefaultContentDirectory);
        runtime.Scenes.Register(ConsentSceneBuilder.SceneName, ConsentSceneBuilder.Build);
        runtime.Scenes.Register(StaticVariables.SplashScene, SplashSceneBuilder.Build);
        runtime.Scenes.Register(StaticVariables.MainMenuScene, BuildMainMenu);
        runtime.Scenes.Register(StaticVariables.LoadingScene, LoadingSceneBuilder.Build);
        runtime.Scenes.Register(StaticVariables.GamePlayScene, GamePlaySceneBuilder.Build);
        runtime.Scenes.Register(AdTest.AdTestSceneBuilder.SceneName, AdTest.AdTestSceneBuilder.Build);
        runtime.Scenes.Register(ActionScene.ActionKeys.ActionRangeScene, ActionRange.ActionRangeSceneBuilder.Build);
    }

    /// <summary>The game's icons, for a host that draws them with no game running (the packages' app icons).</summary>
    public static Engine.UI.IconBook Icons() => GameIcons.Build();

    private static void BuildMainMenu(Scene scene) => MainMenu.MainMenuSceneBuilder.Build(scene);
}
