using DoorDuty.Engine;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

/// <summary>
/// Collects the shift's judgements as they are announced, one row each, for the report beside the win and fail
/// panels, and keeps the level's best result when the level is won.
/// </summary>
public sealed class ShiftReport : Behaviour
{
    /// <summary>The level being played, whose rules explain a wrong judgement; the controller sets it on load.</summary>
    public LevelInfo? level;

    /// <summary>The reason of a visitor who waited too long at the desk.</summary>
    public const string WalkedOffReason = "Waited too long — walked off";

    private readonly List<ShiftReportRow> _rows = new(32);
    private Action<Judgement>? _onJudged;
    private CueSubscription? _cues;

    /// <summary>The rows so far, in the order the visitors were judged.</summary>
    public IReadOnlyList<ShiftReportRow> Rows => _rows;

    /// <summary>How many of the rows were right.</summary>
    public int RightCount { get; private set; }

    /// <summary>Goes up with every row, so a view knows when to redraw.</summary>
    public int Version { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _onJudged ??= Add;
        GameEvents.Of(Runtime).Judged -= _onJudged;
        GameEvents.Of(Runtime).Judged += _onJudged;
        (_cues ??= new CueSubscription(OnCue)).Start(Runtime);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_onJudged is not null)
        {
            GameEvents.Of(Runtime).Judged -= _onJudged;
        }

        _cues?.Stop();
    }

    /// <summary>Adds the row of one judgement.</summary>
    public void Add(Judgement judgement)
    {
        var visitor = judgement.Visitor is AI_Info { IsAlive: true } v ? v : null;
        var right = !judgement.Penalty;
        var reason = judgement.TimedOut ? Texts.Get("report.walkedOff") : Reason(visitor, judgement.Go, right);
        _rows.Add(new ShiftReportRow(Texts.Format("report.visitor", _rows.Count + 1), VisitorLook.Of(visitor), judgement.Go, right, reason) { WalkedOff = judgement.TimedOut });
        if (right)
        {
            RightCount++;
        }

        Version++;
    }

    private string Reason(AI_Info? visitor, bool go, bool right)
    {
        if (visitor is null || level is null || !level.IsAlive)
        {
            return Texts.Get(right ? "report.judgedRight" : "report.judgedWrong");
        }

        // Whoever was turned away rightly, or let in wrongly, broke a rule: that rule is the reason either way.
        if (go == right)
        {
            return Texts.Get(right ? "report.metEveryRule" : "report.brokeNoRule");
        }

        return level.DescribeMistake(visitor);
    }

    // The win names its level: that is when a finished shift can beat the stored best.
    private void OnCue(GameCue cue, int number, GameObject? source)
    {
        if (cue != GameCue.LevelWon || number <= 0 || _rows.Count == 0)
        {
            return;
        }

        if (LevelBest.Keep(Settings, number, RightCount, _rows.Count))
        {
            ReplayMarks.Note(Runtime, ReplayMarks.LevelBest, number, RightCount);
            Log.Info("Level " + number + ": new best shift, " + RightCount + " of " + _rows.Count + " judged right.");
        }
    }
}
