using DoorDuty.Engine;

namespace DoorDuty.Game.Tests;

/// <summary>
/// The one way the game's tests build a world: statics reset as at a fresh launch, a seeded runtime, optionally the
/// real scenes, and a runner that steps it at 60 frames a second. The fixtures of each subsystem add their scene.
/// </summary>
internal abstract class TestWorld : IDisposable
{
    protected TestWorld(WorldOptions options)
    {
        Runtime = GameStatics.NewRuntime(options.Seed, options.DataDirectory);
        if (options.GameScenes)
        {
            DoorDuty.Game.Scenes.GameScenes.Register(Runtime, options.ContentDirectory);
        }

        Runner = new ScenarioRunner(Runtime);
    }

    public Runtime Runtime { get; }

    public ScenarioRunner Runner { get; }

    public SettingsStore Settings => Runtime.Settings;

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Opens a scene and runs the frame that brings it in.</summary>
    public void Open(string scene)
    {
        Runtime.Scenes.LoadScene(scene);
        Runner.RunFrames(1);
    }

    public void Dispose() => Runtime.Shutdown();
}
