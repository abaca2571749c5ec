using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Coins the win pays for each good judgement, and takes for each penalty.</summary>
    public const int GoodJudgementPay = 20;
    public const int PenaltyCost = 10;

    private const float CorrectNoticeSeconds = 1.6f;
    private static readonly string GoodPreview = "+" + GoodJudgementPay;
    private static readonly string PenaltyPreview = "\u2212" + PenaltyCost;
    private static readonly Engine.Rendering.Color CorrectTone = new(0.08f, 0.45f, 0.2f, 0.95f);
    private static readonly Engine.Rendering.Color GoodColour = new(0.35f, 0.95f, 0.45f);
    private static readonly Engine.Rendering.Color PenaltyColour = new(1f, 0.35f, 0.3f);

    /// <summary>The figure that rises from the stamp as a judgement lands.</summary>
    public PayPreview? payPreview;

    /// <summary>Lists this level's judgements for the win and fail screens; told which level it reports on load.</summary>
    public ShiftReport? shiftReport;

    /// <summary>Writes the progress row with the level's new counts and explains a wrong judgement.</summary>
    public void ShowProgress(LevelInfo level, Judgement judgement)
    {
        if (rulesObjects.Length > 0 && Engine.GameObject.Alive(rulesObjects[0]) && rulesObjects[0].GetComponentInChildren<Text>(true) is { } row)
        {
            row.Value = level.ProgressLine;
        }

        // A judgement counted without a line is about whoever stands on the inspection spot.
        var visitor = judgement.Visitor as AI_Info ?? envInfo?.myBuilding?.aI_Manager?.underObservationAI;
        AnswerJudgement(judgement.Penalty, visitor);
        if (!judgement.Penalty || notice is null)
        {
            return;
        }

        if (judgement.TimedOut)
        {
            notice.Show(Texts.Get("notice.walkedOff"), LevelInfo.PenaltyNoticeSeconds);
        }
        else if (visitor is not null && visitor.IsAlive)
        {
            notice.Show(level.DescribePenalty(visitor), LevelInfo.PenaltyNoticeSeconds);
        }
    }

    // Every judgement answers at once: "Correct" (a wrong one gets its penalty notice), a sound, and the figure the
    // win will pay or take for it rising from the stamp.
    private void AnswerJudgement(bool penalty, AI_Info? visitor)
    {
        if (!penalty)
        {
            notice?.Show(Texts.Get("notice.correct"), CorrectNoticeSeconds, CorrectTone);
        }

        GameEvents.Of(Runtime).RaiseCue(penalty ? GameCue.JudgementWrong : GameCue.JudgementRight);

        // The endless shift takes no coins for a mistake (it costs one of the three instead), so only a right one shows its pay.
        if (payPreview is null || !payPreview.IsAlive || (penalty && IsEndless))
        {
            return;
        }

        var text = penalty ? PenaltyPreview : GoodPreview;
        var colour = penalty ? PenaltyColour : GoodColour;
        var player = LivePlayer;
        if (player?.pickedupObject is { } held && ToolCatalog.Row(player.pickedupObject_Num).IsStamp)
        {
            payPreview.Show(text, colour, held.Transform.Position + new System.Numerics.Vector3(0f, 0.08f, 0f));
        }
        else if (visitor is not null && visitor.IsAlive)
        {
            payPreview.Show(text, colour, visitor.Transform.Position + new System.Numerics.Vector3(0f, 2.1f, 0f));
        }
    }

    /// <summary>The tutorial is over: every table tool pickable, the drop button back, the instructions away.</summary>
    public void EndTutorial()
    {
        Enable_All_PickableObjects(true);
        dropObject_Button?.GameObject.SetActive(true);
        instructionObject?.SetActive(false);
    }

    private Action<Judgement>? _onJudged;

    // When the level being played began, in real seconds; below 0 once its time is counted.
    private double _playedFrom = -1;

    /// <summary>Adds the level's time so far to the time played, once: at its end, or when the scene goes.</summary>
    internal void CountPlayed()
    {
        if (_playedFrom < 0)
        {
            return;
        }

        CareerRecord.Played(Settings, Time.RealtimeSinceStartupAsDouble - _playedFrom);
        _playedFrom = -1;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        CountPlayed();
        if (_onJudged is not null)
        {
            GameEvents.Of(Runtime).Judged -= _onJudged;
        }
    }

    // Only the live controller listens: a duplicate that a reloaded scene brings along is on its way out.
    internal void ListenForJudgements()
    {
        if (instance != this)
        {
            return;
        }

        _onJudged ??= OnJudged;
        GameEvents.Of(Runtime).Judged -= _onJudged;
        GameEvents.Of(Runtime).Judged += _onJudged;
    }

    // The one place the line's judgements are scored while this controller runs the level, in this order: the count,
    // the progress row (and a wrong judgement's reason), the end of the tutorial after its second judgement, the
    // mid-level ad, and the win once every visitor is judged. The level keeps the counts; the controller the display.
    private void OnJudged(Judgement judgement)
    {
        if (levelInfo is not { IsAlive: true } level)
        {
            Log.Warning("AI_Manager: no level is loaded, so the judgement is not counted.");
            return;
        }

        level.Count(judgement);
        CareerRecord.Wrong(Settings, judgement);
        ReplayMarks.Note(Runtime, ReplayMarks.Judgement, currentLevel, judgement.Penalty ? 0 : 1);
        Log.Info("Judgement: " + (judgement.Visitor is { IsAlive: true } v ? v.GameObject.Name : "a visitor") +
            (judgement.TimedOut ? " walked off" : judgement.Go ? " let in" : " turned away") + (judgement.Penalty ? ", wrong" : ", right") +
            "; " + level.goodJudjment + " good, " + level.penalties + " penalties.");
        ShowProgress(level, judgement);
        if (level.TutorialEndsNow)
        {
            EndTutorial();
            level.CompleteTutorial();
        }

        level.ShowMidLevelAdIfDue();
        if (level.AllChecked)
        {
            CheckForLevelWin();
        }

        if (endlessShift is not null && endlessShift.IsAlive)
        {
            endlessShift.Judged(levelInfo);
        }
    }
}
