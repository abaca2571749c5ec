using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

/// <summary>
/// The endless shift, run in the gameplay scene in place of a numbered level: visitors keep coming, the rules change
/// every five judgements (a card and a short pause announce it), each visitor waits at the desk a little less long
/// than the one before, and the third wrong judgement ends the shift. The score is the number of right judgements;
/// it pays coins and may earn a place among the best five. What it shows is in EndlessShift.Display.cs.
/// </summary>
public sealed partial class EndlessShift : Behaviour
{
    /// <summary>Wrong judgements that end the shift.</summary>
    public const int MistakesAllowed = 3;

    /// <summary>Seconds the first visitor waits at the desk.</summary>
    public const float FirstSpotSeconds = 20f;

    /// <summary>Each visitor waits this share of the time the one before waited.</summary>
    public const float SpotShrink = 0.93f;

    /// <summary>The shortest wait, reached after about thirty visitors.</summary>
    public const float ShortestSpotSeconds = 3f;

    /// <summary>Real seconds the game stands still while a rule change is read.</summary>
    public const float ChangePauseSeconds = 2.5f;

    /// <summary>Real seconds the rule-change card stays up.</summary>
    public const float ChangeCardSeconds = 4f;

    /// <summary>Seconds between the third mistake and the end panel.</summary>
    public const float EndPanelDelay = 2f;

    // The marker the level files name as the guard's post.
    private const string GuardPost = "PlayerStart";

    /// <summary>The scene's controller, which loads this shift's level and scores its judgements.</summary>
    public GamePlayManager? manager;

    private readonly WaitForSecondsRealtime _pause = new(ChangePauseSeconds);
    private readonly WaitForSecondsRealtime _cardTime = new(ChangeCardSeconds - ChangePauseSeconds);
    private EndlessRuleDeck? _deck;
    private LevelInfo? _level;
    private AI_Info? _clockFor;
    private float _spotTotal;
    private float _spotLeft;
    private int _timedVisitors;
    private int _shownSeconds = -1;
    private int _shownMistakes = -1;
    private bool _changeDue;
    private bool _pausing;
    private int _finalScore;

    /// <summary>The rules in force.</summary>
    public IReadOnlyList<EndlessRule> Rules => _deck?.Rules ?? [];

    /// <summary>The last rule change, or null before the first.</summary>
    public EndlessRuleChange? LastChange { get; private set; }

    /// <summary>True once the third mistake ended the shift.</summary>
    public bool Over { get; private set; }

    /// <summary>Right judgements so far: the score. It stands still once the shift is over (a stamp still in the air counts no more).</summary>
    public int Score => Over ? _finalScore : _level?.goodJudjment ?? 0;

    /// <summary>Wrong judgements so far.</summary>
    public int Mistakes => Over ? MistakesAllowed : _level?.penalties ?? 0;

    /// <summary>The place the ended shift took in the best five (1 to 5), or 0.</summary>
    public int Place { get; private set; }

    /// <summary>Coins the ended shift paid.</summary>
    public int CoinsPaid { get; private set; }

    /// <summary>True once the ended shift's score was stored.</summary>
    public bool Recorded { get; private set; }

    /// <summary>Seconds the visitor at the desk has left, and how many they had; (0, 0) while nobody waits.</summary>
    public (float Left, float Total) SpotClock => _clockFor is null ? (0f, 0f) : (_spotLeft, _spotTotal);

    /// <summary>True while the game stands still for a rule change.</summary>
    public bool Pausing => _pausing;

    /// <summary>How long the <paramref name="n"/>-th visitor at the desk (from 0) waits before walking off.</summary>
    public static float SpotSecondsFor(int n) => MathF.Max(ShortestSpotSeconds, FirstSpotSeconds * MathF.Pow(SpotShrink, Math.Max(0, n)));

    /// <summary>
    /// Makes the shift's level: no last visitor, no reward of its own, and the first two rules of a deck seeded from
    /// the run's seed and the number of shifts played before, so the same seed on the same data repeats the shift.
    /// </summary>
    public LevelInfo CreateLevel()
    {
        var played = (ulong)Math.Max(0, Settings.GetInt(EndlessBest.ShiftsKey));
        _deck = new EndlessRuleDeck(unchecked((Runtime.Options.Seed * 0x9E3779B97F4A7C15UL) + played + 1));
        var go = Runtime.CreateObject("EndlessShiftLevel");
        var level = go.AddComponent<LevelInfo>(l =>
        {
            l.endlessShift = true;
            l.peopleToCheck = int.MaxValue;
            l.playerPositionName = GuardPost;
        });
        _deck.ApplyTo(level);
        _level = level;
        Log.Info("Endless shift: rules " + Describe(_deck.Rules) + ".");
        return level;
    }

    /// <summary>Hears each judgement after the level scored it: the third mistake ends the shift, every fifth brings a rule change.</summary>
    public void Judged(LevelInfo level)
    {
        if (Over || level != _level)
        {
            return;
        }

        if (_clockFor is not null)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Endless shift: visitor {0} left the desk with {1:0.0} of {2:0.0} s to spare.", level.peopleChecked, MathF.Max(0f, _spotLeft), _spotTotal));
        }

        _clockFor = null;
        if (level.penalties >= MistakesAllowed)
        {
            End();
            return;
        }

        // Made in the next frame, once everyone who hears the judgement has heard it under the rules it was made by.
        if (EndlessRuleDeck.ChangesAfter(level.peopleChecked))
        {
            _changeDue = true;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_level is null || !_level.IsAlive || Over)
        {
            return;
        }

        if (_changeDue)
        {
            _changeDue = false;
            ChangeRules();
        }

        RunSpotClock();
        ShowMistakes();
    }

    private void RunSpotClock()
    {
        var line = manager?.envInfo?.myBuilding?.aI_Manager;
        var building = manager?.envInfo?.myBuilding;
        var inspected = line?.underObservationAI;
        var atDesk = inspected is not null && inspected.IsAlive && inspected.underObservation && inspected.afterObservation && building!.podiumEnabled;
        if (!atDesk)
        {
            ShowSpotClock(false);
            return;
        }

        if (inspected != _clockFor)
        {
            _clockFor = inspected;
            _spotTotal = SpotSecondsFor(_timedVisitors++);
            _spotLeft = _spotTotal;
        }

        if (!_pausing)
        {
            _spotLeft -= Time.DeltaTime;
        }

        // A tool at work (a stamp coming down, the thermometer reading) finishes before the visitor gives up.
        var acting = manager?.playerInfo?.playerMover is { controllerOn: false };
        if (_spotLeft <= 0f && !acting)
        {
            var walking = inspected!;
            ShowSpotClock(false);
            if (line!.Walk_Off())
            {
                var handler = manager?.playerInfo?.rayCastHandler;
                if (handler is not null && handler.myObject == walking.GameObject)
                {
                    handler.Remove_RayCast_Target();
                }
            }

            return;
        }

        ShowSpotClock(true);
    }

    private void ChangeRules()
    {
        if (_deck is null || _level is null)
        {
            return;
        }

        var change = _deck.Change();
        LastChange = change;
        _deck.ApplyTo(_level);
        _level.RewriteRules();
        Redecide();
        Log.Info("Endless shift, after " + _level.peopleChecked + " visitors: " + (change.Swapped ? "rule swapped, " : "new rule, ") + change.Line + "; rules " + Describe(_deck.Rules) + ".");
        GameEvents.Of(Runtime).RaiseCue(GameCue.RulesChanged);
        StartCoroutine(Announce(change));
    }

    // Everyone still in the line decided against the old rules; they decide again against the new ones.
    private void Redecide()
    {
        var line = manager?.envInfo?.myBuilding?.aI_Manager;
        if (line is null || _level is null)
        {
            return;
        }

        foreach (var visitor in line.ai)
        {
            if (visitor is not null && visitor.IsAlive)
            {
                visitor.acceptable_AI = true;
                _level.Check_Rules(visitor);
            }
        }
    }

    // The third mistake: the score is stored and paid at once, so leaving now loses nothing; the panel follows.
    private void End()
    {
        _finalScore = _level?.goodJudjment ?? 0;
        Over = true;
        _pausing = false;
        changeCard?.SetActive(false);
        ShowSpotClock(false);
        ShowMistakes();
        var gm = manager;
        if (gm is not null)
        {
            gm.gameFail = true;
            gm.EnableCanvas(gm.touchControlsCanvas, false);
        }

        Time.TimeScale = 1f;
        var score = _finalScore;
        Place = EndlessBest.Record(Settings, score, Runtime.Clock.LocalNow);
        CoinsPaid = score * GamePlayManager.GoodJudgementPay;
        gm?.UpdateCoinsText(CoinsPaid);
        CareerRecord.Earned(Settings, CoinSource.Wages, CoinsPaid);
        CareerRecord.EndlessScore(Settings, score);
        gm?.CountPlayed();
        Recorded = true;
        ReplayMarks.Note(Runtime, ReplayMarks.EndlessEnd, Place, score);
        Log.Info("Endless shift ended: score " + score + " after " + (_level?.peopleChecked ?? 0) + " visitors, +" + CoinsPaid + " coins" +
            (Place > 0 ? ", place " + Place + " of the best five." : "."));
        StartCoroutine(ShowEnd());
    }

    private static string Describe(IReadOnlyList<EndlessRule> rules)
    {
        var parts = new string[rules.Count];
        for (var i = 0; i < rules.Count; i++)
        {
            parts[i] = rules[i].Text;
        }

        return string.Join(", ", parts);
    }
}
