using System.Numerics;
using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The GPU side of <see cref="MeshGroup"/>s: each enabled group's members merged into one mesh, rebuilt only when
/// the group reports a change, and drawn with the group's pose each frame. A figure dressed once therefore costs one
/// draw per limb instead of one per button and bead. Meshes of groups that went away are let go when the render
/// registry changes.
/// </summary>
internal sealed class GroupedMeshes : IDisposable
{
    private readonly GroupMeshBuilder _builder = new();
    private readonly Dictionary<MeshGroup, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshGroup> _gone = [];
    private int _worldVersion = -1;
    private int _frame;

    /// <summary>Merged meshes drawn in the last frame.</summary>
    public int Drawn { get; private set; }

    /// <summary>True when <paramref name="r"/> was drawn this frame as part of its group's mesh.</summary>
    public bool Covers(MeshRenderer r) =>
        r.MergesIntoGroup && _entries.TryGetValue(r.Group!, out var e) && e.Frame == _frame && e.Merged;

    /// <summary>Brings every enabled group's mesh up to date and draws it. The material's shader must be the lit one.</summary>
    public unsafe void Draw(RenderWorld world, Material material, LitShader shader)
    {
        _frame++;
        Drawn = 0;
        if (world.Version != _worldVersion)
        {
            _worldVersion = world.Version;
            Sweep();
        }

        var groups = world.Groups;
        if (groups.Count == 0)
        {
            return;
        }

        shader.SetEmission(0f);
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        for (var i = 0; i < groups.Count; i++)
        {
            var g = groups[i];
            if (!g.IsActiveAndEnabled)
            {
                continue;
            }

            if (!_entries.TryGetValue(g, out var e) || e.Version != g.Version)
            {
                e = Rebuild(g, e);
            }

            e.Frame = _frame;
            _entries[g] = e;
            if (e.Merged)
            {
                Raylib.DrawMesh(e.Mesh, material, Matrix4x4.Transpose(g.Transform.LocalToWorldMatrix));
                Drawn++;
            }
        }
    }

    private Entry Rebuild(MeshGroup g, Entry old)
    {
        if (old.Merged)
        {
            Raylib.UnloadMesh(old.Mesh);
        }

        var data = _builder.Build(g);
        return data is null
            ? new Entry { Version = g.Version }
            : new Entry { Version = g.Version, Mesh = MeshUpload.Upload(data), Merged = true };
    }

    // Lets go of the meshes of groups destroyed or switched off.
    private void Sweep()
    {
        _gone.Clear();
        foreach (var (group, _) in _entries)
        {
            if (!group.IsAlive || !group.IsActiveAndEnabled)
            {
                _gone.Add(group);
            }
        }

        foreach (var group in _gone)
        {
            if (_entries.Remove(group, out var e) && e.Merged)
            {
                Raylib.UnloadMesh(e.Mesh);
            }
        }

        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
        {
            if (e.Merged)
            {
                Raylib.UnloadMesh(e.Mesh);
            }
        }

        _entries.Clear();
    }

    private struct Entry
    {
        public int Version;
        public int Frame;
        public bool Merged;
        public Mesh Mesh;
    }
}
