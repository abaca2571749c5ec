/*
 * Builds wrist, neck and hand accessories for one figure, giving back an array as long as the
 * colour list it is handed. A null colour leaves its slot null, so an index means the same choice
 * in the input and the result. Each other entry becomes a group hung on a bone or shape of the
 * rig, is filled with primitive pieces and is then hidden by Seal. The pieces are built at once,
 * not deferred through BuildWhenShown as faces and hair are. The builders share no state and need
 * only a finished rig.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>Watches (left wrist), bracelets (right wrist), chokers (neck) and briefcases (right hand).</summary>
internal static class AccessoryParts
{
    /// <summary>Watches; null entries are "none".</summary>
    public static GameObject?[] Watches(FigureRig rig, Color?[] straps)
    {
        var b = rig.Build;
        var options = new GameObject?[straps.Length];
        for (var i = 0; i < straps.Length; i++)
        {
            if (straps[i] is not { } strap)
            {
                continue;
            }

            // Limbs hang along -Y, so this sits 0.035 above the wrist joint: -0.235 for a LowerArm
            // of 0.27. Hanging it on the shape, not the bone, lets the strap widen with the arm.
            var watch = Group(rig.LowerArmLShape, "Watch_" + i, V(0, -b.LowerArm + 0.035f, 0));
            var t = watch.Transform;
            // The face turned outwards, a bright dial in a metal case on a thick strap.
            Piece(t, "Strap", PrimitiveShape.Torus, strap, V(0, 0, 0), V(b.Limb * 0.95f, 0.03f, b.Limb * 0.95f));
            // The quarter turn about Z lays the cylinder's axis along X, so its flat end faces
            // away from the body. Null entries count towards the alternation: a watch at index 1
            // is gold even when index 0 is empty.
            Piece(t, "Case", PrimitiveShape.Cylinder, i % 2 == 0 ? Palette.Silver : Palette.Gold, V(-b.Limb * 0.44f, 0, 0), V(0.05f, 0.018f, 0.05f), V(0, 0, 90f));
            // Dial and hand sit 0.01 and 0.013 further out than the case's centre, so each shows
            // above the layer beneath.
            Piece(t, "Dial", PrimitiveShape.Cylinder, Palette.White, V(-b.Limb * 0.44f - 0.01f, 0, 0), V(0.038f, 0.004f, 0.038f), V(0, 0, 90f));
            Piece(t, "Hand", PrimitiveShape.Cube, Palette.Black, V(-b.Limb * 0.44f - 0.013f, 0.006f, 0), V(0.002f, 0.014f, 0.003f));
            options[i] = Seal(watch);
        }

        return options;
    }

    /// <summary>Bracelets; null entries are "none".</summary>
    public static GameObject?[] Bracelets(FigureRig rig, Color?[] colours)
    {
        var b = rig.Build;
        var options = new GameObject?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            if (colours[i] is not { } c)
            {
                continue;
            }

            var bracelet = Group(rig.LowerArmRShape, "Bracelet_" + i, V(0, -b.LowerArm + 0.03f, 0));
            var t = bracelet.Transform;
            // Even indices get beads and odd ones a pair of bangles, so moving an entry in the
            // list can change its kind as well as its name.
            if (i % 2 == 0)
            {
                // A string of beads around the wrist.
                for (var k = 0; k < 8; k++)
                {
                    // Eight steps of 45 degrees close the ring; k = 2 gives 90 degrees, a bead
                    // straight behind the wrist at +Z.
                    var a = k * MathF.PI / 4f;
                    var bead = k % 2 == 0 ? c : Palette.Pearl;
                    Piece(t, "Bead", PrimitiveShape.Sphere, bead, V(MathF.Cos(a) * b.Limb * 0.42f, 0, MathF.Sin(a) * b.Limb * 0.42f), V(0.026f, 0.026f, 0.026f));
                }
            }
            else
            {
                Piece(t, "Bangle", PrimitiveShape.Torus, c, V(0, 0, 0), V(b.Limb * 1.05f, 0.022f, b.Limb * 1.05f), emission: 0.15f);
                Piece(t, "Bangle2", PrimitiveShape.Torus, c, V(0, -0.028f, 0), V(b.Limb * 1.02f, 0.018f, b.Limb * 1.02f), emission: 0.15f);
            }

            options[i] = Seal(bracelet);
        }

        return options;
    }

    /// <summary>Chokers; null entries are "none".</summary>
    public static GameObject?[] Chokers(FigureRig rig, Color?[] colours)
    {
        var options = new GameObject?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            if (colours[i] is not { } c)
            {
                continue;
            }

            var choker = Group(rig.Neck, "Choker_" + i, V(0, 0.04f, 0));
            var t = choker.Transform;
            // The 0.008 shift matches the neck cylinder in HeadParts.Skins, keeping the band
            // centred on it.
            Piece(t, "Band", PrimitiveShape.Torus, c, V(0, 0, 0.008f), V(0.125f, 0.024f, 0.12f));
            // The figure faces -Z, so a negative Z puts the pendant at the throat.
            Piece(t, "Pendant", PrimitiveShape.Sphere, i % 2 == 0 ? Palette.Gold : Palette.Red, V(0, -0.018f, -0.058f), V(0.022f, 0.026f, 0.012f), emission: 0.25f);
            options[i] = Seal(choker);
        }

        return options;
    }

    /// <summary>Briefcases carried in the right hand; null entries are "none".</summary>
    public static GameObject?[] Briefcases(FigureRig rig, Color?[] colours)
    {
        var options = new GameObject?[colours.Length];
        for (var i = 0; i < colours.Length; i++)
        {
            if (colours[i] is not { } c)
            {
                continue;
            }

            var briefcase = Group(rig.HandR, "Briefcase_" + i, V(0.02f, 0, 0));
            var t = briefcase.Transform;
            // Turned about Z, the ring stands upright along the case's length, its lower edge
            // sinking into the case top at -0.24 + 0.14 = -0.10.
            Piece(t, "Handle", PrimitiveShape.Torus, Shade(c, 0.6f), V(0, -0.09f, 0), V(0.11f, 0.02f, 0.12f), V(0, 0, 90f));
            Piece(t, "Case", PrimitiveShape.RoundedBox, c, V(0, -0.24f, 0), V(0.1f, 0.28f, 0.42f));
            // Slightly wider than the case, 0.102 against 0.1, so the seam shows on both broad
            // sides.
            Piece(t, "Seam", PrimitiveShape.Cube, Shade(c, 0.7f), V(0, -0.13f, 0), V(0.102f, 0.012f, 0.39f));
            Piece(t, "Clasp_F", PrimitiveShape.Cube, Palette.Gold, V(0, -0.115f, -0.1f), V(0.095f, 0.025f, 0.03f));
            Piece(t, "Clasp_B", PrimitiveShape.Cube, Palette.Gold, V(0, -0.115f, 0.1f), V(0.095f, 0.025f, 0.03f));
            options[i] = Seal(briefcase);
        }

        return options;
    }
}
