/*
 * Lays out the career window and hands its moving parts to a CareerPage component on the same
 * window. Build opens the dialog, adds the page, then lets one helper per box create the labels
 * and bars and store them in the page's fields. No record is read here: the number labels start
 * empty and the bars start at small fixed sizes, left for the page to set. Array positions carry
 * the meaning between the two, so the order in which a helper fills an array matters as much as
 * its length.
 */
using System.Globalization;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Scenes.MainMenu.MenuWidgets;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>
/// The career page: four pictures of the player's record in one window — the levels' best shifts, the endless
/// shifts' scores, the rules the wrong calls missed, the coins by source and the time played. Its type is large
/// enough to read at 800 × 600, where the reference space is drawn at less than half its size.
/// </summary>
public static class MainMenuCareerPanel
{
    /// <summary>
    /// The boxes stand in two columns 840 wide, at x 40 and 920: 40 + 840 + 40 + 840 + 40 = 1800. A
    /// new width here needs new box positions too.
    /// </summary>
    private static readonly Vector2 WindowSize = new(1800f, 1000f);
    private const float Heading = 38f;
    private const float Body = 34f;

    /// <summary>The main panel's button that opens the page, beside LEVELS.</summary>
    public static void BuildEntry(GameObject mainPanel, MenuActions menu) =>
        Button(mainPanel, "Career_Button", TopLeft, new Vector2(554f, 440f), new Vector2(400f, 96f), Texts.Get("career.button"), Key.K, ActionBlue, menu.Do(m => m.CareerPanelEnable(true)), fontSize: 40f);

    public static void Build(GameObject canvas, MainMenuManager manager, MenuActions menu)
    {
        var window = Dialog(canvas, "CareerPanel", WindowSize, Texts.Get("career.title"), out var dialog);
        // Goes straight to the manager, as MainMenuRefs has no field for this panel; the manager
        // must therefore exist before the page is built.
        manager.careerPanel = dialog;
        var page = window.AddComponent<CareerPage>();
        BuildLevels(window, page);
        BuildEndless(window, page);
        BuildRules(window, page);
        BuildCoins(window, page);
        Button(window, "CareerBack_Button", BottomCenter, new Vector2(0f, -30f), new Vector2(360f, 96f), Texts.Get("career.back"), Key.Escape, Neutral, menu.Do(m => m.CareerPanelEnable(false)));
    }

    /// <summary>
    /// Positions inside a box count from its top left corner, with y growing downwards. The heading
    /// takes y 14 to 64, so contents start below that. The background ignores the pointer.
    /// </summary>
    private static GameObject Box(GameObject window, string name, Vector2 at, Vector2 size, string title)
    {
        var box = Element(window, name, TopLeft, at, size, TopLeft);
        var bg = box.AddComponent<Image>();
        bg.Color = RowBackground;
        bg.CornerRadius = 20f;
        bg.RaycastTarget = false;
        Label(box, "Heading", TopLeft, new Vector2(28f, 14f), new Vector2(size.X - 56f, 50f), title, Heading, TextAlignment.MiddleLeft, true, Gold, TopLeft);
        return box;
    }

    /// <summary>
    /// Makes a bar whose pivot is the point that stays put when its size changes later, so each
    /// caller picks the pivot for the way its bar should grow. The radius is half the shorter side:
    /// 28 × 8 gives 4, and 18 × 18 gives 9, which is a full circle and makes the dots. It is worked
    /// out from the starting size only.
    /// </summary>
    private static RectTransform Bar(GameObject parent, string name, Vector2 at, Vector2 size, Color color, Vector2 pivot)
    {
        var image = Image(parent, name, TopLeft, at, size, color, radius: MathF.Min(size.X, size.Y) / 2f, pivot: pivot);
        image.RaycastTarget = false;
        return image.GetComponent<RectTransform>()!;
    }

    private static void BuildLevels(GameObject window, CareerPage page)
    {
        var box = Box(window, "Levels", new Vector2(40f, 120f), new Vector2(840f, 450f), Texts.Get("career.levels"));
        const float foot = 360f;
        var bars = new RectTransform?[LevelCount.Normal];
        for (var i = 0; i < bars.Length; i++)
        {
            // A 28 wide bar and a gap of 11 make the step of 39. The box holds twenty bars, the
            // last ending at 809; a twenty-first would end at 848, past the box's 840. The pivot
            // at the bottom left makes a taller bar rise from the foot.
            var x = 40f + (i * 39f);
            bars[i] = Bar(box, "Bar_" + (i + 1), new Vector2(x, foot), new Vector2(28f, 8f), ActionBlue, new Vector2(0f, 1f));
            // Numbers only levels 1, 5, 10 and so on, since a 60 wide label under each 39 wide
            // step would run into its neighbours.
            if (i == 0 || (i + 1) % 5 == 0)
            {
                Label(box, "Level_" + (i + 1), TopLeft, new Vector2(x + 14f, foot + 4f), new Vector2(60f, 36f), (i + 1).ToString(CultureInfo.InvariantCulture), 30f, TextAlignment.MiddleCenter, true, Color.White.WithAlpha(0.8f), TopCenter);
            }
        }

        page.levelBars = bars;
        // A bar 270 tall on the foot at 360 reaches up to y 90, still clear of the heading's end
        // at 64.
        page.barHeight = 270f;
        page.levelSummary = Label(box, "Summary", TopLeft, new Vector2(28f, 402f), new Vector2(790f, 40f), string.Empty, Body, TextAlignment.MiddleLeft, false, Color.White, TopLeft);
    }

    private static void BuildEndless(GameObject window, CareerPage page)
    {
        var box = Box(window, "Endless", new Vector2(920f, 120f), new Vector2(840f, 450f), Texts.Get("career.endless"));
        var area = Element(box, "Line", TopLeft, new Vector2(60f, 80f), new Vector2(740f, 270f), TopLeft);
        // Must match the size of the Line element above, as segments and dots are placed inside
        // that element.
        page.lineArea = new Vector2(740f, 270f);
        Bar(area, "Floor", new Vector2(0f, 272f), new Vector2(740f, 3f), Color.White.WithAlpha(0.25f), new Vector2(0f, 0f));
        page.lineTop = Label(box, "Top", TopLeft, new Vector2(6f, 66f), new Vector2(50f, 30f), string.Empty, 28f, TextAlignment.MiddleRight, true, Color.White.WithAlpha(0.8f), TopLeft);
        // One segment fewer than dots, since each joins two neighbouring points. The pivot in the
        // middle of the left end lets a segment start on one point and stretch or turn towards the
        // next.
        var segments = new RectTransform?[CareerPage.ShownShifts - 1];
        for (var i = 0; i < segments.Length; i++)
        {
            segments[i] = Bar(area, "Segment_" + i, Vector2.Zero, new Vector2(10f, 6f), Gold.WithAlpha(0.85f), new Vector2(0f, 0.5f));
        }

        var dots = new RectTransform?[CareerPage.ShownShifts];
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i] = Bar(area, "Dot_" + i, Vector2.Zero, new Vector2(18f, 18f), Gold, new Vector2(0.5f, 0.5f));
        }

        page.lineSegments = segments;
        page.lineDots = dots;
        page.endlessSummary = Label(box, "Summary", TopLeft, new Vector2(28f, 402f), new Vector2(790f, 40f), string.Empty, Body, TextAlignment.MiddleLeft, false, Color.White, TopLeft);
    }

    private static void BuildRules(GameObject window, CareerPage page)
    {
        var box = Box(window, "Rules", new Vector2(40f, 600f), new Vector2(840f, 270f), Texts.Get("career.rules"));
        var names = new Text?[CareerPage.ShownRules];
        var bars = new RectTransform?[CareerPage.ShownRules];
        var counts = new Text?[CareerPage.ShownRules];
        for (var i = 0; i < names.Length; i++)
        {
            // Rows are 44 tall with a gap of 4, so they start at 74, 122, 170 and 218. A fifth
            // would start at 266 and leave the 270 tall box.
            var y = 74f + (i * 48f);
            names[i] = Label(box, "Rule_" + i, TopLeft, new Vector2(28f, y), new Vector2(330f, 44f), string.Empty, Body, TextAlignment.MiddleLeft, false, Color.White, TopLeft);
            bars[i] = Bar(box, "RuleBar_" + i, new Vector2(370f, y + 8f), new Vector2(10f, 28f), Reject, new Vector2(0f, 0f));
            counts[i] = Label(box, "RuleCount_" + i, TopRight, new Vector2(-24f, y), new Vector2(90f, 44f), string.Empty, Body, TextAlignment.MiddleRight, true, Color.White, TopRight);
        }

        page.ruleNames = names;
        page.ruleBars = bars;
        page.ruleCounts = counts;
        // From x 370 a full bar ends at 710, short of the count label, which starts at 840 - 24 -
        // 90 = 726. BuildCoins sets no width of its own.
        page.rowBarWidth = 340f;
        // Shares its place with the first rule row, so the two can be read only when one of them
        // is hidden or empty.
        page.rulesNone = Label(box, "None", TopLeft, new Vector2(28f, 74f), new Vector2(790f, 44f), Texts.Get("career.rules.none"), Body, TextAlignment.MiddleLeft, false, Color.White.WithAlpha(0.8f), TopLeft);
    }

    private static void BuildCoins(GameObject window, CareerPage page)
    {
        var box = Box(window, "Coins", new Vector2(920f, 600f), new Vector2(840f, 270f), Texts.Get("career.coins"));
        string[] sources = ["career.coins.wages", "career.coins.doubled", "career.coins.free"];
        // Runs parallel to sources: the same index gives a row its caption, colour, bar and
        // amount. A source without a colour here would throw in the loop.
        Color[] faces = [Accept, Offer, Gold];
        var bars = new RectTransform?[sources.Length];
        var amounts = new Text?[sources.Length];
        for (var i = 0; i < sources.Length; i++)
        {
            var y = 74f + (i * 48f);
            Label(box, "Source_" + i, TopLeft, new Vector2(28f, y), new Vector2(300f, 44f), Texts.Get(sources[i]), Body, TextAlignment.MiddleLeft, false, Color.White, TopLeft);
            bars[i] = Bar(box, "CoinBar_" + i, new Vector2(330f, y + 8f), new Vector2(10f, 28f), faces[i], new Vector2(0f, 0f));
            amounts[i] = Label(box, "Amount_" + i, TopRight, new Vector2(-24f, y), new Vector2(150f, 44f), string.Empty, Body, TextAlignment.MiddleRight, true, Color.White, TopRight);
        }

        page.coinBars = bars;
        page.coinAmounts = amounts;
        // Takes the place of a fourth row, 74 + 3 × 48 = 218, so another coin source would land on
        // it.
        page.timePlayed = Label(box, "Time", TopLeft, new Vector2(28f, 218f), new Vector2(790f, 44f), string.Empty, Body, TextAlignment.MiddleLeft, true, Gold, TopLeft);
    }
}
