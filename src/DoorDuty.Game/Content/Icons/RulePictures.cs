using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Content.Icons;

/// <summary>
/// Small pictures of what a rule means, for the plate that explains the rules: the kinds of thing that count (both
/// a beard and a moustache, clear glasses and sunglasses, a bat in the hand and a gun under the coat), each marked
/// with a green tick where the rule lets it in and a red cross where it turns it away.
/// </summary>
internal static class RulePictures
{
    /// <summary>The picture of each rule the rule rows can show, by the row's text.</summary>
    internal static readonly (string Rule, Action<IconRecipe> Draw)[] ByRule =
    [
        ("Only Men", g => Gender(g, menIn: true)),
        ("Only Women", g => Gender(g, menIn: false)),
        ("Weapon", g => Weapon(g, wanted: true)),
        ("No Weapon", g => Weapon(g, wanted: false)),
        ("Beard", g => Beard(g, wanted: true)),
        ("No Beard", g => Beard(g, wanted: false)),
        ("Glasses", g => Glasses(g, wanted: true)),
        ("No Glasses", g => Glasses(g, wanted: false)),
        ("Hat", g => Hat(g, wanted: true)),
        ("No Hat", g => Hat(g, wanted: false)),
        ("Headphones", g => Headphones(g, wanted: true)),
        ("No Headphones", g => Headphones(g, wanted: false)),
        ("Tie", g => Tie(g, wanted: true)),
        ("No Tie", g => Tie(g, wanted: false)),
        ("Briefcase", g => Briefcase(g, wanted: true)),
        ("No Briefcase", g => Briefcase(g, wanted: false)),
        ("Temp Less Than 100", Temperature),
    ];

    private const float Left = 0.27f;
    private const float Right = 0.73f;
    private const float MarkY = 0.84f;

    /// <summary>A man and a woman side by side: short hair and straight brows beside long hair, arched brows and lashes.</summary>
    internal static void Gender(IconRecipe g, bool menIn)
    {
        Face(g, Left, 0.40f, female: false);
        Face(g, Right, 0.40f, female: true);
        Mark(g, Left, menIn);
        Mark(g, Right, !menIn);
    }

    /// <summary>A bat carried openly and a gun hidden under a coat (the scanner shows it glowing red).</summary>
    internal static void Weapon(IconRecipe g, bool wanted)
    {
        g.Turned(Left - 0.05f, 0.38f, 0.09f, 0.50f, 28f, g.C(176, 120, 64));
        g.Turned(Left + 0.07f, 0.14f, 0.05f, 0.16f, 28f, g.C(30, 30, 34));
        g.Quad(Right - 0.18f, 0.14f, Right + 0.18f, 0.14f, Right + 0.21f, 0.66f, Right - 0.21f, 0.66f, g.C(70, 84, 110));
        g.Tri(Right - 0.06f, 0.14f, Right + 0.06f, 0.14f, Right, 0.30f, g.C(235, 235, 240));
        g.Round(Right - 0.12f, 0.40f, 0.20f, 0.07f, 0.4f, g.C(255, 60, 50));
        g.Turned(Right + 0.03f, 0.47f, 0.06f, 0.11f, -12f, g.C(255, 60, 50));
        Mark(g, Left, wanted);
        Mark(g, Right, wanted);
    }

    /// <summary>A full beard and a moustache: both count as a beard.</summary>
    internal static void Beard(IconRecipe g, bool wanted)
    {
        var hair = g.C(96, 58, 30);
        Face(g, Left, 0.40f, female: false);
        g.Ring(Left, 0.46f, 0f, 0.17f, hair, 0f, 180f);
        g.Ellipse(Left, 0.485f, 0.075f, 0.025f, hair);
        g.Ellipse(Left, 0.50f, 0.035f, 0.018f, RuleIcons.Skin(g));
        Face(g, Right, 0.40f, female: false);
        g.Ellipse(Right, 0.48f, 0.08f, 0.028f, hair);
        Mark(g, Left, wanted);
        Mark(g, Right, wanted);
    }

    /// <summary>Clear glasses and sunglasses: both count as glasses.</summary>
    internal static void Glasses(IconRecipe g, bool wanted)
    {
        Face(g, Left, 0.40f, female: false);
        Lenses(g, Left, g.C(190, 225, 250, 150));
        Face(g, Right, 0.40f, female: true);
        Lenses(g, Right, g.C(20, 22, 28));
        Mark(g, Left, wanted);
        Mark(g, Right, wanted);
    }

    /// <summary>A cap and a top hat: any hat counts.</summary>
    internal static void Hat(IconRecipe g, bool wanted)
    {
        Face(g, Left, 0.44f, female: false);
        g.Ring(Left, 0.34f, 0f, 0.17f, g.C(40, 90, 200), 180f, 360f);
        g.Round(Left - 0.02f, 0.31f, 0.22f, 0.05f, 0.5f, g.C(30, 70, 170));
        Face(g, Right, 0.44f, female: false);
        g.Rect(Right - 0.19f, 0.27f, 0.38f, 0.05f, g.C(34, 30, 30));
        g.Rect(Right - 0.11f, 0.06f, 0.22f, 0.23f, g.C(44, 38, 38));
        g.Rect(Right - 0.11f, 0.22f, 0.22f, 0.04f, g.C(170, 36, 40));
        Mark(g, Left, wanted);
        Mark(g, Right, wanted);
    }

    /// <summary>Headphones over the head.</summary>
    internal static void Headphones(IconRecipe g, bool wanted)
    {
        const float X = 0.5f;
        Face(g, X, 0.40f, female: true);
        g.Ring(X, 0.40f, 0.20f, 0.25f, g.C(40, 40, 46), 180f, 360f);
        g.Round(X - 0.29f, 0.34f, 0.10f, 0.18f, 0.6f, g.C(220, 60, 60));
        g.Round(X + 0.19f, 0.34f, 0.10f, 0.18f, 0.6f, g.C(220, 60, 60));
        Mark(g, X, wanted);
    }

    /// <summary>A tie at the collar.</summary>
    internal static void Tie(IconRecipe g, bool wanted)
    {
        const float X = 0.5f;
        g.Quad(X - 0.30f, 0.10f, X + 0.30f, 0.10f, X + 0.36f, 0.66f, X - 0.36f, 0.66f, g.C(60, 64, 76));
        g.Tri(X - 0.14f, 0.10f, X + 0.14f, 0.10f, X, 0.60f, g.C(240, 240, 244));
        g.Tri(X - 0.10f, 0.08f, X, 0.20f, X - 0.02f, 0.08f, g.C(214, 214, 220));
        g.Quad(X - 0.04f, 0.14f, X + 0.04f, 0.14f, X + 0.07f, 0.50f, X - 0.07f, 0.50f, g.C(196, 34, 52));
        g.Tri(X - 0.07f, 0.50f, X + 0.07f, 0.50f, X, 0.58f, g.C(196, 34, 52));
        g.Round(X - 0.05f, 0.09f, 0.10f, 0.06f, 0.4f, g.C(160, 24, 40));
        Mark(g, X, wanted);
    }

    /// <summary>A briefcase carried in the hand.</summary>
    internal static void Briefcase(IconRecipe g, bool wanted)
    {
        const float X = 0.5f;
        g.Ring(X, 0.24f, 0.05f, 0.085f, g.C(80, 50, 26), 180f, 360f);
        g.Round(X - 0.06f, 0.12f, 0.12f, 0.10f, 0.5f, RuleIcons.Skin(g));
        g.Round(X - 0.30f, 0.24f, 0.60f, 0.40f, 0.15f, g.C(122, 78, 40));
        g.Rect(X - 0.30f, 0.40f, 0.60f, 0.03f, g.C(90, 56, 28));
        g.Round(X - 0.05f, 0.37f, 0.10f, 0.08f, 0.3f, g.C(230, 190, 70));
        Mark(g, X, wanted);
    }

    /// <summary>Two readings: under 100° is let in, 100° or more is turned away.</summary>
    internal static void Temperature(IconRecipe g)
    {
        Thermometer(g, Left, 0.50f, g.C(60, 170, 80));
        Thermometer(g, Right, 0.12f, g.C(220, 40, 40));
        Mark(g, Left, true);
        Mark(g, Right, false);
    }

    private static void Thermometer(IconRecipe g, float x, float top, IconInk fill)
    {
        var glass = g.C(235, 240, 245);
        g.Round(x - 0.06f, 0.06f, 0.12f, 0.56f, 1f, glass);
        g.Circle(x, 0.64f, 0.10f, glass);
        g.Circle(x, 0.64f, 0.07f, fill);
        g.Round(x - 0.03f, top, 0.06f, 0.62f - top, 1f, fill);

        // The 100° line.
        g.Line(x - 0.11f, 0.30f, x + 0.11f, 0.30f, 0.02f, g.C(250, 200, 60));
    }

    private static void Face(IconRecipe g, float x, float y, bool female)
    {
        var hair = g.C(110, 66, 36);
        var dark = g.C(36, 30, 30);
        if (female)
        {
            g.Ellipse(x, y + 0.06f, 0.21f, 0.25f, hair);
        }

        g.Circle(x, y, 0.17f, RuleIcons.Skin(g));
        if (female)
        {
            g.Ellipse(x, y - 0.13f, 0.17f, 0.07f, hair);

            // Arched brows, lashes and red lips.
            g.Ring(x - 0.065f, y - 0.02f, 0.045f, 0.062f, dark, 210f, 330f);
            g.Ring(x + 0.065f, y - 0.02f, 0.045f, 0.062f, dark, 210f, 330f);
            g.Line(x - 0.10f, y, x - 0.12f, y - 0.02f, 0.014f, dark);
            g.Line(x + 0.10f, y, x + 0.12f, y - 0.02f, 0.014f, dark);
            g.Ellipse(x, y + 0.09f, 0.045f, 0.02f, g.C(200, 40, 70));
        }
        else
        {
            g.Ring(x, y - 0.02f, 0.14f, 0.18f, hair, 190f, 350f);
            g.Rect(x - 0.10f, y - 0.05f, 0.07f, 0.018f, dark);
            g.Rect(x + 0.03f, y - 0.05f, 0.07f, 0.018f, dark);
            g.Rect(x - 0.04f, y + 0.09f, 0.08f, 0.014f, g.C(150, 80, 70));
        }

        g.Circle(x - 0.065f, y + 0.01f, 0.022f, dark);
        g.Circle(x + 0.065f, y + 0.01f, 0.022f, dark);
    }

    private static void Lenses(IconRecipe g, float x, IconInk lens)
    {
        var frame = g.C(30, 30, 36);
        g.Circle(x - 0.07f, 0.41f, 0.055f, lens);
        g.Circle(x + 0.07f, 0.41f, 0.055f, lens);
        g.Ring(x - 0.07f, 0.41f, 0.05f, 0.065f, frame);
        g.Ring(x + 0.07f, 0.41f, 0.05f, 0.065f, frame);
        g.Line(x - 0.015f, 0.40f, x + 0.015f, 0.40f, 0.015f, frame);
    }

    // A green tick (let in) or a red cross (turned away) under an example.
    private static void Mark(IconRecipe g, float x, bool yes)
    {
        var white = g.C(255, 255, 255);
        g.Circle(x, MarkY, 0.12f, yes ? g.C(40, 160, 70) : g.C(210, 40, 40));
        if (yes)
        {
            g.Line(x - 0.06f, MarkY, x - 0.015f, MarkY + 0.045f, 0.03f, white);
            g.Line(x - 0.015f, MarkY + 0.045f, x + 0.065f, MarkY - 0.05f, 0.03f, white);
        }
        else
        {
            g.Line(x - 0.05f, MarkY - 0.05f, x + 0.05f, MarkY + 0.05f, 0.03f, white);
            g.Line(x - 0.05f, MarkY + 0.05f, x + 0.05f, MarkY - 0.05f, 0.03f, white);
        }
    }
}
