using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.ActionScene;
using static DoorDuty.Game.Content.ActionRange.RangeKit;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>
/// Figures of the range: a low-poly body on pivots (legs from the hips, arms from the shoulders, all under a body
/// pivot at the feet) that <see cref="FigureMotion"/> poses from the clip playing. Facing -Z.
/// </summary>
internal static class RangeFigures
{
    /// <summary>The pieces a caller wires: the figure's pivots and its right hand (where a rifle goes).</summary>
    public sealed record Rig(Transform Body, Transform LegL, Transform LegR, Transform ArmL, Transform ArmR, Transform HandR, Transform Head);

    /// <summary>Builds the body under <paramref name="root"/> in the given colours, with its clips and its poser.</summary>
    public static Rig Body(GameObject root, Color top, Color trousers, Color skin, Color hair, bool woman = false, float fallHeight = 0f)
    {
        var body = Group(root.Transform, "Body", Vector3.Zero).Transform;
        var hip = woman ? 0.86f : 0.9f;
        var shoulder = woman ? 1.36f : 1.44f;
        var half = woman ? 0.18f : 0.22f;
        var legL = Group(body, "Leg_L", V(-0.1f, hip, 0f)).Transform;
        var legR = Group(body, "Leg_R", V(0.1f, hip, 0f)).Transform;
        foreach (var leg in new[] { legL, legR })
        {
            Piece(leg, "Thigh", PrimitiveShape.Capsule, trousers, V(0f, -hip * 0.45f, 0f), V(0.16f, hip * 0.95f, 0.17f));
            Piece(leg, "Boot", PrimitiveShape.Cube, Hex("#2b2622"), V(0f, -hip + 0.05f, -0.05f), V(0.15f, 0.1f, 0.26f));
        }

        var torsoColor = top;
        if (woman)
        {
            Piece(body, "Skirt", PrimitiveShape.Cone, top, V(0f, hip - 0.12f, 0f), V(0.46f, 0.42f, 0.4f));
        }

        Piece(body, "Hips", PrimitiveShape.Cube, trousers, V(0f, hip + 0.02f, 0f), V(half * 1.6f, 0.16f, 0.22f));
        Piece(body, "Torso", PrimitiveShape.Cube, torsoColor, V(0f, (hip + shoulder) * 0.5f + 0.04f, 0f), V(half * 2f, shoulder - hip + 0.04f, 0.26f));
        var neck = Group(body, "Neck", V(0f, shoulder + 0.04f, 0f)).Transform;
        var head = Group(neck, "Head", V(0f, 0.14f, 0f)).Transform;
        Piece(head, "Face", PrimitiveShape.Sphere, skin, Vector3.Zero, V(0.22f, 0.25f, 0.23f));
        Piece(head, "Hair", PrimitiveShape.Sphere, hair, V(0f, 0.05f, 0.03f), woman ? V(0.25f, 0.24f, 0.26f) : V(0.23f, 0.14f, 0.23f));
        if (woman)
        {
            Piece(head, "Bun", PrimitiveShape.Sphere, hair, V(0f, 0.02f, 0.14f), V(0.12f, 0.12f, 0.12f));
        }

        var armL = Group(body, "Arm_L", V(-half - 0.06f, shoulder - 0.02f, 0f)).Transform;
        var armR = Group(body, "Arm_R", V(half + 0.06f, shoulder - 0.02f, 0f)).Transform;
        foreach (var arm in new[] { armL, armR })
        {
            Piece(arm, "Sleeve", PrimitiveShape.Capsule, torsoColor, V(0f, -0.27f, 0f), V(0.12f, 0.58f, 0.13f));
            Piece(arm, "Hand", PrimitiveShape.Sphere, skin, V(0f, -0.58f, 0f), V(0.09f, 0.1f, 0.09f));
        }

        var handR = Group(armR, "Grip", V(0f, -0.56f, 0f)).Transform;
        var anim = root.AddComponent<LegacyAnimation>();
        anim.PlayAutomatically = false;
        anim.AddClip("idle", 2f, loop: true);
        anim.AddClip("walk", 0.9f, loop: true);
        anim.AddClip("walkAndLook", 1.4f, loop: true);
        anim.AddClip("shooting", 0.5f, loop: true);
        anim.AddClip("dead", 1.5f);
        anim.AddClip("falling", fallHeight > 0f ? 0.9f : 0.7f);
        root.AddComponent<FigureMotion>(m =>
        {
            m.body = body;
            m.legL = legL;
            m.legR = legR;
            m.armL = armL;
            m.armR = armR;
            m.fallHeight = fallHeight;
        });
        return new Rig(body, legL, legR, armL, armR, handR, head);
    }

    /// <summary>A rifle in the right hand: it lies along the arm, so it points ahead when the arm comes up.</summary>
    public static Transform Rifle(Rig rig)
    {
        var rifle = Group(rig.HandR, "Rifle", V(-0.02f, 0f, 0f), V(0f, 0f, 0f)).Transform;
        var metal = Hex("#2f3336");
        Piece(rifle, "Stock", PrimitiveShape.Cube, Hex("#5b4030"), V(0f, 0.12f, 0.03f), V(0.06f, 0.22f, 0.1f));
        Piece(rifle, "Receiver", PrimitiveShape.Cube, metal, V(0f, -0.1f, 0f), V(0.07f, 0.3f, 0.09f));
        Piece(rifle, "Magazine", PrimitiveShape.Cube, metal, V(0f, -0.12f, 0.08f), V(0.05f, 0.08f, 0.12f), V(15f, 0f, 0f));
        Piece(rifle, "Barrel", PrimitiveShape.Cylinder, metal, V(0f, -0.42f, 0f), V(0.03f, 0.36f, 0.03f));
        return Group(rifle, "Muzzle", V(0f, -0.62f, 0f)).Transform;
    }

    /// <summary>A helmet and a vest, so the soldiers read apart from the townsfolk at a glance.</summary>
    public static void Kit(Rig rig, Color vest)
    {
        Piece(rig.Head, "Helmet", PrimitiveShape.Sphere, Hex("#39412f"), V(0f, 0.06f, 0f), V(0.27f, 0.17f, 0.28f));
        Piece(rig.Head, "Brim", PrimitiveShape.Cylinder, Hex("#323a29"), V(0f, 0.02f, 0f), V(0.3f, 0.02f, 0.31f));
        Piece(rig.Body, "Vest", PrimitiveShape.Cube, vest, V(0f, 1.22f, 0f), V(0.46f, 0.36f, 0.3f));
    }
}
