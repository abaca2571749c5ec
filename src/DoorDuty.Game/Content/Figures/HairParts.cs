using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// Hairstyles and beards, built on the head bone around a skull centred 0.11 above it. Every style starts from a
/// crown: a dome tipped back so the hairline sits above the brow and the back reaches the nape. Women's styles all
/// frame the face or rise above the head where the guard sees them from the front (locks to the shoulders, a bun on
/// top, a braid over the shoulder, a tail swung to one side), so a woman in a hat still reads as one.
/// </summary>
internal static class HairParts
{
    public static GameObject?[] Hairstyles(FigureRig rig, (HairStyle Style, Color Colour)[] styles)
    {
        var options = new GameObject?[styles.Length];
        for (var i = 0; i < styles.Length; i++)
        {
            options[i] = Hair(rig.Head, rig.Build.Female, styles[i].Style, styles[i].Colour, i);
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

    // Like a face, a hairstyle or a beard is an empty group until its selector shows it: a visitor wears one of several.
    private static GameObject Hair(Transform head, bool female, HairStyle style, Color c, int index)
    {
        var hair = Group(head, "Hair_" + index + "_" + style, V(0, 0, 0));
        return Seal(BuildWhenShown(hair, t => HairPieces(t, style, c)));
    }

    private static void HairPieces(Transform t, HairStyle style, Color c)
    {
        var dark = Shade(c, 0.82f);
        var light = Shade(c, 1.12f);
        switch (style)
        {
            case HairStyle.Crop:
                Crown(t, c, 0.25f, 0.13f);
                Back(t, c);
                Sideburns(t, c);
                break;
            case HairStyle.SidePart:
                Crown(t, c, 0.252f, 0.135f);
                Back(t, c);
                Sideburns(t, c);
                Piece(t, "Sweep", PrimitiveShape.RoundedBox, light, V(0.025f, 0.222f, -0.085f), V(0.17f, 0.055f, 0.08f), V(-10f, 0, -10f));
                Piece(t, "Part", PrimitiveShape.Cube, dark, V(-0.055f, 0.255f, -0.03f), V(0.01f, 0.012f, 0.14f), V(0, 0, 18f));
                break;
            case HairStyle.Buzz:
                Crown(t, Shade(c, 0.9f), 0.24f, 0.105f, baseY: 0.15f, tilt: 10f);
                Back(t, Shade(c, 0.9f), 0.96f);
                break;
            case HairStyle.Curly:
                Crown(t, c, 0.25f, 0.13f);
                Back(t, c);
                for (var i = 0; i < 9; i++)
                {
                    var a = i * MathF.Tau / 9f;
                    // Inside the line of a beanie or a cap, so a hat covers them.
                    Piece(t, "Curl", PrimitiveShape.Sphere, i % 2 == 0 ? c : dark, V(MathF.Cos(a) * 0.07f, 0.235f, (MathF.Sin(a) * 0.066f) + 0.005f), V(0.07f, 0.06f, 0.07f));
                }

                Piece(t, "Curl", PrimitiveShape.Sphere, light, V(0, 0.255f, 0), V(0.085f, 0.065f, 0.085f));
                break;
            case HairStyle.Quiff:
                Crown(t, c, 0.25f, 0.13f);
                Back(t, c);
                Sideburns(t, c);
                Piece(t, "Quiff", PrimitiveShape.Sphere, light, V(0, 0.25f, -0.075f), V(0.17f, 0.1f, 0.13f), V(-25f, 0, 0));
                break;
            case HairStyle.Afro:
                Piece(t, "Afro", PrimitiveShape.Sphere, c, V(0, 0.2f, 0.035f), V(0.36f, 0.3f, 0.32f));
                Piece(t, "Afro_Top", PrimitiveShape.Sphere, light, V(0, 0.26f, 0.02f), V(0.26f, 0.16f, 0.24f));
                break;
            case HairStyle.Receding:
                Back(t, c, 1.02f);
                Piece(t, "Side_L", PrimitiveShape.RoundedBox, c, V(-0.112f, 0.13f, 0.01f), V(0.045f, 0.085f, 0.13f));
                Piece(t, "Side_R", PrimitiveShape.RoundedBox, c, V(0.112f, 0.13f, 0.01f), V(0.045f, 0.085f, 0.13f));
                Piece(t, "Wisp", PrimitiveShape.Sphere, light, V(0, 0.245f, -0.02f), V(0.05f, 0.02f, 0.05f));
                break;
            case HairStyle.LongStraight:
                Crown(t, c, 0.258f, 0.16f);
                Fringe(t, light, parted: true);
                Piece(t, "Fall", PrimitiveShape.RoundedBox, c, V(0, 0.0f, 0.075f), V(0.27f, 0.42f, 0.09f));
                Locks(t, c, 0.34f);
                break;
            case HairStyle.Ponytail:
                Crown(t, c, 0.254f, 0.16f);
                Fringe(t, light, parted: false);
                Back(t, c);
                Locks(t, c, 0.12f);
                Piece(t, "Band", PrimitiveShape.Torus, Palette.Red, V(0.05f, 0.2f, 0.13f), V(0.06f, 0.03f, 0.06f), V(70f, 0, -20f));
                // Swung to one side, so the tail shows past the head from the front.
                Piece(t, "Tail", PrimitiveShape.Capsule, c, V(0.1f, 0.08f, 0.15f), V(0.08f, 0.28f, 0.08f), V(-15f, 0, 28f));
                Piece(t, "Tip", PrimitiveShape.Sphere, dark, V(0.155f, -0.03f, 0.15f), V(0.06f, 0.08f, 0.06f));
                break;
            case HairStyle.Bun:
                Crown(t, c, 0.254f, 0.16f);
                Fringe(t, light, parted: true);
                Back(t, c);
                Locks(t, c, 0.1f);
                Piece(t, "Bun", PrimitiveShape.Sphere, c, V(0, 0.265f, 0.07f), V(0.14f, 0.12f, 0.14f));
                Piece(t, "Wrap", PrimitiveShape.Torus, dark, V(0, 0.225f, 0.06f), V(0.11f, 0.03f, 0.11f), V(-25f, 0, 0));
                break;
            case HairStyle.Bob:
                Crown(t, c, 0.262f, 0.165f);
                Piece(t, "Back", PrimitiveShape.RoundedBox, c, V(0, 0.09f, 0.06f), V(0.28f, 0.2f, 0.15f));
                Piece(t, "Side_L", PrimitiveShape.RoundedBox, c, V(-0.122f, 0.085f, -0.005f), V(0.048f, 0.2f, 0.16f), V(0, 0, -4f));
                Piece(t, "Side_R", PrimitiveShape.RoundedBox, c, V(0.122f, 0.085f, -0.005f), V(0.048f, 0.2f, 0.16f), V(0, 0, 4f));
                Piece(t, "Fringe", PrimitiveShape.RoundedBox, light, V(0, 0.205f, -0.1f), V(0.21f, 0.055f, 0.05f));
                break;
            case HairStyle.LongCurly:
                Crown(t, c, 0.266f, 0.165f);
                Fringe(t, light, parted: true);
                Piece(t, "Back", PrimitiveShape.RoundedBox, c, V(0, 0.02f, 0.08f), V(0.28f, 0.36f, 0.1f));
                for (var i = 0; i < 4; i++)
                {
                    foreach (var side in new[] { -1f, 1f })
                    {
                        Piece(t, "Curl", PrimitiveShape.Sphere, i % 2 == 0 ? c : dark,
                            V(side * (0.125f + (i * 0.012f)), 0.13f - (i * 0.085f), 0.0f + (i * 0.012f)), V(0.085f, 0.1f, 0.1f));
                    }
                }

                break;
            case HairStyle.Braid:
                Crown(t, c, 0.254f, 0.16f);
                Fringe(t, light, parted: true);
                Back(t, c);
                Locks(t, c, 0.1f);
                // A plait brought forward over the right shoulder, where the guard sees it.
                for (var i = 0; i < 6; i++)
                {
                    Piece(t, "Plait", PrimitiveShape.Sphere, i % 2 == 0 ? c : dark, V(0.11f + (i * 0.006f), 0.03f - (i * 0.062f), 0.02f - (i * 0.026f)), V(0.065f, 0.075f, 0.065f));
                }

                Piece(t, "Bow", PrimitiveShape.RoundedBox, Palette.Red, V(0.14f, -0.35f, -0.14f), V(0.07f, 0.03f, 0.03f));
                break;
        }
    }

    // The crown: a dome a little larger than the skull standing on a base at <paramref name="baseY"/>, tipped back so
    // the hairline clears the brow and the back goes low.
    private static void Crown(Transform t, Color c, float width, float height, float baseY = 0.14f, float tilt = 14f) =>
        Piece(t, "Crown", PrimitiveShape.Dome, c, V(0, baseY + (height * 0.5f), 0.018f), V(width, height, width * 1.04f), V(tilt, 0, 0));

    // The back of the head down to the nape.
    private static void Back(Transform t, Color c, float grow = 1f) =>
        Piece(t, "Nape", PrimitiveShape.Sphere, c, V(0, 0.1f, 0.04f), V(0.24f * grow, 0.19f * grow, 0.2f * grow));

    private static void Sideburns(Transform t, Color c)
    {
        Piece(t, "Burn_L", PrimitiveShape.RoundedBox, c, V(-0.113f, 0.115f, -0.02f), V(0.022f, 0.06f, 0.04f));
        Piece(t, "Burn_R", PrimitiveShape.RoundedBox, c, V(0.113f, 0.115f, -0.02f), V(0.022f, 0.06f, 0.04f));
    }

    // Hair over the forehead: swept to one side from a parting, or a straight fringe.
    private static void Fringe(Transform t, Color c, bool parted)
    {
        if (parted)
        {
            Piece(t, "Fringe_L", PrimitiveShape.RoundedBox, c, V(-0.05f, 0.205f, -0.095f), V(0.12f, 0.05f, 0.05f), V(0, 0, 16f));
            Piece(t, "Fringe_R", PrimitiveShape.RoundedBox, c, V(0.05f, 0.205f, -0.095f), V(0.12f, 0.05f, 0.05f), V(0, 0, -16f));
        }
        else
        {
            Piece(t, "Fringe", PrimitiveShape.RoundedBox, c, V(0, 0.208f, -0.098f), V(0.2f, 0.05f, 0.05f), V(0, 0, -5f));
        }
    }

    // Locks that frame the face on both sides, hanging <paramref name="length"/> below the temples.
    private static void Locks(Transform t, Color c, float length)
    {
        var y = 0.17f - (length * 0.5f);
        Piece(t, "Lock_L", PrimitiveShape.RoundedBox, c, V(-0.128f, y, -0.005f), V(0.05f, length + 0.06f, 0.13f), V(0, 0, -3f));
        Piece(t, "Lock_R", PrimitiveShape.RoundedBox, c, V(0.128f, y, -0.005f), V(0.05f, length + 0.06f, 0.13f), V(0, 0, 3f));
    }

    private static GameObject Beard(Transform head, BeardStyle style, Color c, int index)
    {
        var beard = Group(head, "Beard_" + index + "_" + style, V(0, 0, 0));
        return Seal(BuildWhenShown(beard, t => BeardPieces(t, style, c)));
    }

    private static void BeardPieces(Transform t, BeardStyle style, Color c)
    {
        switch (style)
        {
            case BeardStyle.Full:
                Piece(t, "Beard", PrimitiveShape.Sphere, c, V(0, 0.03f, -0.04f), V(0.215f, 0.13f, 0.17f));
                Piece(t, "Chin", PrimitiveShape.Sphere, c, V(0, 0.0f, -0.075f), V(0.12f, 0.1f, 0.1f));
                Piece(t, "Burn_L", PrimitiveShape.RoundedBox, c, V(-0.112f, 0.1f, -0.01f), V(0.03f, 0.09f, 0.06f));
                Piece(t, "Burn_R", PrimitiveShape.RoundedBox, c, V(0.112f, 0.1f, -0.01f), V(0.03f, 0.09f, 0.06f));
                Moustache(t, c);
                break;
            case BeardStyle.Goatee:
                Piece(t, "Goatee", PrimitiveShape.RoundedBox, c, V(0, 0.022f, -0.098f), V(0.06f, 0.07f, 0.05f));
                Moustache(t, c);
                break;
            case BeardStyle.Moustache:
                Moustache(t, c, 1.2f);
                break;
            case BeardStyle.ChinStrap:
                Piece(t, "Strap", PrimitiveShape.RoundedBox, c, V(0, 0.022f, -0.055f), V(0.2f, 0.06f, 0.14f));
                Piece(t, "Burn_L", PrimitiveShape.RoundedBox, c, V(-0.108f, 0.075f, -0.015f), V(0.025f, 0.1f, 0.06f));
                Piece(t, "Burn_R", PrimitiveShape.RoundedBox, c, V(0.108f, 0.075f, -0.015f), V(0.025f, 0.1f, 0.06f));
                break;
            case BeardStyle.Stubble:
                // Short, but a solid shadow over the whole jaw: at the desk it must still read as a beard.
                var shadow = Shade(c, 1.35f);
                Piece(t, "Stubble", PrimitiveShape.RoundedBox, shadow, V(0, 0.045f, -0.03f), V(0.205f, 0.1f, 0.165f));
                Piece(t, "Lip", PrimitiveShape.RoundedBox, shadow, V(0, 0.072f, -0.1f), V(0.07f, 0.018f, 0.02f));
                break;
        }
    }

    private static void Moustache(Transform t, Color c, float size = 1f)
    {
        Piece(t, "Moustache_L", PrimitiveShape.Capsule, c, V(-0.022f * size, 0.07f, -0.11f), V(0.026f * size, 0.05f * size, 0.026f), V(0, 0, 72f));
        Piece(t, "Moustache_R", PrimitiveShape.Capsule, c, V(0.022f * size, 0.07f, -0.11f), V(0.026f * size, 0.05f * size, 0.026f), V(0, 0, -72f));
    }
}
