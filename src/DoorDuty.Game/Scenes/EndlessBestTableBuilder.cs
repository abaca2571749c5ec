/*
 * Lays out the table of best endless shifts and hands the parts that change to an EndlessBestTable
 * component. Build makes the root, its headings, a hidden row for each place and a line for an
 * empty table, then sets the component's fields. The three arrays share one index: entry i of
 * scores, dates and backings belongs to place i + 1. No result is read here, so scores and dates
 * start blank.
 */
using System.Globalization;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using static DoorDuty.Game.Content.UiFactory;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes;

/// <summary>The best-five table of endless shifts: a heading and five rows of place, score and date.</summary>
public static class EndlessBestTableBuilder
{
    /// <summary>Height of one row and the gap under it.</summary>
    public const float RowHeight = 56f;
    public const float RowGap = 8f;

    /// <summary>Height of the heading above the rows.</summary>
    public const float HeadingHeight = 56f;

    /// <summary>Builds the table at <paramref name="position"/> (its top centre) under <paramref name="parent"/>'s top centre.</summary>
    public static EndlessBestTable Build(GameObject parent, Vector2 position, float width)
    {
        // The last row's gap is counted too: five places give 56 + 5 × 64 = 376. The end panel's
        // card relies on this total to keep its buttons below the table.
        var height = HeadingHeight + (EndlessBest.Places * (RowHeight + RowGap));
        var root = Element(parent, "BestFive", TopCenter, position, new Vector2(width, height));
        Label(root, "Heading", TopLeft, new Vector2(12f, 0f), new Vector2(width - 24f, HeadingHeight - 8f), Texts.Get("endless.bestFive"), 34f, TextAlignment.MiddleLeft, true, Gold);
        Label(root, "Columns", TopRight, new Vector2(-12f, 0f), new Vector2(width * 0.5f, HeadingHeight - 8f), Texts.Get("endless.columns"), 22f, TextAlignment.MiddleRight, false, new Color(1f, 1f, 1f, 0.6f), TopRight);
        var scores = new Text?[EndlessBest.Places];
        var dates = new Text?[EndlessBest.Places];
        var backings = new Image?[EndlessBest.Places];
        for (var i = 0; i < EndlessBest.Places; i++)
        {
            var y = HeadingHeight + (i * (RowHeight + RowGap));
            var row = Image(root, "Place_" + (i + 1).ToString(CultureInfo.InvariantCulture), TopLeft, new Vector2(0f, y), new Vector2(width, RowHeight), RowBackground, radius: 14f);
            // The backing is the row's own object, so switching it off also hides the place, score
            // and date under it.
            backings[i] = row;
            var go = row.GameObject;
            Label(go, "Place", MiddleLeft, new Vector2(16f, 0f), new Vector2(60f, RowHeight), (i + 1).ToString(CultureInfo.InvariantCulture) + ".", 30f, TextAlignment.MiddleLeft, true, Gold, MiddleLeft);
            scores[i] = Label(go, "Score", MiddleLeft, new Vector2(80f, 0f), new Vector2(220f, RowHeight), string.Empty, 32f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft);
            // The width follows the table's: at 900 the date spans 304 to 884, just past the
            // score's end at 300. A table of 320 or less leaves it no room.
            dates[i] = Label(go, "Date", MiddleRight, new Vector2(-16f, 0f), new Vector2(width - 320f, RowHeight), string.Empty, 26f, TextAlignment.MiddleRight, false, new Color(1f, 1f, 1f, 0.85f), MiddleRight);
            go.SetActive(false);
        }

        var empty = Label(root, "Empty", TopCenter, new Vector2(0f, HeadingHeight + 20f), new Vector2(width - 40f, 60f), Texts.Get("endless.noneYet"), 26f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.7f));
        return root.AddComponent<EndlessBestTable>(t =>
        {
            t.scores = scores;
            t.dates = dates;
            t.backings = backings;
            t.empty = empty;
        });
    }

    private static readonly Vector2 MiddleRight = new(1f, 0.5f);
}
