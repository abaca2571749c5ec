using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Content.Tools;

/// <summary>Small helpers that put coloured primitives together into the tools' figures.</summary>
internal static class Shapes
{
    public static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Color color, Vector3 position, Vector3 scale, Vector3 euler = default, float emission = 0f)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        if (euler != default)
        {
            go.Transform.LocalEulerAngles = euler;
        }

        var mesh = go.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Color = color;
        mesh.Emission = emission;
        return go;
    }

    public static GameObject Group(GameObject parent, string name, Vector3 position = default)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        return go;
    }

    /// <summary>
    /// A fixed label reading from the +Z side, the side a tool's display and lettering turn to the guard (a label
    /// unturned would read from -Z, the far side).
    /// </summary>
    public static WorldLabel Label(GameObject parent, string name, string text, Color color, Vector3 position, float size)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, 180f, 0f);
        var label = go.AddComponent<WorldLabel>();
        label.Text = text;
        label.Color = color;
        label.Size = size;
        label.Billboard = false;
        return label;
    }
}
