using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// A per-object sound player for up to three clips. Every play and stop goes through the sound controller, so an
/// object stays silent while effects are switched off, and plays nothing in a scene without a controller.
/// </summary>
public sealed class Play_Audio : Behaviour
{
    public bool playOnLoop;
    public bool playWhenEnabled;
    public AudioClip? audioClip_1;
    public AudioClip? audioClip_2;
    public AudioClip? audioClip_3;
    public AudioSource? audioSource;
    public ParticleEffect? particles;

    protected override void OnEnable()
    {
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        audioSource.PlayOnEnable = playWhenEnabled;
        if (playWhenEnabled)
        {
            Play_MyAudio_1();
        }
    }

    public void Play_MyAudio_1() => Request(audioClip_1, true);

    public void Play_MyAudio_2() => Request(audioClip_2, true);

    public void Play_MyAudio_3() => Request(audioClip_3, true);

    public void Stop_MyAudio_1() => Request(audioClip_1, false);

    public void Stop_MyAudio_2() => Request(audioClip_2, false);

    public void Stop_MyAudio_3() => Request(audioClip_3, false);

    /// <summary>Starts <see cref="particles"/>.</summary>
    public void Play_Particles()
    {
        if (particles is null || !particles.IsAlive)
        {
            Log.Warning($"Play_Audio on '{GameObject.Name}' has no particles to play");
            return;
        }

        particles.Play();
    }

    private void Request(AudioClip? clip, bool play) => SoundController.Instance?.PlaySound(audioSource, clip, playOnLoop, play);
}
