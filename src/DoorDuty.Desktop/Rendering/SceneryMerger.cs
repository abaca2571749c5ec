using System.Numerics;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Bakes static pieces into a few big meshes with the colour in the vertices, so a whole building costs a handful of
/// draw calls instead of one per piece. Chunks stay under the 16-bit index limit.
/// </summary>
public sealed class SceneryMerger
{
    /// <summary>Most vertices one chunk holds.</summary>
    public const int MaxVerticesPerChunk = 65000;

    private readonly Dictionary<PrimitiveShape, MeshData> _shapes = [];

    /// <summary>The merged chunks so far.</summary>
    public List<MeshData> Chunks { get; } = [];

    /// <summary>Adds one piece with its world matrix (row-vector convention) and colour.</summary>
    public void Add(PrimitiveShape shape, Matrix4x4 world, Color color)
    {
        if (!_shapes.TryGetValue(shape, out var source))
        {
            source = ShapeMeshes.Build(shape);
            _shapes[shape] = source;
        }

        if (Chunks.Count == 0 || Chunks[^1].VertexCount + source.VertexCount > MaxVerticesPerChunk)
        {
            Chunks.Add(new MeshData());
        }

        var target = Chunks[^1];

        // Normals go through the inverse transpose so that stretched pieces still shade right.
        var normalMatrix = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : world;
        var packed = Pack(color);
        var offset = target.VertexCount;
        for (var i = 0; i < source.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(source.Normals[i], normalMatrix);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            target.Add(Vector3.Transform(source.Positions[i], world), n, packed);
        }

        // A mirrored piece (negative scale) turns its triangles inside out; swap the winding back.
        var mirrored = world.GetDeterminant() < 0;
        for (var i = 0; i < source.Indices.Count; i += 3)
        {
            var a = offset + source.Indices[i];
            var b = offset + source.Indices[i + 1];
            var c = offset + source.Indices[i + 2];
            if (mirrored)
            {
                target.Triangle(a, c, b);
            }
            else
            {
                target.Triangle(a, b, c);
            }
        }
    }

    /// <summary>Packs a colour into RGBA bytes, low byte red.</summary>
    public static uint Pack(Color c)
    {
        static uint B(float v) => (uint)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
        return B(c.R) | (B(c.G) << 8) | (B(c.B) << 16) | (B(c.A) << 24);
    }
}
