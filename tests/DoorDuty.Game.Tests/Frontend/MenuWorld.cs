using DoorDuty.Engine;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>The real game's scenes with the main menu open, stepped at 60 frames a second.</summary>
internal sealed class MenuWorld : IDisposable
{
    public MenuWorld(Action<SettingsStore>? beforeOpening = null)
    {
        Runtime = GameStatics.NewRuntime();
        GameScenes.Register(Runtime);
        Runner = new ScenarioRunner(Runtime);
        Vibrator = new RecordingVibrator();
        Runtime.Services.Register<IVibrator>(Vibrator);
        Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        beforeOpening?.Invoke(Runtime.Settings);
        OpenMenu();
    }

    public Runtime Runtime { get; }

    public ScenarioRunner Runner { get; }

    public RecordingVibrator Vibrator { get; }

    /// <summary>Scene names in the order they were loaded.</summary>
    public List<string> Loaded { get; } = [];

    public SettingsStore Settings => Runtime.Settings;

    public MainMenuManager Menu => MainMenuManager.instance ?? throw new InvalidOperationException("No menu controller.");

    public SoundController Sound => SoundController.instance ?? throw new InvalidOperationException("No sound controller.");

    public string ActiveScene => Runtime.Scenes.ActiveScene.Name;

    public void OpenMenu()
    {
        Runtime.Scenes.LoadScene(StaticVariables.MainMenuScene);
        Runner.RunFrames(1);
    }

    public void Dispose() => Runtime.Shutdown();

    internal sealed class RecordingVibrator : IVibrator
    {
        public List<long> Vibrations { get; } = [];

        public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

        public void Cancel()
        {
        }
    }
}
