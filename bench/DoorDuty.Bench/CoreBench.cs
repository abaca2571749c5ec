/*
 * Builds two throwaway scenes and turns engine work on them into reported figures. The first scene
 * goes through FrameMeter, which gives frame speed and bytes per frame. The second is never
 * stepped here: its searches are called directly, and the thread's allocation counter is read
 * before and after. Each half owns its runtime and disposes it on return, though the first stays
 * alive while the second runs. The small behaviours at the end supply the load and the search
 * targets.
 */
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
                    // Periods run from 0.25 to 0.85 in seven steps, so the sequences don't all
                    // resume together: object 5 gets 0.25 + 5 * 0.1 = 0.75. Start reads the value,
                    // so it must be set before Start runs.
                    go.AddComponent<Pulser>().Period = 0.25f + ((i % 7) * 0.1f);
                }

                // Filling up to a count gives every object the same size: one with a Spinner or
                // Pulser takes one Idle fewer than one with neither.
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
        Searches(figures);
    }

    // The scene searches the game calls each frame (by type, by tag, by name, down a tree) with reused result lists.
    private static void Searches(Figures figures)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Scenes.Register("Searches", scene =>
        {
            for (var i = 0; i < 20; i++)
            {
                var root = scene.CreateObject("Root " + i);
                var parent = root;
                for (var depth = 0; depth < 4; depth++)
                {
                    parent = parent.CreateChild("Child " + depth);
                    parent.AddComponent<Idle>();
                    if (depth == 3)
                    {
                        parent.Tag = "Leaf";
                        parent.AddComponent<Spinner>();
                    }
                }
            }
        });
        runtime.Scenes.LoadScene("Searches");
        var first = runtime.Scenes.ActiveScene.RootObjects[0];
        // Room for 64 covers the 20 spinners, 4 idles and 20 tagged leaves, so no list grows while
        // measured.
        var spinners = new List<Spinner>(64);
        var idles = new List<Idle>(64);
        var tagged = new List<GameObject>(64);
        var found = 0;
        void Search()
        {
            spinners.Clear();
            idles.Clear();
            tagged.Clear();
            runtime.FindObjectsOfType(spinners);
            first.GetComponentsInChildren(idles);
            runtime.FindGameObjectsWithTag("Leaf", tagged);
            found += spinners.Count + idles.Count + tagged.Count;
            // A miss scores here, since this scene holds no Pulser and the search has no hit to
            // stop at.
            found += runtime.FindObjectOfType<Pulser>() is null ? 1 : 0;
            found += first.GetComponentInChildren<Spinner>() is null ? 0 : 1;
            found += runtime.FindWithTag("Missing") is null ? 1 : 0;
            found += runtime.Find("Child 3") is null ? 0 : 1;
        }

        // Keeps first-call costs out of the measured bytes; its results still land in found, hence
        // the calls + 1 below.
        Search();
        const int calls = 2000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < calls; i++)
        {
            Search();
        }

        figures.Report("core.search_alloc_bytes_per_call", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)calls);
        // Shows the searches really find things: 20 + 4 + 20 from the lists plus 4 single lookups
        // makes 48.
        figures.Report("core.search_results_per_call", found / (double)(calls + 1));
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update() => _angle += Time.DeltaTime * 90f;
    }

    private sealed class Pulser : Behaviour
    {
        /// <summary>
        /// Made once and yielded again on each beat, so the loop itself creates no new wait.
        /// </summary>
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
