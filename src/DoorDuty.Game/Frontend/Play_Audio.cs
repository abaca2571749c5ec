using DoorDuty.Engine;
using DoorDuty.Engine.Audio;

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

    private void Request(AudioClip? clip, bool play) => SoundController.Instance?.PlaySound(audioSource, clip, playOnLoop, play);
}
