/*
 * Builds each primitive at full detail through ShapeMeshes, uploads it, and hands it out by the
 * enum's value; the library owns the meshes, so one taken from the indexer must not be drawn after
 * Dispose.
 */
using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>The GPU copies of the shared unit primitives, uploaded once per window.</summary>
internal sealed class ShapeLibrary : IDisposable
{
    private readonly Mesh[] _meshes;

    public ShapeLibrary()
    {
        var shapes = Enum.GetValues<PrimitiveShape>();
        _meshes = new Mesh[shapes.Length];
        foreach (var shape in shapes)
        {
            _meshes[(int)shape] = MeshUpload.Upload(ShapeMeshes.Build(shape));
        }
    }

    public Mesh this[PrimitiveShape shape] => _meshes[(int)shape];

    public void Dispose()
    {
        foreach (var m in _meshes)
        {
            Raylib.UnloadMesh(m);
        }
    }
}
