using System.Collections;
using DoorDuty.Engine;

namespace DoorDuty.Bench;

/// <summary>
/// The engine core under load: 1,000 objects with three behaviours each — half of the objects update every frame,
/// a quarter run timed sequences that wait and resume, the rest sit idle.
/// </summary>
public static class CoreBench
{
    public static void Run(Figures figures)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("Bench", scene =>
        {
            for (var i = 0; i < 1000; i++)
            {
                var go = scene.CreateObject("Object " + i);
                if (i % 2 == 0)
                {
                    go.AddComponent<Spinner>();
                }

                if (i % 4 == 1)
                {
                    go.AddComponent<Pulser>().Period = 0.25f + ((i % 7) * 0.1f);
                }

                while (go.Components.Count < 4)
                {
                    go.AddComponent<Idle>();
                }
            }
        });
        runtime.Scenes.LoadScene("Bench");

        var (fps, alloc) = FrameMeter.Measure(runtime, warmupFrames: 3000, frames: 20000);
        figures.Report("core.frames_per_second", Math.Round(fps));
        figures.Report("core.alloc_bytes_per_frame", alloc);
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update() => _angle += Time.DeltaTime * 90f;
    }

    private sealed class Pulser : Behaviour
    {
        private WaitForSeconds? _wait;

        public float Period { get; set; } = 0.5f;

        public int Beats { get; private set; }

        protected override void Start()
        {
            _wait = new WaitForSeconds(Period);
            StartCoroutine(Beat());
        }

        private IEnumerator Beat()
        {
            while (true)
            {
                yield return _wait;
                Beats++;
            }
        }
    }

    private sealed class Idle : Behaviour
    {
    }
}
