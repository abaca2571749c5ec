/*
 * Builds one synthetic scene, runs it for a fixed number of frames and reports frame rate,
 * allocation and ray hit ratio. Run registers Build as the scene's builder, loads it, and lets
 * FrameMeter drive the runtime, during which Aim and Walker get their updates. Aim keeps running
 * counts that Run reads only after the measurement, so the scene must still be loaded then. Walker
 * starts each figure on its path, and the OnEnd listener set in Build sends it round again, which
 * keeps the load steady.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Bench;

/// <summary>
/// The engine's world under a gameplay-like load: 200 colliders with one ray cast a frame (the guard's aim),
/// 30 animated figures walking looping paths, and a heads-up display of 60 elements.
/// </summary>
public static class WorldBench
{
    public static void Run(Figures figures)
    {
        // The fixed seed gives the runtime's random source the same start on each run, so figures
        // from two runs can be compared.
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        runtime.Screen.SetSize(1280, 720);
        runtime.Scenes.Register("World", Build);
        runtime.Scenes.LoadScene("World");

        var (fps, alloc) = FrameMeter.Measure(runtime, warmupFrames: 2000, frames: 10000);
        // Aim is looked up after measuring because its counters must have been filled by then.
        // Nothing resets them, so the ratio below covers each cast since the scene began, and at
        // least one Update must have run or it would be 0/0.
        var aim = runtime.FindObjectOfType<Aim>()!;
        figures.Report("world.frames_per_second", Math.Round(fps));
        figures.Report("world.alloc_bytes_per_frame", alloc);
        figures.Report("world.ray_hits_per_frame", Math.Round(aim.Hits / (double)aim.Casts, 2));
    }

    private static void Build(Scene scene)
    {
        for (var i = 0; i < 200; i++)
        {
            var box = scene.CreateObject("Crate " + i);
            // Integer division makes ten rows of twenty, with the height alternating by row: crate
            // 45 is column 5 of row 2, so it stands at (-5, 0.5, -7).
            box.Transform.Position = new Vector3((i % 20) - 10f, 0.5f + ((i / 20) % 2), -5f - (i / 20));
            box.AddComponent<BoxCollider>();
            box.AddComponent<MeshRenderer>().IsStatic = true;
        }

        scene.CreateObject("Guard").AddComponent<Aim>();

        for (var f = 0; f < 30; f++)
        {
            var path = scene.CreateObject("Path " + f).AddComponent<WaypointPath>();
            var radius = 3f + (f % 5);
            for (var p = 0; p < 8; p++)
            {
                // Eight points an eighth of a turn apart: p = 2 gives a quarter turn, so the point
                // is at x = 0, z = radius - 20. The loop stops at 7 because p = 8 would repeat the
                // first point.
                var a = p / 8f * MathF.Tau;
                path.AddPoint(new Vector3(MathF.Cos(a) * radius, 0f, (MathF.Sin(a) * radius) - 20f));
            }

            var figure = scene.CreateObject("Visitor " + f);
            var animator = figure.AddComponent<Animator>();
            animator.AddState("Walk", 1.1f, loop: true);
            animator.AddState("Idle_1", 2f, loop: true);
            animator.DefaultState = "Walk";
            var follower = figure.AddComponent<PathFollower>();
            follower.Speed = 1.5f + ((f % 3) * 0.25f);
            follower.SetPath(path);
            // The path is declared inside the loop, so each listener captures its own figure's
            // path.
            follower.OnEnd.AddListener(() => follower.StartMove(path));
            figure.AddComponent<Walker>();
            foreach (var part in new[] { "Head", "Body", "LeftLeg", "RightLeg" })
            {
                figure.CreateChild(part).AddComponent<MeshRenderer>();
            }
        }

        var canvas = scene.CreateObject("HUD");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        for (var i = 0; i < 20; i++)
        {
            var row = canvas.CreateChild("Row " + i);
            row.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(40, 40 + (i * 48)), new Vector2(420, 44), Vector2.Zero);
            row.AddComponent<Image>().Icon = "rule.weapon";
            var text = row.CreateChild("Text");
            text.AddComponent<RectTransform>().Stretch(4);
            text.AddComponent<Text>().Value = "No Weapon <size=18><color=#FF9600>" + i + "</color></size>";
            var button = canvas.CreateChild("Button " + i);
            button.AddComponent<RectTransform>().Place(new Vector2(1, 1), new Vector2(-60 - (i * 60), -60), new Vector2(50, 50));
            button.AddComponent<Button>().OnClick.AddListener(static () => { });
        }
    }

    /// <summary>Sweeps the view across the crates and casts one ray a frame, as the guard's crosshair does.</summary>
    private sealed class Aim : Behaviour
    {
        public int Casts { get; private set; }

        public int Hits { get; private set; }

        protected override void Update()
        {
            // The angle swings between -0.9 and 0.9 radians. Straight ahead, the ray drops 0.5
            // over the 10 units to the first row and arrives at height 0.5, the level of that
            // row's crates; at full swing it is already at x = 12.6 there, beyond the last column
            // at 9, so the hit ratio depends on the sweep.
            var a = (float)Math.Sin(Time.TimeAsDouble * 0.7) * 0.9f;
            var direction = new Vector3(MathF.Sin(a), -0.05f, -MathF.Cos(a));
            Casts++;
            if (Runtime.Physics.Raycast(new Vector3(0, 1, 5), direction, out var hit, 50f) && hit.Collider is not null)
            {
                Hits++;
            }
        }
    }

    /// <summary>Keeps the walk animation playing while the follower moves.</summary>
    private sealed class Walker : Behaviour
    {
        private Animator? _animator;
        private PathFollower? _follower;

        protected override void Start()
        {
            _animator = GetComponent<Animator>();
            _follower = GetComponent<PathFollower>();
            // The parameterless call relies on Build having given the follower its path already;
            // later laps are started by the OnEnd listener.
            _follower?.StartMove();
        }

        protected override void Update()
        {
            // Without the IsInState test, Play would be called on each frame of the walk.
            if (_animator is not null && _follower is not null && _follower.IsMoving && !_animator.IsInState("Walk"))
            {
                _animator.Play("Walk");
            }
        }
    }
}
