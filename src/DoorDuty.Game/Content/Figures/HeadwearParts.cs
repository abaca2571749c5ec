/*
 * Builds the wearable options for a figure's head as arrays in which a slot holds either a
 * finished object or null for wearing nothing. The public methods don't depend on one another:
 * each takes the head from the rig and calls a private builder per item. A builder opens a named
 * group at a fixed offset on the head, adds primitive shapes in that group's own space, and
 * returns the group through Seal once its pieces are in place. Negative z is the face side, and
 * the factors in Sides mirror paired pieces across x. Slot position is what identifies a choice,
 * so inserting or reordering entries changes what an index means.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// Glasses, hats, headphones and earrings on the head bone. Glasses, hats and headphones come as eight entries with
/// "none" at 0, 2, 4, 6 and the items at 1, 3, 5, 7, the layout the tutorial relies on.
/// </summary>
internal static class HeadwearParts
{
    /// <summary>
    /// The member name is joined into the hat object's name, as in "Hat_3_Fedora", so renaming a
    /// member renames the object. A new member also needs its own case in Hat, which has no
    /// default.
    /// </summary>
    public enum HatKind
    {
        Cap,
        Fedora,
        Beanie,
        TopHat,
        SunHat,
        Beret,
    }

    /// <summary>
    /// The alpha of the lens colour decides how much of the eyes shows through: 0.3 to 0.35 for the
    /// tinted pairs, 0.85 for the sunglasses, which nearly hide them.
    /// </summary>
    public static GameObject?[] Glasses(FigureRig rig)
    {
        var head = rig.Head;
        return
        [
            null, Spectacles(head, "Glasses_Round", Palette.Gold, Palette.SkyBlue.WithAlpha(0.35f), round: true),
            null, Spectacles(head, "Glasses_Square", Palette.Black, Palette.SkyBlue.WithAlpha(0.3f), round: false),
            null, Spectacles(head, "Glasses_Sun", Palette.Black, new Color(0.05f, 0.05f, 0.08f, 0.85f), round: false),
            null, Spectacles(head, "Glasses_Red", Palette.Red, Palette.Pink.WithAlpha(0.3f), round: true),
        ];
    }

    /// <summary>
    /// Kinds and colours are read in pairs, and the pair's place decides its slot: first goes to 1,
    /// second to 3, third to 5, fourth to 7. The number handed to Hat repeats that slot for the
    /// object's name, so the two must be changed together.
    /// </summary>
    public static GameObject?[] Hats(FigureRig rig, HatKind first, Color firstColour, HatKind second, Color secondColour,
        HatKind third, Color thirdColour, HatKind fourth, Color fourthColour) =>
    [
        null, Hat(rig.Head, first, firstColour, 1),
        null, Hat(rig.Head, second, secondColour, 3),
        null, Hat(rig.Head, third, thirdColour, 5),
        null, Hat(rig.Head, fourth, fourthColour, 7),
    ];

    /// <summary>
    /// The first colour paints the band and cups, the second the cushions and the outer caps, so
    /// each pair needs two colours that differ enough to tell apart.
    /// </summary>
    public static GameObject?[] Headphones(FigureRig rig) =>
    [
        null, Headphone(rig.Head, "Headphones_Black", Palette.Black, Palette.Charcoal),
        null, Headphone(rig.Head, "Headphones_White", Palette.White, Palette.Silver),
        null, Headphone(rig.Head, "Headphones_Red", Palette.Red, Palette.Black),
        null, Headphone(rig.Head, "Headphones_Blue", Palette.Teal, Palette.White),
    ];

    /// <summary>Earrings: studs, hoops and drops in gold, silver and pearl; <paramref name="none"/> "none" entries first.</summary>
    public static GameObject?[] Earrings(FigureRig rig, int none, bool manStyle)
    {
        // The result's length depends on the arguments: none + 2 for the man's style, none + 5
        // otherwise. With none = 3 and manStyle true, slots 0 to 2 are null and the studs sit at 3
        // and 4. A zero or negative count adds no null slots.
        var list = new List<GameObject?>();
        for (var i = 0; i < none; i++)
        {
            list.Add(null);
        }

        // This branch returns early, so the two lists never mix; its studs go on one ear, while
        // the list below dresses both.
        if (manStyle)
        {
            list.Add(Earring(rig.Head, "Earring_Stud_Silver", Palette.Silver, 0, bothEars: false));
            list.Add(Earring(rig.Head, "Earring_Stud_Gold", Palette.Gold, 0, bothEars: false));
            return [.. list];
        }

        list.Add(Earring(rig.Head, "Earring_Stud_Gold", Palette.Gold, 0, bothEars: true));
        list.Add(Earring(rig.Head, "Earring_Hoop_Gold", Palette.Gold, 1, bothEars: true));
        list.Add(Earring(rig.Head, "Earring_Hoop_Silver", Palette.Silver, 1, bothEars: true));
        list.Add(Earring(rig.Head, "Earring_Pearl", Palette.Pearl, 2, bothEars: true));
        list.Add(Earring(rig.Head, "Earring_Ruby", Palette.Red, 2, bothEars: true));
        return [.. list];
    }

    // Bold frames and bright lenses over the eyes: glasses must show at a glance on any face.
    private static GameObject Spectacles(Transform head, string name, Color frame, Color lens, bool round)
    {
        var glasses = Group(head, name, V(0, 0.118f, -0.118f));
        var t = glasses.Transform;
        foreach (var side in Sides)
        {
            // The eye centres lie 0.046 either side of the nose; the rest of the rim is placed
            // relative to this x.
            var x = side * 0.046f;
            if (round)
            {
                // A torus and a cylinder have their axis along y, so the 90 degree turn about x
                // stands them up to face forward. The sizes are given before the turn, which is
                // why the thin value is the middle one.
                Piece(t, "Rim", PrimitiveShape.Torus, frame, V(x, 0, 0), V(0.066f, 0.014f, 0.066f), V(90f, 0, 0));
                Piece(t, "Lens", PrimitiveShape.Cylinder, lens, V(x, 0, 0.001f), V(0.056f, 0.004f, 0.056f), V(90f, 0, 0));
            }
            else
            {
                Piece(t, "Rim_Top", PrimitiveShape.RoundedBox, frame, V(x, 0.02f, 0), V(0.07f, 0.016f, 0.014f));
                Piece(t, "Rim_Bottom", PrimitiveShape.RoundedBox, frame, V(x, -0.02f, 0), V(0.066f, 0.01f, 0.012f));
                // Multiplying by side again keeps outer and inner apart on both eyes: for side =
                // -1, x is -0.046, so the outer bar lands at -0.078 and the inner at -0.014; for
                // side = 1 the signs flip.
                Piece(t, "Rim_Out", PrimitiveShape.RoundedBox, frame, V(x + (side * 0.032f), 0, 0), V(0.01f, 0.048f, 0.012f));
                Piece(t, "Rim_In", PrimitiveShape.RoundedBox, frame, V(x - (side * 0.032f), 0, 0), V(0.01f, 0.044f, 0.012f));
                Piece(t, "Lens", PrimitiveShape.Cube, lens, V(x, 0, 0.001f), V(0.062f, 0.036f, 0.004f));
            }

            // Centred at z 0.065 with a length of 0.13, the arm starts at the frame (z 0) and runs
            // back along the side of the head.
            Piece(t, "Arm", PrimitiveShape.Cube, frame, V(side * 0.118f, 0.008f, 0.065f), V(0.01f, 0.012f, 0.13f));
        }

        // One bridge serves both eyes, so it stays outside the loop. Its width of 0.028 equals the
        // gap between the inner bars' centres at -0.014 and 0.014.
        Piece(t, "Bridge", PrimitiveShape.Cube, frame, V(0, 0.008f, -0.002f), V(0.028f, 0.01f, 0.01f));
        return Seal(glasses);
    }

    /// <summary>
    /// Positions in the cases are relative to the group, 0.2 above the head's origin, so moving
    /// that one offset moves a whole hat. A kind without a case would give an empty but sealed
    /// group.
    /// </summary>
    private static GameObject Hat(Transform head, HatKind kind, Color c, int index)
    {
        var hat = Group(head, "Hat_" + index + "_" + kind, V(0, 0.2f, 0));
        var t = hat.Transform;
        // Darkened trim colour shared by several kinds; the top hat and sun hat use fixed palette
        // colours for their bands instead.
        var band = Shade(c, 0.55f);
        switch (kind)
        {
            case HatKind.Cap:
                Piece(t, "Crown", PrimitiveShape.Dome, c, V(0, 0.03f, 0.012f), V(0.275f, 0.14f, 0.285f), V(6f, 0, 0));
                Piece(t, "Peak", PrimitiveShape.RoundedBox, Shade(c, 0.8f), V(0, -0.035f, -0.16f), V(0.21f, 0.018f, 0.14f), V(-10f, 0, 0));
                Piece(t, "Button", PrimitiveShape.Sphere, band, V(0, 0.1f, 0.02f), V(0.03f, 0.022f, 0.03f));
                break;
            case HatKind.Fedora:
                Piece(t, "Brim", PrimitiveShape.Cylinder, c, V(0, -0.005f, 0), V(0.42f, 0.014f, 0.4f));
                Piece(t, "Crown", PrimitiveShape.RoundedBox, c, V(0, 0.065f, 0), V(0.26f, 0.14f, 0.27f));
                // Slightly larger than the crown (0.262 against 0.26) so that the band shows
                // outside it rather than being buried in it.
                Piece(t, "Band", PrimitiveShape.Cylinder, band, V(0, 0.022f, 0), V(0.262f, 0.035f, 0.272f));
                // The crown's top is at 0.065 + 0.07 = 0.135 and this strip reaches 0.133 + 0.006
                // = 0.139, so it rises 0.004 above the crown and stays visible.
                Piece(t, "Dent", PrimitiveShape.Cube, Shade(c, 0.8f), V(0, 0.133f, 0), V(0.04f, 0.012f, 0.17f));
                break;
            case HatKind.Beanie:
                Piece(t, "Crown", PrimitiveShape.Dome, c, V(0, 0.04f, 0.012f), V(0.275f, 0.18f, 0.285f));
                Piece(t, "Cuff", PrimitiveShape.Torus, Shade(c, 0.8f), V(0, -0.035f, 0.012f), V(0.29f, 0.06f, 0.3f));
                Piece(t, "Pompom", PrimitiveShape.Sphere, Palette.White, V(0, 0.14f, 0.012f), V(0.08f, 0.08f, 0.08f));
                break;
            case HatKind.TopHat:
                Piece(t, "Brim", PrimitiveShape.Cylinder, c, V(0, -0.005f, 0), V(0.36f, 0.014f, 0.36f));
                Piece(t, "Crown", PrimitiveShape.Cylinder, c, V(0, 0.125f, 0), V(0.24f, 0.26f, 0.24f));
                Piece(t, "Band", PrimitiveShape.Cylinder, Palette.Red, V(0, 0.03f, 0), V(0.245f, 0.04f, 0.245f));
                break;
            case HatKind.SunHat:
                Piece(t, "Brim", PrimitiveShape.Flare, c, V(0, -0.01f, 0), V(0.52f, 0.03f, 0.52f));
                Piece(t, "Crown", PrimitiveShape.Dome, c, V(0, 0.04f, 0), V(0.27f, 0.14f, 0.27f));
                Piece(t, "Ribbon", PrimitiveShape.Cylinder, Palette.Pink, V(0, 0.0f, 0), V(0.262f, 0.035f, 0.262f));
                Piece(t, "Flower", PrimitiveShape.Sphere, Palette.Coral, V(0.12f, 0.01f, -0.06f), V(0.06f, 0.06f, 0.04f));
                break;
            case HatKind.Beret:
                Piece(t, "Crown", PrimitiveShape.Sphere, c, V(0.025f, 0.02f, 0.01f), V(0.31f, 0.1f, 0.3f), V(0, 0, -10f));
                Piece(t, "Band", PrimitiveShape.Torus, Shade(c, 0.8f), V(0, -0.01f, 0.012f), V(0.26f, 0.025f, 0.27f));
                Piece(t, "Stalk", PrimitiveShape.Cylinder, band, V(0.03f, 0.075f, 0), V(0.018f, 0.035f, 0.018f));
                break;
        }

        return Seal(hat);
    }

    // Big cups over the ears and a padded band arching over the hair.
    private static GameObject Headphone(Transform head, string name, Color band, Color cushion)
    {
        var phones = Group(head, name, V(0, 0.11f, 0.005f));
        var t = phones.Transform;
        // Seven steps give eight band pieces, since the loop includes both ends. The angle runs
        // from 0 to pi, from the positive x ear over the head to the other one.
        const int segments = 7;
        for (var i = 0; i <= segments; i++)
        {
            var a = MathF.PI * i / segments;
            var x = MathF.Cos(a) * 0.138f;
            // The arch is half an ellipse, 0.138 to each side and 0.16 high, raised by 0.03 so
            // that its ends meet the cups.
            var y = 0.03f + (MathF.Sin(a) * 0.16f);
            // Direction of the ellipse at this point, from its derivative (-sin a * 0.138, cos a *
            // 0.16), in degrees. At a = 0 it is 90, so the piece's long side stands upright beside
            // the ear; near the top it lies almost flat. The two radii must match those in x and
            // y, or the pieces no longer follow the curve.
            var along = MathF.Atan2(MathF.Cos(a) * 0.16f, -MathF.Sin(a) * 0.138f) * 180f / MathF.PI;
            Piece(t, "Band", PrimitiveShape.RoundedBox, band, V(x, y, 0), V(0.075f, 0.022f, 0.05f), V(0, 0, along));
        }

        foreach (var side in Sides)
        {
            Piece(t, "Cup", PrimitiveShape.Cylinder, band, V(side * 0.14f, -0.005f, 0), V(0.1f, 0.05f, 0.11f), V(0, 0, 90f));
            // A dome has a front and a back, so its turn changes sign with the side to make it
            // bulge outward; the cup and cushion look the same from both ends and use a fixed 90.
            Piece(t, "Cap", PrimitiveShape.Dome, cushion, V(side * 0.168f, -0.005f, 0), V(0.07f, 0.016f, 0.08f), V(0, 0, side * -90f));
            Piece(t, "Cushion", PrimitiveShape.Torus, cushion, V(side * 0.117f, -0.005f, 0), V(0.095f, 0.02f, 0.1f), V(0, 0, 90f));
        }

        return Seal(phones);
    }

    private static GameObject Earring(Transform head, string name, Color c, int style, bool bothEars)
    {
        var earrings = Group(head, name, V(0, 0.072f, 0.012f));
        var t = earrings.Transform;
        // A single earring goes on the negative x side.
        var sides = bothEars ? Sides : [-1f];
        foreach (var side in sides)
        {
            var x = side * 0.124f;
            switch (style)
            {
                case 0:
                    Piece(t, "Stud", PrimitiveShape.Sphere, c, V(x, 0.008f, 0), V(0.024f, 0.024f, 0.024f), emission: 0.15f);
                    break;
                case 1:
                    Piece(t, "Hoop", PrimitiveShape.Torus, c, V(x + (side * 0.006f), -0.026f, 0), V(0.055f, 0.012f, 0.055f), V(90f, side * 35f, 0));
                    break;
                // Any style other than 0 or 1 ends here as a drop. The hook stays gold whatever
                // colour is passed, so c colours the drop alone.
                default:
                    Piece(t, "Hook", PrimitiveShape.Cube, Palette.Gold, V(x, -0.004f, 0), V(0.005f, 0.024f, 0.005f));
                    Piece(t, "Drop", PrimitiveShape.Sphere, c, V(x, -0.032f, 0), V(0.028f, 0.036f, 0.028f), emission: 0.2f);
                    break;
            }
        }

        return Seal(earrings);
    }

    /// <summary>
    /// Shared by the paired pieces of glasses, headphones and earrings, and only read; writing to
    /// an element would move parts built afterwards.
    /// </summary>
    private static readonly float[] Sides = [-1f, 1f];
}
