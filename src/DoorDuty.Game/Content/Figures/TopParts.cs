/*
 * Builds shirts, jackets and ties as option arrays in which slot i comes from entry i. Each
 * garment is a main group on the torso shape, and for shirts and jackets the sleeves are passed to
 * Seal as linked objects because they sit on the arms. Heights are fractions of the torso height,
 * so garments stretch with the figure, and the front of the chest is at minus half the torso
 * depth. The layers are kept apart by small steps in z: buttons lie just off the shirt and the tie
 * just off the buttons, so a change to one offset has to be checked against the others.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>Shirts, jackets and ties, on the torso shape with their sleeves linked on the arms.</summary>
internal static class TopParts
{
    /// <summary>
    /// Entries can't be null here, so unlike jackets and ties there is no slot for wearing nothing.
    /// </summary>
    public static GameObject?[] Shirts(FigureRig rig, (ShirtKind Kind, Color Colour)[] shirts)
    {
        var options = new GameObject?[shirts.Length];
        for (var i = 0; i < shirts.Length; i++)
        {
            options[i] = Shirt(rig, shirts[i].Kind, shirts[i].Colour, i);
        }

        return options;
    }

    /// <summary>Jackets in the given colours; null colours become "none" entries.</summary>
    public static GameObject?[] Jackets(FigureRig rig, Color?[] colours, bool leather = false)
    {
        var options = new GameObject?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            // The leather cut applies to the last slot alone: with [null, Navy, Black] and leather
            // set, slot 1 is tailored and slot 2 is leather. If the last colour is null, no
            // leather jacket is made.
            options[i] = colours[i] is { } c ? Jacket(rig, c, i, leather && i == colours.Length - 1) : null;
        }

        return options;
    }

    /// <summary>Ties in the given colours (the last one a bow tie when asked); null colours are "none" entries.</summary>
    public static GameObject?[] Ties(FigureRig rig, Color?[] colours, bool lastIsBow = false)
    {
        var options = new GameObject?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            // The bow likewise depends on the last slot having a colour; with null there, the ties
            // are all long.
            options[i] = colours[i] is { } c ? Tie(rig, c, i, lastIsBow && i == colours.Length - 1) : null;
        }

        return options;
    }

    /// <summary>
    /// The torso piece comes first and is common to all kinds; the switch adds the details and must
    /// set the sleeves in every branch, since Seal needs them.
    /// </summary>
    private static GameObject Shirt(FigureRig rig, ShirtKind kind, Color c, int index)
    {
        var b = rig.Build;
        var shirt = Group(rig.TorsoShape, "Shirt_" + index + "_" + kind, V(0, 0, 0));
        var t = shirt.Transform;
        var h = b.Torso;
        // Depth of the chest's front face. Details subtract a little more from it, because a piece
        // exactly on the face would be half sunk in the cloth.
        var front = -b.TorsoDepth * 0.5f;
        TorsoPieces.Torso(t, b, c);
        GameObject[] sleeves;
        switch (kind)
        {
            case ShirtKind.DressShirt:
                Collar(t, b, c);
                Buttons(t, b, Palette.White, 4);
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: true);
                break;
            case ShirtKind.Tee:
                Piece(t, "Neckband", PrimitiveShape.Cylinder, Shade(c, 0.8f), V(0, h * 1.02f, 0), V(0.13f, 0.02f, 0.12f));
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: false);
                break;
            case ShirtKind.Polo:
                Collar(t, b, c);
                Piece(t, "Placket", PrimitiveShape.Cube, Shade(c, 0.85f), V(0, h * 0.88f, front - 0.008f), V(0.035f, h * 0.2f, 0.008f));
                Buttons(t, b, Palette.White, 2);
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: false);
                break;
            case ShirtKind.Striped:
                for (var s = 0; s < 4; s++)
                {
                    // Stripes sit at 0.3, 0.45, 0.6 and 0.75 of the torso height.
                    TorsoPieces.Band(t, b, "Stripe", Palette.White, 0.3f + (s * 0.15f), 0.032f);
                }

                Piece(t, "Neckband", PrimitiveShape.Cylinder, Palette.White, V(0, h * 1.02f, 0), V(0.13f, 0.02f, 0.12f));
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: true, cuff: Palette.White);
                break;
            case ShirtKind.Hoodie:
                Piece(t, "Hood", PrimitiveShape.Torus, Shade(c, 0.9f), V(0, h * 0.99f, 0.01f), V(b.TorsoWidth * 0.52f, 0.07f, b.TorsoDepth * 0.9f), V(-12f, 0, 0));
                Piece(t, "Pocket", PrimitiveShape.Cube, Shade(c, 0.85f), V(0, h * 0.22f, front * 0.96f - 0.006f), V(b.TorsoWidth * 0.55f, h * 0.2f, 0.01f));
                Piece(t, "String_L", PrimitiveShape.Cube, Palette.White, V(-0.03f, h * 0.8f, front - 0.01f), V(0.008f, h * 0.22f, 0.008f));
                Piece(t, "String_R", PrimitiveShape.Cube, Palette.White, V(0.03f, h * 0.8f, front - 0.01f), V(0.008f, h * 0.22f, 0.008f));
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: true);
                break;
            case ShirtKind.Sweater:
                TorsoPieces.Band(t, b, "Rib", Shade(c, 0.8f), 0.05f, 0.05f);
                Piece(t, "Neckband", PrimitiveShape.Cylinder, Shade(c, 0.8f), V(0, h * 1.02f, 0), V(0.14f, 0.035f, 0.13f));
                TorsoPieces.Band(t, b, "Pattern", Palette.Cream, 0.66f, 0.05f);
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: true);
                break;
            case ShirtKind.Blouse:
                Piece(t, "Bow", PrimitiveShape.Sphere, Shade(c, 0.75f), V(0, h * 0.95f, front - 0.02f), V(0.07f, 0.035f, 0.03f));
                Piece(t, "Frill", PrimitiveShape.Cube, Palette.White, V(0, h * 0.7f, front - 0.008f), V(0.05f, h * 0.3f, 0.01f));
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: false, grow: 1.2f);
                break;
            // No trim at all: the sleeves are what shows of this top, so they get the largest grow
            // value of the shirts, 1.25.
            case ShirtKind.PuffSleeves:
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: false, grow: 1.25f);
                break;
            // The cardigan lands here, as would a new kind without its own case.
            default:
                Piece(t, "Opening", PrimitiveShape.Cube, Palette.White, V(0, h * 0.6f, front - 0.004f), V(0.04f, h * 0.75f, 0.008f));
                // The opening is 0.04 wide, so its edge is at 0.02; an offset of 0.03 puts the
                // buttons on the cloth beside it.
                Buttons(t, b, Shade(c, 0.6f), 4, offset: 0.03f);
                sleeves = TorsoPieces.Sleeves(rig, c, longSleeves: true);
                break;
        }

        return Seal(shirt, sleeves);
    }

    /// <summary>
    /// The two halves mirror each other: x and both angles change sign. They sit at 0.3 of the
    /// depth, behind the chest's front face and close to the neck.
    /// </summary>
    private static void Collar(Transform t, FigureBuild b, Color c)
    {
        var h = b.Torso;
        var z = -b.TorsoDepth * 0.3f;
        Piece(t, "Collar_L", PrimitiveShape.Cube, Shade(c, 0.92f), V(-0.04f, h * 1.01f, z), V(0.07f, 0.045f, 0.012f), V(0, 25f, -30f));
        Piece(t, "Collar_R", PrimitiveShape.Cube, Shade(c, 0.92f), V(0.04f, h * 1.01f, z), V(0.07f, 0.045f, 0.012f), V(0, -25f, 30f));
    }

    private static void Buttons(Transform t, FigureBuild b, Color c, int count, float offset = 0f)
    {
        var front = -b.TorsoDepth * 0.5f - 0.006f;
        for (var i = 0; i < count; i++)
        {
            // Buttons run downward from 0.85 of the torso height in steps of 0.16, so four of them
            // end at 0.37.
            Piece(t, "Button", PrimitiveShape.Sphere, c, V(offset, b.Torso * (0.85f - (i * 0.16f)), front), V(0.014f, 0.014f, 0.008f));
        }
    }

    private static GameObject Jacket(FigureRig rig, Color c, int index, bool leather)
    {
        var b = rig.Build;
        var jacket = Group(rig.TorsoShape, "Jacket_" + index + (leather ? "_Leather" : "_Tailored"), V(0, 0, 0));
        var t = jacket.Transform;
        var w = b.TorsoWidth;
        var d = b.TorsoDepth;
        var h = b.Torso;

        // Open at the front, so the shirt and tie show between the panels; the shoulders are the rounded tops of the
        // back and the panels, over the shirt's own.
        var top = b.Female ? 0.8f : 0.84f;
        Piece(t, "Back", PrimitiveShape.RoundedBox, c, V(0, h * 0.44f, d * 0.16f), V(w * 1.1f, h * top, d * 0.78f));
        // Centred 0.31 widths out and 0.44 wide, a panel's inner edge is at 0.09, which leaves a
        // gap of about 0.18 widths between the two before their slight turn. Widening the panels
        // closes the view of the shirt and tie.
        Piece(t, "Panel_L", PrimitiveShape.RoundedBox, c, V(-w * 0.31f, h * 0.43f, -d * 0.3f), V(w * 0.44f, h * top, d * 0.42f), V(0, -8f, 0));
        Piece(t, "Panel_R", PrimitiveShape.RoundedBox, c, V(w * 0.31f, h * 0.43f, -d * 0.3f), V(w * 0.44f, h * top, d * 0.42f), V(0, 8f, 0));
        Piece(t, "Shoulders", PrimitiveShape.Sphere, c, V(0, h * 0.85f, 0), V(w * 1.14f, h * 0.4f, d * 1.1f));
        var lapel = Shade(c, leather ? 0.7f : 0.78f);
        // The panels' front face is at 0.3 + 0.21 = 0.51 of the depth, so 0.52 lays the lapels,
        // zip, button and pocket just on top.
        Piece(t, "Lapel_L", PrimitiveShape.Cube, lapel, V(-0.062f, h * 0.8f, -d * 0.52f), V(0.05f, h * 0.34f, 0.012f), V(0, 0, -20f));
        Piece(t, "Lapel_R", PrimitiveShape.Cube, lapel, V(0.062f, h * 0.8f, -d * 0.52f), V(0.05f, h * 0.34f, 0.012f), V(0, 0, 20f));
        if (leather)
        {
            // At 0.1 widths from the middle, the zip runs along the inner edge of the left panel.
            Piece(t, "Zip_L", PrimitiveShape.Cube, Palette.Silver, V(-w * 0.1f, h * 0.45f, -d * 0.52f), V(0.008f, h * 0.6f, 0.008f));
        }
        else
        {
            Piece(t, "Button", PrimitiveShape.Sphere, Palette.Gunmetal, V(-w * 0.1f, h * 0.38f, -d * 0.52f), V(0.02f, 0.02f, 0.012f));
            Piece(t, "Pocket", PrimitiveShape.Cube, Palette.White, V(-w * 0.33f, h * 0.8f, -d * 0.52f), V(0.055f, 0.014f, 0.008f), V(0, -8f, 0));
        }

        return Seal(jacket, TorsoPieces.Sleeves(rig, c, longSleeves: true, grow: 1.15f));
    }

    private static GameObject Tie(FigureRig rig, Color c, int index, bool bow)
    {
        var b = rig.Build;
        var h = b.Torso;
        // Must stay ahead of the shirt's buttons. With a depth of 0.2 the buttons are centred at
        // -0.106 and reach -0.110, while the blade is centred at -0.114 and its face is at -0.119,
        // so it covers them.
        var z = -b.TorsoDepth * 0.51f - 0.012f;
        var tie = Group(rig.TorsoShape, "Tie_" + index + (bow ? "_Bow" : "_Long"), V(0, 0, 0));
        var t = tie.Transform;
        if (bow)
        {
            Piece(t, "Wing_L", PrimitiveShape.Cone, c, V(-0.03f, h * 0.98f, z - 0.01f), V(0.04f, 0.05f, 0.02f), V(0, 0, 90f));
            Piece(t, "Wing_R", PrimitiveShape.Cone, c, V(0.03f, h * 0.98f, z - 0.01f), V(0.04f, 0.05f, 0.02f), V(0, 0, -90f));
            Piece(t, "Knot", PrimitiveShape.Sphere, Shade(c, 0.8f), V(0, h * 0.98f, z - 0.014f), V(0.025f, 0.025f, 0.02f));
        }
        else
        {
            Piece(t, "Knot", PrimitiveShape.Cube, Shade(c, 0.85f), V(0, h * 0.95f, z - 0.01f), V(0.045f, 0.04f, 0.02f));
            // Spans 0.32 to 0.92 of the torso height, tucking its upper end behind the knot.
            Piece(t, "Blade", PrimitiveShape.Cube, c, V(0, h * 0.62f, z), V(0.07f, h * 0.6f, 0.01f));
            // A square on its corner makes the point: its diagonal, 0.05 * 1.414 = 0.071, matches
            // the blade's width of 0.07, and its centre sits on the blade's lower end at 0.32.
            // Changing the blade's width or height means changing this piece too.
            Piece(t, "Tip", PrimitiveShape.Cube, c, V(0, h * 0.32f, z), V(0.05f, 0.05f, 0.01f), V(0, 0, 45f));
            Piece(t, "Stripe", PrimitiveShape.Cube, Palette.Gold, V(0, h * 0.7f, z - 0.006f), V(0.071f, 0.012f, 0.004f), V(0, 0, 30f));
        }

        return Seal(tie);
    }
}
