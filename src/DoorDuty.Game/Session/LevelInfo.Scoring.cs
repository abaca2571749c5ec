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
            Score(judgement);
        }
    }

    /// <summary>
    /// Scores one judgement with no gameplay controller around: the count, the end of the tutorial after its second
    /// judgement and the mid-level ad. The controller runs the same steps itself, with its display between them.
    /// </summary>
    public void Score(in Judgement judgement)
    {
        Count(judgement);
        if (TutorialEndsNow)
        {
            CompleteTutorial();
        }

        ShowMidLevelAdIfDue();
    }

    /// <summary>Counts the judged visitor as good or as a penalty.</summary>
    public void Count(in Judgement judgement)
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
    }

    /// <summary>The tutorial ends with its second judgement.</summary>
    public bool TutorialEndsNow => StaticVariables.InTutorial && peopleChecked > 1;

    /// <summary>The tutorial is over, for this run and for good.</summary>
    public void CompleteTutorial()
    {
        StaticVariables.InTutorial = false;
        Settings.SetInt(StaticVariables.TutorialComplete, 1);
    }

    /// <summary>Halfway through the level's visitors, the bridge shows an interstitial.</summary>
    public void ShowMidLevelAdIfDue()
    {
        if (peopleChecked == MidLevelAdAt(peopleToCheck))
        {
            GameAdBridge.Of(Runtime)?.ShowInterstitialAd();
        }
    }

    /// <summary>Every visitor of the level is judged (the endless shift has no last visitor; it ends on its third mistake).</summary>
    public bool AllChecked => !endlessShift && peopleChecked >= peopleToCheck;
}
