using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The shift report panel at the right edge of the win and fail screens, beside their cards: a heading, the tally
/// and six rows that scroll over the level's judgements.
/// </summary>
public static class ShiftReportBuilder
{
    /// <summary>Rows visible at once.</summary>
    public const int VisibleRows = 6;

    private const float Width = 420f;
    private const float RowHeight = 120f;
    private const float RowGap = 8f;
    private const float FirstRowY = 124f;
    private static readonly Vector2 MiddleRight = new(1f, 0.5f);
    private static readonly Color Ink = Color.FromBytes(24, 24, 30);
    private static readonly Color PortraitBack = Color.FromBytes(196, 206, 222);

    /// <summary>Builds the panel on <paramref name="screen"/>, reading rows from <paramref name="report"/>.</summary>
    public static ShiftReportView Build(GameObject screen, ShiftReport report)
    {
        var height = FirstRowY + (VisibleRows * (RowHeight + RowGap)) + 70f;
        var panel = Image(screen, "ShiftReport", MiddleRight, new Vector2(-20f, 0f), new Vector2(Width, height), PanelSolid, radius: 24f, pivot: MiddleRight).GameObject;
        Label(panel, "Heading", TopCenter, new Vector2(0f, 18f), new Vector2(Width - 40f, 52f), "SHIFT REPORT", 40f, TextAlignment.MiddleCenter, true, Gold);
        var summary = Label(panel, "Summary", TopCenter, new Vector2(0f, 74f), new Vector2(Width - 40f, 38f), string.Empty, 26f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.85f));
        var slots = new ShiftReportSlot[VisibleRows];
        for (var i = 0; i < VisibleRows; i++)
        {
            slots[i] = Slot(panel, i, FirstRowY + (i * (RowHeight + RowGap)));
        }

        var position = Label(panel, "Position", BottomCenter, new Vector2(0f, -14f), new Vector2(Width - 30f, 48f), string.Empty, 21f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.7f), BottomCenter);
        return panel.AddComponent<ShiftReportView>(v =>
        {
            v.report = report;
            v.slots = slots;
            v.summary = summary;
            v.position = position;
        });
    }

    private static ShiftReportSlot Slot(GameObject panel, int index, float y)
    {
        var backing = Image(panel, "Row_" + index, TopCenter, new Vector2(0f, y), new Vector2(Width - 24f, RowHeight), RowBackground, radius: 14f);
        var row = backing.GameObject;
        var portrait = Image(row, "Portrait", TopLeft, new Vector2(8f, 8f), new Vector2(104f, 104f), PortraitBack, radius: 12f).GameObject;

        // Drawn back to front: what sits behind the head first.
        var slot = new ShiftReportSlot
        {
            root = row,
            backing = backing,
            body = Image(portrait, "Body", TopLeft, new Vector2(16f, 68f), new Vector2(72f, 36f), Color.White, radius: 14f),
            hair = Image(portrait, "Hair", TopLeft, new Vector2(25f, 8f), new Vector2(54f, 44f), Color.White, radius: 18f),
            headphones = Image(portrait, "Headphones", TopLeft, new Vector2(22f, 30f), new Vector2(60f, 16f), Ink, radius: 8f),
            head = Image(portrait, "Head", TopLeft, new Vector2(31f, 16f), new Vector2(42f, 48f), Color.White, radius: 21f),
            beard = Image(portrait, "Beard", TopLeft, new Vector2(34f, 46f), new Vector2(36f, 20f), Color.White, radius: 10f),
            glasses = Image(portrait, "Glasses", TopLeft, new Vector2(33f, 32f), new Vector2(38f, 8f), Ink, radius: 3f),
            hat = Image(portrait, "Hat", TopLeft, new Vector2(22f, 4f), new Vector2(60f, 20f), Color.White, radius: 5f),
            tie = Image(portrait, "Tie", TopLeft, new Vector2(48f, 70f), new Vector2(8f, 30f), Color.FromBytes(150, 30, 40), radius: 2f),
            briefcase = Image(portrait, "Briefcase", TopLeft, new Vector2(76f, 80f), new Vector2(24f, 20f), Color.FromBytes(110, 70, 40), radius: 3f),
            weapon = Image(portrait, "Weapon", TopLeft, new Vector2(4f, 82f), new Vector2(24f, 10f), Ink, radius: 2f),
            title = Label(row, "Title", TopLeft, new Vector2(124f, 6f), new Vector2(150f, 34f), string.Empty, 25f, TextAlignment.MiddleLeft, true),
            verdict = Label(row, "Verdict", TopRight, new Vector2(-10f, 6f), new Vector2(150f, 34f), string.Empty, 20f, TextAlignment.MiddleRight, true, new Color(1f, 1f, 1f, 0.85f), TopRight),
            mark = Label(row, "Mark", TopLeft, new Vector2(124f, 38f), new Vector2(140f, 28f), string.Empty, 22f, TextAlignment.MiddleLeft, true),
            reason = Label(row, "Reason", TopLeft, new Vector2(124f, 66f), new Vector2(Width - 24f - 134f, 52f), string.Empty, 21f, TextAlignment.UpperLeft, false, new Color(1f, 1f, 1f, 0.9f)),
        };
        row.SetActive(false);
        return slot;
    }
}
