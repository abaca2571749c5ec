using System.Globalization;
using DoorDuty.Engine;

namespace DoorDuty.Game.Session;

/// <summary>
/// The five best endless shifts, best first, each with its date, kept under keys of the game's own beside the stored
/// progress. A new score goes below the equal scores already there, so the first to reach a score keeps its place.
/// Also keeps the last shift's score, the number of shifts played, and whether the shift is unlocked.
/// </summary>
public static class EndlessBest
{
    /// <summary>Places in the table.</summary>
    public const int Places = 5;

    /// <summary>Key prefix of a place's score; the place (1 to 5) follows.</summary>
    public const string ScoreKey = "EndlessBestScore_";

    /// <summary>Key prefix of a place's date; the place follows. A place without a date is empty.</summary>
    public const string DateKey = "EndlessBestDate_";

    /// <summary>The score of the last finished shift.</summary>
    public const string LastScoreKey = "EndlessLastScore";

    /// <summary>Finished shifts so far.</summary>
    public const string ShiftsKey = "EndlessShifts";

    /// <summary>1 once level 20 was won: the level list then offers the endless shift.</summary>
    public const string UnlockedKey = "EndlessUnlocked";

    /// <summary>The level whose win unlocks the endless shift.</summary>
    public const int UnlockLevel = LevelLaunch.NormalLevels;

    /// <summary>The table as stored, best first; empty places are left out.</summary>
    public static int Read(SettingsStore settings, EndlessScore[] into)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(into);
        var n = 0;
        for (var place = 1; place <= Places && n < into.Length; place++)
        {
            var when = settings.GetString(DateKey + Key(place));
            if (when.Length == 0)
            {
                continue;
            }

            into[n++] = new EndlessScore(Math.Max(0, settings.GetInt(ScoreKey + Key(place))), when);
        }

        return n;
    }

    /// <summary>
    /// Keeps a finished shift: its score as the last one, one more shift played, and its place in the table when it
    /// earns one. Answers the place (1 to 5), or 0 when the table holds five better or equal scores.
    /// </summary>
    public static int Record(SettingsStore settings, int score, DateTime localNow)
    {
        ArgumentNullException.ThrowIfNull(settings);
        score = Math.Max(0, score);
        settings.SetInt(LastScoreKey, score);
        settings.SetInt(ShiftsKey, settings.GetInt(ShiftsKey) + 1);

        var table = new EndlessScore[Places + 1];
        var count = Read(settings, table);
        var place = count;
        while (place > 0 && table[place - 1].Score < score)
        {
            place--;
        }

        if (place >= Places)
        {
            return 0;
        }

        for (var i = Math.Min(count, Places - 1); i > place; i--)
        {
            table[i] = table[i - 1];
        }

        table[place] = new EndlessScore(score, localNow.ToString(EndlessScore.StoredFormat, CultureInfo.InvariantCulture));
        var kept = Math.Min(count + 1, Places);
        for (var i = 0; i < kept; i++)
        {
            settings.SetInt(ScoreKey + Key(i + 1), table[i].Score);
            settings.SetString(DateKey + Key(i + 1), table[i].When);
        }

        return place + 1;
    }

    /// <summary>True once level 20 was won (or a best shift of it was kept, which only a win writes).</summary>
    public static bool Unlocked(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(UnlockedKey) == 1 || LevelBest.Read(settings, UnlockLevel).Of > 0;
    }

    private static string Key(int place) => place.ToString(CultureInfo.InvariantCulture);
}
