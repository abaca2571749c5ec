/*
 * Builds a scene with a dense interface, particle effects, trails and a camera, and measures it
 * with a reading pass attached that stands in for a renderer. PointerDriver writes pointer input
 * in each Update, and HostPass walks the interface elements and the render registry in
 * OnLateUpdate. Both run inside Runtime.Step, so their cost is part of the reported speed and
 * allocation. HostPass is added after the scene is loaded and before measuring; its totals are
 * read once the frames are done.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Bench;

/// <summary>
/// What the host reads every frame: a heads-up display of about 200 elements (a stacked rules list, buttons with
/// rich-text labels, a fading group) with the pointer sweeping and clicking, four looping particle effects, trails,
/// and a host-like pass that enumerates the UI draw list, text runs and the render registry.
/// </summary>
public static class PresentationBench
{
    public static void Run(Figures figures)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 1 });
        runtime.Screen.SetSize(1280, 720);
        runtime.Services.Register<IAudioOutput>(new HeadlessAudioOutput { Capacity = 1000 });
        runtime.Scenes.Register("Bench", scene =>
        {
            var canvas = scene.CreateObject("HUD");
            canvas.AddComponent<RectTransform>();
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var rules = canvas.CreateChild("Rules");
            rules.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(40, 40), new Vector2(500, 900), Vector2.Zero);
            // Ten rows of 60 with nine gaps of 8 take 672, which fits the 900 given to the list.
            // The rows are all placed at zero because this group does the stacking.
            rules.AddComponent<VerticalLayoutGroup>().Spacing = 8;
            for (var i = 0; i < 10; i++)
            {
                var row = rules.CreateChild("Row " + i);
                row.AddComponent<RectTransform>().Place(Vector2.Zero, Vector2.Zero, new Vector2(480, 60), Vector2.Zero);
                row.AddComponent<Image>();
                var icon = row.CreateChild("Icon");
                icon.AddComponent<RectTransform>().Place(new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(50, 50));
                icon.AddComponent<Image>().Icon = "rule.weapon";
                var label = row.CreateChild("Text");
                label.AddComponent<RectTransform>().Stretch(4);
                // The nested size and colour tags give each label mixed styles, so its text has to
                // be split into runs for HostPass to walk.
                label.AddComponent<Text>().Value = "Checked People <size=18><color=#FF9600>" + i + "/5</color></size>";
            }

            for (var i = 0; i < 60; i++)
            {
                var b = canvas.CreateChild("Button " + i);
                // Ten columns and six rows at a pitch of 120, leaving 20 between buttons: i = 23
                // is column 3, row 2, at (960, 340).
                b.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(600 + ((i % 10) * 120), 100 + ((i / 10) * 120)), new Vector2(100, 100), Vector2.Zero);
                b.AddComponent<Image>();
                var button = b.AddComponent<Button>();
                // An empty listener gives a click something to call without adding work of its
                // own; being static, the lambda captures nothing.
                button.OnClick.AddListener(static () => { });
                var t = b.CreateChild("Label");
                t.AddComponent<RectTransform>().Stretch();
                t.AddComponent<Text>().Value = "<b>Go</b>";
            }

            for (var i = 0; i < 4; i++)
            {
                var fx = scene.CreateObject("FX " + i);
                fx.AddComponent<ParticleEffect>(p => { p.PlayOnEnable = true; p.Rate = 200; p.Lifetime = 1.5f; p.Gravity = 2f; });
                fx.AddComponent<Trail>();
                fx.AddComponent<MeshRenderer>();
            }

            scene.CreateObject("Camera").AddComponent<Camera>();
            scene.CreateObject("Driver").AddComponent<PointerDriver>();
        });
        runtime.Scenes.LoadScene("Bench");

        var host = new HostPass(runtime);
        runtime.AddSystem(host);
        var (fps, alloc) = FrameMeter.Measure(runtime, warmupFrames: 2000, frames: 20000);
        figures.Report("present.frames_per_second", Math.Round(fps));
        figures.Report("present.alloc_bytes_per_frame", alloc);
        // The scene callback adds 152 RectTransforms itself: the canvas, the rules list, three for
        // each of ten rows and two for each of sixty buttons.
        figures.Report("present.ui_elements", UiSystem.For(runtime).Elements.Count);
        figures.Report("present.live_particles", host.Particles);
        figures.Report("present.trail_points", host.TrailPoints);
        // Report takes only numbers, so the flag is written as 1 or 0.
        figures.Report("present.has_camera", host.HasCamera ? 1 : 0);
    }

    /// <summary>Plays the host's part for input: sweeps the pointer and clicks every tenth frame.</summary>
    private sealed class PointerDriver : Behaviour
    {
        private int _frame;

        protected override void Update()
        {
            var input = Runtime.Input;
            // Opens the input frame before the position and clicks are written, so that they
            // belong to the new frame.
            input.BeginFrame();
            _frame++;
            // X runs from 400 to 1199 in steps of 7 and y from 60 to 559 in steps of 3, both
            // wrapping: frame 10 is at (470, 90), frame 120 at (440, 420). The differing periods,
            // 800 and 500 frames, make the sweep repeat only after 4,000 frames.
            input.PointerPosition = new Vector2(400 + ((_frame * 7) % 800), 60 + ((_frame * 3) % 500));
            if (_frame % 10 == 0)
            {
                // Press and release fall in the same update, so a click is complete within one
                // frame and no drag carries over to the next position.
                input.PressPointer();
                input.ReleasePointer();
            }
        }
    }

    /// <summary>Reads what a renderer reads, after the frame.</summary>
    private sealed class HostPass(Runtime runtime) : IEngineSystem
    {
        public int Particles { get; private set; }

        /// <summary>
        /// A running sum over all frames, warm-up included, unlike the other totals here, which are
        /// replaced each frame.
        /// </summary>
        public long Characters { get; private set; }

        public int TrailPoints { get; private set; }

        public bool HasCamera { get; private set; }

        public void OnLateUpdate()
        {
            var ui = UiSystem.For(runtime);
            var chars = 0;
            // Indexing here and in the loops below needs no enumerator, which could otherwise
            // count towards the allocation being measured.
            for (var i = 0; i < ui.Elements.Count; i++)
            {
                var rt = ui.Elements[i];
                // Elements whose graphic is an image, or that have none, carry no text runs and
                // are passed over.
                if (rt.Graphic is Text text)
                {
                    var runs = text.Runs;
                    for (var r = 0; r < runs.Count; r++)
                    {
                        chars += runs[r].Value.Length;
                    }
                }
            }

            var world = RenderWorld.For(runtime);
            var particles = 0;
            for (var i = 0; i < world.Particles.Count; i++)
            {
                particles += world.Particles[i].ParticleCount;
            }

            var trailPoints = 0;
            for (var i = 0; i < world.Trails.Count; i++)
            {
                trailPoints += world.Trails[i].PointCount;
            }

            // Published together after the counting in locals, so Run reads the totals of the last
            // frame stepped.
            Particles = particles;
            Characters += chars;
            TrailPoints = trailPoints;
            HasCamera = Camera.Main(runtime) is not null;
        }
    }
}
