using System.Globalization;

namespace DoorDuty.Game.Autoplay;

/// <summary>How the bot's endless shift went: its score, mistakes and visitors, the best-five place and the coins.</summary>
public sealed record EndlessResult(int Score, int Mistakes, int Visitors, int Place, int Coins, bool Recorded)
{
    /// <summary>The report line, for example "Endless shift over: score 17 (3 mistakes, 20 visitors), place 1 of the best five, +340 coins".</summary>
    public string Line(double gameSeconds, long frames, string? reason)
    {
        var inv = CultureInfo.InvariantCulture;
        var head = Recorded
            ? string.Format(inv, "Endless shift over: score {0} ({1} mistakes, {2} visitors), {3}, +{4} coins", Score, Mistakes, Visitors, Place > 0 ? string.Format(inv, "place {0} of the best five", Place) : "not among the best five", Coins)
            : string.Format(inv, "Endless shift not over: score {0} so far ({1} mistakes, {2} visitors)", Score, Mistakes, Visitors);
        var line = head + string.Format(inv, ", {0:0.0} s of game time in {1} frames", gameSeconds, frames);
        return reason is null ? line : line + " (" + reason + ")";
    }
}
