using System.Diagnostics;
using System.Reflection;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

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
        TwentyLevels(figures);
        GameplayFrame(figures);
    }

    // The gameplay scene drawn in the window (1280 x 720, frame cap off) once its line of visitors is full: frame time
    // and bytes allocated per frame by the whole host frame (input, step, world, labels, canvases).
    private static void GameplayFrame(Figures figures)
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

        // Past the JIT's one-time re-compiling of the host's loop methods (some 60 to 90 frames in).
        for (var i = 0; i < 240; i++)
        {
            host.RunFrame();
        }

        const int frames = 600;
        var times = new List<double>(frames);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var t = Stopwatch.GetTimestamp();
            host.RunFrame();
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        figures.Report("render.gameplay_frame_ms", RenderBench.Median(times));
        figures.Report("render.gameplay_alloc_bytes_per_frame", allocated / (double)frames);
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

    // Each run starts like a fresh launch: the game's static slots and flags back to their first values.
    private static void ResetGameStatics()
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

    private static void TwentyLevels(Figures figures)
    {
        ResetGameStatics();
        var dataDir = Directory.CreateTempSubdirectory("door-duty-bench-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { Seed = 7, DataDirectory = dataDir.FullName });
            GameScenes.Register(runtime);
            runtime.Scenes.LoadScene(0);
            var start = Stopwatch.GetTimestamp();
            var code = AutoplayRun.RunHeadless(runtime, TextWriter.Null);
            var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            figures.Report("autoplay.sim_speed_x", runtime.Time.TimeAsDouble / wall);
            figures.Report("autoplay.levels_won_all", code == 0 ? 1 : 0);
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }
}
