using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// The endless shift's rules: drawn from the rules the twenty levels use, two to begin with, then one change every
/// <see cref="VisitorsPerChange"/> visitors — a rule added while there are fewer than four, then swaps and additions
/// by turns up to <see cref="MostRules"/>, and only swaps after that. Its own random source, seeded once, so a shift
/// started from the same seed draws the same rules whatever the visitors do.
/// </summary>
public sealed class EndlessRuleDeck
{
    /// <summary>Judgements between two rule changes.</summary>
    public const int VisitorsPerChange = 5;

    /// <summary>Rules in force at the start.</summary>
    public const int FirstRules = 2;

    /// <summary>Rules in force at most.</summary>
    public const int MostRules = 6;

    // Rules asking every visitor to carry or wear something shrink the share who may enter fast; two at once at most.
    private const int MostAskingRules = 2;

    /// <summary>Every rule a level can set: each thing with and without, the two genders, and the fever rule.</summary>
    public static readonly IReadOnlyList<EndlessRule> All =
    [
        new(BrokenRule.Weapon, false), new(BrokenRule.Weapon, true),
        new(BrokenRule.Gender, true), new(BrokenRule.Gender, false),
        new(BrokenRule.Beard, false), new(BrokenRule.Beard, true),
        new(BrokenRule.Glasses, false), new(BrokenRule.Glasses, true),
        new(BrokenRule.Hat, false), new(BrokenRule.Hat, true),
        new(BrokenRule.Headphones, false), new(BrokenRule.Headphones, true),
        new(BrokenRule.Tie, false), new(BrokenRule.Tie, true),
        new(BrokenRule.Briefcase, false), new(BrokenRule.Briefcase, true),
        new(BrokenRule.Temperature, true),
    ];

    private readonly GameRandom _random;
    private readonly List<EndlessRule> _rules = new(MostRules);
    private readonly List<EndlessRule> _candidates = new(All.Count);

    public EndlessRuleDeck(ulong seed)
    {
        _random = new GameRandom(seed);
        for (var i = 0; i < FirstRules; i++)
        {
            if (Draw(default, false) is { } rule)
            {
                _rules.Add(rule);
            }
        }
    }

    /// <summary>The rules in force, in the order they came.</summary>
    public IReadOnlyList<EndlessRule> Rules => _rules;

    /// <summary>Changes made so far.</summary>
    public int Changes { get; private set; }

    /// <summary>True when the shift's <paramref name="judged"/>-th judgement brings a rule change.</summary>
    public static bool ChangesAfter(int judged) => judged > 0 && judged % VisitorsPerChange == 0;

    /// <summary>Makes the next change: adds a rule or swaps one, as the schedule says.</summary>
    public EndlessRuleChange Change()
    {
        Changes++;
        var add = _rules.Count < 4 || (_rules.Count < MostRules && Changes % 2 == 0);
        if (add && Draw(default, false) is { } added)
        {
            _rules.Add(added);
            return new EndlessRuleChange(false, default, added);
        }

        var index = _random.Range(0, _rules.Count);
        var old = _rules[index];
        _rules.RemoveAt(index);
        var fresh = Draw(old, true) ?? old;
        _rules.Insert(index, fresh);
        return new EndlessRuleChange(true, old, fresh);
    }

    /// <summary>Writes the rules in force into the level's rule fields, clearing the others.</summary>
    public void ApplyTo(LevelInfo level)
    {
        EndlessRule.ClearAll(level);
        foreach (var rule in _rules)
        {
            rule.ApplyTo(level);
        }
    }

    // One rule that fits beside those in force, chosen evenly; never the one being swapped out.
    private EndlessRule? Draw(EndlessRule leaving, bool swapping)
    {
        _candidates.Clear();
        foreach (var rule in All)
        {
            if ((!swapping || rule != leaving) && Fits(rule))
            {
                _candidates.Add(rule);
            }
        }

        return _candidates.Count == 0 ? null : _candidates[_random.Range(0, _candidates.Count)];
    }

    private bool Fits(EndlessRule rule)
    {
        var asking = rule.AsksForSomething ? 1 : 0;
        foreach (var r in _rules)
        {
            if (r.Kind == rule.Kind)
            {
                return false;
            }

            // Women wear no beards here, so a beard rule beside "Only Women" would decide nothing (or everything).
            if (IsOnlyWomenWithBeard(r, rule) || IsOnlyWomenWithBeard(rule, r))
            {
                return false;
            }

            asking += r.AsksForSomething ? 1 : 0;
        }

        return asking <= MostAskingRules;
    }

    private static bool IsOnlyWomenWithBeard(EndlessRule a, EndlessRule b) =>
        a.Kind == BrokenRule.Gender && !a.With && b.Kind == BrokenRule.Beard;
}
