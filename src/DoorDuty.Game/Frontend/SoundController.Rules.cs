using DoorDuty.Engine.Audio;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class SoundController
{
    /// <summary>Music may play: its switch reads exactly 1 and its volume is above 0.</summary>
    public bool MusicAllowed =>
        Settings.GetInt(StaticVariables.MusicSoundEnable) == 1 && Settings.GetFloat(StaticVariables.MusicSoundVolume) > 0f;

    /// <summary>Effects may play: their switch reads exactly 1 and their volume is above 0.</summary>
    public bool EffectsAllowed =>
        Settings.GetInt(StaticVariables.FXSoundEnable) == 1 && Settings.GetFloat(StaticVariables.FXSoundVolume) > 0f;

    /// <summary>Applies the settings and starts the music that belongs to the active scene.</summary>
    public void CheckSounds()
    {
        if (!enableMusic)
        {
            Settings.SetInt(StaticVariables.MusicSoundEnable, 0);
            Silence(musicAudioSource);
            Silence(musicAudioSource_Gameplay);
        }
        else if (Settings.GetInt(StaticVariables.MusicSoundEnable) == 0)
        {
            Silence(musicAudioSource);
            Silence(musicAudioSource_Gameplay);
        }
        else
        {
            var volume = Settings.GetFloat(StaticVariables.MusicSoundVolume);
            SetVolume(musicAudioSource, volume);
            SetVolume(musicAudioSource_Gameplay, volume);
            var scene = Scenes.ActiveScene.Name;
            if (scene == StaticVariables.SplashScene || scene == StaticVariables.LoadingScene || scene == StaticVariables.MainMenuScene)
            {
                PlayFromStart(musicAudioSource, MenuTrack);
                musicAudioSource_Gameplay?.Stop();
            }
            else if (scene == StaticVariables.GamePlayScene)
            {
                PlayFromStart(musicAudioSource_Gameplay, GameplayTrack);
                musicAudioSource?.Stop();
            }
            else
            {
                // Any other scene (the action range, the test panels) brings its own music or none: the menu's stops.
                musicAudioSource?.Stop();
                musicAudioSource_Gameplay?.Stop();
            }
        }

        if (Settings.GetInt(StaticVariables.FXSoundEnable) == 0)
        {
            Silence(fxAudioSource);
            Silence(coinsCountAudioSource);
        }
        else
        {
            var volume = Settings.GetFloat(StaticVariables.FXSoundVolume);
            SetVolume(fxAudioSource, volume);
            SetVolume(coinsCountAudioSource, volume);
            if (fxAudioSource is not null)
            {
                fxAudioSource.Clip = ButtonClip(0);
            }

            if (coinsCountAudioSource is not null)
            {
                coinsCountAudioSource.Clip = coinsCountAudioClip;
            }
        }
    }

    /// <summary>Applies the volumes only; nothing is started or stopped.</summary>
    public void CheckVolumes()
    {
        var music = enableMusic && Settings.GetInt(StaticVariables.MusicSoundEnable) != 0
            ? Settings.GetFloat(StaticVariables.MusicSoundVolume)
            : 0f;
        SetVolume(musicAudioSource, music);
        SetVolume(musicAudioSource_Gameplay, music);
        var fx = Settings.GetInt(StaticVariables.FXSoundEnable) != 0 ? Settings.GetFloat(StaticVariables.FXSoundVolume) : 0f;
        SetVolume(fxAudioSource, fx);
        SetVolume(coinsCountAudioSource, fx);
    }

    /// <summary>Plays or stops the menu music, when music is allowed.</summary>
    public void PlayMusic(bool Play) => PlayMusicOn(musicAudioSource, MenuTrack, Play);

    /// <summary>Plays or stops the gameplay music, when music is allowed.</summary>
    public void PlayGameplayMusic(bool Play) => PlayMusicOn(musicAudioSource_Gameplay, GameplayTrack, Play);

    /// <summary>Plays button sound <paramref name="num"/>, when effects are allowed.</summary>
    public void PlayBtnSound(int num)
    {
        if (!EffectsAllowed || fxAudioSource is null)
        {
            return;
        }

        var clip = ButtonClip(num);
        if (clip is null)
        {
            Log.Warning($"No button sound {num}");
            return;
        }

        fxAudioSource.Clip = clip;
        fxAudioSource.Play();
    }

    /// <summary>Plays <paramref name="audioClip"/> on <paramref name="audioSource"/> (or stops it), when effects are allowed.</summary>
    public void PlaySound(AudioSource? audioSource, AudioClip? audioClip, bool Loop, bool Play)
    {
        if (!EffectsAllowed || audioSource is null || !audioSource.IsAlive)
        {
            return;
        }

        audioSource.Volume = Settings.GetFloat(StaticVariables.FXSoundVolume);
        audioSource.Clip = audioClip;
        audioSource.Loop = Loop;
        if (Play)
        {
            if (audioClip is null)
            {
                Log.Warning($"No clip to play on '{audioSource.GameObject.Name}'");
                return;
            }

            audioSource.Play();
        }
        else
        {
            audioSource.Stop();
        }
    }

    private void PlayMusicOn(AudioSource? source, AudioClip? clip, bool play)
    {
        if (!MusicAllowed || source is null)
        {
            return;
        }

        source.Volume = Settings.GetFloat(StaticVariables.MusicSoundVolume);
        source.Clip = clip;
        if (play && clip is not null)
        {
            source.Play();
        }
        else
        {
            source.Stop();
        }
    }

    private AudioClip? ButtonClip(int num) => (uint)num < (uint)buttonAudioClip.Length ? buttonAudioClip[num] : null;

    private static void Silence(AudioSource? source)
    {
        if (source is null)
        {
            return;
        }

        source.Volume = 0f;
        source.Stop();
    }

    private static void SetVolume(AudioSource? source, float volume)
    {
        if (source is not null)
        {
            source.Volume = volume;
        }
    }

    // The music sources loop as the scene sets them up; playing restarts the clip from its beginning.
    private static void PlayFromStart(AudioSource? source, AudioClip? clip)
    {
        if (source is null || clip is null)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
    }
}
