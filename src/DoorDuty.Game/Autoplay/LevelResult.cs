using System.Globalization;

namespace DoorDuty.Game.Autoplay;

/// <summary>How one level went for the bot.</summary>
public sealed record LevelResult(int Level, bool Won, int Good, int Penalties, int Coins, float Seconds)
{
    /// <summary>The report line, for example "Level 7 won: 6 good, 0 penalties, +300 coins".</summary>
    public override string ToString() => string.Format(
        CultureInfo.InvariantCulture,
        "Level {0} {1}: {2} good, {3} penalties, {4}{5} coins",
        Level,
        Won ? "won" : "lost",
        Good,
        Penalties,
        Coins >= 0 ? "+" : string.Empty,
        Coins);
}
