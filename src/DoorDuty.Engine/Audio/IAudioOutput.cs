namespace DoorDuty.Engine.Audio;

/// <summary>
/// What the host plugs in (through <see cref="Runtime.Services"/>) to make sources audible. The source itself is the
/// handle: the host keeps whatever it needs per source. Volumes are final (mute applied), 0 to 1. Without an
/// output sources keep their state and play silently.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> on the source from its beginning, replacing what the source played.</summary>
    void Play(AudioSource source, AudioClip clip, float volume, bool loop);

    /// <summary>Stops the source's clip and its one-shots.</summary>
    void Stop(AudioSource source);

    /// <summary>Changes the volume of what the source plays.</summary>
    void SetVolume(AudioSource source, float volume);

    /// <summary>Changes whether the source's clip loops.</summary>
    void SetLoop(AudioSource source, bool loop);

    /// <summary>Plays a clip once over whatever the source plays.</summary>
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>The source is gone for good; release what the host holds for it.</summary>
    void Release(AudioSource source);
}
