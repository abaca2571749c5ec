using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Content.Figures;

/// <summary>Small helpers for putting figures and scenery together out of primitives.</summary>
internal static class FigureKit
{
    /// <summary>An empty object (a pivot, a marker or a group) at a local pose.</summary>
    public static GameObject Group(Transform parent, string name, Vector3 position, Vector3? euler = null)
    {
        var go = parent.GameObject.CreateChild(name);
        go.Transform.LocalPosition = position;
        if (euler is { } e)
        {
            go.Transform.LocalRotation = MathUtil.FromEulerDegrees(e);
        }

        return go;
    }

    /// <summary>A coloured primitive at a local pose and size.</summary>
    public static GameObject Piece(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 size,
        Vector3? euler = null, float emission = 0f)
    {
        var go = Group(parent, name, position, euler);
        go.Transform.LocalScale = size;
        // Built directly rather than through the generic AddComponent: a visitor has hundreds of pieces and the
        // generic path creates each one by reflection.
        var renderer = new MeshRenderer();
        go.AttachComponent(renderer);
        renderer.Shape = shape;
        renderer.Color = color;
        renderer.Emission = emission;
        return go;
    }

    /// <summary>A static piece of scenery (never moves, so the host may batch it).</summary>
    public static GameObject Scenery(Transform parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 size,
        Vector3? euler = null, float emission = 0f)
    {
        var go = Piece(parent, name, shape, color, position, size, euler, emission);
        go.GetComponent<MeshRenderer>()!.IsStatic = true;
        return go;
    }

    /// <summary>Paints a pattern over a piece of scenery (tiles, boards, bricks …) and returns it.</summary>
    public static GameObject Patterned(GameObject piece, SurfacePattern pattern)
    {
        piece.GetComponent<MeshRenderer>()!.Pattern = pattern;
        return piece;
    }

    /// <summary>
    /// Finishes an appearance option: parts that hang on other bones follow its visibility, and everything starts
    /// hidden, so only the options a visitor ends up wearing ever wake.
    /// </summary>
    public static GameObject Seal(GameObject option, params GameObject[] linked)
    {
        if (linked.Length > 0)
        {
            option.AddComponent<AttireLink>().linkedParts = linked;
            foreach (var part in linked)
            {
                part.SetActive(false);
            }
        }

        option.SetActive(false);
        return option;
    }

    /// <summary>
    /// Leaves an option's pieces to be built the first time it is shown, for options of which a visitor wears one of
    /// many (a face among dozens); returns the option.
    /// </summary>
    public static GameObject BuildWhenShown(GameObject option, Action<Transform> build)
    {
        option.AttachComponent(new BuiltWhenShown { build = build });
        return option;
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    public static Color Hex(string hex) => Color.FromHex(hex);

    /// <summary>A colour a little darker, for seams, soles and shadows.</summary>
    public static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);
}
