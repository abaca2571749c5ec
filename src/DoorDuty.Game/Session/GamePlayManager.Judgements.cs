using DoorDuty.Engine.UI;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager : ILevelSession
{
    /// <inheritdoc />
    public void ShowProgress(LevelInfo level, Judgement judgement)
    {
        if (rulesObjects.Length > 0 && Engine.GameObject.Alive(rulesObjects[0]) && rulesObjects[0].GetComponentInChildren<Text>(true) is { } row)
        {
            row.Value = level.ProgressLine;
        }

        if (!judgement.Penalty || notice is null)
        {
            return;
        }

        // A judgement counted without a line is about whoever stands on the inspection spot.
        var visitor = judgement.Visitor ?? envInfo?.myBuilding?.aI_Manager?.underObservationAI;
        if (visitor is not null && visitor.IsAlive)
        {
            notice.Show(level.DescribePenalty(visitor), LevelInfo.PenaltyNoticeSeconds);
        }
    }

    /// <inheritdoc />
    public void EndTutorial()
    {
        Enable_All_PickableObjects(true);
        dropObject_Button?.GameObject.SetActive(true);
        instructionObject?.SetActive(false);
    }

    private Action<Judgement>? _onJudged;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_onJudged is not null)
        {
            AI_Manager.Judged -= _onJudged;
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
        AI_Manager.Judged -= _onJudged;
        AI_Manager.Judged += _onJudged;
    }

    // The one place the line's judgements are scored while this controller runs the level.
    private void OnJudged(Judgement judgement)
    {
        if (levelInfo is null || !levelInfo.IsAlive)
        {
            Log.Warning("AI_Manager: no level is loaded, so the judgement is not counted.");
            return;
        }

        levelInfo.Score(judgement, this);
    }
}
