using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Puts the members of one <see cref="MeshGroup"/> together into one mesh in the group's own space, each piece's
/// colour in its vertices: the pieces that show, are opaque and glow at most faintly, down to the next group below. Each is cut
/// as finely as its size as drawn needs (<see cref="ShapeMeshes.DetailFor"/>).
/// </summary>
public sealed class GroupMeshBuilder
{
    /// <summary>Most vertices a merged group may hold (16-bit indices).</summary>
    public const int MaxVertices = 65000;

    private readonly Dictionary<(PrimitiveShape, ShapeDetail), MeshData> _shapes = [];
    private readonly List<MeshRenderer> _members = [];
    private readonly Stack<Transform> _open = new();

    /// <summary>The pieces merged by the last <see cref="Build"/>.</summary>
    public IReadOnlyList<MeshRenderer> Members => _members;

    /// <summary>
    /// Builds the group's mesh; null when it has no members or they would not fit one mesh (then they are drawn
    /// one by one).
    /// </summary>
    public MeshData? Build(MeshGroup group)
    {
        _members.Clear();
        Collect(group);
        if (_members.Count == 0)
        {
            return null;
        }

        var mesh = new MeshData();
        foreach (var r in _members)
        {
            var source = Source(r.Shape, ShapeMeshes.DetailFor(SizeOf(r.Transform)));
            if (mesh.VertexCount + source.VertexCount > MaxVertices)
            {
                _members.Clear();
                return null;
            }

            // A faint glow rides in the vertex alpha (1 less the glow), which the lit shader reads as the piece's emission.
            SceneryMerger.AppendMesh(mesh, source, Relative(r.Transform, group.Transform), SceneryMerger.Pack(r.Color.WithAlpha(1f - Math.Clamp(r.Emission, 0f, 1f))));
        }

        return mesh;
    }

    // The group's active subtree, depth first, not entering objects that carry a group of their own.
    private void Collect(MeshGroup group)
    {
        _open.Clear();
        _open.Push(group.Transform);
        while (_open.Count > 0)
        {
            var t = _open.Pop();
            var go = t.GameObject;
            if (!go.ActiveInHierarchy)
            {
                continue;
            }

            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is MeshRenderer { IsActiveAndEnabled: true, MergesIntoGroup: true } r && ReferenceEquals(r.Group, group))
                {
                    _members.Add(r);
                }
            }

            var children = t.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                var child = children[i];
                if (child.GameObject.GetComponent<MeshGroup>() is null)
                {
                    _open.Push(child);
                }
            }
        }
    }

    // A piece's pose in its group's space, from the local poses in between (no inverse: a group squashed flat by the
    // figure's fatness still merges right).
    private static Matrix4x4 Relative(Transform piece, Transform group)
    {
        var m = Matrix4x4.Identity;
        for (var t = piece; t is not null && !ReferenceEquals(t, group); t = t.Parent)
        {
            m *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }

        return m;
    }

    /// <summary>How wide a piece is drawn at its widest, in metres: the longest of its unit box's three edges in the world.</summary>
    public static float SizeOf(Transform piece)
    {
        var m = piece.LocalToWorldMatrix;
        var x = new Vector3(m.M11, m.M12, m.M13).LengthSquared();
        var y = new Vector3(m.M21, m.M22, m.M23).LengthSquared();
        var z = new Vector3(m.M31, m.M32, m.M33).LengthSquared();
        return MathF.Sqrt(MathF.Max(x, MathF.Max(y, z)));
    }

    private MeshData Source(PrimitiveShape shape, ShapeDetail detail)
    {
        if (!_shapes.TryGetValue((shape, detail), out var source))
        {
            source = ShapeMeshes.Build(shape, detail);
            _shapes[(shape, detail)] = source;
        }

        return source;
    }
}
