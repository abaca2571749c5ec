using DoorDuty.Game.Shared;
using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.Autoplay;

public sealed partial class AutoplayBot
{
    private const float ScanDwell = 0.4f;
    private const float MeasureWait = 1.1f;

    // The full scan keeps the view and the buttons until its verdict shows; it takes them a second in.
    private const float FullScanTakesControl = 1.2f;

    private readonly int[] _plan = new int[5];
    private int _planLength;
    private int _planIndex;
    private Phase _phase;
    private float _phaseStart;
    private float _waitUntil;
    private int _checkedBefore;
    private int _visitor;
    private string? _visitorName;
    private bool _planned;
    private int _retries;

    // Special tools (bat, gloves, jetpack, full scanner) already offered in this level, by tool number.
    private int _specialsOffered;

    // The rewarded ad for the special tool being taken was asked for and has not answered yet.
    private bool _toolAdAsked;

    private enum Phase
    {
        Take,
        WaitTake,
        Use,
        Wait,
        Drop,
    }

    /// <summary>What the bot is doing, for logs and diagnostics.</summary>
    public string Describe() =>
        $"visitor {_visitorName ?? "-"}, step {_planIndex + 1} of {_planLength} ({(_planIndex < _planLength ? _plan[_planIndex] : 0)}), {_phase}";

    private void ResetVisitor()
    {
        _visitor = 0;
        _visitorName = null;
        _planned = false;
        _toolAdAsked = false;
        _planLength = 0;
        _planIndex = 0;
        _retries = 0;
        SetPhase(Phase.Take);
    }

    private void SetPhase(Phase phase)
    {
        _phase = phase;
        _phaseStart = Now;
    }

    private void PlayVisitor(ILevelView level)
    {
        if (!level.Playable)
        {
            return;
        }

        var inspected = level.Inspected;
        if (!inspected.Present)
        {
            return;
        }

        if (inspected.Serial != _visitor)
        {
            ResetVisitor();
            _visitor = inspected.Serial;
            _visitorName = inspected.Name;
        }

        var guard = level.Guard;
        var ready = level.InspectedOnSpot;
        if (!_planned)
        {
            Plan(level, inspected);
        }

        if (Now - _phaseStart > _options.StepTimeout)
        {
            GiveUpStep(level, guard);
            return;
        }

        // A timed action or a flight runs: the view and the buttons wait for it.
        if (!guard.ControllerOn)
        {
            return;
        }

        if (_planIndex >= _planLength)
        {
            return;
        }

        var action = _plan[_planIndex];
        switch (_phase)
        {
            case Phase.Take:
                Take(level, guard, action, ready);
                break;
            case Phase.WaitTake:
                if (guard.Held == action)
                {
                    _toolAdAsked = false;
                    SetPhase(Phase.Use);
                }
                else if (_toolAdAsked && !level.OfferWaiting)
                {
                    // The ad's answer is in (it may come in the very frame of the press, when there is no ad); a paid
                    // one would have put the tool in hand, or on its way there, by now.
                    WithoutSpecial(action);
                }

                break;
            case Phase.Use:
                if (ready)
                {
                    Use(level, guard, inspected, action);
                }

                break;
            case Phase.Wait:
                Wait(level, guard, inspected, action);
                break;
            case Phase.Drop:
                if (guard.Held == 0)
                {
                    Next();
                }
                else
                {
                    Press(level.DropButton);
                }

                break;
        }
    }

    private void Plan(ILevelView level, VisitorView inspected)
    {
        _planned = true;
        var tutorial = StaticVariables.InTutorial;
        var wrong = MisjudgeNext();
        if (wrong)
        {
            _misjudged++;
        }
        else
        {
            _judged++;
        }

        var accept = inspected.Acceptable != wrong;
        _planLength = 0;

        // The special tools each cost a rewarded ad, so the bot takes each once a level, on a visitor it suits: the
        // full scanner reads the first visitor's verdict in place of the scanner and the thermometer; a visitor to
        // send away gets a strike of the bat (the next one of the gloves), and the first of them the jetpack, which
        // judges them on its own.
        if ((_options.Inspect || tutorial) && !(Special(level, ToolCatalog.FullScanner) && Add(ToolCatalog.FullScanner)))
        {
            Add(ToolCatalog.Scanner);
            if (!tutorial)
            {
                Add(ToolCatalog.Thermometer);
            }
        }

        if (!accept && !(Special(level, ToolCatalog.BaseballBat) && Add(ToolCatalog.BaseballBat)))
        {
            _ = Special(level, ToolCatalog.BoxingGloves) && Add(ToolCatalog.BoxingGloves);
        }

        if (accept || !(Special(level, ToolCatalog.JetPack) && Add(ToolCatalog.JetPack)))
        {
            Add(accept ? ToolCatalog.AcceptStamp : ToolCatalog.RejectStamp);
        }

        _planIndex = 0;
        SetPhase(Phase.Take);
    }

    private bool Add(int tool)
    {
        _plan[_planLength++] = tool;
        return true;
    }

    // A special tool the bot will offer for now: offers are on, it is on the table, no ad answer is outstanding, and
    // it was not yet offered in this level. Answering true counts it as offered.
    private bool Special(ILevelView level, int tool)
    {
        var bit = 1 << tool;
        if (!_options.TakeOffers || StaticVariables.InTutorial || (_specialsOffered & bit) != 0 || level.OfferWaiting
            || GameAdBridge.Of(_runtime) is null || level.TableTool(tool) is not { ShownInScene: true, Locked: false })
        {
            return false;
        }

        _specialsOffered |= bit;
        return true;
    }

    // The special tool's ad paid nothing (none to show, closed early): the step falls back on what a player without
    // it would use.
    private void WithoutSpecial(int tool)
    {
        _toolAdAsked = false;
        var standIn = ToolCatalog.Row(tool).StandIn;
        if (standIn != ToolCatalog.EmptyHands)
        {
            _plan[_planIndex] = standIn;
            SetPhase(Phase.Take);
        }
        else
        {
            Next();
        }
    }

    // Spreads the misjudged visitors evenly: the k-th is wrong when the running share passes a whole number.
    private bool MisjudgeNext()
    {
        var f = _options.MisjudgeFraction;
        var k = _judged + _misjudged;
        return Math.Floor((k + 1) * f) > Math.Floor(k * f);
    }

    private void Take(ILevelView level, GuardView guard, int action, bool ready)
    {
        var held = guard.Held;
        if (held == action)
        {
            SetPhase(Phase.Use);
            return;
        }

        if (held != 0)
        {
            if (!Press(level.DropButton) && IsStamp(held) && IsStamp(action))
            {
                // A tutorial stamp cannot be put down; it is the one to use.
                _plan[_planIndex] = held;
                SetPhase(Phase.Use);
            }

            return;
        }

        var tool = level.TableTool(action);
        if (!tool.Shown)
        {
            return;
        }

        if (tool.Locked)
        {
            TakeUnpickable(level, action, ready);
            return;
        }

        if (level.AimedAtTool(action) && (!ToolCatalog.NeedsAd(action) || OfferReady()) && Press(level.TaskButton))
        {
            _toolAdAsked = ToolCatalog.NeedsAd(action);
            SetPhase(Phase.WaitTake);
            return;
        }

        // The outline and the label follow the crosshair: keep turning until they name this tool.
        LookToward(guard, tool.Centre);
    }

    private void TakeUnpickable(ILevelView level, int action, bool ready)
    {
        if (StaticVariables.InTutorial)
        {
            // The tutorial offers one tool at a time; for the stamp it offers the fitting one.
            var other = action == ToolCatalog.AcceptStamp ? ToolCatalog.RejectStamp : action == ToolCatalog.RejectStamp ? ToolCatalog.AcceptStamp : 0;
            if (ready && other != 0 && level.TableTool(other) is { HasBox: true, BoxOn: true })
            {
                _plan[_planIndex] = other;
            }

            return;
        }

        if (ready && !IsStamp(action))
        {
            Next();
        }
    }

    private void Use(ILevelView level, GuardView guard, VisitorView inspected, int action)
    {
        if (guard.Held != action)
        {
            SetPhase(Phase.Take);
            return;
        }

        if (action == ToolCatalog.FullScanner)
        {
            // Aimed at the visitor, the full scanner starts its scan by itself; the bot reads the verdict at its end.
            if (level.FullScanStarted)
            {
                _waitUntil = Now + FullScanTakesControl;
                SetPhase(Phase.Wait);
            }
            else
            {
                LookToward(guard, inspected.Centre);
            }

            return;
        }

        if (action == ToolCatalog.Scanner)
        {
            LookToward(guard, inspected.Centre);
            if (level.ScannerReadsInspected)
            {
                _waitUntil = Now + ScanDwell;
                SetPhase(Phase.Wait);
            }

            return;
        }

        if (level.AimedAtInspected && level.TaskButton is { Shown: true } task)
        {
            _checkedBefore = level.Counts.Checked;
            if (Press(task))
            {
                _waitUntil = Now + MeasureWait;
                SetPhase(Phase.Wait);
            }

            return;
        }

        LookToward(guard, inspected.Centre);
    }

    private void Wait(ILevelView level, GuardView guard, VisitorView inspected, int action)
    {
        if (action == ToolCatalog.Scanner)
        {
            LookToward(guard, inspected.Centre);
        }

        if (Judges(action))
        {
            if (level.Counts.Checked > _checkedBefore)
            {
                _planIndex = _planLength;
            }

            return;
        }

        if (Now >= _waitUntil)
        {
            SetPhase(Phase.Drop);
        }
    }

    private void Next()
    {
        _planIndex++;
        _retries = 0;
        SetPhase(Phase.Take);
    }

    private void GiveUpStep(ILevelView level, GuardView guard)
    {
        _runtime.Log.Warning($"Autoplay: step {_phase} with tool {(_planIndex < _planLength ? _plan[_planIndex] : 0)} took too long; trying again.");
        if (guard.Held != 0)
        {
            Press(level.DropButton);
        }

        // An offer that never answered keeps the special tool out of reach: go on without it.
        if (_phase == Phase.WaitTake && _planIndex < _planLength && ToolCatalog.NeedsAd(_plan[_planIndex]))
        {
            WithoutSpecial(_plan[_planIndex]);
            return;
        }

        if (++_retries > 3)
        {
            Next();
            return;
        }

        SetPhase(Phase.Take);
    }

    private static bool IsStamp(int tool) => ToolCatalog.Row(tool).IsStamp;

    // The press that judges the inspected visitor: a stamp, or the jetpack that flies them off.
    private static bool Judges(int tool) => IsStamp(tool) || tool == ToolCatalog.JetPack;
}
