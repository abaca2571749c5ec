/*
 * Draws the interface symbols as flat shapes on a square whose sides run from 0 to 1, with y
 * growing downwards. Shapes are laid back to front, so the order of calls decides what covers
 * what. Methods with a flag draw two states of one symbol; the sound, music and vibration switches
 * share Slash for their off state. GameIcons.Build picks the flag and files each state under its
 * own name.
 */
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Content.Icons;

/// <summary>Coins, the ad badge, the no-sign, the hands and the settings switches.</summary>
internal static class InterfaceIcons
{
    internal static void Coin(IconRecipe g)
    {
        // The darker disc reaches 0.46 and the lighter one on top 0.40, which leaves a rim 0.06
        // wide.
        g.Circle(0.5f, 0.5f, 0.46f, g.C(196, 140, 20));
        g.Circle(0.5f, 0.5f, 0.40f, g.C(250, 200, 40));
        g.Ring(0.5f, 0.5f, 0.28f, 0.32f, g.C(214, 160, 30));
        g.Round(0.44f, 0.30f, 0.12f, 0.40f, 0.6f, g.C(214, 160, 30));
        g.Ellipse(0.36f, 0.34f, 0.08f, 0.05f, g.C(255, 240, 170));
    }

    internal static void AdBadge(IconRecipe g)
    {
        g.Round(0.04f, 0.18f, 0.92f, 0.64f, 0.4f, g.C(250, 170, 30));
        g.Round(0.08f, 0.22f, 0.84f, 0.56f, 0.4f, g.C(255, 196, 60));
        g.Tri(0.38f, 0.32f, 0.38f, 0.68f, 0.68f, 0.50f, g.C(255, 255, 255));
    }

    internal static void NoSign(IconRecipe g)
    {
        var red = g.C(220, 30, 30, 235);
        g.Ring(0.5f, 0.5f, 0.40f, 0.48f, red);
        // Half the bar's length is about 0.396 (0.28 times the square root of 2), so it just
        // reaches the ring's inner radius of 0.40.
        g.Line(0.22f, 0.22f, 0.78f, 0.78f, 0.09f, red);
    }

    internal static void Hand(IconRecipe g, bool give)
    {
        var skin = RuleIcons.Skin(g);
        g.Round(0.30f, 0.44f, 0.40f, 0.40f, 0.45f, skin);
        for (var i = 0; i < 4; i++)
        {
            var x = 0.31f + (i * 0.095f);
            // The two middle fingers start higher. The height shrinks by as much as the top drops
            // (0.40 from 0.16, 0.34 from 0.22), so all four end at 0.56, inside the palm that
            // begins at 0.44.
            var top = i is 1 or 2 ? 0.16f : 0.22f;
            g.Round(x, top, 0.08f, 0.40f - (top - 0.16f), 1f, skin);
        }

        g.Turned(0.27f, 0.58f, 0.09f, 0.26f, -35f, skin);
        var arrow = give ? g.C(60, 180, 90) : g.C(250, 200, 40);
        // Giving points a green arrow to the right, taking a yellow one upwards. Each shaft runs
        // 0.02 into its head so that no gap shows.
        if (give)
        {
            g.Line(0.72f, 0.70f, 0.92f, 0.70f, 0.06f, arrow);
            g.Tri(0.90f, 0.60f, 0.90f, 0.80f, 0.99f, 0.70f, arrow);
        }
        else
        {
            g.Line(0.84f, 0.50f, 0.84f, 0.22f, 0.06f, arrow);
            g.Tri(0.74f, 0.24f, 0.94f, 0.24f, 0.84f, 0.10f, arrow);
        }
    }

    internal static void Speaker(IconRecipe g, bool on)
    {
        var body = g.C(240, 242, 246);
        g.Rect(0.14f, 0.38f, 0.16f, 0.24f, body);
        g.Quad(0.30f, 0.38f, 0.50f, 0.18f, 0.50f, 0.82f, 0.30f, 0.62f, body);
        if (on)
        {
            // The arcs are centred on the cone's mouth and sweep 50 degrees to either side of
            // straight right.
            g.Ring(0.50f, 0.50f, 0.14f, 0.19f, body, -50f, 50f);
            g.Ring(0.50f, 0.50f, 0.27f, 0.32f, body, -50f, 50f);
        }
        else
        {
            Slash(g);
        }
    }

    internal static void Note(IconRecipe g, bool on)
    {
        var ink = g.C(240, 242, 246);
        g.Ellipse(0.32f, 0.74f, 0.11f, 0.08f, ink);
        g.Ellipse(0.70f, 0.66f, 0.11f, 0.08f, ink);
        g.Rect(0.40f, 0.22f, 0.05f, 0.52f, ink);
        g.Rect(0.78f, 0.14f, 0.05f, 0.52f, ink);
        // The beam's upper corners sit on the tops of the two stems, 0.22 and 0.14; move a stem
        // and the beam must follow.
        g.Quad(0.40f, 0.22f, 0.83f, 0.14f, 0.83f, 0.24f, 0.40f, 0.32f, ink);
        if (!on)
        {
            Slash(g);
        }
    }

    internal static void Phone(IconRecipe g, bool on)
    {
        g.Round(0.34f, 0.14f, 0.32f, 0.72f, 0.25f, g.C(240, 242, 246));
        g.Round(0.38f, 0.22f, 0.24f, 0.52f, 0.1f, g.C(60, 120, 200));
        if (on)
        {
            var wave = g.C(240, 242, 246);
            // Three strokes joined end to end make a zigzag; the right side mirrors the left, with
            // x becoming 1 - x (0.24 and 0.76).
            g.Line(0.24f, 0.36f, 0.18f, 0.44f, 0.035f, wave);
            g.Line(0.18f, 0.44f, 0.24f, 0.52f, 0.035f, wave);
            g.Line(0.24f, 0.52f, 0.18f, 0.60f, 0.035f, wave);
            g.Line(0.76f, 0.36f, 0.82f, 0.44f, 0.035f, wave);
            g.Line(0.82f, 0.44f, 0.76f, 0.52f, 0.035f, wave);
            g.Line(0.76f, 0.52f, 0.82f, 0.60f, 0.035f, wave);
        }
        else
        {
            Slash(g);
        }
    }

    /// <summary>
    /// Call it after the symbol is drawn, or the symbol would cover the bar.
    /// </summary>
    internal static void Slash(IconRecipe g) => g.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.08f, g.C(220, 30, 30));
}
