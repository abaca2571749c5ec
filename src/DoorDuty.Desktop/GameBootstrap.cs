using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Demo;
using DoorDuty.Engine;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop;

/// <summary>
/// Registers a game's scenes (and anything that lives outside them) on a fresh runtime, and answers the scene to open
/// when the command line names none (null: the first of the build list).
/// </summary>
public delegate string? SceneSetup(Runtime runtime, LaunchOptions options);

/// <summary>
/// The one place the executable learns which game it runs. It registers the scenes in build order; the host then
/// loads the --scene given, else the scene the set-up answers, else the first one.
/// </summary>
public static class GameBootstrap
{
    /// <summary>
    /// The game: its scenes in build order (splash, menu, loading, gameplay), then the host's demo scene, which only
    /// --scene Demo opens. --level N goes straight to gameplay at level N (through the loading screen when --scene names it).
    /// </summary>
    public static SceneSetup Setup { get; } = (runtime, options) =>
    {
        GameScenes.Register(runtime);
        DemoScene.Setup(runtime, options);
        if (options.Level is not { } level)
        {
            return null;
        }

        // Shown first (--scene LoadingScene), the loading screen leads on to the level asked for, not to the menu.
        StaticVariables.ToGamePlay = true;
        return LevelLaunch.Prepare(runtime, level);
    };
}
