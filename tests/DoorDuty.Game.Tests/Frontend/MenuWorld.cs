/*
 * Opens the real main menu in a test world. The constructor registers a recording vibrator and
 * starts listening for scene loads, then lets the caller write settings, and opens the menu last.
 * That order lets the menu start on the caller's settings and puts its own scene load in the list.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>The real game's scenes with the main menu open, stepped at 60 frames a second.</summary>
internal sealed class MenuWorld : TestWorld
{
    public MenuWorld(Action<SettingsStore>? beforeOpening = null, string? dataDirectory = null)
        : base(new WorldOptions { GameScenes = true, DataDirectory = dataDirectory })
    {
        Vibrator = new RecordingVibrator();
        Runtime.Services.Register<IVibrator>(Vibrator);
        Runtime.Scenes.SceneLoaded += s => Loaded.Add(s.Name);
        beforeOpening?.Invoke(Runtime.Settings);
        OpenMenu();
    }

    public RecordingVibrator Vibrator { get; }

    /// <summary>Scene names in the order they were loaded.</summary>
    public List<string> Loaded { get; } = [];

    /// <summary>
    /// Throws instead of returning null, so it can be read only while a menu controller exists.
    /// </summary>
    public MainMenuManager Menu => MainMenuManager.instance ?? throw new InvalidOperationException("No menu controller.");

    public SoundController Sound => SoundController.instance ?? throw new InvalidOperationException("No sound controller.");

    public void OpenMenu() => Open(StaticVariables.MainMenuScene);

    internal sealed class RecordingVibrator : IVibrator
    {
        public List<long> Vibrations { get; } = [];

        public void Vibrate(long milliseconds) => Vibrations.Add(milliseconds);

        public void Cancel()
        {
        }
    }
}
