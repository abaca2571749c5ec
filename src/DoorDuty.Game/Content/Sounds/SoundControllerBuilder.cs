using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Content.Sounds;

/// <summary>
/// Puts the game's sound controller into a scene: its four sources and every clip. Scenes that carry it may all do
/// so; the first copy lives on and later copies remove themselves.
/// </summary>
public static class SoundControllerBuilder
{
    /// <summary>Adds the sound controller object to <paramref name="scene"/>.</summary>
    public static SoundController Build(Scene scene, GameClips? clips = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        clips ??= new GameClips();
        var go = scene.CreateObject("SoundController");

        // The sources sit on the controller's own object, ahead of it, so they are awake when it starts the music.
        var fx = go.AddComponent<AudioSource>();
        var music = go.AddComponent<AudioSource>();
        music.Loop = true;
        var coins = go.AddComponent<AudioSource>();
        var musicGameplay = go.AddComponent<AudioSource>();
        musicGameplay.Loop = true;

        return go.AddComponent<SoundController>(c =>
        {
            c.fxAudioSource = fx;
            c.musicAudioSource = music;
            c.coinsCountAudioSource = coins;
            c.musicAudioSource_Gameplay = musicGameplay;
            c.musicAudioClip = clips.MenuMusic;
            c.musicAudioClip_Gameplay = clips.GameplayMusic;
            c.levelupAudioClip = clips.LevelUp;
            c.confettiAudioClip = clips.Confetti;
            c.acceptAudioClip = clips.Accept;
            c.rejectAudioClip = clips.Reject;
            c.rightAudioClip = clips.Right;
            c.wrongAudioClip = clips.Wrong;
            c.coinsCountAudioClip = clips.CoinCount;
            c.countdownAudioClip = clips.TimerTock;
            c.alarmAudioClip = clips.Alarm;
            c.buttonAudioClip = [clips.Click, clips.SoftClick];
            c.levelWinAudioClips = [clips.LevelWin1, clips.LevelWin2];
            c.levelFailAudioClips = [clips.LevelFail];
            c.purchaseAudioClip = clips.Purchase;
            c.shopMusicClips = [clips.LoungeMusic];
        });
    }
}
