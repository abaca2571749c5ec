/*
 * Draws one plain symbol for each kind of rule, on a square from 0 to 1 with y growing downwards.
 * Each method lays its shapes back to front on the recipe it is given and keeps nothing between
 * calls, so the methods can run in any order while the lines inside them cannot. GameIcons.Build
 * files the results by name. Whether a thing is wanted or refused is not shown here; the ticks and
 * crosses belong to RulePictures.
 */
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Content.Icons;

/// <summary>The rule list's icons: who may enter and what they may carry.</summary>
internal static class RuleIcons
{
    /// <summary>
    /// Shared with InterfaceIcons.Hand and the faces and hands in RulePictures, so a change of tone
    /// here reaches them too.
    /// </summary>
    internal static IconInk Skin(IconRecipe g) => g.C(240, 196, 160);

    internal static void Man(IconRecipe g)
    {
        g.Round(0.22f, 0.50f, 0.56f, 0.46f, 0.55f, g.C(52, 101, 180));
        g.Tri(0.42f, 0.50f, 0.58f, 0.50f, 0.50f, 0.66f, g.C(235, 235, 240));
        g.Circle(0.5f, 0.30f, 0.17f, Skin(g));
        // The head's top is at 0.13 and the hair spans 0.11 to 0.23, so it has to follow the head
        // to cover the crown.
        g.Round(0.33f, 0.11f, 0.34f, 0.12f, 0.8f, g.C(90, 60, 40));
    }

    internal static void Woman(IconRecipe g)
    {
        // The long hair goes first, as a backdrop: it is 0.21 wide to each side against the face's
        // 0.15. The fringe comes last, over the forehead.
        g.Ellipse(0.5f, 0.36f, 0.21f, 0.24f, g.C(120, 70, 40));
        g.Tri(0.5f, 0.46f, 0.20f, 0.96f, 0.80f, 0.96f, g.C(214, 76, 140));
        g.Circle(0.5f, 0.30f, 0.15f, Skin(g));
        g.Ellipse(0.5f, 0.17f, 0.16f, 0.07f, g.C(120, 70, 40));
    }

    internal static void Pistol(IconRecipe g)
    {
        var metal = g.C(70, 74, 82);
        g.Round(0.12f, 0.30f, 0.70f, 0.16f, 0.3f, metal);
        g.Rect(0.72f, 0.26f, 0.05f, 0.05f, metal);
        g.Turned(0.64f, 0.62f, 0.16f, 0.36f, -15f, g.C(110, 74, 48));
        // Angles from 0 to 180 sweep the lower half, which hangs the trigger guard below the
        // barrel.
        g.Ring(0.48f, 0.52f, 0.05f, 0.09f, metal, 0f, 180f);
    }

    internal static void Beard(IconRecipe g)
    {
        var hair = g.C(110, 66, 36);
        g.Circle(0.5f, 0.42f, 0.30f, Skin(g));
        // An inner radius of zero turns the ring into a solid half disc. Its radius of 0.34
        // against the face's 0.30 lets the beard stand out past the jaw.
        g.Ring(0.5f, 0.46f, 0.0f, 0.34f, hair, 0f, 180f);
        g.Ellipse(0.5f, 0.80f, 0.22f, 0.14f, hair);
        g.Ellipse(0.5f, 0.52f, 0.12f, 0.05f, hair);
        g.Circle(0.39f, 0.36f, 0.035f, g.C(40, 40, 40));
        g.Circle(0.61f, 0.36f, 0.035f, g.C(40, 40, 40));
    }

    internal static void Glasses(IconRecipe g)
    {
        var frame = g.C(30, 30, 36);
        g.Circle(0.30f, 0.50f, 0.17f, g.C(170, 210, 240, 200));
        g.Circle(0.70f, 0.50f, 0.17f, g.C(170, 210, 240, 200));
        // Each frame runs from 0.15 to 0.19 and so straddles the lens edge at 0.17; it is drawn
        // second to cover that edge.
        g.Ring(0.30f, 0.50f, 0.15f, 0.19f, frame);
        g.Ring(0.70f, 0.50f, 0.15f, 0.19f, frame);
        g.Line(0.45f, 0.46f, 0.55f, 0.46f, 0.04f, frame);
        g.Line(0.12f, 0.46f, 0.03f, 0.38f, 0.04f, frame);
        g.Line(0.88f, 0.46f, 0.97f, 0.38f, 0.04f, frame);
    }

    internal static void Hat(IconRecipe g)
    {
        g.Ellipse(0.5f, 0.70f, 0.44f, 0.10f, g.C(60, 48, 40));
        g.Round(0.26f, 0.26f, 0.48f, 0.46f, 0.3f, g.C(76, 60, 50));
        g.Rect(0.26f, 0.58f, 0.48f, 0.08f, g.C(180, 40, 40));
    }

    internal static void Headphones(IconRecipe g)
    {
        var band = g.C(40, 40, 46);
        // From 180 to 360 degrees is the upper half. The two small bars further down carry the
        // band's ends on over the ear cups.
        g.Ring(0.5f, 0.56f, 0.30f, 0.37f, band, 180f, 360f);
        g.Round(0.10f, 0.50f, 0.16f, 0.32f, 0.6f, g.C(220, 60, 60));
        g.Round(0.74f, 0.50f, 0.16f, 0.32f, 0.6f, g.C(220, 60, 60));
        g.Rect(0.13f, 0.50f, 0.06f, 0.10f, band);
        g.Rect(0.81f, 0.50f, 0.06f, 0.10f, band);
    }

    internal static void Tie(IconRecipe g)
    {
        g.Tri(0.30f, 0.06f, 0.70f, 0.06f, 0.5f, 0.22f, g.C(235, 235, 240));
        g.Quad(0.42f, 0.14f, 0.58f, 0.14f, 0.55f, 0.26f, 0.45f, 0.26f, g.C(160, 24, 40));
        // Knot, blade and tip share their edges: 0.45 to 0.55 at y 0.26, and 0.34 to 0.66 at y
        // 0.80. Change a corner in one shape and its neighbour needs the same change.
        g.Quad(0.45f, 0.26f, 0.55f, 0.26f, 0.66f, 0.80f, 0.34f, 0.80f, g.C(196, 34, 52));
        g.Tri(0.34f, 0.80f, 0.66f, 0.80f, 0.5f, 0.95f, g.C(196, 34, 52));
        g.Line(0.40f, 0.45f, 0.60f, 0.38f, 0.03f, g.C(240, 200, 60));
        g.Line(0.38f, 0.62f, 0.62f, 0.55f, 0.03f, g.C(240, 200, 60));
    }

    internal static void Briefcase(IconRecipe g)
    {
        var leather = g.C(122, 78, 40);
        g.Ring(0.5f, 0.32f, 0.08f, 0.13f, g.C(80, 50, 26), 180f, 360f);
        // The case starts at 0.30, above the handle's centre at 0.32, and so hides the cut ends of
        // the half ring.
        g.Round(0.10f, 0.30f, 0.80f, 0.56f, 0.15f, leather);
        g.Rect(0.10f, 0.50f, 0.80f, 0.04f, g.C(90, 56, 28));
        g.Round(0.44f, 0.46f, 0.12f, 0.12f, 0.3f, g.C(230, 190, 70));
    }

    internal static void Temperature(IconRecipe g)
    {
        var glass = g.C(235, 240, 245);
        var red = g.C(214, 40, 40);
        g.Round(0.40f, 0.06f, 0.20f, 0.70f, 1f, glass);
        g.Circle(0.5f, 0.78f, 0.16f, glass);
        g.Circle(0.5f, 0.78f, 0.11f, red);
        g.Round(0.46f, 0.30f, 0.08f, 0.46f, 1f, red);
        for (var i = 0; i < 4; i++)
        {
            // The marks fall at 0.16, 0.28, 0.40 and 0.52, just right of the tube, whose edge is
            // at 0.60.
            var y = 0.16f + (i * 0.12f);
            g.Line(0.62f, y, 0.72f, y, 0.025f, g.C(60, 60, 60));
        }
    }
}
