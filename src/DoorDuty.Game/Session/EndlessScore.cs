using System.Globalization;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>One finished endless shift in the best-five table: its score and when it ended ("2026-12-30 08:40", local time).</summary>
public readonly record struct EndlessScore(int Score, string When)
{
    /// <summary>How the date is stored.</summary>
    public const string StoredFormat = "yyyy-MM-dd HH:mm";

    /// <summary>The date as the table shows it: "30 Dec 2026, 08:40"; a date that cannot be read is shown as stored.</summary>
    public string ShownDate =>
        DateTime.TryParseExact(When, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)
            ? Texts.Date(at)
            : When;
}
