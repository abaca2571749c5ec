using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Manager
{
    // Once on the effects source: a chime for a visitor let in, a buzz for one turned away.
    partial void PlayJudgementSound(bool go)
    {
        var sound = SoundController.Instance;
        if (sound is null)
        {
            return;
        }

        sound.PlaySound(sound.fxAudioSource, go ? sound.acceptAudioClip : sound.rejectAudioClip, false, true);
    }
}
