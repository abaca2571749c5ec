using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The older per-scene sound player with a fixed table of effects by number; door scripts still use it. It keeps
/// its own switch under "Sound" (1 silences it) apart from the sound controller's settings.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public AudioClip? levelSuccessSound;
    public AudioClip? levelFailSound;
    public AudioClip? RobotConvert;
    public AudioClip? carAccident;
    public AudioClip? womanshout;
    public AudioClip? ambulanc;
    public AudioClip? flySound;
    public AudioClip? webthrow;
    public AudioClip? buttonClickSound;
    public AudioClip? menuMusic;
    public AudioClip? gamePlayMusic;
    public AudioClip? doorSlideSound;
    public AudioClip? doorPushSound;
    public AudioSource? SoundAudioSource;
    public AudioSource? SoundAudioSourceAnimal;

    /// <summary>Plays effect <paramref name="pSoundID"/> of the table after its delay; 3 stops the source at once.</summary>
    public void PlaySound(int pSoundID)
    {
        if (Settings.GetInt("Sound") == 1)
        {
            return;
        }

        if (pSoundID == 3)
        {
            SoundAudioSource?.Stop();
            return;
        }

        if (!TryGetEntry(pSoundID, out var clip, out var delay, out var loop, out var volume))
        {
            return;
        }

        StartCoroutine(PlayAfter(clip, delay, loop, volume));
    }

    public void StopMusic() => StoreFlag("MusicStatus", 1);

    public void StopSound() => StoreFlag("SoundStatus", 1);

    public void StartSound() => StoreFlag("SoundStatus", 0);

    private bool TryGetEntry(int id, out AudioClip? clip, out float delay, out bool loop, out float volume)
    {
        delay = 0f;
        loop = false;
        volume = 0.5f;
        switch (id)
        {
            case 0: clip = buttonClickSound; break;
            case 1: clip = levelSuccessSound; loop = true; volume = 0.9f; break;
            case 2: clip = levelFailSound; volume = 0.9f; break;
            case 4: clip = RobotConvert; break;
            case 5: clip = carAccident; delay = 9f; break;
            case 6: clip = womanshout; delay = 10f; break;
            case 7: clip = ambulanc; delay = 10f; break;
            case 8: clip = flySound; break;
            case 9: clip = webthrow; volume = 1f; break;
            case 14: clip = doorSlideSound; volume = 0.8f; break;
            case 15: clip = doorPushSound; volume = 0.8f; break;
            default: clip = null; return false;
        }

        return true;
    }

    private IEnumerator PlayAfter(AudioClip? clip, float delay, bool loop, float volume)
    {
        if (delay > 0f)
        {
            yield return new WaitForSeconds(delay);
        }

        var source = SoundAudioSource;
        if (source is null || !source.IsAlive)
        {
            Log.Warning($"SoundManager on '{GameObject.Name}' has no audio source");
            yield break;
        }

        if (clip is null)
        {
            // An empty slot of the table is silent, as on the scenes that never set it.
            yield break;
        }

        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Play();
    }

    private void StoreFlag(string key, int value)
    {
        Settings.SetInt(key, value);
        Settings.Save();
    }
}
