using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>Copies managed triangles into a Raylib mesh and uploads it to the GPU.</summary>
internal static class MeshUpload
{
    /// <summary>Uploads the mesh; with <paramref name="dynamicColors"/> its buffers may be rewritten later (the sky's colours).</summary>
    public static unsafe Mesh Upload(MeshData data, bool dynamicColors = false)
    {
        var mesh = new Mesh { VertexCount = data.VertexCount, TriangleCount = data.Indices.Count / 3 };
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        mesh.AllocIndices();
        var v = mesh.VerticesAs<float>();
        var n = mesh.NormalsAs<float>();
        var c = mesh.ColorsAs<byte>();
        for (var i = 0; i < data.VertexCount; i++)
        {
            var p = data.Positions[i];
            var q = data.Normals[i];
            var col = data.Colors[i];
            v[(i * 3) + 0] = p.X;
            v[(i * 3) + 1] = p.Y;
            v[(i * 3) + 2] = p.Z;
            n[(i * 3) + 0] = q.X;
            n[(i * 3) + 1] = q.Y;
            n[(i * 3) + 2] = q.Z;
            c[(i * 4) + 0] = (byte)col;
            c[(i * 4) + 1] = (byte)(col >> 8);
            c[(i * 4) + 2] = (byte)(col >> 16);
            c[(i * 4) + 3] = (byte)(col >> 24);
        }

        var idx = mesh.IndicesAs<ushort>();
        for (var i = 0; i < data.Indices.Count; i++)
        {
            idx[i] = data.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, dynamicColors);

        // Drawing reads the GPU buffers only (a dynamic mesh is rewritten from its owner's own arrays); the vertex
        // arrays would hold a second copy for nothing. The indices stay: Raylib draws indexed meshes only while it
        // still sees them.
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        return mesh;
    }
}
