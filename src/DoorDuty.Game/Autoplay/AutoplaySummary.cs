using System.Globalization;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// The verdict of a bot run over the levels first … last, counted by level number: a level played twice counts
/// once, a level outside the range not at all. The run succeeds only when every level of the range was won or skipped
/// by the reward; a level that could not be loaded fails it with its error in the last line.
/// </summary>
public sealed class AutoplaySummary
{
    private readonly SortedDictionary<int, LevelResult> _byLevel = [];

    public AutoplaySummary(IEnumerable<LevelResult> results, int firstLevel, int lastLevel)
    {
        ArgumentNullException.ThrowIfNull(results);
        FirstLevel = firstLevel;
        LastLevel = lastLevel;
        foreach (var r in results)
        {
            if (r.Level < firstLevel || r.Level > lastLevel)
            {
                continue;
            }

            // A later win of a level counts over an earlier try; an earlier win is not undone by a later loss.
            if (!_byLevel.TryGetValue(r.Level, out var earlier) || !earlier.Settled)
            {
                _byLevel[r.Level] = r;
            }
        }
    }

    /// <summary>The first level asked for.</summary>
    public int FirstLevel { get; }

    /// <summary>The last level asked for.</summary>
    public int LastLevel { get; }

    /// <summary>Levels asked for.</summary>
    public int Asked => Math.Max(0, LastLevel - FirstLevel + 1);

    /// <summary>Levels won.</summary>
    public int Won => _byLevel.Values.Count(r => r.Won);

    /// <summary>Levels skipped by the reward.</summary>
    public int Skipped => _byLevel.Values.Count(r => r.Skipped && !r.Won);

    /// <summary>True when every level asked for was won or skipped.</summary>
    public bool Succeeded => Asked > 0 && _byLevel.Count == Asked && _byLevel.Values.All(r => r.Settled);

    /// <summary>The first level of the range that was not won or skipped, or null.</summary>
    public int? FirstUnsettled
    {
        get
        {
            for (var level = FirstLevel; level <= LastLevel; level++)
            {
                if (!_byLevel.TryGetValue(level, out var r) || !r.Settled)
                {
                    return level;
                }
            }

            return null;
        }
    }

    /// <summary>The last report line: totals, then why the run fell short when it did.</summary>
    public string Line(double gameSeconds, long frames, string? reason)
    {
        var counted = _byLevel.Values;
        var line = string.Format(
            CultureInfo.InvariantCulture,
            "Autoplay: {0} of {1} levels won{2}, {3} good, {4} penalties, +{5} coins, {6:0.0} s of game time in {7} frames",
            Won,
            Asked,
            Skipped > 0 ? string.Format(CultureInfo.InvariantCulture, ", {0} skipped", Skipped) : string.Empty,
            counted.Sum(r => r.Good),
            counted.Sum(r => r.Penalties),
            counted.Sum(r => r.Coins),
            gameSeconds,
            frames);
        var why = new List<string>();
        if (counted.FirstOrDefault(r => r.LoadError is not null) is { } broken)
        {
            why.Add($"level {broken.Level} could not be loaded: {broken.LoadError}");
        }
        else if (reason is not null)
        {
            why.Add(reason);
        }

        var missing = Enumerable.Range(FirstLevel, Asked).Where(l => !_byLevel.ContainsKey(l)).ToList();
        if (missing.Count > 0)
        {
            why.Add(missing.Count == 1
                ? $"level {missing[0]} was not finished"
                : $"{missing.Count} levels were not finished, from level {missing[0]}");
        }
        else if (!Succeeded && why.Count == 0)
        {
            why.Add($"level {FirstUnsettled} was not won");
        }

        return why.Count == 0 ? line : line + " (" + string.Join("; ", why) + ")";
    }
}
