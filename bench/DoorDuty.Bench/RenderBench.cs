using System.Diagnostics;
using System.Numerics;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Desktop.Rendering;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;
using Raylib_cs;
using EngineCamera = DoorDuty.Engine.Rendering.Camera;
using EngineColor = DoorDuty.Engine.Rendering.Color;

namespace DoorDuty.Bench;

/// <summary>
/// Frame time of the window under a display: 1,000 turning lit primitives drawn through the host, beside a bare
/// Raylib loop that draws the same primitives the fastest plain way (shared meshes, the same shader, one DrawMesh each)
/// in the same window. Frame cap off; rounds alternate so both see the same machine. The host draws with its edge
/// smoothing on, as it ships, and again with it off ("plain"), which the bare loop does not do.
/// </summary>
public static class RenderBench
{
    private const int Count = 1000;
    // Long enough for the JIT to finish re-compiling the host's loop methods: that happens once, some 60 to 90 frames
    // in, and allocates a few bytes that are no part of the steady frame.
    private const int Warmup = 180;
    private const int FramesPerRound = 200;
    private const int Rounds = 3;

    public static void Run(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"render: skipped ({problem}; run under xvfb-run)");
            return;
        }

        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        runtime.Scenes.Register("Bench", scene => Build(scene));
        runtime.Scenes.LoadScene("Bench");
        using var host = new WindowHost(runtime, new LaunchOptions()) { TargetFps = 0, SoundWanted = false };
        host.Open();

        var bare = new BareLoop(runtime);
        // Sized up front: a list growing inside the measured rounds would count as the host's allocation.
        var ours = new List<double>(Rounds * FramesPerRound);
        var plain = new List<double>(Rounds * FramesPerRound);
        var theirs = new List<double>(Rounds * FramesPerRound);
        for (var i = 0; i < Warmup; i++)
        {
            host.RunFrame();
            bare.Frame();
        }

        long allocated = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < FramesPerRound; i++)
            {
                var t = Stopwatch.GetTimestamp();
                host.RunFrame();
                ours.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }

            allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            // The same frames without the edge smoothing (the default is on), and then the bare loop, which has none.
            runtime.Settings.SetInt(DesktopSettings.SmoothEdges, 0);
            for (var i = 0; i < FramesPerRound; i++)
            {
                var t = Stopwatch.GetTimestamp();
                host.RunFrame();
                plain.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }

            runtime.Settings.SetInt(DesktopSettings.SmoothEdges, 1);
            for (var i = 0; i < FramesPerRound; i++)
            {
                var t = Stopwatch.GetTimestamp();
                bare.Frame();
                theirs.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
        }

        bare.Dispose();
        var oursMedian = Median(ours);
        var bareMedian = Median(theirs);
        figures.Report("render.frame_ms", oursMedian);
        figures.Report("render.bare_frame_ms", bareMedian);
        figures.Report("render.ratio_to_bare", oursMedian / bareMedian);
        figures.Report("render.plain_frame_ms", Median(plain));
        figures.Report("render.plain_ratio_to_bare", Median(plain) / bareMedian);
        figures.Report("render.alloc_bytes_per_frame", allocated / (double)(Rounds * FramesPerRound));
    }

    internal static double Median(List<double> values)
    {
        values.Sort();
        var n = values.Count;
        return n == 0 ? 0 : n % 2 == 1 ? values[n / 2] : (values[(n / 2) - 1] + values[n / 2]) / 2;
    }

    private static void Build(Scene scene)
    {
        var cam = scene.CreateObject("Camera");
        cam.Transform.Position = new Vector3(0f, 12f, 34f);
        cam.Transform.LocalRotation = MathUtil.FromEulerDegrees(-18f, 0f, 0f);
        cam.AddComponent<EngineCamera>();
        var sun = scene.CreateObject("Sun");
        sun.Transform.LocalRotation = MathUtil.FromEulerDegrees(-50f, -35f, 0f);
        sun.AddComponent<Light>();
        var shapes = Enum.GetValues<PrimitiveShape>();
        for (var i = 0; i < Count; i++)
        {
            var go = scene.CreateObject("Piece");
            go.Transform.Position = Place(i);
            go.Transform.LocalScale = new Vector3(0.8f);
            var shape = shapes[i % (shapes.Length - 1)];
            go.AddComponent<MeshRenderer>(r =>
            {
                r.Shape = shape;
                r.Color = Tint(i);
            });
            go.AddComponent<Turner>();
        }
    }

    internal static Vector3 Place(int i) => new(((i % 40) - 20) * 1.2f, (i / 40 % 5) * 1.2f, -((i / 200) * 4f) - ((i / 40 % 5) * 0.6f));

    internal static EngineColor Tint(int i) => new(0.3f + (0.7f * (i % 7) / 6f), 0.3f + (0.7f * (i % 5) / 4f), 0.3f + (0.7f * (i % 3) / 2f));

    /// <summary>Turns its piece every frame, so neither loop can skip matrix work.</summary>
    private sealed class Turner : Behaviour
    {
        protected override void Update() => Transform.Rotate(new Vector3(0f, 90f * Time.DeltaTime, 0f));
    }

    /// <summary>The plain loop: the same meshes and shader, each piece drawn with DrawMesh and its own turning matrix.</summary>
    private sealed class BareLoop : IDisposable
    {
        private readonly ShapeLibrary _shapes = new();
        private readonly LitShader _shader;
        private readonly Material _material;
        private readonly PrimitiveShape[] _kind = new PrimitiveShape[Count];
        private readonly Vector3[] _position = new Vector3[Count];
        private readonly Raylib_cs.Color[] _color = new Raylib_cs.Color[Count];
        private readonly Stopwatch _clock = Stopwatch.StartNew();
        private readonly Camera3D _camera;

        public BareLoop(Runtime runtime)
        {
            _shader = new LitShader(runtime.Log);
            _material = Raylib.LoadMaterialDefault();
            _material.Shader = _shader.Shader;
            var shapes = Enum.GetValues<PrimitiveShape>();
            for (var i = 0; i < Count; i++)
            {
                _kind[i] = shapes[i % (shapes.Length - 1)];
                _position[i] = Place(i);
                var c = Tint(i);
                _color[i] = new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255);
            }

            var eye = new Vector3(0f, 12f, 34f);
            var forward = Vector3.Transform(-Vector3.UnitZ, MathUtil.FromEulerDegrees(-18f, 0f, 0f));
            _camera = new Camera3D(eye, eye + forward, Vector3.UnitY, 60f, CameraProjection.Perspective);
        }

        public unsafe void Frame()
        {
            var angle = (float)_clock.Elapsed.TotalSeconds * MathF.PI / 2f;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(135, 189, 235, 255));
            _shader.SetLight(Vector3.Normalize(new Vector3(-0.35f, -1f, -0.45f)), new Vector3(1f, 0.96f, 0.88f), new Vector3(0.38f, 0.40f, 0.46f));
            Raylib.BeginMode3D(_camera);
            for (var i = 0; i < Count; i++)
            {
                var world = Matrix4x4.CreateScale(0.8f) * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(_position[i]);
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = _color[i];
                Raylib.DrawMesh(_shapes[_kind[i]], _material, Matrix4x4.Transpose(world));
            }

            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }

        public void Dispose()
        {
            _shapes.Dispose();
            _shader.Dispose();
        }
    }
}
