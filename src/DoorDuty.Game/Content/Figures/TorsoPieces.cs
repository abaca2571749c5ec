using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// The torso and sleeve shapes every top is cut from: a chest and a waist (narrow on women, so the silhouette
/// tapers), rounded shoulders, and sleeves on the arm bones.
/// </summary>
internal static class TorsoPieces
{
    /// <summary>Chest, waist and shoulders in one colour, grown by <paramref name="grow"/> for layers worn over others.</summary>
    public static void Torso(Transform t, FigureBuild b, Color c, float grow = 1f, bool shoulders = true)
    {
        var w = b.TorsoWidth * grow;
        var d = b.TorsoDepth * grow;
        var h = b.Torso;
        var waist = b.Female ? 0.78f : 0.92f;
        Piece(t, "Chest", PrimitiveShape.Cylinder, c, V(0, h * 0.63f, 0), V(w, h * 0.6f, d));
        Piece(t, "Waist", PrimitiveShape.Cylinder, c, V(0, h * 0.2f, 0), V(w * waist, h * 0.42f, d * 0.95f));
        if (shoulders)
        {
            Piece(t, "Shoulders", PrimitiveShape.Sphere, c, V(0, h * 0.9f, 0), V(w * 1.02f, h * 0.32f, d * 1.02f));
        }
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

    private static GameObject UpperSleeve(Transform shape, FigureBuild b, Color c, bool full, float grow)
    {
        var length = b.UpperArm * (full ? 1.02f : 0.55f);
        var sleeve = Group(shape, "Sleeve", V(0, 0, 0));
        Piece(sleeve.Transform, "Cloth", PrimitiveShape.Cylinder, c, V(0, -length * 0.5f, 0), V(b.Limb * 1.02f * grow, length, b.Limb * 1.02f * grow));
        Piece(sleeve.Transform, "ShoulderCap", PrimitiveShape.Sphere, c, V(0, -0.01f, 0), V(b.Limb * 1.3f * grow, b.Limb * 1.2f, b.Limb * 1.3f * grow));
        return sleeve;
    }

    private static GameObject LowerSleeve(Transform shape, FigureBuild b, Color c, float grow, Color cuff)
    {
        var length = b.LowerArm * 0.93f;
        var sleeve = Group(shape, "Sleeve", V(0, 0, 0));
        Piece(sleeve.Transform, "Cloth", PrimitiveShape.Cylinder, c, V(0, -length * 0.5f, 0), V(b.Limb * 0.86f * grow, length, b.Limb * 0.86f * grow));
        Piece(sleeve.Transform, "Cuff", PrimitiveShape.Cylinder, cuff, V(0, -length + 0.015f, 0), V(b.Limb * 0.9f * grow, 0.03f, b.Limb * 0.9f * grow));
        return sleeve;
    }
}
