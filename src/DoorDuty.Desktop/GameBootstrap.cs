using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Demo;
using DoorDuty.Engine;
using DoorDuty.Game.Scenes;

namespace DoorDuty.Desktop;

/// <summary>Registers a game's scenes (and anything that lives outside them) on a fresh runtime.</summary>
public delegate void SceneSetup(Runtime runtime, LaunchOptions options);

/// <summary>
/// The one place the executable learns which game it runs. It registers the scenes in build order; the host then
/// loads the --scene given, or the first one. --level and the other options are passed through.
/// </summary>
public static class GameBootstrap
{
    /// <summary>The scene set-up used by the executable.</summary>
    public static SceneSetup Setup { get; } = DemoScene.Setup;

    /// <summary>The game's own scenes and level files, in build order (what the autoplay bot plays).</summary>
    public static SceneSetup Game { get; } = (runtime, _) => GameScenes.Register(runtime);
}
