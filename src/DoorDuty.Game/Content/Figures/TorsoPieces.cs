using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// The torso and sleeve shapes every top is cut from. A man's torso is a broad rounded chest over a narrower belly, so
/// he reads as a V; a woman's is a narrower chest with a soft bust over a slim waist, flaring into wider hips below,
/// so she reads as an hourglass even in silhouette. Sleeves are capsules whose round tops sit in the torso's rounded
/// shoulders, so arms and shoulders meet.
/// </summary>
internal static class TorsoPieces
{
    /// <summary>Chest and waist in one colour, grown by <paramref name="grow"/> for layers worn over others.</summary>
    public static void Torso(Transform t, FigureBuild b, Color c, float grow = 1f, bool shoulders = true)
    {
        var w = b.TorsoWidth * grow;
        var d = b.TorsoDepth * grow;
        var h = b.Torso;
        if (b.Female)
        {
            // A bust over a slim waist; the hips below come with the skirt or the trousers.
            Piece(t, "Chest", PrimitiveShape.RoundedBox, c, V(0, h * 0.74f, 0), V(w, h * (shoulders ? 0.38f : 0.32f), d));
            Piece(t, "Waist", PrimitiveShape.RoundedBox, c, V(0, h * 0.31f, 0), V(w * 0.74f, h * 0.6f, d * 0.84f));
        }
        else
        {
            // One broad block from the belt to the collar.
            Piece(t, "Chest", PrimitiveShape.RoundedBox, c, V(0, h * 0.48f, 0), V(w, h * (shoulders ? 0.92f : 0.84f), d));
        }

        if (shoulders)
        {
            // Shoulders sloping down from the neck to where the arms hang.
            Piece(t, "Yoke", PrimitiveShape.Sphere, c, V(0, h * 0.86f, 0), V(w * 1.0f, h * (b.Female ? 0.3f : 0.34f), d * 0.96f));
        }
    }

    /// <summary>A band around the torso at height <paramref name="y"/> (a share of its height), for stripes and ribs.</summary>
    public static void Band(Transform t, FigureBuild b, string name, Color c, float y, float height, float grow = 1.02f)
    {
        var w = b.TorsoWidth * grow;
        var d = b.TorsoDepth * grow;
        var waist = b.Female && y < 0.56f;
        Piece(t, name, PrimitiveShape.RoundedBox, c, V(0, b.Torso * y, 0), V(waist ? w * 0.74f : w, height, waist ? d * 0.84f : d));
    }

    /// <summary>Sleeves for both arms; short ones cover part of the upper arm only.</summary>
    public static GameObject[] Sleeves(FigureRig rig, Color c, bool longSleeves, float grow = 1f, Color? cuff = null)
    {
        var b = rig.Build;
        var parts = new List<GameObject>
        {
            UpperSleeve(rig.UpperArmLShape, b, c, longSleeves, grow),
            UpperSleeve(rig.UpperArmRShape, b, c, longSleeves, grow),
        };
        if (longSleeves)
        {
            parts.Add(LowerSleeve(rig.LowerArmLShape, b, c, grow, cuff ?? Shade(c, 0.85f)));
            parts.Add(LowerSleeve(rig.LowerArmRShape, b, c, grow, cuff ?? Shade(c, 0.85f)));
        }

        return [.. parts];
    }

    /// <summary>
    /// A capsule along a hanging limb from <paramref name="top"/> to <paramref name="bottom"/> (negative: below the
    /// pivot), <paramref name="thickness"/> across; its round ends overlap the joints above and below.
    /// </summary>
    public static GameObject Limb(Transform shape, string name, Color c, float top, float bottom, float thickness) =>
        Piece(shape, name, PrimitiveShape.Capsule, c, V(0, (top + bottom) * 0.5f, 0), V(thickness, top - bottom, thickness));

    private static GameObject UpperSleeve(Transform shape, FigureBuild b, Color c, bool full, float grow)
    {
        var sleeve = Group(shape, "Sleeve", V(0, 0, 0));
        var thick = b.Limb * 1.06f * grow;
        var bottom = full ? -b.UpperArm - 0.02f : -b.UpperArm * 0.5f;
        if (!full && grow >= 1.2f)
        {
            // A puffed sleeve: a gathered bell over the shoulder that stands off the arm, closed by a narrow band round
            // the arm, so it reads as a sleeve rather than a ball.
            Piece(sleeve.Transform, "Puff", PrimitiveShape.Sphere, c, V(0, bottom * 0.45f, 0), V(thick * 1.12f, -bottom * 0.95f, thick * 1.12f));
            Piece(sleeve.Transform, "Gather", PrimitiveShape.Cylinder, Shade(c, 0.82f), V(0, bottom * 0.9f, 0), V(thick * 0.86f, 0.022f, thick * 0.86f));
            return sleeve;
        }

        Limb(sleeve.Transform, "Cloth", c, thick * 0.5f, bottom, thick);
        if (full)
        {
            sleeve.AttachComponent(new ClothCover());
        }
        else
        {
            Piece(sleeve.Transform, "Hem", PrimitiveShape.Cylinder, Shade(c, 0.85f), V(0, bottom + (thick * 0.22f), 0), V(thick * 0.98f, 0.02f, thick * 0.98f));
        }

        return sleeve;
    }

    private static GameObject LowerSleeve(Transform shape, FigureBuild b, Color c, float grow, Color cuff)
    {
        var length = b.LowerArm * 0.9f;
        var sleeve = Group(shape, "Sleeve", V(0, 0, 0));
        var thick = b.Limb * 0.9f * grow;
        Limb(sleeve.Transform, "Cloth", c, thick * 0.45f, -length, thick);
        Piece(sleeve.Transform, "Cuff", PrimitiveShape.Cylinder, cuff, V(0, -length + 0.02f, 0), V(thick * 0.96f, 0.035f, thick * 0.96f));
        return sleeve;
    }
}
