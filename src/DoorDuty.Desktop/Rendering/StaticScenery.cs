using System.Diagnostics;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// The static, opaque renderers of the active scene (glowing ones too) merged into a few meshes when the scene is built,
/// with the sun, its shadows and the ambient occlusion baked into their vertex colours (so they draw unlit), and the
/// map of their tops that blob shadows lie on. If a merged piece is later destroyed or switched off after all, or
/// the sun changes, the scenery is baked again.
/// </summary>
internal sealed class StaticScenery : IDisposable
{
    private readonly Log? _log;
    private readonly List<Chunk> _chunks = [];
    private readonly List<MeshRenderer> _members = [];
    private readonly HashSet<MeshRenderer> _memberSet = [];
    private Scene? _scene;
    private int _version = -1;
    private SceneLight _light;
    private Task<Baked>? _pending;
    private List<MeshRenderer> _pendingMembers = [];
    private int[] _order = [];
    private float[] _keys = [];

    /// <summary>Bakes without reporting.</summary>
    public StaticScenery()
    {
    }

    /// <summary>Bakes and says in the log how much and how long.</summary>
    public StaticScenery(Log log) => _log = log;

    /// <summary>Size of the grid big faces are cut into, so shadows and darker seams have vertices to show on.</summary>
    public const float BakeCell = 0.5f;

    /// <summary>True while a bake is running or waits to be uploaded.</summary>
    public bool Busy => _pending is not null;

    /// <summary>Number of pieces baked in.</summary>
    public int PieceCount => _members.Count;

    /// <summary>Merged meshes drawn in the last frame (the rest were out of view).</summary>
    public int ChunksDrawn { get; private set; }

    /// <summary>The tops of the merged pieces.</summary>
    public GroundMap Ground { get; private set; } = new();

    /// <summary>True when the renderer is drawn as part of the merged scenery.</summary>
    public bool Contains(MeshRenderer renderer) => _memberSet.Contains(renderer);

    /// <summary>
    /// Rebakes when the active scene changed, the sun changed or a member went away; the members are only checked
    /// when the render registry changed (its version), so a still scene costs nothing. The baking runs on a worker
    /// thread, so opening a scene never stalls a frame: until it is done the pieces are drawn one by one, lit live.
    /// </summary>
    public void Refresh(Scene scene, IReadOnlyList<MeshRenderer> all, int version, SceneLight light)
    {
        if (_pending is { IsCompleted: true } done)
        {
            Apply(done);
        }

        if (ReferenceEquals(scene, _scene) && light == _light && (version == _version || (Intact(_members) && Intact(_pendingMembers))))
        {
            _version = version;
            return;
        }

        _scene = scene;
        _version = version;
        _light = light;
        Clear();
        var candidates = new List<MeshRenderer>();
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.IsStatic && r.IsActiveAndEnabled && !r.IsTranslucent && ReferenceEquals(r.GameObject.Scene, scene))
            {
                candidates.Add(r);
            }
        }

        _pendingMembers = candidates;
        if (candidates.Count == 0)
        {
            return;
        }

        // What the worker needs, read here on the main thread; grouped by pattern and part of the scene, so the pieces
        // of each share chunks.
        var pieces = candidates.OrderBy(m => m.Pattern).ThenBy(m => SceneryMerger.ClusterOf(m.Transform.LocalToWorldMatrix))
            .Select(r => (r.Shape, World: r.Transform.LocalToWorldMatrix, r.Color, r.Pattern, r.Emission)).ToArray();
        _pending = Bake(pieces, light, scene.Name);
    }

    // Its own method: a closure over the caller's parameters would be made at the caller's entry, on every frame's
    // Refresh, not only on the rare one that bakes.
    private static Task<Baked> Bake((PrimitiveShape Shape, Matrix4x4 World, Engine.Rendering.Color Color, SurfacePattern Pattern, float Emission)[] pieces, SceneLight light, string name)
    {
        var started = Stopwatch.GetTimestamp();
        return Task.Run(() =>
        {
            var merger = new SceneryMerger(BakeCell) { SunDirection = light.Direction };
            foreach (var (shape, world, color, pattern, emission) in pieces)
            {
                merger.Add(shape, world, color, pattern, emission);
            }

            // Two threads: the scene is already being played and drawn (the software renderer's threads included)
            // while this runs, and a starved frame loses the clicks and key taps that fall inside it.
            merger.BakeLight(light, threads: 2);
            return new Baked(merger, GroundMap.Of(merger.Occluders), name, Stopwatch.GetElapsedTime(started));
        });
    }

    // Uploads a finished bake and hands its pieces from live drawing to the merged meshes.
    private void Apply(Task<Baked> done)
    {
        _pending = null;
        if (!done.IsCompletedSuccessfully)
        {
            _log?.Error($"The scenery could not be baked ({done.Exception?.GetBaseException().Message}); it is drawn piece by piece.");
            _pendingMembers = [];
            return;
        }

        var baked = done.Result;
        var vertices = 0;
        foreach (var chunk in baked.Merger.Chunks)
        {
            var (min, max) = chunk.Bounds();
            _chunks.Add(new Chunk(MeshUpload.Upload(chunk), chunk.Pattern, min, max));
            vertices += chunk.VertexCount;
        }

        _order = new int[_chunks.Count];
        _keys = new float[_chunks.Count];

        foreach (var r in _pendingMembers)
        {
            _members.Add(r);
            _memberSet.Add(r);
        }

        _pendingMembers = [];
        Ground = baked.Ground;
        _log?.Info($"Scenery of {baked.Scene} baked: {_members.Count} pieces, {vertices} vertices in {_chunks.Count} meshes in {baked.Took.TotalMilliseconds:0} ms.");
    }

    /// <summary>
    /// Draws the merged meshes in <paramref name="view"/>, nearest first, each chunk with its pattern's shader; their
    /// colour and light are in the vertices, so the material is white. With <paramref name="shaders"/> null (no shader
    /// support) they draw in their baked colours. Drawn after the figures and the loose pieces, and near before far,
    /// the floor and walls behind them fail the depth test before their pattern is worked out for pixels nobody sees.
    /// </summary>
    public unsafe void Draw(Material material, SceneryShaders? shaders, in ViewFrustum view)
    {
        var count = 0;
        for (var i = 0; i < _chunks.Count; i++)
        {
            var c = _chunks[i];
            if (view.Touches(c.Min, c.Max))
            {
                _order[count] = i;
                _keys[count] = Vector3.DistanceSquared(view.Eye, c.Centre);
                count++;
            }
        }

        Array.Sort(_keys, _order, 0, count);
        ChunksDrawn = count;
        var own = material.Shader;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Raylib_cs.Color.White;
        for (var k = 0; k < count; k++)
        {
            var c = _chunks[_order[k]];
            material.Shader = shaders?.For(c.Pattern) ?? own;
            Raylib.DrawMesh(c.Mesh, material, Matrix4x4.Identity);
        }

        material.Shader = own;
    }

    private static bool Intact(List<MeshRenderer> members)
    {
        foreach (var r in members)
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
        foreach (var c in _chunks)
        {
            Raylib.UnloadMesh(c.Mesh);
        }

        _chunks.Clear();
        _members.Clear();
        _memberSet.Clear();
        _pendingMembers = [];
        _pending = null; // a bake still running for what was here finishes unseen
        Ground = new GroundMap();
    }

    public void Dispose() => Clear();

    private readonly record struct Chunk(Mesh Mesh, SurfacePattern Pattern, Vector3 Min, Vector3 Max)
    {
        public Vector3 Centre => (Min + Max) * 0.5f;
    }

    private sealed record Baked(SceneryMerger Merger, GroundMap Ground, string Scene, TimeSpan Took);
}
