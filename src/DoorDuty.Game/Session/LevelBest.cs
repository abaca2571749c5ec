using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// The best finished shift of each level: how many of its visitors were judged right, out of how many. Kept under
/// keys of the game's own, beside the stored progress, and shown in the level list.
/// </summary>
public static class LevelBest
{
    /// <summary>Key prefix of the best count of right judgements; the level number follows.</summary>
    public const string RightKey = "BestRight_Level_";

    /// <summary>Key prefix of the number of judgements that best shift made.</summary>
    public const string OfKey = "BestOf_Level_";

    /// <summary>The stored best of <paramref name="level"/>; (0, 0) before its first win.</summary>
    public static (int Right, int Of) Read(SettingsStore settings, int level) =>
        (settings.GetInt(RightKey + level), settings.GetInt(OfKey + level));

    /// <summary>Keeps a finished shift when it beats the stored one; true when it did.</summary>
    public static bool Keep(SettingsStore settings, int level, int right, int of)
    {
        var (bestRight, bestOf) = Read(settings, level);
        var better = bestOf == 0 || right > bestRight;
        if (!better || of <= 0)
        {
            return false;
        }

        settings.SetInt(RightKey + level, right);
        settings.SetInt(OfKey + level, of);
        return true;
    }

    /// <summary>The level list's line: "Best 5/5".</summary>
    public static string Describe(int right, int of) => of <= 0 ? string.Empty : Texts.Format("levels.best", right, of);
}
