using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Scenes;

namespace DoorDuty.Game.Tests.Platform;

/// <summary>The real game's scenes over simulated services that follow a chosen profile, stepped at 60 frames a second.</summary>
internal sealed class PlatformWorld : IDisposable
{
    public PlatformWorld(PlatformProfile? profile = null, string? dataDirectory = null, Action<SettingsStore>? stored = null)
    {
        Runtime = GameStatics.NewRuntime(1, dataDirectory);
        stored?.Invoke(Runtime.Settings);
        Platform = SimulatedPlatform.Install(Runtime, profile ?? new PlatformProfile());
        GameScenes.Register(Runtime);
        Runner = new ScenarioRunner(Runtime);
    }

    public Runtime Runtime { get; }

    public SimulatedPlatform Platform { get; }

    public ScenarioRunner Runner { get; }

    public Log Log => Runtime.Log;

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    /// <summary>Loads the consent scene and steps until it has handed over to the next one.</summary>
    public void PassConsent(int maxFrames = 600)
    {
        Runtime.Scenes.LoadScene(0);
        Runner.RunUntil(() => ActiveScene != ConsentSceneBuilder.SceneName, maxFrames, "the consent scene to hand over");
    }

    public void Dispose() => Runtime.Dispose();
}
