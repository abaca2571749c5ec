using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.ActionRange.RangeKit;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>
/// The training yard behind the bank: a fenced yard of packed earth with crates for cover, the sliding gate the guard
/// comes in by, a shed with a swinging door, a tool hut the guard can push open, a pond in one corner and the exit gate
/// at the far end; beyond the east fence, a wheat field. The guard starts south of the gate looking north (-Z).
/// </summary>
internal static class RangeYard
{
    /// <summary>Where the guard starts.</summary>
    public static readonly Vector3 PlayerStart = V(0f, 0f, 19f);

    /// <summary>Half the yard's width (x) and its north and south fences (z).</summary>
    public const float HalfWidth = 20f;
    public const float NorthZ = -42f;
    public const float GateZ = 10f;
    public const float SouthZ = 24f;

    private static readonly Color Earth = Hex("#a58a64");
    private static readonly Color Grass = Hex("#6f9a4a");
    private static readonly Color Fence = Hex("#8a8f96");
    private static readonly Color FenceCap = Hex("#6b7077");
    private static readonly Color Wood = Hex("#9a6b3f");
    private static readonly Color WoodDark = Hex("#6e4a2a");
    private static readonly Color Crate = Hex("#b88a4e");
    private static readonly Color Roof = Hex("#7a3b2e");

    public static GameObject Build(Transform root)
    {
        var yard = Group(root, "Yard", Vector3.Zero);
        var t = yard.Transform;
        var light = Group(t, "Sun", Vector3.Zero, V(-50f, 150f, 0f)).AddComponent<Light>();
        light.Intensity = 1.15f;
        light.Ambient = new Color(0.46f, 0.47f, 0.52f);

        // Ground: grass all round, packed earth inside the yard; one solid slab under it for rockets to burst on.
        Scenery(t, "Grass", PrimitiveShape.Plane, Grass, V(10f, -0.02f, -10f), V(140f, 1f, 140f));
        Scenery(t, "YardFloor", PrimitiveShape.Cube, Earth, V(0f, -0.05f, (NorthZ + SouthZ) * 0.5f), V(HalfWidth * 2f, 0.1f, SouthZ - NorthZ));
        var slab = Group(t, "GroundSlab", V(0f, -0.5f, -10f));
        slab.AddComponent<BoxCollider>().Size = V(200f, 1f, 200f);

        Fences(t);
        Crates(t);
        Scenery(t, "Path", PrimitiveShape.Cube, Hex("#c2ab84"), V(0f, -0.01f, 17f), V(4f, 0.04f, 13f));
        return yard;
    }

    private static void Fences(Transform t)
    {
        // West and east fences, the south wall (with the gate gap) and the north wall (with the exit gap).
        Wall(t, "Fence_W", V(-HalfWidth, 0f, (NorthZ + SouthZ) * 0.5f), V(0.4f, 2.2f, SouthZ - NorthZ));
        Wall(t, "Fence_E", V(HalfWidth, 0f, (NorthZ + SouthZ) * 0.5f), V(0.4f, 1.4f, SouthZ - NorthZ));
        Wall(t, "Fence_S", V(0f, 0f, SouthZ), V(HalfWidth * 2f, 1.4f, 0.4f));
        var side = HalfWidth - 2f;
        Wall(t, "GateWall_W", V(-(side / 2f) - 2f, 0f, GateZ), V(side, 2.6f, 0.5f));
        Wall(t, "GateWall_E", V((side / 2f) + 2f, 0f, GateZ), V(side, 2.6f, 0.5f));
        Scenery(t, "GatePost_W", PrimitiveShape.Cube, FenceCap, V(-2.2f, 1.6f, GateZ), V(0.5f, 3.2f, 0.7f));
        Scenery(t, "GatePost_E", PrimitiveShape.Cube, FenceCap, V(2.2f, 1.6f, GateZ), V(0.5f, 3.2f, 0.7f));
        Scenery(t, "GateBeam", PrimitiveShape.Cube, FenceCap, V(0f, 3.3f, GateZ), V(4.9f, 0.3f, 0.7f));
        Wall(t, "ExitWall_W", V(-(side / 2f) - 2f, 0f, NorthZ), V(side, 2.6f, 0.5f));
        Wall(t, "ExitWall_E", V((side / 2f) + 2f, 0f, NorthZ), V(side, 2.6f, 0.5f));
        Scenery(t, "ExitPost_W", PrimitiveShape.Cube, Hex("#3f7d4a"), V(-2.2f, 1.6f, NorthZ), V(0.5f, 3.2f, 0.7f));
        Scenery(t, "ExitPost_E", PrimitiveShape.Cube, Hex("#3f7d4a"), V(2.2f, 1.6f, NorthZ), V(0.5f, 3.2f, 0.7f));
        Scenery(t, "ExitBeam", PrimitiveShape.Cube, Hex("#3f7d4a"), V(0f, 3.3f, NorthZ), V(4.9f, 0.3f, 0.7f));
        // Beyond the exit: a short lane the guard cannot leave sideways.
        Wall(t, "Lane_W", V(-2.6f, 0f, NorthZ - 6f), V(0.3f, 1.2f, 12f));
        Wall(t, "Lane_E", V(2.6f, 0f, NorthZ - 6f), V(0.3f, 1.2f, 12f));
        Wall(t, "Lane_End", V(0f, 0f, NorthZ - 12f), V(5.5f, 1.2f, 0.3f));
        // The forecourt south of the gate is walled too.
        Wall(t, "Court_W", V(-6f, 0f, (GateZ + SouthZ) * 0.5f), V(0.3f, 1.2f, SouthZ - GateZ));
        Wall(t, "Court_E", V(6f, 0f, (GateZ + SouthZ) * 0.5f), V(0.3f, 1.2f, SouthZ - GateZ));
    }

    private static void Wall(Transform t, string name, Vector3 foot, Vector3 size)
    {
        Solid(t, name, Fence, foot + V(0f, size.Y * 0.5f, 0f), size);
        Scenery(t, name + "_Cap", PrimitiveShape.Cube, FenceCap, foot + V(0f, size.Y + 0.05f, 0f), size + V(0.1f, 0.1f, 0.1f) - V(0f, size.Y, 0f));
    }

    private static void Crates(Transform t)
    {
        (float X, float Z, float W, float H)[] crates =
        [
            (-3.5f, 4f, 1.4f, 1.2f), (3.8f, 3.5f, 1.2f, 1.2f), (-9f, -6f, 2.4f, 1.3f), (0.5f, -9f, 1.3f, 1.3f),
            (7.5f, -10f, 1.6f, 1.5f), (-5f, -20f, 2f, 1.3f), (4f, -22f, 1.4f, 1.2f), (-2f, -30f, 1.4f, 1.4f),
            (13f, -3f, 1.3f, 1.3f), (-15f, -31f, 1.6f, 1.2f), (14f, -32f, 1.4f, 1.4f),
        ];
        for (var i = 0; i < crates.Length; i++)
        {
            var (x, z, w, h) = crates[i];
            var c = Solid(t, "Crate_" + i, i % 3 == 0 ? WoodDark : Crate, V(x, h * 0.5f, z), V(w, h, w));
            // Slats so a crate reads as a crate, not a block.
            Scenery(t, "CrateBand_" + i, PrimitiveShape.Cube, WoodDark, V(x, h * 0.5f, z), V(w + 0.02f, 0.12f, w + 0.02f));
            _ = c;
        }
    }

    /// <summary>A small building of four walls and a roof, open where its door goes (the door is the caller's).</summary>
    public static void Shed(Transform t, string name, Vector3 centre, Vector3 size, float doorWidth)
    {
        var hx = size.X * 0.5f;
        var hz = size.Z * 0.5f;
        var side = (size.Z - doorWidth) * 0.5f;
        Solid(t, name + "_W", Wood, centre + V(-hx, size.Y * 0.5f, 0f), V(0.2f, size.Y, size.Z));
        Solid(t, name + "_N", Wood, centre + V(0f, size.Y * 0.5f, -hz), V(size.X, size.Y, 0.2f));
        Solid(t, name + "_S", Wood, centre + V(0f, size.Y * 0.5f, hz), V(size.X, size.Y, 0.2f));
        Solid(t, name + "_E1", Wood, centre + V(hx, size.Y * 0.5f, -hz + (side * 0.5f)), V(0.2f, size.Y, side));
        Solid(t, name + "_E2", Wood, centre + V(hx, size.Y * 0.5f, hz - (side * 0.5f)), V(0.2f, size.Y, side));
        Scenery(t, name + "_Lintel", PrimitiveShape.Cube, WoodDark, centre + V(hx, size.Y - 0.25f, 0f), V(0.24f, 0.5f, doorWidth));
        Solid(t, name + "_Roof", Roof, centre + V(0f, size.Y + 0.1f, 0f), V(size.X + 0.6f, 0.2f, size.Z + 0.6f));
    }
}
