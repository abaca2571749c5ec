using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// All music and sound effects go through this one long-lived controller. It applies the player's music and effect
/// settings, plays the menu music in the splash, loading and menu scenes and the gameplay music in gameplay, and
/// plays clicks and one-shot effects on request. Settings are re-read from the store at every call.
/// </summary>
public sealed partial class SoundController : Behaviour
{
    public bool enableMusic = true;
    public static SoundController? instance;
    public AudioSource? fxAudioSource;
    public AudioSource? musicAudioSource;
    public AudioSource? coinsCountAudioSource;
    public AudioSource? musicAudioSource_Gameplay;
    public AudioClip? scrollAudioClip;
    public AudioClip? countdownAudioClip;

    /// <summary>The alarm a detector or scanner gives for a weapon.</summary>
    public AudioClip? alarmAudioClip;
    public AudioClip? startRaceAudioClip;
    public AudioClip? counterAudioClip;
    public AudioClip? musicAudioClip;
    public AudioClip? musicAudioClip_Gameplay;
    public AudioClip? levelupAudioClip;
    public AudioClip? confettiAudioClip;
    public AudioClip? acceptAudioClip;
    public AudioClip? rejectAudioClip;

    /// <summary>Played over the let-in or turned-away sound: was the judgement right or wrong.</summary>
    public AudioClip? rightAudioClip;
    public AudioClip? wrongAudioClip;
    public AudioClip? coinsCountAudioClip;
    public AudioClip?[] buttonAudioClip = [];
    public AudioClip?[] levelWinAudioClips = [];
    public AudioClip?[] levelFailAudioClips = [];

    /// <summary>The live controller, or null when there is none (or it has been destroyed).</summary>
    public static SoundController? Instance => instance is not null && instance.IsAlive ? instance : null;

    protected override void Awake()
    {
        if (instance is null || !instance.IsAlive)
        {
            instance = this;
            DontDestroyOnLoad(GameObject);
        }
        else
        {
            // A copy brought along by a reloaded scene: it goes at the end of the frame.
            Destroy(GameObject);
        }

        VibratePhone.Attach(Runtime);
        if (Settings.GetInt(StaticVariables.FirstSoundSet) == 0)
        {
            Settings.SetInt(StaticVariables.FirstSoundSet, 1);
            Settings.SetInt(StaticVariables.FXSoundEnable, 1);
            Settings.SetInt(StaticVariables.VibrationEnable, 1);
            Settings.SetInt(StaticVariables.MusicSoundEnable, 1);
            Settings.SetFloat(StaticVariables.FXSoundVolume, 1f);
            Settings.SetFloat(StaticVariables.MusicSoundVolume, 0.25f);
        }

        CheckSounds();
    }

    internal static void ResetStatics() => instance = null;
}
