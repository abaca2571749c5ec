/*
 * Fills one scene with walkers, tweened props, patrolling agents, a player and a panel, then steps
 * it through FrameMeter and reports speed, allocation, running tweens and log entries. Walker,
 * Bouncer and Patroller each start their next motion when the last one ends, so the load lasts
 * through the 23,000 frames. The scene has to be registered before LoadScene can build it by name;
 * look and move input are set once after that.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.UI;

namespace DoorDuty.Bench;

/// <summary>
/// The platform helpers in a steady state: 200 visitors walking back and forth along two paths, 200 props chaining
/// tweens (each completion starts the next), 100 agents patrolling between two points, a first-person player looking
/// and walking, and a safe-area panel.
/// </summary>
public static class HelpersBench
{
    public static void Run(Figures figures)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("Helpers", scene =>
        {
            var there = scene.CreateObject("there").AddComponent<WaypointPath>();
            var back = scene.CreateObject("back").AddComponent<WaypointPath>();
            for (var i = 0; i < 4; i++)
            {
                there.AddPoint(new Vector3(i, 0, -2 * i));
                // Visits the other path's points in reverse: i = 0 gives (3, 0, -6), where that
                // path ends, and i = 3 gives the origin, where it starts. A walker can therefore
                // switch paths without a jump.
                back.AddPoint(new Vector3(3 - i, 0, -6 + (2 * i)));
            }

            for (var i = 0; i < 200; i++)
            {
                var walker = scene.CreateObject("visitor " + i).AddComponent<Walker>();
                walker.There = there;
                walker.Back = back;
                scene.CreateObject("prop " + i).AddComponent<Bouncer>().Offset = i * 0.01f;
            }

            for (var i = 0; i < 100; i++)
            {
                scene.CreateObject("agent " + i).AddComponent<Patroller>();
            }

            var player = scene.CreateObject("player");
            player.CreateChild("camera");
            player.AddComponent<FirstPersonController>().CameraTransform = player.Transform.GetChild(0);
            var panel = scene.CreateObject("panel");
            panel.AddComponent<RectTransform>();
            panel.AddComponent<SafeAreaFitter>();
        });
        runtime.Scenes.LoadScene("Helpers");
        runtime.Input.LookDelta = new Vector2(3, 1);
        runtime.Input.Move = new Vector2(0.2f, 0.5f);

        var (fps, alloc) = FrameMeter.Measure(runtime, warmupFrames: 3000, frames: 20000);
        figures.Report("helpers.frames_per_second", Math.Round(fps));
        figures.Report("helpers.alloc_bytes_per_frame", alloc);
        // Read after the measured frames, so a tween chain that had stopped would lower the count.
        figures.Report("helpers.tweens_running", Tween.Of(runtime).ActiveCount);
        figures.Report("helpers.log_warnings", runtime.Log.Entries.Count(e => e.Level != LogLevel.Info));
    }

    private sealed class Walker : Behaviour
    {
        private PathFollower? _follower;

        public WaypointPath? There { get; set; }

        public WaypointPath? Back { get; set; }

        protected override void Start()
        {
            _follower = GameObject.AddComponent<PathFollower>();
            _follower.Speed = 3f;
            // Subscribed before the first move, because Turn is what sends the walker on at each
            // path's end.
            _follower.OnEnd.AddListener(Turn);
            _follower.StartMove(There);
        }

        private void Turn() => _follower!.StartMove(_follower.Path == There ? Back : There);
    }

    private sealed class Bouncer : Behaviour
    {
        /// <summary>
        /// One delegate reused for each tween; passing the method itself to OnComplete would create
        /// a new delegate every time and add to the measured allocation.
        /// </summary>
        private Action? _next;
        private bool _up;

        public float Offset { get; set; }

        protected override void Start()
        {
            _next = Next;
            Next();
        }

        private void Next()
        {
            // Flipped before it is read, so the first tween goes up to y = 1 and the second back
            // to 0.
            _up = !_up;
            Tween.Of(Runtime).Move(Transform, new Vector3(Offset, _up ? 1f : 0f, 0f), 0.5f).OnComplete(_next);
        }
    }

    private sealed class Patroller : Behaviour
    {
        private NavAgent? _agent;
        private bool _far;

        protected override void Start() => _agent = GameObject.AddComponent<NavAgent>();

        protected override void LateUpdate()
        {
            // An agent with no path yet, as at the start, falls through just like one that has
            // arrived; the first target is (5, 0, -5), the next the origin.
            if (_agent!.HasPath && !_agent.HasArrived)
            {
                return;
            }

            _far = !_far;
            _agent.SetDestination(_far ? new Vector3(5, 0, -5) : Vector3.Zero);
        }
    }
}
