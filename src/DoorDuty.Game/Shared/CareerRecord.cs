using System.Globalization;
using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// The player's record beyond each level's best, kept under keys of its own in the settings for the career page: the
/// coins earned by where they came from, the time played in levels, shifts and fights, the endless shifts' scores in
/// the order they were played, and the rules the player's wrong calls let through.
/// </summary>
public static class CareerRecord
{
    /// <summary>Coins earned as wages: a won level's pay, an endless shift's score.</summary>
    public const string WagesKey = "Career_CoinsWages";

    /// <summary>Coins earned by doubling a level's wages with a rewarded ad.</summary>
    public const string DoubledKey = "Career_CoinsDoubled";

    /// <summary>Coins earned as free coins (a rewarded ad in the shop or a level).</summary>
    public const string FreeKey = "Career_CoinsFree";

    /// <summary>Seconds played in levels, endless shifts and the action range.</summary>
    public const string SecondsKey = "Career_SecondsPlayed";

    /// <summary>The endless shifts' scores, oldest first, comma-separated.</summary>
    public const string EndlessScoresKey = "Career_EndlessScores";

    /// <summary>Key prefix of how often a wrong call let a visitor through who broke the rule named after it.</summary>
    public const string WrongPrefix = "Career_Wrong_";

    /// <summary>How many endless scores are kept (the page draws the latest).</summary>
    public const int KeptScores = 60;

    /// <summary>Adds coins earned from <paramref name="source"/>.</summary>
    public static void Earned(SettingsStore settings, CoinSource source, int amount)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (amount <= 0)
        {
            return;
        }

        var key = source switch
        {
            CoinSource.Doubled => DoubledKey,
            CoinSource.Free => FreeKey,
            _ => WagesKey,
        };
        settings.SetInt(key, (int)Math.Min(int.MaxValue, (long)settings.GetInt(key) + amount));
    }

    /// <summary>Adds time played.</summary>
    public static void Played(SettingsStore settings, double seconds)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (seconds > 0 && double.IsFinite(seconds))
        {
            settings.SetFloat(SecondsKey, (float)(settings.GetFloat(SecondsKey) + seconds));
        }
    }

    /// <summary>Counts a wrong call: the rule the visitor broke, or <see cref="BrokenRule.None"/> for one who broke none.</summary>
    public static void Wrong(SettingsStore settings, in Judgement judgement)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (!judgement.Penalty || judgement.TimedOut)
        {
            return;
        }

        var key = WrongPrefix + judgement.Rule;
        settings.SetInt(key, settings.GetInt(key) + 1);
    }

    /// <summary>Keeps an endless shift's score after the ones before it.</summary>
    public static void EndlessScore(SettingsStore settings, int score)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var scores = EndlessScores(settings).ToList();
        scores.Add(Math.Max(0, score));
        var kept = scores.Skip(Math.Max(0, scores.Count - KeptScores));
        settings.SetString(EndlessScoresKey, string.Join(',', kept.Select(s => s.ToString(CultureInfo.InvariantCulture))));
    }

    /// <summary>The endless scores kept, oldest first; a value the game did not write is passed over.</summary>
    public static IReadOnlyList<int> EndlessScores(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var scores = new List<int>();
        foreach (var part in settings.GetString(EndlessScoresKey).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var s))
            {
                scores.Add(s);
            }
        }

        return scores;
    }

    /// <summary>The rules the player's wrong calls let through most, most first (ties in the rules' order), at most <paramref name="count"/>.</summary>
    public static IReadOnlyList<(BrokenRule Rule, int Times)> MostBroken(SettingsStore settings, int count)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return [.. Enum.GetValues<BrokenRule>()
            .Select(r => (Rule: r, Times: settings.GetInt(WrongPrefix + r)))
            .Where(r => r.Times > 0)
            .OrderByDescending(r => r.Times)
            .ThenBy(r => r.Rule)
            .Take(count)];
    }
}
