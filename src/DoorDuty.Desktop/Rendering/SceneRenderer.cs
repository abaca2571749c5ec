using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Draws the active scene's 3D world: the figures' merged limbs and every other moving opaque mesh with its own
/// matrix, then the merged static scenery with its light baked in (near parts first, parts out of view skipped),
/// outlines, the blob shadows under moving things, the sky where nothing else was drawn, then translucent pieces back
/// to front. All meshes share one lit material; per object only the colour, the emission and
/// the matrix change. Lists are kept between frames so the steady frame allocates nothing.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // Distant things fade into the horizon's haze from here to there (metres): the street beyond a bank's door,
    // never the room the guard stands in.
    private const float HazeNear = 30f;
    private const float HazeFar = 160f;
    private readonly LitShader _shader;
    private readonly ShapeLibrary _shapes;
    private readonly StaticScenery _scenery;
    private readonly EffectPainter _effects = new();
    private readonly BlobShadowPainter _blobs = new();
    private readonly GroupedMeshes _grouped = new();
    private readonly SkyDome _sky;
    private readonly SceneryShaders? _sceneryShaders;
    private readonly List<MeshRenderer> _outlined = [];
    private MeshRenderer[] _translucent = new MeshRenderer[64];
    private float[] _translucentKeys = new float[64];
    private Material _material;
    private bool _warmed;

    public SceneRenderer(Log log)
    {
        _shader = new LitShader(log);
        _shapes = new ShapeLibrary();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _sky = new SkyDome(log);
        _sceneryShaders = _shader.Lit ? new SceneryShaders(log) : null;
        _scenery = new StaticScenery(log);
    }

    /// <summary>The camera of the last drawn frame, for world labels and pointer rays.</summary>
    public Camera3D Camera3D { get; private set; }

    /// <summary>True when the last frame had a camera to draw from.</summary>
    public bool HasCamera { get; private set; }

    /// <summary>True when the lighting shader is in use.</summary>
    public bool Lit => _shader.Lit;

    /// <summary>True while the scenery's light is being baked in the background.</summary>
    public bool Busy => _scenery.Busy;

    /// <summary>Pieces baked into the static scenery.</summary>
    public int StaticPieceCount => _scenery.PieceCount;

    /// <summary>Merged group meshes drawn in the last frame.</summary>
    public int GroupMeshesDrawn => _grouped.Drawn;

    /// <summary>Merged scenery meshes drawn in the last frame.</summary>
    public int SceneryMeshesDrawn => _scenery.ChunksDrawn;

    /// <summary>Blob shadows drawn in the last frame.</summary>
    public int BlobShadowsDrawn => _blobs.Drawn;

    /// <summary>Clears to the camera's background and draws the world. Call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime)
    {
        var world = RenderWorld.For(runtime);
        var camera = world.MainCamera;
        HasCamera = camera is not null;
        ClearFor(runtime);
        if (camera is null)
        {
            return;
        }

        var t = camera.Transform;
        var position = t.Position;
        Camera3D = new Camera3D(position, position + t.Forward, t.Up, camera.FieldOfView, CameraProjection.Perspective);

        var light = SunOf(world.Lights);
        _shader.SetLight(light.Direction, light.Color, light.Ambient);
        var background = camera.Background.ToVector3(1f);
        var haze = Vector3.Lerp(background, Vector3.One, 0.35f);
        _shader.SetView(position, haze, HazeNear, HazeFar);
        _sceneryShaders?.SetView(position, haze, HazeNear, HazeFar);
        _scenery.Refresh(runtime.Scenes.ActiveScene, world.Renderers, world.Version, light);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(Camera3D);
        var height = Math.Max(1, Raylib.GetScreenHeight());
        var view = new ViewFrustum(position, t.Forward, t.Up, camera.FieldOfView, Raylib.GetScreenWidth() / (float)height);

        // Near things first, so what they hide fails the depth test before it is shaded: the figures (each limb's
        // pieces merged into one mesh, drawn at the limb's pose) and the loose pieces (tools, hands, props that move),
        // then the scenery nearest first. Its light is in its vertex colours already: its shaders only add the
        // pattern and the haze (and the plain fallback shows the vertex colours as they are).
        _grouped.Draw(world, _material, _shader);

        var translucent = 0;
        var renderers = world.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsActiveAndEnabled || _grouped.Covers(r) || _scenery.Contains(r))
            {
                continue;
            }

            if (r.IsTranslucent)
            {
                AddTranslucent(r, Vector3.DistanceSquared(r.Transform.Position, position), ref translucent);
                continue;
            }

            DrawPiece(r.Shape, r.Transform.LocalToWorldMatrix, r.Color, r.Emission);
        }

        DriverFlush.Now();
        _scenery.Draw(_material, _sceneryShaders, view);
        if (!_warmed)
        {
            _warmed = true;
            ShaderWarmer.Warm(this, _material, _sceneryShaders);
        }

        DrawOutlines(world.Outlines);
        _blobs.Draw(world.Shadows, _scenery.Ground);
        _sky.Draw(position, background, light);

        if (translucent > 0)
        {
            // Farthest first, without writing depth, so nearer glass still shows what is behind it.
            Array.Sort(_translucentKeys, _translucent, 0, translucent);
            Rlgl.DisableDepthMask();
            for (var i = translucent - 1; i >= 0; i--)
            {
                var r = _translucent[i];
                DrawPiece(r.Shape, r.Transform.LocalToWorldMatrix, r.Color, r.Emission);
                _translucent[i] = null!;
            }

            Rlgl.EnableDepthMask();
        }

        _effects.Draw(world.Particles, world.Trails, Camera3D);
        Raylib.EndMode3D();

        // The world is filled in while the interface is being sent.
        DriverFlush.Now();
    }

    /// <summary>Clears the frame to the main camera's background, or to the no-camera grey when there is none.</summary>
    public static void ClearFor(Runtime runtime) =>
        Raylib.ClearBackground(RenderWorld.For(runtime).MainCamera is { } camera ? camera.Background.ToRaylib() : new Raylib_cs.Color(20, 22, 28, 255));

    /// <summary>Draws one primitive with a world matrix in the engine's row-vector convention.</summary>
    public unsafe void DrawPiece(PrimitiveShape shape, Matrix4x4 world, DoorDuty.Engine.Rendering.Color color, float emission)
    {
        _shader.SetEmission(Math.Clamp(emission, 0f, 1f));
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();

        // Raylib multiplies column vectors, System.Numerics row vectors: the same matrix, transposed.
        Raylib.DrawMesh(_shapes[shape], _material, Matrix4x4.Transpose(world));
    }

    private void DrawOutlines(IReadOnlyList<Outline> outlines)
    {
        if (outlines.Count == 0)
        {
            return;
        }

        // Inverted hull: a slightly larger copy with its front faces culled shows only as a rim around the piece.
        Rlgl.SetCullFace(0);
        for (var n = 0; n < outlines.Count; n++)
        {
            var o = outlines[n];
            if (!o.IsActiveAndEnabled)
            {
                continue;
            }

            _outlined.Clear();
            RenderersUnder(o.GameObject, _outlined);
            var grow = Matrix4x4.CreateScale(1f + (2f * Math.Max(0f, o.Width)));
            foreach (var r in _outlined)
            {
                if (r.Enabled)
                {
                    DrawPiece(r.Shape, grow * r.Transform.LocalToWorldMatrix, o.Color, 1f);
                }
            }
        }

        Rlgl.SetCullFace(1);
    }

    private void AddTranslucent(MeshRenderer r, float key, ref int count)
    {
        if (count == _translucent.Length)
        {
            Array.Resize(ref _translucent, count * 2);
            Array.Resize(ref _translucentKeys, count * 2);
        }

        _translucent[count] = r;
        _translucentKeys[count] = key;
        count++;
    }

    // The first enabled light is the scene's sun.
    private static SceneLight SunOf(IReadOnlyList<Light> lights)
    {
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.IsActiveAndEnabled)
            {
                var d = l.Direction;
                return new SceneLight(d.LengthSquared() > 1e-8f ? Vector3.Normalize(d) : -Vector3.UnitY, l.Color.ToVector3(l.Intensity), l.Ambient.ToVector3());
            }
        }

        return SceneLight.Default;
    }

    // The renderers of an object and its active descendants, walked by index so nothing is allocated.
    private static void RenderersUnder(GameObject go, List<MeshRenderer> results)
    {
        if (!go.IsAlive || !go.ActiveInHierarchy)
        {
            return;
        }

        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { IsAlive: true } r)
            {
                results.Add(r);
            }
        }

        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            RenderersUnder(children[i].GameObject, results);
        }
    }

    public void Dispose()
    {
        _scenery.Dispose();
        _grouped.Dispose();
        _effects.Dispose();
        _blobs.Dispose();
        _sky.Dispose();
        _sceneryShaders?.Dispose();
        _shapes.Dispose();

        // The material must not take the shader with it: the shader has its own owner.
        _material.Shader = new Shader { Id = Rlgl.GetShaderIdDefault() };
        Raylib.UnloadMaterial(_material);
        _shader.Dispose();
    }
}
