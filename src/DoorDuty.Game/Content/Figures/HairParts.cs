using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>Hairstyles and beards, built on the head bone around a skull centred 0.11 above it.</summary>
internal static class HairParts
{
    public static GameObject?[] Hairstyles(FigureRig rig, (HairStyle Style, Color Colour)[] styles)
    {
        var options = new GameObject?[styles.Length];
        for (var i = 0; i < styles.Length; i++)
        {
            options[i] = Hair(rig.Head, styles[i].Style, styles[i].Colour, i);
        }

        return options;
    }

    /// <summary>Beards in <paramref name="colour"/>; <see cref="BeardStyle.None"/> entries stay empty.</summary>
    public static GameObject?[] Beards(FigureRig rig, BeardStyle[] styles, Color colour)
    {
        var options = new GameObject?[styles.Length];
        for (var i = 0; i < styles.Length; i++)
        {
            options[i] = styles[i] == BeardStyle.None ? null : Beard(rig.Head, styles[i], colour, i);
        }

        return options;
    }

    private static GameObject Hair(Transform head, HairStyle style, Color c, int index)
    {
        var hair = Group(head, "Hair_" + index + "_" + style, V(0, 0, 0));
        var t = hair.Transform;
        var dark = Shade(c, 0.85f);
        switch (style)
        {
            case HairStyle.Crop:
                Cap(t, c, 0.245f, 0.17f);
                break;
            case HairStyle.SidePart:
                Cap(t, c, 0.248f, 0.175f);
                Piece(t, "Sweep", PrimitiveShape.Sphere, c, V(0.03f, 0.205f, -0.09f), V(0.16f, 0.05f, 0.07f), V(0, 0, -12f));
                Piece(t, "Part", PrimitiveShape.Cube, dark, V(-0.05f, 0.225f, -0.02f), V(0.008f, 0.01f, 0.16f));
                break;
            case HairStyle.Buzz:
                Cap(t, c, 0.236f, 0.18f, 0.15f);
                break;
            case HairStyle.Curly:
                Cap(t, c, 0.25f, 0.17f);
                for (var i = 0; i < 7; i++)
                {
                    var a = i * MathF.PI * 2f / 7f;
                    Piece(t, "Curl", PrimitiveShape.Sphere, i % 2 == 0 ? c : dark, V(MathF.Cos(a) * 0.075f, 0.225f, (MathF.Sin(a) * 0.07f) + 0.01f), V(0.07f, 0.06f, 0.07f));
                }

                break;
            case HairStyle.Quiff:
                Cap(t, c, 0.245f, 0.17f);
                Piece(t, "Quiff", PrimitiveShape.Sphere, c, V(0, 0.225f, -0.07f), V(0.15f, 0.08f, 0.1f), V(-25f, 0, 0));
                break;
            case HairStyle.Afro:
                Piece(t, "Afro", PrimitiveShape.Sphere, c, V(0, 0.185f, 0.03f), V(0.34f, 0.29f, 0.31f));
                break;
            case HairStyle.Receding:
                Piece(t, "Back", PrimitiveShape.Sphere, c, V(0, 0.11f, 0.045f), V(0.245f, 0.15f, 0.2f));
                Piece(t, "Side_L", PrimitiveShape.Sphere, c, V(-0.108f, 0.13f, 0.0f), V(0.05f, 0.08f, 0.12f));
                Piece(t, "Side_R", PrimitiveShape.Sphere, c, V(0.108f, 0.13f, 0.0f), V(0.05f, 0.08f, 0.12f));
                break;
            case HairStyle.LongStraight:
                Cap(t, c, 0.25f, 0.17f);
                Piece(t, "Fall", PrimitiveShape.Cube, c, V(0, 0.0f, 0.085f), V(0.25f, 0.36f, 0.07f));
                SideLocks(t, c, 0.26f);
                break;
            case HairStyle.Ponytail:
                Cap(t, c, 0.248f, 0.17f);
                Piece(t, "Band", PrimitiveShape.Cylinder, Palette.Red, V(0, 0.15f, 0.13f), V(0.05f, 0.025f, 0.05f), V(70f, 0, 0));
                Piece(t, "Tail", PrimitiveShape.Sphere, c, V(0, 0.04f, 0.165f), V(0.075f, 0.26f, 0.075f), V(-12f, 0, 0));
                break;
            case HairStyle.Bun:
                Cap(t, c, 0.248f, 0.17f);
                Piece(t, "Bun", PrimitiveShape.Sphere, c, V(0, 0.215f, 0.1f), V(0.13f, 0.12f, 0.13f));
                SideLocks(t, c, 0.09f);
                break;
            case HairStyle.Bob:
                Cap(t, c, 0.255f, 0.175f);
                Piece(t, "Back", PrimitiveShape.Sphere, c, V(0, 0.085f, 0.05f), V(0.27f, 0.2f, 0.2f));
                SideLocks(t, c, 0.15f);
                Piece(t, "Fringe", PrimitiveShape.Sphere, c, V(0, 0.185f, -0.1f), V(0.2f, 0.05f, 0.05f));
                break;
            case HairStyle.LongCurly:
                Cap(t, c, 0.26f, 0.17f);
                for (var i = 0; i < 9; i++)
                {
                    var x = ((i % 3) - 1) * 0.085f;
                    var y = 0.12f - ((i / 3) * 0.1f);
                    Piece(t, "Curl", PrimitiveShape.Sphere, i % 2 == 0 ? c : dark, V(x, y, 0.09f), V(0.12f, 0.12f, 0.1f));
                }

                SideLocks(t, c, 0.22f);
                break;
            case HairStyle.Braid:
                Cap(t, c, 0.248f, 0.17f);
                for (var i = 0; i < 5; i++)
                {
                    Piece(t, "Plait", PrimitiveShape.Sphere, i % 2 == 0 ? c : dark, V(0, 0.1f - (i * 0.065f), 0.14f + (i * 0.005f)), V(0.07f, 0.075f, 0.065f));
                }

                break;
        }

        return Seal(hair);
    }

    // The crown: a shell a little larger than the skull, set high so the forehead and face stay clear.
    private static void Cap(Transform t, Color c, float width, float height, float lift = 0.165f) =>
        Piece(t, "Crown", PrimitiveShape.Sphere, c, V(0, lift, 0.012f), V(width, height, width * 1.02f));

    private static void SideLocks(Transform t, Color c, float length)
    {
        Piece(t, "Lock_L", PrimitiveShape.Cube, c, V(-0.118f, 0.15f - (length * 0.5f), 0.01f), V(0.035f, length, 0.15f));
        Piece(t, "Lock_R", PrimitiveShape.Cube, c, V(0.118f, 0.15f - (length * 0.5f), 0.01f), V(0.035f, length, 0.15f));
    }

    private static GameObject Beard(Transform head, BeardStyle style, Color c, int index)
    {
        var beard = Group(head, "Beard_" + index + "_" + style, V(0, 0, 0));
        var t = beard.Transform;
        switch (style)
        {
            case BeardStyle.Full:
                Piece(t, "Beard", PrimitiveShape.Sphere, c, V(0, 0.045f, -0.045f), V(0.2f, 0.14f, 0.16f));
                Moustache(t, c);
                break;
            case BeardStyle.Goatee:
                Piece(t, "Goatee", PrimitiveShape.Sphere, c, V(0, 0.033f, -0.1f), V(0.055f, 0.065f, 0.045f));
                Moustache(t, c);
                break;
            case BeardStyle.Moustache:
                Moustache(t, c);
                break;
            case BeardStyle.ChinStrap:
                Piece(t, "Strap", PrimitiveShape.Sphere, c, V(0, 0.035f, -0.06f), V(0.2f, 0.05f, 0.13f));
                Piece(t, "Burn_L", PrimitiveShape.Cube, c, V(-0.108f, 0.08f, -0.02f), V(0.02f, 0.08f, 0.05f));
                Piece(t, "Burn_R", PrimitiveShape.Cube, c, V(0.108f, 0.08f, -0.02f), V(0.02f, 0.08f, 0.05f));
                break;
            case BeardStyle.Stubble:
                Piece(t, "Stubble", PrimitiveShape.Sphere, c.WithAlpha(0.55f), V(0, 0.055f, -0.035f), V(0.2f, 0.12f, 0.17f));
                break;
        }

        return Seal(beard);
    }

    private static void Moustache(Transform t, Color c) =>
        Piece(t, "Moustache", PrimitiveShape.Sphere, c, V(0, 0.082f, -0.112f), V(0.085f, 0.022f, 0.028f));
}
