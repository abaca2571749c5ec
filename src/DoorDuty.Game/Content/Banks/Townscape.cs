using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Banks;

/// <summary>
/// The town round a bank: low-poly buildings with storeys of windows, street trees, lamp posts and open ground out
/// to the horizon. Every piece is static scenery, so the whole town is baked with the scene's light once and costs a
/// few merged meshes a frame.
/// </summary>
internal static class Townscape
{
    private static readonly Color[] Walls =
    [
        Hex("#D9C7A7"), Hex("#C98F6B"), Hex("#E8DCC8"), Hex("#A9B7C0"), Hex("#B5735A"), Hex("#DCCFA0"), Hex("#8FA3A8"), Hex("#E3B58C"),
    ];

    private static readonly Color Roof = Hex("#5E5A57");
    private static readonly Color Trunk = Hex("#6B4A32");
    private static readonly Color[] Leaves = [Hex("#4F8A45"), Hex("#5E9A4C"), Hex("#467C3F")];
    private static readonly Color Pole = Hex("#3E4550");
    private static readonly Color Bulb = Hex("#FFF2CF");
    private static readonly Color Verge = Hex("#7FA062");

    /// <summary>
    /// A block of a building: <paramref name="size"/> wide (x), tall (y) and deep (z) standing on the ground at
    /// <paramref name="foot"/>, turned <paramref name="yaw"/> degrees, painted with <paramref name="shade"/> (an index into
    /// the town's wall colours), with a cornice and a flat roof.
    /// </summary>
    public static void Building(Transform parent, Vector3 foot, Vector3 size, int shade, float yaw = 0f)
    {
        var block = Group(parent, "Building", foot, yaw == 0f ? null : V(0f, yaw, 0f)).Transform;
        var wall = Walls[((shade % Walls.Length) + Walls.Length) % Walls.Length];
        Patterned(Scenery(block, "Walls", PrimitiveShape.Cube, wall, V(0f, size.Y * 0.5f, 0f), size), SurfacePattern.Facade);
        Patterned(Scenery(block, "Cornice", PrimitiveShape.Cube, Shade(wall, 0.8f), V(0f, size.Y + 0.2f, 0f), V(size.X + 0.4f, 0.4f, size.Z + 0.4f)), SurfacePattern.Facade);
        Patterned(Scenery(block, "Roof", PrimitiveShape.Plane, Roof, V(0f, size.Y + 0.41f, 0f), V(size.X - 0.6f, 1f, size.Z - 0.6f)), SurfacePattern.Facade);
    }

    /// <summary>A street tree: a trunk and a crown of two overlapping balls of leaves, <paramref name="scale"/> times the usual size.</summary>
    public static void Tree(Transform parent, Vector3 foot, float scale, int kind = 0)
    {
        var tree = Group(parent, "Tree", foot).Transform;
        var leaf = Leaves[((kind % Leaves.Length) + Leaves.Length) % Leaves.Length];
        Scenery(tree, "Trunk", PrimitiveShape.Cylinder, Trunk, V(0f, 1.3f * scale, 0f), V(0.3f * scale, 2.6f * scale, 0.3f * scale));
        Scenery(tree, "Crown", PrimitiveShape.Sphere, leaf, V(0f, 3.4f * scale, 0f), V(2.6f * scale, 2.4f * scale, 2.6f * scale));
        Scenery(tree, "CrownTop", PrimitiveShape.Sphere, Shade(leaf, 1.1f), V(0.3f * scale, 4.3f * scale, -0.2f * scale), V(1.7f * scale, 1.6f * scale, 1.7f * scale));
    }

    /// <summary>A lamp post whose arm reaches over the road the way <paramref name="yaw"/> turns it (0: along +z).</summary>
    public static void StreetLamp(Transform parent, Vector3 foot, float yaw)
    {
        var lamp = Group(parent, "StreetLamp", foot, V(0f, yaw, 0f)).Transform;
        Scenery(lamp, "Post", PrimitiveShape.Cylinder, Pole, V(0f, 2.5f, 0f), V(0.14f, 5f, 0.14f));
        Scenery(lamp, "Arm", PrimitiveShape.Cube, Pole, V(0f, 4.95f, 0.55f), V(0.08f, 0.08f, 1.1f));
        Scenery(lamp, "Head", PrimitiveShape.Cube, Pole, V(0f, 4.9f, 1.1f), V(0.3f, 0.12f, 0.5f));
        Scenery(lamp, "Light", PrimitiveShape.Cube, Bulb, V(0f, 4.83f, 1.1f), V(0.24f, 0.03f, 0.42f), emission: 0.9f);
    }

    /// <summary>Open ground round everything, <paramref name="size"/> metres across, just under the streets.</summary>
    /// <remarks>Cut into a coarse grid: it lies far out, under the haze, where only the buildings' broad shadows fall.</remarks>
    public static void Ground(Transform parent, Vector3 centre, float size) =>
        Patterned(Scenery(parent, "OpenGround", PrimitiveShape.Plane, Verge, centre + V(0f, -0.03f, 0f), V(size, 1f, size)), SurfacePattern.Grass);

    /// <summary>
    /// A row of buildings along x from <paramref name="from"/> to <paramref name="to"/>, their fronts on the line
    /// z = <paramref name="front"/> and facing +z (or -z with <paramref name="facingBack"/>), of varied widths and
    /// heights between <paramref name="low"/> and <paramref name="high"/> storeys; <paramref name="seed"/> varies the row.
    /// </summary>
    public static void Row(Transform parent, float from, float to, float front, bool facingBack, int low, int high, int seed)
    {
        var x = from;
        var i = seed;
        while (x < to - 4f)
        {
            var width = Math.Min(to - x, 9f + (Spread(i, 3) * 2.5f));
            var storeys = low + Spread(i * 7 + 3, high - low + 1);
            var height = (storeys * 3.2f) + 0.6f;
            var depth = 10f + (Spread(i * 5 + 1, 3) * 2f);
            var z = facingBack ? front + (depth * 0.5f) : front - (depth * 0.5f);
            Building(parent, V(x + (width * 0.5f), 0f, z), V(width - 0.3f, height, depth), i);
            x += width;
            i++;
        }
    }

    // A fixed spread of small whole numbers, 0 to n - 1, so the same row always comes out the same.
    private static int Spread(int i, int n) => n <= 1 ? 0 : (int)((((uint)i * 2654435761u) >> 7) % (uint)n);
}
