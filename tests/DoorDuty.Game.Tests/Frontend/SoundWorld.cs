using DoorDuty.Engine;
using DoorDuty.Game.Content.Sounds;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

/// <summary>A runtime whose scenes carry nothing but the sound controller, stepped at 60 frames a second.</summary>
internal sealed class SoundWorld : TestWorld
{
    public static readonly string[] SceneNames = ["SplashScene", "MainMenu", "LoadingScene", "GamePlay", "Other"];

    public SoundWorld(Action<SettingsStore>? beforeStart = null)
        : base(new WorldOptions())
    {
        Clips = new GameClips();
        foreach (var name in SceneNames)
        {
            Runtime.Scenes.Register(name, s => SoundControllerBuilder.Build(s, Clips));
        }

        beforeStart?.Invoke(Runtime.Settings);
    }

    public GameClips Clips { get; }

    public SoundController Controller => SoundController.instance ?? throw new InvalidOperationException("No sound controller.");

    /// <summary>Opens a scene at once and runs one frame.</summary>
    public new SoundController Open(string scene)
    {
        base.Open(scene);
        return Controller;
    }

    /// <summary>Stores the switches and volumes of both kinds of sound.</summary>
    public void Store(int music, float musicVolume, int fx, float fxVolume)
    {
        Settings.SetInt(StaticVariables.MusicSoundEnable, music);
        Settings.SetFloat(StaticVariables.MusicSoundVolume, musicVolume);
        Settings.SetInt(StaticVariables.FXSoundEnable, fx);
        Settings.SetFloat(StaticVariables.FXSoundVolume, fxVolume);
    }
}
