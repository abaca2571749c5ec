using System.Numerics;
using DoorDuty.Engine.UI;
using Raylib_cs;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// Draws the game's icons as small vector pictures, so no image files are shipped. Each drawing works in a unit square
/// and takes the image's colour as a tint (white keeps the natural colours).
/// </summary>
internal static class IconPainter
{
    /// <summary>True when the name is one the painter knows.</summary>
    public static bool Knows(string name)
    {
        foreach (var n in IconNames.All)
        {
            if (n == name)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws the icon into the rectangle (square, centred); false for an unknown name.</summary>
    public static bool Draw(string name, Rectangle rect, Vector4 tint)
    {
        var g = new IconCanvas(rect, tint);
        switch (name)
        {
            case IconNames.RuleMan: Man(g); break;
            case IconNames.RuleWoman: Woman(g); break;
            case IconNames.RuleWeapon: Pistol(g); break;
            case IconNames.RuleBeard: Beard(g); break;
            case IconNames.RuleGlasses: Glasses(g); break;
            case IconNames.RuleHat: Hat(g); break;
            case IconNames.RuleHeadphones: Headphones(g); break;
            case IconNames.RuleTie: Tie(g); break;
            case IconNames.RuleBriefcase: Briefcase(g); break;
            case IconNames.RuleTemperature: Temperature(g); break;
            case IconNames.ToolScanner: Scanner(g); break;
            case IconNames.ToolMetalDetector: MetalDetector(g); break;
            case IconNames.ToolThermometer: IrThermometer(g); break;
            case IconNames.ToolHammer: Hammer(g); break;
            case IconNames.ToolWaterGun: WaterGun(g); break;
            case IconNames.ToolAcceptStamp: Stamp(g, accept: true); break;
            case IconNames.ToolRejectStamp: Stamp(g, accept: false); break;
            case IconNames.ToolBaseballBat: Bat(g); break;
            case IconNames.ToolBoxingGloves: Gloves(g); break;
            case IconNames.ToolJetpack: Jetpack(g); break;
            case IconNames.ToolFullScanner: FullScanner(g); break;
            case IconNames.Coin: Coin(g); break;
            case IconNames.Ad: AdBadge(g); break;
            case IconNames.No: NoSign(g); break;
            case IconNames.HandPickup: Hand(g, give: false); break;
            case IconNames.HandHandIn: Hand(g, give: true); break;
            case IconNames.SoundOn: Speaker(g, on: true); break;
            case IconNames.SoundOff: Speaker(g, on: false); break;
            case IconNames.MusicOn: Note(g, on: true); break;
            case IconNames.MusicOff: Note(g, on: false); break;
            case IconNames.VibrationOn: Phone(g, on: true); break;
            case IconNames.VibrationOff: Phone(g, on: false); break;
            default: return false;
        }

        return true;
    }

    private static Raylib_cs.Color Skin(IconCanvas g) => g.C(240, 196, 160);

    private static void Man(IconCanvas g)
    {
        g.Round(0.22f, 0.50f, 0.56f, 0.46f, 0.55f, g.C(52, 101, 180));
        g.Tri(0.42f, 0.50f, 0.58f, 0.50f, 0.50f, 0.66f, g.C(235, 235, 240));
        g.Circle(0.5f, 0.30f, 0.17f, Skin(g));
        g.Round(0.33f, 0.11f, 0.34f, 0.12f, 0.8f, g.C(90, 60, 40));
    }

    private static void Woman(IconCanvas g)
    {
        g.Ellipse(0.5f, 0.36f, 0.21f, 0.24f, g.C(120, 70, 40));
        g.Tri(0.5f, 0.46f, 0.20f, 0.96f, 0.80f, 0.96f, g.C(214, 76, 140));
        g.Circle(0.5f, 0.30f, 0.15f, Skin(g));
        g.Ellipse(0.5f, 0.17f, 0.16f, 0.07f, g.C(120, 70, 40));
    }

    private static void Pistol(IconCanvas g)
    {
        var metal = g.C(70, 74, 82);
        g.Round(0.12f, 0.30f, 0.70f, 0.16f, 0.3f, metal);
        g.Rect(0.72f, 0.26f, 0.05f, 0.05f, metal);
        g.Turned(0.64f, 0.62f, 0.16f, 0.36f, -15f, g.C(110, 74, 48));
        g.Ring(0.48f, 0.52f, 0.05f, 0.09f, metal, 0f, 180f);
    }

    private static void Beard(IconCanvas g)
    {
        var hair = g.C(110, 66, 36);
        g.Circle(0.5f, 0.42f, 0.30f, Skin(g));
        g.Ring(0.5f, 0.46f, 0.0f, 0.34f, hair, 0f, 180f);
        g.Ellipse(0.5f, 0.80f, 0.22f, 0.14f, hair);
        g.Ellipse(0.5f, 0.52f, 0.12f, 0.05f, hair);
        g.Circle(0.39f, 0.36f, 0.035f, g.C(40, 40, 40));
        g.Circle(0.61f, 0.36f, 0.035f, g.C(40, 40, 40));
    }

    private static void Glasses(IconCanvas g)
    {
        var frame = g.C(30, 30, 36);
        g.Circle(0.30f, 0.50f, 0.17f, g.C(170, 210, 240, 200));
        g.Circle(0.70f, 0.50f, 0.17f, g.C(170, 210, 240, 200));
        g.Ring(0.30f, 0.50f, 0.15f, 0.19f, frame);
        g.Ring(0.70f, 0.50f, 0.15f, 0.19f, frame);
        g.Line(0.45f, 0.46f, 0.55f, 0.46f, 0.04f, frame);
        g.Line(0.12f, 0.46f, 0.03f, 0.38f, 0.04f, frame);
        g.Line(0.88f, 0.46f, 0.97f, 0.38f, 0.04f, frame);
    }

    private static void Hat(IconCanvas g)
    {
        g.Ellipse(0.5f, 0.70f, 0.44f, 0.10f, g.C(60, 48, 40));
        g.Round(0.26f, 0.26f, 0.48f, 0.46f, 0.3f, g.C(76, 60, 50));
        g.Rect(0.26f, 0.58f, 0.48f, 0.08f, g.C(180, 40, 40));
    }

    private static void Headphones(IconCanvas g)
    {
        var band = g.C(40, 40, 46);
        g.Ring(0.5f, 0.56f, 0.30f, 0.37f, band, 180f, 360f);
        g.Round(0.10f, 0.50f, 0.16f, 0.32f, 0.6f, g.C(220, 60, 60));
        g.Round(0.74f, 0.50f, 0.16f, 0.32f, 0.6f, g.C(220, 60, 60));
        g.Rect(0.13f, 0.50f, 0.06f, 0.10f, band);
        g.Rect(0.81f, 0.50f, 0.06f, 0.10f, band);
    }

    private static void Tie(IconCanvas g)
    {
        g.Tri(0.30f, 0.06f, 0.70f, 0.06f, 0.5f, 0.22f, g.C(235, 235, 240));
        g.Quad(0.42f, 0.14f, 0.58f, 0.14f, 0.55f, 0.26f, 0.45f, 0.26f, g.C(160, 24, 40));
        g.Quad(0.45f, 0.26f, 0.55f, 0.26f, 0.66f, 0.80f, 0.34f, 0.80f, g.C(196, 34, 52));
        g.Tri(0.34f, 0.80f, 0.66f, 0.80f, 0.5f, 0.95f, g.C(196, 34, 52));
        g.Line(0.40f, 0.45f, 0.60f, 0.38f, 0.03f, g.C(240, 200, 60));
        g.Line(0.38f, 0.62f, 0.62f, 0.55f, 0.03f, g.C(240, 200, 60));
    }

    private static void Briefcase(IconCanvas g)
    {
        var leather = g.C(122, 78, 40);
        g.Ring(0.5f, 0.32f, 0.08f, 0.13f, g.C(80, 50, 26), 180f, 360f);
        g.Round(0.10f, 0.30f, 0.80f, 0.56f, 0.15f, leather);
        g.Rect(0.10f, 0.50f, 0.80f, 0.04f, g.C(90, 56, 28));
        g.Round(0.44f, 0.46f, 0.12f, 0.12f, 0.3f, g.C(230, 190, 70));
    }

    private static void Temperature(IconCanvas g)
    {
        var glass = g.C(235, 240, 245);
        var red = g.C(214, 40, 40);
        g.Round(0.40f, 0.06f, 0.20f, 0.70f, 1f, glass);
        g.Circle(0.5f, 0.78f, 0.16f, glass);
        g.Circle(0.5f, 0.78f, 0.11f, red);
        g.Round(0.46f, 0.30f, 0.08f, 0.46f, 1f, red);
        for (var i = 0; i < 4; i++)
        {
            var y = 0.16f + (i * 0.12f);
            g.Line(0.62f, y, 0.72f, y, 0.025f, g.C(60, 60, 60));
        }
    }

    private static void Scanner(IconCanvas g)
    {
        g.Line(0.5f, 0.06f, 0.5f, 0.30f, 0.05f, g.C(255, 60, 60, 200));
        g.Round(0.30f, 0.28f, 0.40f, 0.66f, 0.3f, g.C(45, 48, 58));
        g.Round(0.36f, 0.34f, 0.28f, 0.20f, 0.2f, g.C(90, 220, 120));
        g.Circle(0.42f, 0.66f, 0.04f, g.C(220, 200, 60));
        g.Circle(0.58f, 0.66f, 0.04f, g.C(220, 80, 60));
        g.Round(0.38f, 0.76f, 0.24f, 0.10f, 0.5f, g.C(70, 74, 86));
    }

    private static void MetalDetector(IconCanvas g)
    {
        var black = g.C(40, 40, 46);
        g.Ellipse(0.5f, 0.30f, 0.20f, 0.26f, black);
        g.Ellipse(0.5f, 0.30f, 0.13f, 0.19f, g.C(250, 200, 40));
        g.Round(0.44f, 0.52f, 0.12f, 0.44f, 0.5f, black);
        g.Rect(0.44f, 0.60f, 0.12f, 0.05f, g.C(250, 200, 40));
    }

    private static void IrThermometer(IconCanvas g)
    {
        var body = g.C(240, 242, 246);
        g.Round(0.12f, 0.22f, 0.72f, 0.28f, 0.5f, body);
        g.Turned(0.62f, 0.66f, 0.18f, 0.40f, 12f, body);
        g.Round(0.22f, 0.28f, 0.30f, 0.16f, 0.3f, g.C(40, 120, 200));
        g.Circle(0.84f, 0.36f, 0.05f, g.C(230, 50, 50));
        g.Line(0.90f, 0.36f, 0.99f, 0.36f, 0.03f, g.C(230, 50, 50, 160));
    }

    private static void Hammer(IconCanvas g)
    {
        g.Turned(0.54f, 0.58f, 0.12f, 0.66f, 35f, g.C(170, 118, 64));
        g.Turned(0.38f, 0.30f, 0.52f, 0.20f, 35f, g.C(120, 126, 138));
        g.Turned(0.20f, 0.18f, 0.12f, 0.20f, 35f, g.C(150, 156, 168));
    }

    private static void WaterGun(IconCanvas g)
    {
        g.Round(0.08f, 0.40f, 0.76f, 0.18f, 0.6f, g.C(40, 140, 230));
        g.Rect(0.84f, 0.45f, 0.10f, 0.08f, g.C(250, 200, 40));
        g.Circle(0.42f, 0.28f, 0.14f, g.C(250, 140, 40));
        g.Turned(0.30f, 0.70f, 0.16f, 0.34f, 15f, g.C(40, 140, 230));
        g.Circle(0.97f, 0.49f, 0.025f, g.C(140, 210, 255));
    }

    private static void Stamp(IconCanvas g, bool accept)
    {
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
        }
        else
        {
            g.Line(0.38f, 0.66f, 0.62f, 0.86f, 0.06f, mark);
            g.Line(0.62f, 0.66f, 0.38f, 0.86f, 0.06f, mark);
        }
    }

    private static void Bat(IconCanvas g)
    {
        var wood = g.C(214, 170, 110);
        g.Line(0.20f, 0.80f, 0.40f, 0.60f, 0.07f, wood);
        g.Line(0.36f, 0.64f, 0.60f, 0.40f, 0.11f, wood);
        g.Line(0.56f, 0.44f, 0.80f, 0.20f, 0.15f, wood);
        g.Circle(0.80f, 0.20f, 0.075f, wood);
        g.Circle(0.17f, 0.83f, 0.06f, g.C(60, 40, 30));
        g.Line(0.22f, 0.78f, 0.30f, 0.70f, 0.08f, g.C(40, 40, 46));
    }

    private static void Gloves(IconCanvas g)
    {
        var red = g.C(210, 36, 36);
        g.Circle(0.50f, 0.40f, 0.30f, red);
        g.Ellipse(0.24f, 0.50f, 0.12f, 0.16f, g.C(190, 30, 30));
        g.Round(0.30f, 0.66f, 0.40f, 0.26f, 0.3f, g.C(240, 240, 240));
        g.Line(0.34f, 0.72f, 0.66f, 0.72f, 0.03f, g.C(200, 200, 200));
        g.Ellipse(0.58f, 0.28f, 0.10f, 0.06f, g.C(240, 110, 110));
    }

    private static void Jetpack(IconCanvas g)
    {
        var flame = g.C(255, 150, 30);
        g.Tri(0.22f, 0.74f, 0.42f, 0.74f, 0.32f, 0.98f, flame);
        g.Tri(0.58f, 0.74f, 0.78f, 0.74f, 0.68f, 0.98f, flame);
        g.Tri(0.27f, 0.74f, 0.37f, 0.74f, 0.32f, 0.88f, g.C(255, 230, 80));
        g.Tri(0.63f, 0.74f, 0.73f, 0.74f, 0.68f, 0.88f, g.C(255, 230, 80));
        g.Round(0.18f, 0.10f, 0.28f, 0.66f, 0.8f, g.C(150, 156, 168));
        g.Round(0.54f, 0.10f, 0.28f, 0.66f, 0.8f, g.C(150, 156, 168));
        g.Rect(0.40f, 0.30f, 0.20f, 0.30f, g.C(70, 74, 86));
        g.Rect(0.18f, 0.40f, 0.64f, 0.05f, g.C(200, 40, 40));
    }

    private static void FullScanner(IconCanvas g)
    {
        var frame = g.C(120, 126, 138);
        g.Rect(0.12f, 0.10f, 0.12f, 0.86f, frame);
        g.Rect(0.76f, 0.10f, 0.12f, 0.86f, frame);
        g.Round(0.10f, 0.04f, 0.80f, 0.14f, 0.4f, g.C(90, 96, 108));
        g.Rect(0.24f, 0.18f, 0.52f, 0.78f, g.C(90, 200, 255, 70));
        g.Line(0.24f, 0.50f, 0.76f, 0.50f, 0.04f, g.C(60, 230, 110));
        g.Circle(0.5f, 0.11f, 0.035f, g.C(60, 230, 110));
    }

    private static void Coin(IconCanvas g)
    {
        g.Circle(0.5f, 0.5f, 0.46f, g.C(196, 140, 20));
        g.Circle(0.5f, 0.5f, 0.40f, g.C(250, 200, 40));
        g.Ring(0.5f, 0.5f, 0.28f, 0.32f, g.C(214, 160, 30));
        g.Round(0.44f, 0.30f, 0.12f, 0.40f, 0.6f, g.C(214, 160, 30));
        g.Ellipse(0.36f, 0.34f, 0.08f, 0.05f, g.C(255, 240, 170));
    }

    private static void AdBadge(IconCanvas g)
    {
        g.Round(0.04f, 0.18f, 0.92f, 0.64f, 0.4f, g.C(250, 170, 30));
        g.Round(0.08f, 0.22f, 0.84f, 0.56f, 0.4f, g.C(255, 196, 60));
        g.Tri(0.38f, 0.32f, 0.38f, 0.68f, 0.68f, 0.50f, g.C(255, 255, 255));
    }

    private static void NoSign(IconCanvas g)
    {
        var red = g.C(220, 30, 30, 235);
        g.Ring(0.5f, 0.5f, 0.40f, 0.48f, red);
        g.Line(0.22f, 0.22f, 0.78f, 0.78f, 0.09f, red);
    }

    private static void Hand(IconCanvas g, bool give)
    {
        var skin = Skin(g);
        g.Round(0.30f, 0.44f, 0.40f, 0.40f, 0.45f, skin);
        for (var i = 0; i < 4; i++)
        {
            var x = 0.31f + (i * 0.095f);
            var top = i is 1 or 2 ? 0.16f : 0.22f;
            g.Round(x, top, 0.08f, 0.40f - (top - 0.16f), 1f, skin);
        }

        g.Turned(0.27f, 0.58f, 0.09f, 0.26f, -35f, skin);
        var arrow = give ? g.C(60, 180, 90) : g.C(250, 200, 40);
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

    private static void Speaker(IconCanvas g, bool on)
    {
        var body = g.C(240, 242, 246);
        g.Rect(0.14f, 0.38f, 0.16f, 0.24f, body);
        g.Quad(0.30f, 0.38f, 0.50f, 0.18f, 0.50f, 0.82f, 0.30f, 0.62f, body);
        if (on)
        {
            g.Ring(0.50f, 0.50f, 0.14f, 0.19f, body, -50f, 50f);
            g.Ring(0.50f, 0.50f, 0.27f, 0.32f, body, -50f, 50f);
        }
        else
        {
            Slash(g);
        }
    }

    private static void Note(IconCanvas g, bool on)
    {
        var ink = g.C(240, 242, 246);
        g.Ellipse(0.32f, 0.74f, 0.11f, 0.08f, ink);
        g.Ellipse(0.70f, 0.66f, 0.11f, 0.08f, ink);
        g.Rect(0.40f, 0.22f, 0.05f, 0.52f, ink);
        g.Rect(0.78f, 0.14f, 0.05f, 0.52f, ink);
        g.Quad(0.40f, 0.22f, 0.83f, 0.14f, 0.83f, 0.24f, 0.40f, 0.32f, ink);
        if (!on)
        {
            Slash(g);
        }
    }

    private static void Phone(IconCanvas g, bool on)
    {
        g.Round(0.34f, 0.14f, 0.32f, 0.72f, 0.25f, g.C(240, 242, 246));
        g.Round(0.38f, 0.22f, 0.24f, 0.52f, 0.1f, g.C(60, 120, 200));
        if (on)
        {
            var wave = g.C(240, 242, 246);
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

    private static void Slash(IconCanvas g) => g.Line(0.14f, 0.14f, 0.86f, 0.86f, 0.08f, g.C(220, 30, 30));
}
