/*
 * Carries out the manager's sound hooks by forwarding them to the shared sound controller. Each
 * call looks the controller up afresh and does nothing when there is none, so no hook needs a
 * set-up call first. The coin count works as a pair: the start hook plays its clip on the coin
 * source, and the end hook reuses that source for a win jingle.
 */
using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    // Every sound goes through the long-lived sound controller; a scene opened without one plays silently.
    private static SoundController? Sound => SoundController.Instance;

    partial void SoundButton(int num) => Sound?.PlayBtnSound(num);

    partial void SoundCheckSounds() => Sound?.CheckSounds();

    partial void SoundLevelWon()
    {
        var sound = Sound;
        if (sound is null)
        {
            return;
        }

        sound.PlayMusic(false);
        sound.PlayGameplayMusic(false);
        sound.PlaySound(sound.fxAudioSource, sound.confettiAudioClip, false, true);
    }

    partial void SoundStartCoinCount()
    {
        var sound = Sound;
        sound?.PlaySound(sound.coinsCountAudioSource, sound.coinsCountAudioClip, true, true);
    }

    partial void SoundEndCoinCount()
    {
        var sound = Sound;
        if (sound is null)
        {
            return;
        }

        // Same source and clip as at the start, with the last flag now false; it comes first
        // because the jingle below goes to the same source.
        sound.PlaySound(sound.coinsCountAudioSource, sound.coinsCountAudioClip, true, false);
        var jingles = sound.levelWinAudioClips;
        if (jingles.Length > 0)
        {
            sound.PlaySound(sound.coinsCountAudioSource, jingles[Random.Range(0, jingles.Length)], false, true);
        }
    }

    partial void SoundLevelFailed()
    {
        var sound = Sound;
        // Only the first fail clip is used, and an empty list plays nothing.
        if (sound is not null && sound.levelFailAudioClips.Length > 0)
        {
            sound.PlaySound(sound.fxAudioSource, sound.levelFailAudioClips[0], false, true);
        }
    }

    // The pause panel relies on the controller that lives from the first scene; without it the music is simply absent.
    partial void SoundGameplayMusic(bool play) => Sound?.PlayGameplayMusic(play);

    partial void SoundRewardGiven()
    {
        var sound = Sound;
        sound?.PlaySound(sound.fxAudioSource, sound.levelupAudioClip, false, true);
    }
}
