using DoorDuty.Engine.Audio;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class SoundController
{
    /// <summary>The till's ring when the shop sells something.</summary>
    public AudioClip? purchaseAudioClip;

    /// <summary>The tunes the shop sells, found by the clip name the catalogue gives.</summary>
    public AudioClip?[] shopMusicClips = [];

    /// <summary>The menu's tune: a bought track while it is worn, else the standard one.</summary>
    public AudioClip? MenuTrack => WornTrack() ?? musicAudioClip;

    /// <summary>The gameplay tune: a bought track while it is worn, else the standard one.</summary>
    public AudioClip? GameplayTrack => WornTrack() ?? musicAudioClip_Gameplay;

    private AudioClip? WornTrack()
    {
        var track = CosmeticWardrobe.WornOf(Settings, CosmeticKind.Music)?.Track;
        if (track is null)
        {
            return null;
        }

        foreach (var clip in shopMusicClips)
        {
            if (clip is not null && clip.Name == track)
            {
                return clip;
            }
        }

        return null;
    }

    // A sale rings the till, putting something on dings and taking it off clicks; a refusal bonks. A change of
    // tune starts the new one at once.
    private void OnShopCue(GameCue cue, int number)
    {
        switch (cue)
        {
            case GameCue.CosmeticBought:
                PlayOver(purchaseAudioClip);
                break;
            case GameCue.PurchaseRefused:
                PlayOver(wrongAudioClip);
                break;
            default:
                PlayOver(number == 1 ? rightAudioClip : ButtonClip(1));
                var playing = musicAudioSource is { IsPlaying: true } ? musicAudioSource.Clip : musicAudioSource_Gameplay is { IsPlaying: true } ? musicAudioSource_Gameplay.Clip : null;
                if (playing is not null && playing != MenuTrack && playing != GameplayTrack)
                {
                    CheckSounds();
                }

                break;
        }
    }
}
