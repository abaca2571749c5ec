using System.Diagnostics;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The static, opaque, non-glowing renderers of the active scene merged into a few meshes when the scene is built,
/// with the sun, its shadows and the ambient occlusion baked into their vertex colours (so they draw unlit), and the
/// map of their tops that blob shadows lie on. If a merged piece is later destroyed or switched off after all, or
/// the sun changes, the scenery is baked again.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private readonly Log? _log;
    private readonly List<(Mesh Mesh, SurfacePattern Pattern)> _meshes = [];
    private readonly List<MeshRenderer> _members = [];
    private readonly HashSet<MeshRenderer> _memberSet = [];
    private Scene? _scene;
    private int _version = -1;
    private SceneLight _light;

    /// <summary>Bakes without reporting.</summary>
    public StaticScenery()
    {
    }

    /// <summary>Bakes and says in the log how much and how long.</summary>
    public StaticScenery(Log log) => _log = log;

    /// <summary>Size of the grid big faces are cut into, so shadows and darker seams have vertices to show on.</summary>
    public const float BakeCell = 0.5f;

    /// <summary>Number of pieces baked in.</summary>
    public int PieceCount => _members.Count;

    /// <summary>The tops of the merged pieces.</summary>
    public GroundMap Ground { get; private set; } = new();

    /// <summary>True when the renderer is drawn as part of the merged scenery.</summary>
    public bool Contains(MeshRenderer renderer) => _memberSet.Contains(renderer);

    /// <summary>
    /// Rebakes when the active scene changed or a member went away; the members are only checked when the render
    /// registry changed (its version), so a still scene costs nothing.
    /// </summary>
    public void Refresh(Scene scene, IReadOnlyList<MeshRenderer> all, int version, SceneLight light)
    {
        if (ReferenceEquals(scene, _scene) && light == _light && (version == _version || MembersIntact()))
        {
            _version = version;
            return;
        }

        _scene = scene;
        _version = version;
        _light = light;
        Clear();
        var started = Stopwatch.GetTimestamp();
        var merger = new SceneryMerger(BakeCell);
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.IsStatic && r.IsActiveAndEnabled && !r.IsTranslucent && r.Emission <= 0f && ReferenceEquals(r.GameObject.Scene, scene))
            {
                _members.Add(r);
                _memberSet.Add(r);
            }
        }

        // Grouped by pattern, so each pattern's pieces share chunks and one shader switch draws them all.
        foreach (var r in _members.OrderBy(m => m.Pattern))
        {
            merger.Add(r.Shape, r.Transform.LocalToWorldMatrix, r.Color, r.Pattern);
        }

        merger.BakeLight(light);
        Ground = GroundMap.Of(merger.Occluders);
        var vertices = 0;
        foreach (var chunk in merger.Chunks)
        {
            _meshes.Add((MeshUpload.Upload(chunk), chunk.Pattern));
            vertices += chunk.VertexCount;
        }

        if (_members.Count > 0)
        {
            _log?.Info($"Scenery of {scene.Name} baked: {_members.Count} pieces, {vertices} vertices in {Stopwatch.GetElapsedTime(started).TotalMilliseconds:0} ms.");
        }
    }

    /// <summary>
    /// Draws the merged meshes, each chunk with its pattern's shader; their colour and light are in the vertices, so
    /// the material is white. With <paramref name="shaders"/> null (no shader support) they draw in their baked colours.
    /// </summary>
    public unsafe void Draw(Material material, SceneryShaders? shaders)
    {
        var own = material.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        for (var i = 0; i < _meshes.Count; i++)
        {
            var (mesh, pattern) = _meshes[i];
            material.Shader = shaders?.For(pattern) ?? own;
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
        }

        material.Shader = own;
    }

    private bool MembersIntact()
    {
        foreach (var r in _members)
        {
            if (!r.IsAlive || !r.IsActiveAndEnabled)
            {
                return false;
            }
        }

        return true;
    }

    private void Clear()
    {
        foreach (var (mesh, _) in _meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        _meshes.Clear();
        _members.Clear();
        _memberSet.Clear();
        Ground = new GroundMap();
    }

    public void Dispose() => Clear();
}
