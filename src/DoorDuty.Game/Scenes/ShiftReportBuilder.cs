using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using static DoorDuty.Game.Content.UiFactory;
using DoorDuty.Game.Shared;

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
    private const float Portrait = 112f;
    private static readonly Vector2 MiddleRight = new(1f, 0.5f);
    private static readonly Color Ink = Color.FromBytes(24, 24, 30);
    private static readonly Color PortraitBack = Color.FromBytes(196, 206, 222);

    /// <summary>Builds the panel on <paramref name="screen"/>, reading rows from <paramref name="report"/>.</summary>
    public static ShiftReportView Build(GameObject screen, ShiftReport report)
    {
        var height = FirstRowY + (VisibleRows * (RowHeight + RowGap)) + 70f;
        var panel = Image(screen, "ShiftReport", MiddleRight, new Vector2(-20f, 0f), new Vector2(Width, height), PanelSolid, radius: 24f, pivot: MiddleRight).GameObject;
        Label(panel, "Heading", TopCenter, new Vector2(0f, 18f), new Vector2(Width - 40f, 52f), Texts.Get("report.title"), 40f, TextAlignment.MiddleCenter, true, Gold);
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
        var portrait = Image(row, "Portrait", TopLeft, new Vector2(4f, 4f), new Vector2(Portrait, Portrait), PortraitBack, radius: 12f).GameObject;

        // Drawn back to front: what sits behind the head first. Laid out on a 104-unit square, scaled to the portrait.
        var slot = new ShiftReportSlot
        {
            root = row,
            backing = backing,
            longHair = Part(portrait, "LongHair", 24f, 14f, 56f, 60f, Color.White, 22f),
            body = Part(portrait, "Body", 12f, 70f, 80f, 30f, Color.White, 16f),
            bodyLow = Part(portrait, "BodyLow", 12f, 86f, 80f, 18f, Color.White, 0f),
            hair = Part(portrait, "Hair", 26f, 8f, 52f, 40f, Color.White, 20f),
        };

        slot.skin =
        [
            Part(portrait, "Neck", 44f, 56f, 16f, 18f, Color.White, 6f),
            Part(portrait, "Ear_L", 27f, 34f, 9f, 13f, Color.White, 4.5f),
            Part(portrait, "Ear_R", 68f, 34f, 9f, 13f, Color.White, 4.5f),
        ];
        slot.head = Part(portrait, "Head", 31f, 15f, 42f, 48f, Color.White, 20f);
        Part(portrait, "FaceLight", 37f, 19f, 30f, 22f, new Color(1f, 1f, 1f, 0.16f), 11f);
        Part(portrait, "ChinShade", 40f, 56f, 24f, 6f, new Color(0f, 0f, 0f, 0.12f), 3f);
        Part(portrait, "ChestLight", 26f, 74f, 52f, 14f, new Color(1f, 1f, 1f, 0.14f), 7f);
        slot.fringe = Part(portrait, "Fringe", 32f, 13f, 40f, 12f, Color.White, 6f);
        slot.brows = [Part(portrait, "Brow_L", 39f, 30f, 10f, 3f, Color.White, 1.5f), Part(portrait, "Brow_R", 55f, 30f, 10f, 3f, Color.White, 1.5f)];

        // Glasses: a dark frame round each eye with a clear lens inside it (the face's own colour, a touch of blue).
        var glasses = Part(portrait, "Glasses", 36f, 32f, 32f, 12f, Color.Clear, 0f);
        Part(glasses.GameObject, "Frame_L", 0f, 0f, 14f, 12f, Ink, 4f);
        Part(glasses.GameObject, "Frame_R", 18f, 0f, 14f, 12f, Ink, 4f);
        Part(glasses.GameObject, "Bridge", 13f, 3f, 6f, 2f, Ink, 1f);
        slot.lenses = [Part(glasses.GameObject, "Lens_L", 2f, 2f, 10f, 8f, Color.White, 3f), Part(glasses.GameObject, "Lens_R", 20f, 2f, 10f, 8f, Color.White, 3f)];
        slot.glasses = glasses;

        foreach (var x in new[] { 42f, 57f })
        {
            var eye = Part(portrait, "Eye", x, 35f, 5f, 6f, Ink, 2.5f);
            Part(eye.GameObject, "Glint", 1f, 1f, 2f, 2f, new Color(1f, 1f, 1f, 0.85f), 1f);
        }

        slot.nose = Part(portrait, "Nose", 49.5f, 40f, 5f, 9f, Color.White, 2.5f);
        slot.beard = Part(portrait, "Beard", 33f, 45f, 38f, 20f, Color.White, 10f);
        Part(portrait, "Mouth", 45f, 52f, 14f, 4f, Color.FromBytes(150, 60, 60), 2f);

        // Headwear: a crown over a brim; headphones: a band over the top and a cup on each ear.
        var hat = Part(portrait, "Hat", 18f, 0f, 68f, 24f, Color.Clear, 0f);
        slot.hatParts = [Part(hat.GameObject, "Crown", 12f, 0f, 44f, 20f, Color.White, 6f), Part(hat.GameObject, "Brim", 0f, 16f, 68f, 8f, Color.White, 4f)];
        slot.hat = hat;
        var phones = Part(portrait, "Headphones", 21f, 6f, 62f, 44f, Color.Clear, 0f);
        Part(phones.GameObject, "Band", 6f, 0f, 50f, 8f, Ink, 4f);
        Part(phones.GameObject, "Cup_L", 0f, 26f, 12f, 18f, Ink, 5f);
        Part(phones.GameObject, "Cup_R", 50f, 26f, 12f, 18f, Ink, 5f);
        slot.headphones = phones;

        slot.tie = Part(portrait, "Tie", 48f, 72f, 8f, 30f, Color.FromBytes(150, 30, 40), 2f);
        slot.briefcase = Part(portrait, "Briefcase", 76f, 82f, 24f, 20f, Color.FromBytes(110, 70, 40), 3f);
        slot.weapon = Part(portrait, "Weapon", 4f, 84f, 24f, 10f, Ink, 2f);
        // The visitor's name has the top line to itself and the verdict shares the mark's line at its right, so a long
        // name or verdict in another language never runs into the other.
        slot.title = Label(row, "Title", TopLeft, new Vector2(124f, 6f), new Vector2(Width - 24f - 134f, 34f), string.Empty, 25f, TextAlignment.MiddleLeft, true);
        slot.verdict = Label(row, "Verdict", TopRight, new Vector2(-10f, 38f), new Vector2(150f, 28f), string.Empty, 20f, TextAlignment.MiddleRight, true, new Color(1f, 1f, 1f, 0.85f), TopRight);
        slot.mark = Label(row, "Mark", TopLeft, new Vector2(124f, 38f), new Vector2(140f, 28f), string.Empty, 22f, TextAlignment.MiddleLeft, true);
        slot.reason = Label(row, "Reason", TopLeft, new Vector2(124f, 66f), new Vector2(Width - 24f - 134f, 52f), string.Empty, 21f, TextAlignment.UpperLeft, false, new Color(1f, 1f, 1f, 0.9f));
        row.SetActive(false);
        return slot;
    }

    // A piece of the likeness at a place on the 104-unit layout, scaled to the portrait's size.
    private static Image Part(GameObject parent, string name, float x, float y, float w, float h, Color color, float radius)
    {
        const float k = Portrait / 104f;
        return Image(parent, name, TopLeft, new Vector2(x * k, y * k), new Vector2(w * k, h * k), color, radius: radius * k);
    }
}
