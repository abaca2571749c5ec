using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// The bounds of the progress the game stores: coins from 0 up, saturating at the largest number a key holds
/// instead of wrapping round to a debt; the selected level and the unlocked levels within the twenty levels. A stored
/// value outside what the game itself writes (a hand-edited file, an old bug) is brought back inside at start-up with
/// a warning, so no screen ever shows a negative balance or asks for a level that does not exist.
/// </summary>
public static class StoredProgress
{
    /// <summary>Highest "SelectedLevel": the level played is this plus 1, so the last level.</summary>
    public const int MaxSelectedLevel = LevelLaunch.NormalLevels - 1;

    /// <summary>Highest "NormalLevelLockFrom": every level unlocked.</summary>
    public const int MaxLevelLock = LevelLaunch.NormalLevels;

    /// <summary>Adds coins to the stored balance without wrapping and answers the new balance.</summary>
    public static int AddCoins(SettingsStore settings, int amount)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var sum = (long)settings.GetInt(StaticVariables.TotalCoins) + amount;
        var coins = (int)Math.Clamp(sum, 0L, int.MaxValue);
        settings.SetInt(StaticVariables.TotalCoins, coins);
        return coins;
    }

    /// <summary>The selected level after one more is passed, held at the last level.</summary>
    public static int NextSelectedLevel(int selected) => Math.Min(Math.Max(selected, 0), MaxSelectedLevel - 1) + 1;

    /// <summary>The level lock after one more level is unlocked, held at every level unlocked.</summary>
    public static int NextLevelLock(int lockFrom) => Math.Min(Math.Max(lockFrom, 0), MaxLevelLock - 1) + 1;

    /// <summary>Brings stored coins and levels back inside their bounds, with one warning per value it changes.</summary>
    public static void Check(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        Clamp(runtime, StaticVariables.TotalCoins, 0, int.MaxValue, "coins cannot be below 0");
        Clamp(runtime, StaticVariables.SelectedLevel, 0, MaxSelectedLevel, $"it counts from 0, so 0 to {MaxSelectedLevel} for levels 1 to {LevelLaunch.NormalLevels}");
        Clamp(runtime, StaticVariables.NormalLevelLockFrom, 0, MaxLevelLock, $"it counts the levels passed, 0 to {MaxLevelLock}");
    }

    private static void Clamp(Runtime runtime, string key, int min, int max, string why)
    {
        var settings = runtime.Settings;
        if (!settings.HasKey(key))
        {
            return;
        }

        var stored = settings.GetInt(key);
        var kept = Math.Clamp(stored, min, max);
        if (kept == stored)
        {
            return;
        }

        settings.SetInt(key, kept);
        runtime.Log.Warning(string.Format(CultureInfo.InvariantCulture, "Stored {0} {1} is outside what the game keeps ({2}); it is set to {3}.", key, stored, why, kept));
    }
}
