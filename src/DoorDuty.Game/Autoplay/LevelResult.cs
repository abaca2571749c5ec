using System.Globalization;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// How one level went for the bot: won or lost, or skipped through the skip-level reward, or not played at all
/// because its level file could not be loaded (<see cref="LoadError"/> says why).
/// </summary>
public sealed record LevelResult(int Level, bool Won, int Good, int Penalties, int Coins, float Seconds)
{
    /// <summary>Why the level could not be loaded, or null when it was.</summary>
    public string? LoadError { get; init; }

    /// <summary>True when the level was passed over by the skip-level reward instead of being played.</summary>
    public bool Skipped { get; init; }

    /// <summary>True when the level counts as done: won, or skipped by the reward.</summary>
    public bool Settled => Won || Skipped;

    /// <summary>A level whose file could not be loaded.</summary>
    public static LevelResult NotLoaded(int level, string error) => new(level, false, 0, 0, 0, 0f) { LoadError = error };

    /// <summary>A level passed over by the skip-level reward.</summary>
    public static LevelResult SkippedByReward(int level) => new(level, false, 0, 0, 0, 0f) { Skipped = true };

    /// <summary>The report line, for example "Level 7 won: 6 good, 0 penalties, +300 coins".</summary>
    public override string ToString()
    {
        if (LoadError is not null)
        {
            return string.Format(CultureInfo.InvariantCulture, "Level {0} failed: it could not be loaded ({1})", Level, LoadError);
        }

        if (Skipped)
        {
            return string.Format(CultureInfo.InvariantCulture, "Level {0} skipped with the skip-level reward", Level);
        }

        return string.Format(
            CultureInfo.InvariantCulture,
            "Level {0} {1}: {2} good, {3} penalties, {4}{5} coins",
            Level,
            Won ? "won" : "lost",
            Good,
            Penalties,
            Coins >= 0 ? "+" : string.Empty,
            Coins);
    }
}
