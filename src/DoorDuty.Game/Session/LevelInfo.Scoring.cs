using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class LevelInfo
{
    /// <summary>The progress row's text with the current counts.</summary>
    public string ProgressLine => endlessShift
        ? Texts.Format("hud.endlessProgress", goodJudjment, penalties, EndlessShift.MistakesAllowed)
        : Texts.Format("hud.progress", peopleChecked, peopleToCheck);

    /// <summary>
    /// Counts one judgement made without a visitor line. It goes out as a judgement like any other, so whoever scores
    /// the line's judgements scores this one the same way; with nobody listening the level scores it alone.
    /// </summary>
    public void Update_People_Check(bool penalty)
    {
        var judgement = new Judgement(null, !penalty, penalty, BrokenRule.None);
        if (!GameEvents.Of(Runtime).RaiseJudged(judgement))
        {
            Score(judgement, null);
        }
    }

    /// <summary>
    /// Scores one judgement, in this order: the count, the progress row (and a wrong judgement's reason), the end of
    /// the tutorial after its second judgement, the mid-level ad, and the win once every visitor is judged.
    /// </summary>
    public void Score(in Judgement judgement, ILevelSession? session)
    {
        peopleChecked++;
        if (judgement.Penalty)
        {
            penalties++;
        }
        else
        {
            goodJudjment++;
        }

        session?.ShowProgress(this, judgement);

        if (StaticVariables.InTutorial && peopleChecked > 1)
        {
            session?.EndTutorial();
            StaticVariables.InTutorial = false;
            Settings.SetInt(StaticVariables.TutorialComplete, 1);
        }

        if (peopleChecked == MidLevelAdAt(peopleToCheck))
        {
            GameAdBridge.Of(Runtime)?.ShowInterstitialAd();
        }

        // The endless shift has no last visitor; it ends on its third mistake.
        if (!endlessShift && peopleChecked >= peopleToCheck)
        {
            session?.CheckForLevelWin();
        }
    }
}
