/*
 * Assembles a standing guard from primitive shapes under one group and hands that group back.
 * Build first settles a small palette from the uniform, then adds the paired limbs in a mirrored
 * loop, and last the parts on the centre line from the jacket up to the cap. Heights are measured
 * from the soles at y = 0, so the parent's place is where the feet go.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Cosmetics;

/// <summary>The guard standing to attention at the forecourt's post, in the uniform worn. Faces +Z.</summary>
internal static class GuardFigure
{
    private static readonly Color Skin = Color.FromBytes(224, 178, 140);
    private static readonly Color Glove = Color.FromBytes(246, 246, 242);
    /// <summary>
    /// Also colours the belt, the eyes and the cap's peak, so a change here reaches well beyond the
    /// boots.
    /// </summary>
    private static readonly Color Boot = Color.FromBytes(24, 24, 28);

    /// <summary>
    /// Colours are read from the uniform only while building; a change of uniform needs a new
    /// figure. Moving or removing the returned group carries the whole guard.
    /// </summary>
    public static GameObject Build(Transform parent, CosmeticItem uniform)
    {
        var guard = Group(parent, "Guard", V(0, 0, 0));
        var t = guard.Transform;
        var jacket = uniform.Main;
        var trousers = Shade(uniform.Main, 0.7f);
        var trim = uniform.Trim;
        var hands = uniform.Gloves ? Glove : Skin;

        // Multiplying x and the arm's roll by side mirrors one set of numbers. The 4 degree roll
        // swings the arm's lower end outwards, which is why the cuff (0.325) and hand (0.33) sit
        // wider than the arm's centre (0.3).
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * 0.11f;
            Scenery(t, "Boot", PrimitiveShape.Cube, Boot, V(x, 0.05f, 0.04f), V(0.13f, 0.1f, 0.26f));
            Scenery(t, "Leg", PrimitiveShape.Capsule, trousers, V(x, 0.45f, 0), V(0.15f, 0.74f, 0.15f));
            Scenery(t, "Stripe", PrimitiveShape.Cube, trim, V(side * 0.185f, 0.48f, 0), V(0.012f, 0.66f, 0.03f));
            Scenery(t, "Arm", PrimitiveShape.Capsule, jacket, V(side * 0.3f, 1.16f, 0), V(0.12f, 0.5f, 0.12f), V(0, 0, side * 4f));
            Scenery(t, "Cuff", PrimitiveShape.Cylinder, trim, V(side * 0.325f, 0.9f, 0), V(0.125f, 0.04f, 0.125f));
            Scenery(t, "Hand", PrimitiveShape.Sphere, hands, V(side * 0.33f, 0.82f, 0), V(0.1f, 0.12f, 0.1f));
            Scenery(t, "Epaulette", PrimitiveShape.Cube, trim, V(side * 0.22f, 1.44f, 0), V(0.14f, 0.03f, 0.16f));
        }

        Scenery(t, "Jacket", PrimitiveShape.Capsule, jacket, V(0, 1.2f, 0), V(0.46f, 0.58f, 0.28f));
        Scenery(t, "Skirt", PrimitiveShape.Cube, jacket, V(0, 0.88f, 0), V(0.42f, 0.16f, 0.26f));
        Scenery(t, "Belt", PrimitiveShape.Cube, Boot, V(0, 0.97f, 0), V(0.44f, 0.06f, 0.29f));
        // The belt's front is at z = 0.145, so the buckle reaches 6 mm beyond it and stays
        // visible.
        Scenery(t, "Buckle", PrimitiveShape.Cube, trim, V(0, 0.97f, 0.146f), V(0.07f, 0.05f, 0.01f));
        for (var i = 0; i < 4; i++)
        {
            Scenery(t, "Button", PrimitiveShape.Sphere, trim, V(0, 1.05f + (i * 0.1f), 0.145f), V(0.03f, 0.03f, 0.02f));
        }

        Scenery(t, "Badge", PrimitiveShape.Cube, trim, V(-0.12f, 1.32f, 0.14f), V(0.06f, 0.07f, 0.01f));
        Scenery(t, "Collar", PrimitiveShape.Cylinder, trim, V(0, 1.48f, 0), V(0.2f, 0.05f, 0.2f));
        Scenery(t, "Neck", PrimitiveShape.Cylinder, Skin, V(0, 1.52f, 0), V(0.12f, 0.06f, 0.12f));
        Scenery(t, "Head", PrimitiveShape.Sphere, Skin, V(0, 1.68f, 0), V(0.23f, 0.27f, 0.24f));
        // L and R are as seen by someone facing the guard: -x is the guard's own right.
        Scenery(t, "Eye_L", PrimitiveShape.Sphere, Boot, V(-0.05f, 1.7f, 0.11f), V(0.03f, 0.03f, 0.02f));
        Scenery(t, "Eye_R", PrimitiveShape.Sphere, Boot, V(0.05f, 1.7f, 0.11f), V(0.03f, 0.03f, 0.02f));
        Scenery(t, "Nose", PrimitiveShape.Sphere, Shade(Skin, 0.92f), V(0, 1.66f, 0.12f), V(0.035f, 0.05f, 0.04f));
        Scenery(t, "Moustache", PrimitiveShape.Cube, Color.FromBytes(70, 50, 36), V(0, 1.62f, 0.115f), V(0.09f, 0.02f, 0.02f));
        Scenery(t, "Cap", PrimitiveShape.Cylinder, jacket, V(0, 1.82f, 0), V(0.27f, 0.08f, 0.27f));
        Scenery(t, "CapBand", PrimitiveShape.Cylinder, trim, V(0, 1.785f, 0), V(0.255f, 0.03f, 0.255f));
        // The 10 degree pitch dips the front edge of the peak.
        Scenery(t, "Peak", PrimitiveShape.Cube, Boot, V(0, 1.775f, 0.14f), V(0.2f, 0.015f, 0.1f), V(10f, 0, 0));
        Scenery(t, "CapBadge", PrimitiveShape.Sphere, trim, V(0, 1.82f, 0.135f), V(0.045f, 0.045f, 0.02f));
        return guard;
    }
}
