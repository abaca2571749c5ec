/*
 * Turns game cues into sound. While the live controller is enabled, its subscription hands cues to
 * one switch, which starts or stops music, re-applies the settings or plays an effect. Effects
 * take one of two paths: PlaySound puts its clip on a source in place of the previous one, while
 * PlayOver layers a one-shot over whatever the effects source is playing. Shop cues are passed on
 * to their own handler.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class SoundController
{
    /// <summary>
    /// Created on the first enable of the live controller and reused by later ones; stays null in a
    /// copy that never subscribed.
    /// </summary>
    private CueSubscription? _cues;

    protected override void OnEnable()
    {
        // Only the live controller answers; a copy that a reloaded scene brings along is on its way out.
        if (instance != this)
        {
            return;
        }

        (_cues ??= new CueSubscription(OnCue)).Start(Runtime);
    }

    protected override void OnDisable()
    {
        // Null when OnEnable returned early, so a discarded copy has nothing to stop.
        _cues?.Stop();
    }

    /// <summary>
    /// The meaning of number depends on the cue: for Click it is an index into the button clips, so
    /// 2 plays the third one. Only the tool cues read source.
    /// </summary>
    private void OnCue(GameCue cue, int number, GameObject? source)
    {
        switch (cue)
        {
            case GameCue.Click:
                PlayBtnSound(number);
                break;
            case GameCue.SettingsChanged:
                CheckSounds();
                break;
            case GameCue.GameplayMusicOn:
                PlayGameplayMusic(true);
                break;
            case GameCue.GameplayMusicOff:
                PlayGameplayMusic(false);
                break;
            case GameCue.LevelWon:
                PlayMusic(false);
                PlayGameplayMusic(false);
                PlaySound(fxAudioSource, confettiAudioClip, false, true);
                break;
            case GameCue.CoinCountStarted:
                PlaySound(coinsCountAudioSource, coinsCountAudioClip, true, true);
                break;
            case GameCue.CoinCountEnded:
                // The looping count and the win tune share one source, so the loop is stopped
                // first; with no win clips it still ends here.
                PlaySound(coinsCountAudioSource, coinsCountAudioClip, true, false);
                if (levelWinAudioClips.Length > 0)
                {
                    PlaySound(coinsCountAudioSource, levelWinAudioClips[Random.Range(0, levelWinAudioClips.Length)], false, true);
                }

                break;
            case GameCue.LevelFailed:
                if (levelFailAudioClips.Length > 0)
                {
                    PlaySound(fxAudioSource, levelFailAudioClips[0], false, true);
                }

                break;
            case GameCue.RewardGiven:
            case GameCue.RulesChanged:
                PlaySound(fxAudioSource, levelupAudioClip, false, true);
                break;
            case GameCue.VisitorLetIn:
                PlaySound(fxAudioSource, acceptAudioClip, false, true);
                break;
            case GameCue.VisitorTurnedAway:
                PlaySound(fxAudioSource, rejectAudioClip, false, true);
                break;
            case GameCue.JudgementRight:
                // The verdict must not replace the accept or reject clip on the same source, hence
                // PlayOver.
                PlayOver(rightAudioClip);
                break;
            case GameCue.JudgementWrong:
                PlayOver(wrongAudioClip);
                break;
            case GameCue.TimerTick:
                PlayOver(countdownAudioClip);
                break;
            case GameCue.WeaponAlarm:
                PlayOver(alarmAudioClip);
                break;
            case GameCue.ToolSoundStarted:
                // A cue without a source, or whose source has no Play_Audio, is silently ignored.
                source?.GetComponent<Play_Audio>()?.Play_MyAudio_1();
                break;
            case GameCue.ToolSoundStopped:
                source?.GetComponent<Play_Audio>()?.Stop_MyAudio_1();
                break;
            case GameCue.CosmeticBought or GameCue.CosmeticWorn or GameCue.PurchaseRefused:
                OnShopCue(cue, number);
                break;
        }
    }

    // A one-shot on the effects source, so it sounds together with the clip already playing there.
    private void PlayOver(AudioClip? clip)
    {
        if (EffectsAllowed && clip is not null && fxAudioSource is { IsAlive: true } fx)
        {
            fx.Volume = Settings.GetFloat(StaticVariables.FXSoundVolume);
            fx.PlayOneShot(clip);
        }
    }
}
