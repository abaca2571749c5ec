using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The static, opaque, non-glowing renderers of the active scene merged into a few meshes when the scene is built.
/// If a merged piece is later destroyed or switched off after all, the scenery is baked again.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private readonly List<Mesh> _meshes = [];
    private readonly List<MeshRenderer> _members = [];
    private readonly HashSet<MeshRenderer> _memberSet = [];
    private Scene? _scene;
    private int _version = -1;

    /// <summary>Number of pieces baked in.</summary>
    public int PieceCount => _members.Count;

    /// <summary>True when the renderer is drawn as part of the merged scenery.</summary>
    public bool Contains(MeshRenderer renderer) => _memberSet.Contains(renderer);

    /// <summary>
    /// Rebakes when the active scene changed or a member went away; the members are only checked when the render
    /// registry changed (its version), so a still scene costs nothing.
    /// </summary>
    public void Refresh(Scene scene, IReadOnlyList<MeshRenderer> all, int version)
    {
        if (ReferenceEquals(scene, _scene) && (version == _version || MembersIntact()))
        {
            _version = version;
            return;
        }

        _scene = scene;
        _version = version;
        Clear();
        var merger = new SceneryMerger();
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.IsStatic && r.IsActiveAndEnabled && !r.IsTranslucent && r.Emission <= 0f && ReferenceEquals(r.GameObject.Scene, scene))
            {
                merger.Add(r.Shape, r.Transform.LocalToWorldMatrix, r.Color);
                _members.Add(r);
                _memberSet.Add(r);
            }
        }

        foreach (var chunk in merger.Chunks)
        {
            _meshes.Add(MeshUpload.Upload(chunk));
        }
    }

    /// <summary>Draws the merged meshes; their colour is in the vertices, so the material is white.</summary>
    public unsafe void Draw(Material material)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        foreach (var m in _meshes)
        {
            Raylib.DrawMesh(m, material, Matrix4x4.Identity);
        }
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
        foreach (var m in _meshes)
        {
            Raylib.UnloadMesh(m);
        }

        _meshes.Clear();
        _members.Clear();
        _memberSet.Clear();
    }

    public void Dispose() => Clear();
}
