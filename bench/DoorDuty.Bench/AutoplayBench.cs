using System.Diagnostics;
using System.Reflection;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using Raylib_cs;

namespace DoorDuty.Bench;

/// <summary>
/// The game itself: bytes allocated per frame while a full line of visitors waits and the guard does nothing (stepped
/// headless, and drawn in the window), and how many simulated seconds the bot plays through all twenty levels per
/// second of wall time.
/// </summary>
public static class AutoplayBench
{
    public static void Run(Figures figures)
    {
        WaitingLine(figures);
        PadLine(figures);
        WinScreen(figures);
        EndlessDesk(figures);
        TwentyLevels(figures);
        EndlessShiftRun(figures);
        GameplayFrames(figures);
        AdFramesBench.Run(figures);
    }

    /// <summary>Only the steady line's bytes per frame, with the keyboard and with the gamepad: the quick check of the pad's cost.</summary>
    public static void RunPadFrames(Figures figures)
    {
        WaitingLine(figures);
        PadLine(figures);
    }

    /// <summary>Only the gameplay scene's frame times in the window: the quick run while working on the renderer.</summary>
    public static void RunGameplayFrames(Figures figures) => GameplayFrames(figures);

    // The gameplay scene drawn in the window (frame cap off) once its line of visitors is full, at 1280 x 720 and at
    // 1920 x 1080 in alternating rounds of the same window, so both sizes see the same load on the machine: median and
    // 99th percentile frame time, and bytes allocated per frame by the whole host frame (input, step, world, labels,
    // canvases). The large size is skipped when the screen is smaller than it.
    private static void GameplayFrames(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"render.gameplay: skipped ({problem}; run under xvfb-run)");
            return;
        }

        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        for (var i = 0; i < 1200; i++)
        {
            runtime.Step(1f / 60f);
        }

        using var host = new WindowHost(runtime, new LaunchOptions { Width = 1280, Height = 720 }) { TargetFps = 0, SoundWanted = false };
        host.Open();
        var monitor = Raylib.GetCurrentMonitor();
        var large = Raylib.GetMonitorWidth(monitor) >= 1920 && Raylib.GetMonitorHeight(monitor) >= 1080;
        if (!large)
        {
            Console.WriteLine($"render.gameplay_1080: skipped (the screen is {Raylib.GetMonitorWidth(monitor)}x{Raylib.GetMonitorHeight(monitor)}; " +
                "run under xvfb-run -s '-screen 0 1920x1080x24')");
        }

        const int rounds = 3;
        const int frames = 200;
        var small = new Round("render.gameplay", 1280, 720, rounds * frames);
        var big = new Round("render.gameplay_1080", 1920, 1080, rounds * frames);

        // The same frames without the edge smoothing, in rounds between those with it: what the smoothing costs, with
        // both halves of each pair seeing the same load on the machine.
        var plainSmall = new Round("render.gameplay_plain", 1280, 720, rounds * frames);
        var plainBig = new Round("render.gameplay_1080_plain", 1920, 1080, rounds * frames);
        for (var round = 0; round < rounds; round++)
        {
            Smooth(runtime, true);
            small.Run(host, frames);
            Smooth(runtime, false);
            plainSmall.Run(host, frames);
            if (large)
            {
                Smooth(runtime, true);
                big.Run(host, frames);
                Smooth(runtime, false);
                plainBig.Run(host, frames);
            }
        }

        Smooth(runtime, true);
        small.Report(figures);
        plainSmall.Report(figures);
        if (large)
        {
            big.Report(figures);
            plainBig.Report(figures);
        }

        // 1 when every frame of the main figures above went through the edge smoothing (the default), 0 when any did not.
        figures.Report("render.antialiasing", small.AllSmoothed && (!large || big.AllSmoothed) ? 1 : 0);
        figures.Report("render.antialiasing_cost_ms", small.Median - plainSmall.Median);
        if (large)
        {
            figures.Report("render.antialiasing_1080_cost_ms", big.Median - plainBig.Median);
        }
    }

    private static void Smooth(Runtime runtime, bool on) => runtime.Settings.SetInt(DesktopSettings.SmoothEdges, on ? 1 : 0);

    /// <summary>Frame times and allocations of one window size, gathered over several rounds.</summary>
    private sealed class Round(string name, int width, int height, int capacity)
    {
        // Sized up front: a list growing inside the measured frames would count as the host's allocation.
        private readonly List<double> _times = new(capacity);
        private long _allocated;
        private string? _wrongSize;
        private TimeSpan _cpu;
        private int _smoothed;

        /// <summary>Median frame time so far (sorts the times).</summary>
        public double Median => RenderBench.Median(_times);

        /// <summary>True when every measured frame had its edges smoothed.</summary>
        public bool AllSmoothed => _times.Count > 0 && _smoothed == _times.Count;

        public void Run(WindowHost host, int frames)
        {
            Raylib.SetWindowSize(width, height);

            // Past the resize, and the first time past the JIT's one-time re-compiling of the host's loop methods
            // (some 60 to 90 frames in).
            for (var i = 0; i < (_times.Count == 0 ? 240 : 30); i++)
            {
                host.RunFrame();
            }

            if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
            {
                _wrongSize = $"{Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}";
                return;
            }

            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < frames; i++)
            {
                var t = Stopwatch.GetTimestamp();
                host.RunFrame();
                _times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                _smoothed += host.SmoothedEdges ? 1 : 0;
            }

            _allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            _cpu += Process.GetCurrentProcess().TotalProcessorTime - cpu;
        }

        public void Report(Figures figures)
        {
            if (_wrongSize is { } size)
            {
                Console.WriteLine($"{name}: skipped (the window could only be made {size})");
                return;
            }

            figures.Report(name + "_frame_ms", RenderBench.Median(_times));
            figures.Report(name + "_p99_frame_ms", Percentile(_times, 0.99));
            figures.Report(name + "_alloc_bytes_per_frame", _allocated / (double)Math.Max(1, _times.Count));

            // Processor time of all the process's threads (the software renderer's included) per frame: what a frame
            // costs, which a busy machine stretches less than the wall-clock time.
            figures.Report(name + "_cpu_ms_per_frame", _cpu.TotalMilliseconds / Math.Max(1, _times.Count));
        }
    }

    // The value below which the given share of the (sorted in place) values lie, nearest rank.
    private static double Percentile(List<double> values, double share)
    {
        values.Sort();
        return values.Count == 0 ? 0 : values[Math.Clamp((int)Math.Ceiling(share * values.Count) - 1, 0, values.Count - 1)];
    }

    // The win screen at rest, with its shift report listing the level's visitors: nothing should be made per frame
    // while the player reads it.
    private static void WinScreen(Figures figures)
    {
        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        runtime.Step(1f / 60f);
        var level = GamePlayManager.instance?.levelInfo ?? throw new InvalidOperationException("Level 10 did not load.");
        for (var i = 0; i < level.peopleToCheck; i++)
        {
            level.Update_People_Check(i % 3 == 0);
        }

        // Past the count-up, so only the panel and the report are left to draw.
        var (_, alloc) = FrameMeter.Measure(runtime, warmupFrames: 900, frames: 1200);
        if (GamePlayManager.instance?.shiftReport is not { Rows.Count: > 0 } || GamePlayManager.instance.levelWinPanel is not { ActiveInHierarchy: true })
        {
            throw new InvalidOperationException("The win screen with its shift report was not up when measured.");
        }

        figures.Report("autoplay.win_report_alloc_bytes_per_frame", alloc);
    }

    // The endless shift while a visitor waits at the desk and its clock runs down: the clock, the bar and the mistake
    // marks change every frame, and should make nothing doing it.
    private static void EndlessDesk(Figures figures)
    {
        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        EndlessChoice.Set(runtime, true);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        runtime.Step(1f / 60f);
        var shift = GamePlayManager.instance?.endlessShift ?? throw new InvalidOperationException("The endless shift did not start.");

        // The first visitor reaches the desk within ten seconds and waits twenty: measure the ten seconds after.
        var (_, alloc) = FrameMeter.Measure(runtime, warmupFrames: 600, frames: 600);
        if (shift.SpotClock.Total <= 0f || shift.Mistakes != 0)
        {
            throw new InvalidOperationException("No visitor was waiting at the desk while measured.");
        }

        figures.Report("autoplay.endless_desk_alloc_bytes_per_frame", alloc);
    }

    // The bot works an endless shift from a fresh start: how far it gets, and how fast the shift runs headless.
    private static void EndlessShiftRun(Figures figures)
    {
        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        GameScenes.Register(runtime);
        StartupRoute.Set(runtime, EndlessChoice.Prepare(runtime));
        runtime.Scenes.LoadScene(0);
        var start = Stopwatch.GetTimestamp();
        var code = AutoplayRun.RunHeadless(runtime, TextWriter.Null, new AutoplayOptions { Endless = true });
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        figures.Report("autoplay.endless_score", runtime.Settings.GetInt(EndlessBest.LastScoreKey));
        figures.Report("autoplay.endless_sim_speed_x", runtime.Time.TimeAsDouble / wall);
        figures.Report("autoplay.endless_ended", code == 0 ? 1 : 0);
    }

    private static void WaitingLine(Figures figures)
    {
        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);

        // Twenty seconds for the line to fill and settle, then the steady state.
        var (_, alloc) = FrameMeter.Measure(runtime, warmupFrames: 1200, frames: 3000);
        figures.Report("autoplay.alloc_bytes_per_frame", alloc);
    }

    // The same line watched with the gamepad in hand (it was the last thing touched, so the badges show its buttons,
    // the focus is looked for and the sticks are read past their dead zones) while the view stands still; then the
    // view turning by the right stick beside the same turn by the mouse, since what comes under the crosshair as the
    // view turns writes labels of its own whichever hand turns it.
    private static void PadLine(Figures figures)
    {
        using (var still = PadRuntime())
        {
            still.Input.PadLeftStick = new System.Numerics.Vector2(0f, 0.1f);
            var (_, alloc) = FrameMeter.Measure(still, warmupFrames: 1200, frames: 3000);
            figures.Report("autoplay.pad_alloc_bytes_per_frame", alloc);
        }

        using (var turning = PadRuntime())
        {
            turning.Input.PadRightStick = new System.Numerics.Vector2(0.6f, 0f);
            var (_, alloc) = FrameMeter.Measure(turning, warmupFrames: 1200, frames: 3000);
            figures.Report("autoplay.pad_look_alloc_bytes_per_frame", alloc);
        }

        using (var mouse = PadRuntime())
        {
            // 0.6 of the stick's 140 degrees a second is 1.4 degrees a frame: 9.33 pixels at the mouse's 0.15 a pixel.
            mouse.Input.LastDevice = DoorDuty.Engine.Input.InputDevice.Keyboard;
            var (_, alloc) = MeasureWithMouse(mouse, 9.333f);
            figures.Report("autoplay.mouse_look_alloc_bytes_per_frame", alloc);
        }
    }

    private static Runtime PadRuntime()
    {
        ResetGameStatics();
        var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        runtime.Input.PadConnected = true;
        runtime.Input.LastDevice = DoorDuty.Engine.Input.InputDevice.Pad;
        return runtime;
    }

    private static (double, double) MeasureWithMouse(Runtime runtime, float pixels)
    {
        for (var i = 0; i < 1200; i++)
        {
            runtime.Input.LookDelta = new System.Numerics.Vector2(pixels, 0f);
            runtime.Step(1f / 60f);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3000; i++)
        {
            runtime.Input.LookDelta = new System.Numerics.Vector2(pixels, 0f);
            runtime.Step(1f / 60f);
        }

        return (0d, (GC.GetAllocatedBytesForCurrentThread() - before) / 3000d);
    }

    // Each run starts like a fresh launch: the game's static slots and flags back to their first values.
    internal static void ResetGameStatics()
    {
        foreach (var type in typeof(GamePlayManager).Assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }
    }

    /// <summary>
    /// The bot's twenty levels, also run alone as the "bot" group. The first round, from a cold start, pays for
    /// compiling the game's code (every scene, every ad path the bot meets), which a player's session pays once; the
    /// rounds after it show the speed the game then keeps, their median so that one round slowed by a busy machine
    /// does not stand for them all.
    /// </summary>
    public static void TwentyLevels(Figures figures)
    {
        const int warmRounds = 3;
        var (cold, wonAll) = TwentyLevelsRound();
        var warm = new List<double>(warmRounds);
        for (var i = 0; i < warmRounds; i++)
        {
            var (speed, won) = TwentyLevelsRound();
            warm.Add(speed);
            wonAll &= won;
        }

        figures.Report("autoplay.sim_speed_x", RenderBench.Median(warm));
        figures.Report("autoplay.sim_speed_cold_x", cold);
        figures.Report("autoplay.levels_won_all", wonAll ? 1 : 0);
    }

    private static (double SpeedX, bool WonAll) TwentyLevelsRound()
    {
        ResetGameStatics();
        var dataDir = Directory.CreateTempSubdirectory("door-duty-bench-");
        try
        {
            // As `--headless --autoplay --ads flaky` runs: loads fail now and then, and the bot closes every ad itself.
            using var runtime = new Runtime(new RuntimeOptions { Seed = 7, DataDirectory = dataDir.FullName });
            SimulatedPlatform.Install(runtime, new PlatformProfile { Ads = AdsProfile.Flaky, Consent = ConsentAnswer.Accept, Seed = 7, AdsCloseThemselves = false });
            GameScenes.Register(runtime);
            runtime.Scenes.LoadScene(0);
            var start = Stopwatch.GetTimestamp();
            var code = AutoplayRun.RunHeadless(runtime, TextWriter.Null);
            var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            return (runtime.Time.TimeAsDouble / wall, code == 0);
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }
}
