using DoorDuty.Engine;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Content.Icons;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes;

/// <summary>The game's build list and resources: what a host registers before it opens the first scene.</summary>
public static class GameScenes
{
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
        StoredProgress.Check(runtime);
        AdsIds.Load(runtime.Log, LevelResources.DefaultContentDirectory);
        runtime.Scenes.Register(ConsentSceneBuilder.SceneName, ConsentSceneBuilder.Build);
        runtime.Scenes.Register(StaticVariables.SplashScene, SplashSceneBuilder.Build);
        runtime.Scenes.Register(StaticVariables.MainMenuScene, BuildMainMenu);
        runtime.Scenes.Register(StaticVariables.LoadingScene, LoadingSceneBuilder.Build);
        runtime.Scenes.Register(StaticVariables.GamePlayScene, GamePlaySceneBuilder.Build);
        runtime.Scenes.Register(ActionScene.ActionKeys.ActionRangeScene, ActionRange.ActionRangeSceneBuilder.Build);
    }

    private static void BuildMainMenu(Scene scene) => MainMenu.MainMenuSceneBuilder.Build(scene);
}
