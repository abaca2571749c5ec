/*
 * Builds the on-screen parts of an endless shift and wires them into one EndlessShift component.
 * Build creates that component first, because each helper stores the texts, images and panels it
 * makes in the component's fields. The clock, mistake marks and rule card go under the HUD's
 * gameplay panel, while the end panel hangs from the canvas. The clock, the card and the end panel
 * start switched off. The end panel's two buttons come back to the caller, since they are given no
 * action here.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using static DoorDuty.Game.Content.UiFactory;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// What the gameplay scene adds for the endless shift: the desk clock and the mistake marks at the top right, the
/// card that announces a rule change, and the end panel with the score, the best five and the shift report.
/// </summary>
public static class EndlessPanelsBuilder
{
    /// <summary>The shift and the end panel's buttons, which the scene binds to its controller.</summary>
    public readonly record struct Built(EndlessShift Shift, Button Again, Button Home);

    /// <summary>
    /// The HUD must already have its gameplayPanel and gameplayCanvas. Set its shiftReport before
    /// this call as well, or the end panel is built without a report.
    /// </summary>
    public static Built Build(Scene scene, GameplayHud hud)
    {
        var shift = scene.CreateObject("EndlessShift").AddComponent<EndlessShift>();
        BuildClock(hud.gameplayPanel, shift);
        BuildMistakes(hud.gameplayPanel, shift);
        BuildChangeCard(hud.gameplayPanel, shift);
        var (again, home) = BuildEnd(hud.gameplayCanvas.GameObject, hud, shift);
        return new Built(shift, again, home);
    }

    private static void BuildClock(GameObject panel, EndlessShift shift)
    {
        // Where a timed level's clock sits, under the coins: a shift has no clock of its own, only the visitor's.
        var bg = Image(panel, "DeskClock", TopRight, new Vector2(-24f, 140f), new Vector2(300f, 150f), Panel, radius: 24f);
        var go = bg.GameObject;
        Label(go, "Caption", TopCenter, new Vector2(0f, 10f), new Vector2(280f, 32f), Texts.Get("endless.visitorWaits"), 24f, TextAlignment.MiddleCenter, true, new Color(1f, 1f, 1f, 0.75f));
        shift.spotSeconds = Label(go, "Seconds", TopCenter, new Vector2(0f, 40f), new Vector2(280f, 66f), "20 s", 56f, TextAlignment.MiddleCenter, true);
        // Y grows downwards, so -16 lifts the bar above the panel's foot. The back has the same
        // place and size as the bar made next, and so shows wherever the bar does not cover it.
        // Only the bar is handed to the shift; change both rectangles together.
        Image(go, "BarBack", BottomCenter, new Vector2(0f, -16f), new Vector2(260f, 16f), new Color(1f, 1f, 1f, 0.15f), radius: 8f, pivot: BottomCenter);
        shift.spotBar = Image(go, "Bar", BottomCenter, new Vector2(0f, -16f), new Vector2(260f, 16f), Accept, radius: 8f, pivot: BottomCenter);
        shift.spotPanel = go;
        go.SetActive(false);
    }

    private static void BuildMistakes(GameObject panel, EndlessShift shift)
    {
        // Sits 16 under the clock, which ends at 140 + 150 = 290. Unlike the clock and the rule
        // card, this panel is left switched on.
        var bg = Image(panel, "Mistakes", TopRight, new Vector2(-24f, 306f), new Vector2(300f, 76f), Panel, radius: 22f);
        var go = bg.GameObject;
        Label(go, "Caption", MiddleLeft, new Vector2(18f, 0f), new Vector2(150f, 76f), Texts.Get("endless.mistakes"), 24f, TextAlignment.MiddleLeft, true, new Color(1f, 1f, 1f, 0.75f), new Vector2(0f, 0.5f));
        var marks = new Image?[EndlessShift.MistakesAllowed];
        for (var i = 0; i < marks.Length; i++)
        {
            // Marks are 30 wide and 40 apart: three of them span 170 to 280 of the panel's 300. A
            // fourth would end at 320, over the edge, so allowing more mistakes needs a wider
            // panel or a smaller step.
            marks[i] = Image(go, "Mark_" + i, MiddleLeft, new Vector2(170f + (i * 40f), 0f), new Vector2(30f, 30f), new Color(1f, 1f, 1f, 0.22f), radius: 15f, pivot: new Vector2(0f, 0.5f));
        }

        shift.mistakeMarks = marks;
    }

    private static void BuildChangeCard(GameObject panel, EndlessShift shift)
    {
        // Under the notice band, so a wrong judgement's reason and the new rule can both be read.
        var card = Image(panel, "RuleChangeCard", TopCenter, new Vector2(0f, 236f), new Vector2(860f, 176f), PanelSolid, radius: 28f);
        var go = card.GameObject;
        Image(go, "Stripe", TopCenter, new Vector2(0f, 0f), new Vector2(860f, 10f), Gold, radius: 5f);
        shift.changeHeading = Label(go, "Heading", TopCenter, new Vector2(0f, 20f), new Vector2(820f, 52f), Texts.Get("endless.newRule"), 40f, TextAlignment.MiddleCenter, true, Gold);
        // Left blank for the shift to fill; the heading above it is fixed text.
        shift.changeLine = Label(go, "Line", TopCenter, new Vector2(0f, 80f), new Vector2(820f, 76f), string.Empty, 56f, TextAlignment.MiddleCenter, true);
        shift.changeCard = go;
        go.SetActive(false);
    }

    private static (Button Again, Button Home) BuildEnd(GameObject canvas, GameplayHud hud, EndlessShift shift)
    {
        // A child of the canvas and not of the gameplay panel, so that switching the gameplay
        // panel off does not take the end screen with it.
        var screen = Stretched(canvas, "EndlessEndPanel");
        screen.AddComponent<NeedsFreeCursor>();
        screen.AddComponent<Image>().Color = Color.FromBytes(12, 18, 36);

        // Centred as the win panel's card, clear of the shift report at the right edge and of an ad at the left.
        var size = new Vector2(1000f, 900f);
        var card = Image(screen, "Card", Center, Vector2.Zero, size, PanelSolid, radius: 32f).GameObject;
        Label(card, "Title", TopCenter, new Vector2(0f, 30f), new Vector2(size.X - 60f, 90f), Texts.Get("endless.shiftOver"), 72f, TextAlignment.MiddleCenter, true, Gold);
        Label(card, "Subtitle", TopCenter, new Vector2(0f, 118f), new Vector2(size.X - 60f, 44f), Texts.Get("endless.threeMistakes"), 30f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.8f));

        var row = Image(card, "ScoreRow", TopCenter, new Vector2(0f, 176f), new Vector2(900f, 120f), RowBackground, radius: 20f).GameObject;
        Label(row, "Caption", MiddleLeft, new Vector2(30f, 0f), new Vector2(200f, 120f), Texts.Get("endless.score"), 40f, TextAlignment.MiddleLeft, true, new Color(1f, 1f, 1f, 0.8f), new Vector2(0f, 0.5f));
        shift.endScore = Label(row, "Score", MiddleLeft, new Vector2(220f, 0f), new Vector2(200f, 120f), "0", 84f, TextAlignment.MiddleLeft, true, Gold, new Vector2(0f, 0.5f));
        Image(row, "Coin", MiddleLeft, new Vector2(470f, 0f), new Vector2(60f, 60f), Gold, Shared.IconNames.Coin, pivot: new Vector2(0f, 0.5f));
        shift.endCoins = Label(row, "Coins", MiddleLeft, new Vector2(545f, 0f), new Vector2(340f, 120f), string.Empty, 44f, TextAlignment.MiddleLeft, true, Gold, new Vector2(0f, 0.5f));
        shift.endPlace = Label(card, "Place", TopCenter, new Vector2(0f, 306f), new Vector2(900f, 44f), string.Empty, 32f, TextAlignment.MiddleCenter, true, Accept);

        // The card is stacked by hand: the score row ends at 296, the place line at 350, and the
        // table runs from 360 to 736 with five places. The buttons start at 760, so one more
        // place, 64 higher, would run into them.
        shift.bestTable = EndlessBestTableBuilder.Build(card, new Vector2(0f, 360f), 900f);

        var wide = new Vector2(440f, 110f);
        // On the 1000 wide card the two buttons span 50 to 490 and 510 to 950, which leaves 20
        // between them.
        var again = KeyButton(card, "AgainButton", TopLeft, new Vector2(50f, 760f), wide, Texts.Get("endless.again"), Key.R, Accept);
        var home = KeyButton(card, "HomeButton", TopRight, new Vector2(-50f, 760f), wide, Texts.Get("common.home"), Key.H, Neutral);
        if (hud.shiftReport is not null)
        {
            ShiftReportBuilder.Build(screen, hud.shiftReport);
        }

        shift.endPanel = screen;
        // Switched off only after its content is in place; the shift holds it as endPanel to show
        // it later.
        screen.SetActive(false);
        return (again, home);
    }
}
