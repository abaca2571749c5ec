using System.Numerics;

namespace DoorDuty.Desktop.Rendering;

/// <summary>Triangles on the managed side, before upload: positions, normals, colours and 16-bit indices (counter-clockwise front faces).</summary>
public sealed class MeshData
{
    /// <summary>Vertex positions.</summary>
    public List<Vector3> Positions { get; } = [];

    /// <summary>One unit normal per vertex.</summary>
    public List<Vector3> Normals { get; } = [];

    /// <summary>One colour per vertex (RGBA bytes).</summary>
    public List<uint> Colors { get; } = [];

    /// <summary>Three indices per triangle.</summary>
    public List<ushort> Indices { get; } = [];

    /// <summary>The pattern the whole mesh is painted with (merged scenery keeps one pattern per chunk).</summary>
    public DoorDuty.Engine.Rendering.SurfacePattern Pattern { get; init; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => Positions.Count;

    /// <summary>Adds a white vertex and returns its index.</summary>
    public int Add(Vector3 position, Vector3 normal) => Add(position, normal, 0xFFFFFFFFu);

    /// <summary>Adds a vertex with a colour packed as R | G &lt;&lt; 8 | B &lt;&lt; 16 | A &lt;&lt; 24 and returns its index.</summary>
    public int Add(Vector3 position, Vector3 normal, uint color)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Colors.Add(color);
        return Positions.Count - 1;
    }

    /// <summary>The smallest box round every vertex (both corners zero when there are none).</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        if (Positions.Count == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = Positions[0];
        var max = min;
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        return (min, max);
    }

    /// <summary>Adds one triangle.</summary>
    public void Triangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }
}
