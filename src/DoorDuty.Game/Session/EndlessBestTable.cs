using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// The best five endless shifts as a table of rows (place, score, date), on the shift's end panel and in the menu.
/// It reads the stored table whenever it shows; the row of the shift just ended can be marked.
/// </summary>
public sealed class EndlessBestTable : Behaviour
{
    private static readonly Color Marked = Color.FromBytes(255, 196, 64).WithAlpha(0.3f);
    private static readonly Color Plain = new(1f, 1f, 1f, 0.08f);

    /// <summary>One entry per place, best first.</summary>
    public Text?[] scores = [];
    public Text?[] dates = [];
    public Image?[] backings = [];

    /// <summary>Shown while the table is empty.</summary>
    public Text? empty;

    /// <summary>The place (1 to 5) to mark as the shift just ended; 0 marks none.</summary>
    public int highlight;

    /// <inheritdoc />
    protected override void OnEnable() => Refresh();

    /// <summary>Writes the stored table into the rows.</summary>
    public void Refresh()
    {
        var table = new EndlessScore[EndlessBest.Places];
        var count = EndlessBest.Read(Settings, table);
        for (var i = 0; i < backings.Length; i++)
        {
            var filled = i < count;
            if (backings[i] is { } backing)
            {
                backing.GameObject.SetActive(filled);
                backing.Color = i + 1 == highlight ? Marked : Plain;
            }

            if (!filled)
            {
                continue;
            }

            if (i < scores.Length && scores[i] is { } score)
            {
                score.Value = i + 1 == highlight ? Texts.Format("endless.scoreNew", table[i].Score) : table[i].Score.ToString(CultureInfo.InvariantCulture);
            }

            if (i < dates.Length && dates[i] is { } date)
            {
                date.Value = table[i].ShownDate;
            }
        }

        empty?.GameObject.SetActive(count == 0);
    }
}
