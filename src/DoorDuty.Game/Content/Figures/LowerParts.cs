/*
 * Builds what a figure wears below the waist, plus whole dresses, as option arrays whose slots
 * match the entries passed in. The public methods hand their entries to Build, which calls a maker
 * for each entry that isn't null. A garment spans several body parts, so a maker returns one main
 * group and passes the groups on other limbs to Seal as linked objects. Leg, Skirt and Shoe return
 * unsealed groups, because their callers decide which group is the main one and which are linked.
 * ClothCover is attached where cloth encloses the bare limb, and this has to follow the garment's
 * real length.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>Pants, skirts, dresses and shoes. Legs hang from the hip pivots; skirts hang from the hips.</summary>
internal static class LowerParts
{
    public static GameObject?[] Pants(FigureRig rig, (LowerKind Kind, Color Colour)?[] pants) =>
        Build(pants, (kind, c, i) => Pant(rig, kind, c, i));

    /// <summary>
    /// The skirt is the main object and the thigh markers, if any, are its linked ones. UnderSkirt
    /// must get the same kind as Skirt, since it chooses by kind alone.
    /// </summary>
    public static GameObject?[] Skirts(FigureRig rig, (LowerKind Kind, Color Colour)?[] skirts) =>
        Build(skirts, (kind, c, i) => Seal(Skirt(rig, rig.HipsShape, kind, c, "Skirt_" + i + "_" + kind), UnderSkirt(rig, kind)));

    // A skirt to the ankles hides the thighs inside it: markers on the thighs, shown and hidden with the skirt.
    private static GameObject[] UnderSkirt(FigureRig rig, LowerKind kind)
    {
        if (kind != LowerKind.MaxiSkirt)
        {
            return [];
        }

        // These groups hold no shapes; they exist to carry ClothCover on each thigh.
        var left = Group(rig.UpperLegLShape, "UnderSkirt", V(0, 0, 0));
        var right = Group(rig.UpperLegRShape, "UnderSkirt", V(0, 0, 0));
        left.AttachComponent(new ClothCover());
        right.AttachComponent(new ClothCover());
        return [left, right];
    }

    public static GameObject?[] Dresses(FigureRig rig, (LowerKind Kind, Color Colour)?[] dresses) =>
        Build(dresses, (kind, c, i) => Dress(rig, kind, c, i));

    public static GameObject?[] Shoes(FigureRig rig, (LowerKind Kind, Color Colour)?[] shoes) =>
        Build(shoes, (kind, c, i) =>
        {
            // The left shoe is the option itself and carries the kind in its name; the right one
            // is linked to it, so the pair forms a single choice.
            var left = Shoe(rig.FootL, kind, c, "Shoe_" + i + "_" + kind);
            return Seal(left, Shoe(rig.FootR, kind, c, "Shoe_" + i + "_R"));
        });

    /// <summary>
    /// Keeps positions: a null entry leaves a null slot instead of being dropped, so entry i is
    /// option i and the i in an object's name is its slot. For [null, Jeans], slot 0 is null and
    /// slot 1 is "Pant_1_Jeans". An empty input gives an empty array.
    /// </summary>
    private static GameObject?[] Build((LowerKind Kind, Color Colour)?[] entries, Func<LowerKind, Color, int, GameObject> make)
    {
        var options = new GameObject?[entries.Length];
        for (var i = 0; i < entries.Length; i++)
        {
            options[i] = entries[i] is { } e ? make(e.Kind, e.Colour, i) : null;
        }

        return options;
    }

    // Women's hips are drawn a little wider than the legs need, so the waist above them reads narrow.
    private static float PelvisWidth(FigureBuild b) => ((2f * b.HipHalf) + (b.Limb * 1.6f)) * (b.Female ? 1.1f : 1f);

    /// <summary>
    /// The hips group is the main object and holds seat, belt and buckle; the legs hang on the leg
    /// shapes, so they follow the limbs, and are linked to it at the end.
    /// </summary>
    private static GameObject Pant(FigureRig rig, LowerKind kind, Color c, int index)
    {
        var b = rig.Build;
        var pelvis = Group(rig.HipsShape, "Pant_" + index + "_" + kind, V(0, 0, 0));
        var t = pelvis.Transform;
        var pw = PelvisWidth(b);
        Piece(t, "Seat", PrimitiveShape.RoundedBox, c, V(0, -0.04f, 0), V(pw * 0.96f, 0.2f, b.TorsoDepth * 0.92f));
        Piece(t, "Belt", PrimitiveShape.RoundedBox, kind == LowerKind.Jeans ? Palette.Brown : Palette.Black, V(0, 0.05f, 0), V(pw * 0.97f, 0.04f, b.TorsoDepth * 0.92f));
        // The belt's front face is at 0.46 of the torso depth, so 0.49 puts the buckle just ahead
        // of it.
        Piece(t, "Buckle", PrimitiveShape.Cube, Palette.Silver, V(0, 0.05f, -b.TorsoDepth * 0.49f), V(0.04f, 0.03f, 0.01f));
        var shorts = kind == LowerKind.Shorts;
        // Thighs go in first, and the cargo pockets below count on that order. A full thigh runs
        // to 1.04 of the bone to overlap the shin at the knee; shorts stop at 0.6.
        var legs = new List<GameObject>
        {
            Leg(rig.UpperLegLShape, b.UpperLeg * (shorts ? 0.6f : 1.04f), b.Limb * 1.45f, c, "Thigh"),
            Leg(rig.UpperLegRShape, b.UpperLeg * (shorts ? 0.6f : 1.04f), b.Limb * 1.45f, c, "Thigh"),
        };
        if (!shorts)
        {
            // Down to the shoe, so the bare shin inside need not be drawn.
            legs.Add(Leg(rig.LowerLegLShape, b.LowerLeg - 0.005f, b.Limb * 1.22f, c, "Shin", top: 0.07f));
            legs.Add(Leg(rig.LowerLegRShape, b.LowerLeg - 0.005f, b.Limb * 1.22f, c, "Shin", top: 0.07f));
        }

        // A full trouser leg hides the bare one inside it; shorts leave the knee and what is below it bare.
        if (!shorts)
        {
            foreach (var leg in legs)
            {
                leg.AttachComponent(new ClothCover());
            }
        }

        if (kind == LowerKind.Cargo)
        {
            // The first two entries are the thighs, so the shins get no pocket. GetRange copies
            // the list but not the groups, so the pieces land on the real legs. At 1.55 limbs wide
            // against the thigh's 1.45, the pocket sticks out on both sides.
            foreach (var leg in legs.GetRange(0, 2))
            {
                Piece(leg.Transform, "Pocket", PrimitiveShape.Cube, Shade(c, 0.8f), V(0, -b.UpperLeg * 0.55f, 0), V(b.Limb * 1.55f, 0.1f, 0.08f));
            }
        }
        else if (kind == LowerKind.Jeans)
        {
            foreach (var leg in legs)
            {
                Piece(leg.Transform, "Seam", PrimitiveShape.Cube, Palette.Mustard, V(0, -b.UpperLeg * 0.5f, -b.Limb * 0.73f), V(0.006f, b.UpperLeg * 0.9f, 0.004f));
            }
        }

        return Seal(pelvis, [.. legs]);
    }

    // A trouser leg: a capsule reaching <paramref name="top"/> above its joint, so thigh and shin overlap at the knee.
    private static GameObject Leg(Transform shape, float length, float thickness, Color c, string name, float top = 0.04f)
    {
        var leg = Group(shape, name, V(0, 0, 0));
        // The cloth runs past the given length by 0.01: a length of 0.4 with the default top spans
        // 0.04 down to -0.41, measured from the joint.
        TorsoPieces.Limb(leg.Transform, "Cloth", c, top, -length - 0.01f, thickness);
        return leg;
    }

    private static GameObject Skirt(FigureRig rig, Transform hips, LowerKind kind, Color c, string name)
    {
        var b = rig.Build;
        var skirt = Group(hips, name, V(0, 0, 0));
        var t = skirt.Transform;
        // A little wider and deeper than the body, so the cloth clears the hips; the pieces below
        // scale from these two values.
        var pw = PelvisWidth(b) * 1.04f;
        var d = b.TorsoDepth * 1.05f;
        Piece(t, "Waistband", PrimitiveShape.Cylinder, Shade(c, 0.8f), V(0, 0.05f, 0), V(pw * 0.98f, 0.04f, d * 0.95f));
        switch (kind)
        {
            case LowerKind.PencilSkirt:
                // Centred at -0.17 and 0.44 tall, the tube spans 0.05 to -0.39, so its top meets
                // the waistband.
                Piece(t, "Tube", PrimitiveShape.RoundedBox, c, V(0, -0.17f, 0), V(pw * 1.05f, 0.44f, d * 1.05f));
                Piece(t, "Slit", PrimitiveShape.Cube, Shade(c, 0.6f), V(0.06f, -0.33f, -d * 0.53f), V(0.01f, 0.1f, 0.005f));
                break;
            case LowerKind.MaxiSkirt:
                // One flared shape from the waist to the ankles, a darker hem, and folds down its length.
                Flared(t, c, pw, d, top: 0.045f, bottom: -0.78f);
                break;
            default:
                // A short full skirt: flared from the waist to above the knee.
                Flared(t, c, pw * 1.08f, d * 1.05f, top: 0.045f, bottom: -0.43f);
                break;
        }

        return skirt;
    }

    // A skirt that widens from the waist (pw by d across) to the hem: the flared shape's top is 0.6 of its foot.
    private static void Flared(Transform t, Color c, float pw, float d, float top, float bottom)
    {
        // Works back from the waist to the foot of the flare: a waist of 0.36 gives a hem of 0.6,
        // whose top at 0.6 of that is 0.36 again. The ratio belongs to the shape, so the fold
        // numbers below depend on it too.
        var hemWidth = pw / 0.6f;
        var hemDepth = d / 0.6f;
        var length = top - bottom;
        Piece(t, "Flare", PrimitiveShape.Flare, c, V(0, (top + bottom) * 0.5f, 0), V(hemWidth, length, hemDepth));
        // One percent wider than the flare's foot so that it shows around it, and raised by about
        // half its thickness so that it ends level with the cloth.
        Piece(t, "Hem", PrimitiveShape.Cylinder, Shade(c, 0.78f), V(0, bottom + 0.012f, 0), V(hemWidth * 1.01f, 0.025f, hemDepth * 1.01f));
        for (var i = 0; i < 6; i++)
        {
            // Folds: thin darker strips lying on the flare, fanning out with it.
            var a = (i + 0.5f) * MathF.Tau / 6f;
            // Halfway down, the flare's radius is the mean of 0.3 and 0.5 hem widths, 0.4; the
            // extra 0.005 lifts the strip off the cloth.
            var mid = new System.Numerics.Vector3(MathF.Sin(a) * hemWidth * 0.405f, (top + bottom) * 0.5f, MathF.Cos(a) * hemDepth * 0.405f);
            // From waist to hem the radius grows by 0.5 - 0.3 = 0.2 hem widths over the length,
            // and this is the angle of that slope. The minus sign swings the lower end outward.
            var lean = -MathF.Atan2(0.2f * hemWidth, length) * 180f / MathF.PI;
            var fold = Piece(t, "Fold", PrimitiveShape.Cube, Shade(c, 0.86f), mid, V(0.012f, length * 0.96f, 0.012f));
            // The order matters: the strip leans about its own x axis and the turn by a then
            // carries it round the skirt. Swapped, the folds would lean in the wrong directions.
            fold.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, a * 180f / MathF.PI, 0f) * MathUtil.FromEulerDegrees(lean, 0f, 0f);
        }
    }

    /// <summary>
    /// The bodice on the torso is the main object, and the skirt is linked because it hangs from
    /// the hips and must follow them.
    /// </summary>
    private static GameObject Dress(FigureRig rig, LowerKind kind, Color c, int index)
    {
        var b = rig.Build;
        var dress = Group(rig.TorsoShape, "Dress_" + index + "_" + kind, V(0, 0, 0));
        var t = dress.Transform;
        var h = b.Torso;
        TorsoPieces.Torso(t, b, c, 1.03f, shoulders: false);
        // The sash lies on the dress's waist (a woman's is narrower than her chest), not standing off it as a ring.
        var waistWidth = b.TorsoWidth * (b.Female ? 0.74f : 1f) * 1.03f;
        var waistDepth = b.TorsoDepth * (b.Female ? 0.84f : 1f) * 1.03f;
        Piece(t, "Sash", PrimitiveShape.Cylinder, kind == LowerKind.SunDress ? Palette.White : Shade(c, 0.65f), V(0, h * 0.3f, 0), V(waistWidth * 1.04f, 0.04f, waistDepth * 1.06f));
        // Skirt and UnderSkirt know the skirt kinds, not the dress kinds, so the kind is
        // translated first. Passing MaxiDress straight through would give the short default skirt
        // and no thigh markers.
        var skirtKind = kind switch
        {
            LowerKind.ShiftDress => LowerKind.PencilSkirt,
            LowerKind.MaxiDress => LowerKind.MaxiSkirt,
            _ => LowerKind.TieredSkirt,
        };
        var skirt = Skirt(rig, rig.HipsShape, skirtKind, c, "DressSkirt_" + index);
        // The shift dress brings its own short sleeves; the others have none and ask for thigh
        // markers, which come back empty unless the skirt is a MaxiSkirt.
        GameObject[] linked = kind == LowerKind.ShiftDress
            ? [skirt, .. TorsoPieces.Sleeves(rig, c, longSleeves: false)]
            : [skirt, .. UnderSkirt(rig, skirtKind)];
        return Seal(dress, linked);
    }

    /// <summary>
    /// Toes point to negative z, so lengths are centred ahead of the ankle. The same pieces serve
    /// both feet, with no mirroring.
    /// </summary>
    private static GameObject Shoe(Transform foot, LowerKind kind, Color c, string name)
    {
        var shoe = Group(foot, name, V(0, 0, 0));
        var t = shoe.Transform;
        // Read by the boot and by the default shoe; heels and flats are drawn without a separate
        // sole.
        var sole = kind == LowerKind.Sneaker ? Palette.White : Shade(c, 0.5f);
        switch (kind)
        {
            case LowerKind.Heel:
                Piece(t, "Upper", PrimitiveShape.RoundedBox, c, V(0, -0.035f, -0.055f), V(0.075f, 0.055f, 0.2f), V(-12f, 0, 0));
                Piece(t, "Heel", PrimitiveShape.Cylinder, Shade(c, 0.7f), V(0, -0.05f, 0.035f), V(0.028f, 0.07f, 0.028f));
                break;
            case LowerKind.Boot:
                Piece(t, "Shaft", PrimitiveShape.RoundedBox, c, V(0, 0.04f, 0), V(0.115f, 0.17f, 0.125f));
                Piece(t, "Foot", PrimitiveShape.RoundedBox, c, V(0, -0.035f, -0.05f), V(0.11f, 0.08f, 0.26f));
                Piece(t, "Sole", PrimitiveShape.RoundedBox, sole, V(0, -0.066f, -0.05f), V(0.118f, 0.026f, 0.27f));
                break;
            case LowerKind.Flat:
                Piece(t, "Upper", PrimitiveShape.RoundedBox, c, V(0, -0.045f, -0.05f), V(0.085f, 0.05f, 0.22f));
                Piece(t, "Bow", PrimitiveShape.Sphere, Shade(c, 0.7f), V(0, -0.03f, -0.13f), V(0.04f, 0.015f, 0.02f));
                break;
            // Oxfords and sneakers share this shape, and a kind that isn't footwear would also end
            // here. The sneaker differs by its white sole and the stripe.
            default:
                Piece(t, "Foot", PrimitiveShape.RoundedBox, c, V(0, -0.032f, -0.055f), V(0.1f, 0.075f, 0.26f));
                Piece(t, "Sole", PrimitiveShape.RoundedBox, sole, V(0, -0.064f, -0.055f), V(0.108f, 0.026f, 0.275f));
                if (kind == LowerKind.Sneaker)
                {
                    Piece(t, "Stripe", PrimitiveShape.Cube, Palette.Red, V(0, -0.03f, -0.05f), V(0.102f, 0.015f, 0.12f), V(20f, 0, 0));
                }

                break;
        }

        return shoe;
    }
}
