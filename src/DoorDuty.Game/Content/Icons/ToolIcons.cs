/*
 * Draws the tools as simple silhouettes on a square from 0 to 1, with y growing downwards and
 * later shapes covering earlier ones. Every method only adds shapes to the recipe it receives, so
 * none depends on another having run. All but Stamp take just the recipe and can be passed as a
 * drawing action as they are; Stamp also needs to know which of its two faces to show.
 */
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Content.Icons;

/// <summary>The task button's tool icons.</summary>
internal static class ToolIcons
{
    internal static void Scanner(IconRecipe g)
    {
        // The translucent beam goes first and ends at 0.30, so the body, which starts at 0.28,
        // covers its foot.
        g.Line(0.5f, 0.06f, 0.5f, 0.30f, 0.05f, g.C(255, 60, 60, 200));
        g.Round(0.30f, 0.28f, 0.40f, 0.66f, 0.3f, g.C(45, 48, 58));
        g.Round(0.36f, 0.34f, 0.28f, 0.20f, 0.2f, g.C(90, 220, 120));
        g.Circle(0.42f, 0.66f, 0.04f, g.C(220, 200, 60));
        g.Circle(0.58f, 0.66f, 0.04f, g.C(220, 80, 60));
        g.Round(0.38f, 0.76f, 0.24f, 0.10f, 0.5f, g.C(70, 74, 86));
    }

    internal static void MetalDetector(IconRecipe g)
    {
        var black = g.C(40, 40, 46);
        g.Ellipse(0.5f, 0.30f, 0.20f, 0.26f, black);
        // The yellow ellipse is 0.07 smaller each way, which leaves the black one showing as a
        // loop. The handle starts at 0.52, below the yellow's lower edge at 0.49.
        g.Ellipse(0.5f, 0.30f, 0.13f, 0.19f, g.C(250, 200, 40));
        g.Round(0.44f, 0.52f, 0.12f, 0.44f, 0.5f, black);
        g.Rect(0.44f, 0.60f, 0.12f, 0.05f, g.C(250, 200, 40));
    }

    internal static void IrThermometer(IconRecipe g)
    {
        var body = g.C(240, 242, 246);
        g.Round(0.12f, 0.22f, 0.72f, 0.28f, 0.5f, body);
        g.Turned(0.62f, 0.66f, 0.18f, 0.40f, 12f, body);
        g.Round(0.22f, 0.28f, 0.30f, 0.16f, 0.3f, g.C(40, 120, 200));
        // The red lens sits on the body's right end (0.12 + 0.72 = 0.84), and the fainter beam
        // starts just beyond it.
        g.Circle(0.84f, 0.36f, 0.05f, g.C(230, 50, 50));
        g.Line(0.90f, 0.36f, 0.99f, 0.36f, 0.03f, g.C(230, 50, 50, 160));
    }

    internal static void Hammer(IconRecipe g)
    {
        // All three pieces share the 35 degree tilt; turn one alone and the hammer comes apart.
        // The handle is drawn first so that the head lies over it.
        g.Turned(0.54f, 0.58f, 0.12f, 0.66f, 35f, g.C(170, 118, 64));
        g.Turned(0.38f, 0.30f, 0.52f, 0.20f, 35f, g.C(120, 126, 138));
        g.Turned(0.20f, 0.18f, 0.12f, 0.20f, 35f, g.C(150, 156, 168));
    }

    internal static void WaterGun(IconRecipe g)
    {
        g.Round(0.08f, 0.40f, 0.76f, 0.18f, 0.6f, g.C(40, 140, 230));
        // The nozzle begins where the barrel ends (0.08 + 0.76 = 0.84). The drop beyond it reaches
        // 0.995, which leaves almost no room on the right.
        g.Rect(0.84f, 0.45f, 0.10f, 0.08f, g.C(250, 200, 40));
        g.Circle(0.42f, 0.28f, 0.14f, g.C(250, 140, 40));
        g.Turned(0.30f, 0.70f, 0.16f, 0.34f, 15f, g.C(40, 140, 230));
        g.Circle(0.97f, 0.49f, 0.025f, g.C(140, 210, 255));
    }

    internal static void Stamp(IconRecipe g, bool accept)
    {
        // The choice colours only the pad and picks the mark; knob, neck and plate are the same
        // for both stamps.
        var ink = accept ? g.C(40, 170, 70) : g.C(210, 40, 40);
        g.Circle(0.5f, 0.16f, 0.12f, g.C(120, 80, 50));
        g.Rect(0.44f, 0.24f, 0.12f, 0.22f, g.C(120, 80, 50));
        g.Round(0.16f, 0.44f, 0.68f, 0.16f, 0.3f, g.C(60, 60, 66));
        g.Round(0.12f, 0.60f, 0.76f, 0.32f, 0.25f, ink);
        var mark = g.C(255, 255, 255);
        if (accept)
        {
            g.Line(0.34f, 0.76f, 0.46f, 0.86f, 0.06f, mark);
            g.Line(0.46f, 0.86f, 0.68f, 0.66f, 0.06f, mark);

            // The two strokes meet with square ends; a round joint fills the notch that showed at large sizes.
            g.Circle(0.46f, 0.86f, 0.03f, mark);
        }
        else
        {
            // The strokes cross at (0.50, 0.76), the middle of the pad, which runs from 0.60 to
            // 0.92.
            g.Line(0.38f, 0.66f, 0.62f, 0.86f, 0.06f, mark);
            g.Line(0.62f, 0.66f, 0.38f, 0.86f, 0.06f, mark);
        }
    }

    internal static void Bat(IconRecipe g)
    {
        var wood = g.C(214, 170, 110);
        // Three strokes on one diagonal grow from 0.07 to 0.11 to 0.15 in width to give the taper.
        // Each starts 0.04 before the last one ends, which hides the joins, and the circle of
        // radius 0.075, half the widest stroke, rounds off the tip.
        g.Line(0.20f, 0.80f, 0.40f, 0.60f, 0.07f, wood);
        g.Line(0.36f, 0.64f, 0.60f, 0.40f, 0.11f, wood);
        g.Line(0.56f, 0.44f, 0.80f, 0.20f, 0.15f, wood);
        g.Circle(0.80f, 0.20f, 0.075f, wood);
        g.Circle(0.17f, 0.83f, 0.06f, g.C(60, 40, 30));
        g.Line(0.22f, 0.78f, 0.30f, 0.70f, 0.08f, g.C(40, 40, 46));
    }

    internal static void Gloves(IconRecipe g)
    {
        var red = g.C(210, 36, 36);
        g.Circle(0.50f, 0.40f, 0.30f, red);
        g.Ellipse(0.24f, 0.50f, 0.12f, 0.16f, g.C(190, 30, 30));
        // The cuff starts at 0.66 and covers the bottom of the fist, which reaches 0.70, so it
        // must come after it.
        g.Round(0.30f, 0.66f, 0.40f, 0.26f, 0.3f, g.C(240, 240, 240));
        g.Line(0.34f, 0.72f, 0.66f, 0.72f, 0.03f, g.C(200, 200, 200));
        g.Ellipse(0.58f, 0.28f, 0.10f, 0.06f, g.C(240, 110, 110));
    }

    internal static void Jetpack(IconRecipe g)
    {
        var flame = g.C(255, 150, 30);
        // Flames come before the tanks, whose lower ends at 0.76 hide the flat flame tops at 0.74.
        // Each flame is centred under its tank, at 0.32 and 0.68.
        g.Tri(0.22f, 0.74f, 0.42f, 0.74f, 0.32f, 0.98f, flame);
        g.Tri(0.58f, 0.74f, 0.78f, 0.74f, 0.68f, 0.98f, flame);
        g.Tri(0.27f, 0.74f, 0.37f, 0.74f, 0.32f, 0.88f, g.C(255, 230, 80));
        g.Tri(0.63f, 0.74f, 0.73f, 0.74f, 0.68f, 0.88f, g.C(255, 230, 80));
        g.Round(0.18f, 0.10f, 0.28f, 0.66f, 0.8f, g.C(150, 156, 168));
        g.Round(0.54f, 0.10f, 0.28f, 0.66f, 0.8f, g.C(150, 156, 168));
        g.Rect(0.40f, 0.30f, 0.20f, 0.30f, g.C(70, 74, 86));
        g.Rect(0.18f, 0.40f, 0.64f, 0.05f, g.C(200, 40, 40));
    }

    internal static void FullScanner(IconRecipe g)
    {
        var frame = g.C(120, 126, 138);
        g.Rect(0.12f, 0.10f, 0.12f, 0.86f, frame);
        g.Rect(0.76f, 0.10f, 0.12f, 0.86f, frame);
        g.Round(0.10f, 0.04f, 0.80f, 0.14f, 0.4f, g.C(90, 96, 108));
        // The faint field fills the gap between the posts exactly, from 0.24 to 0.76, and ends
        // level with their feet at 0.96; moving a post means resizing it. The green scan line
        // follows so that it is not tinted.
        g.Rect(0.24f, 0.18f, 0.52f, 0.78f, g.C(90, 200, 255, 70));
        g.Line(0.24f, 0.50f, 0.76f, 0.50f, 0.04f, g.C(60, 230, 110));
        g.Circle(0.5f, 0.11f, 0.035f, g.C(60, 230, 110));
    }
}
