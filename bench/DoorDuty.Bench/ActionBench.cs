using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;

namespace DoorDuty.Bench;

/// <summary>
/// The action range: bytes allocated per frame while the intruders patrol and the guard waits, and while the guard
/// holds the mini-gun on a wall (casings and sparks are made as it fires); how fast the bot's fight runs headless;
/// and the frame time of the range drawn in the window.
/// </summary>
public static class ActionBench
{
    public static void Run(Figures figures)
    {
        Watching(figures);
        Firing(figures);
        BotFight(figures);
        WindowFrame(figures);
    }

    private static Runtime OpenRange()
    {
        ResetGameStatics();
        var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        GameScenes.Register(runtime);
        runtime.Scenes.LoadScene(ActionKeys.ActionRangeScene);
        return runtime;
    }

    // Past the 25 s timeline and the harvester's run, with patrols walking and nobody in sight.
    private static void Watching(Figures figures)
    {
        using var runtime = OpenRange();
        var (fps, alloc) = FrameMeter.Measure(runtime, warmupFrames: 60 * 30, frames: 60 * 30);
        figures.Report("action.watch_alloc_bytes_per_frame", alloc);
        figures.Report("action.watch_frames_per_second", fps);
    }

    // The guard faces the closed gate with the trigger held: the gun rattles, casings fly and sparks jump.
    private static void Firing(Figures figures)
    {
        using var runtime = OpenRange();
        runtime.Step(1f / 60f);
        runtime.Input.PressKey(Key.Space);
        var (_, alloc) = FrameMeter.Measure(runtime, warmupFrames: 120, frames: 60 * 10);
        runtime.Input.ReleaseKey(Key.Space);
        figures.Report("action.firing_alloc_bytes_per_frame", alloc);
    }

    private static void BotFight(Figures figures)
    {
        using var runtime = OpenRange();
        var start = Stopwatch.GetTimestamp();
        var code = ActionRangeRun.RunHeadless(runtime, TextWriter.Null);
        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        figures.Report("action.bot_sim_speed_x", runtime.Time.TimeAsDouble / wall);
        figures.Report("action.bot_won", code == 0 ? 1 : 0);
    }

    // The range drawn at 1280 x 720 with the frame cap off, the guard looking into the yard from inside the gate.
    private static void WindowFrame(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"action.window: skipped ({problem}; run under xvfb-run)");
            return;
        }

        using var runtime = OpenRange();
        for (var i = 0; i < 120; i++)
        {
            runtime.Step(1f / 60f);
        }

        runtime.FindObjectOfType<ActionRangeManager>()!.controller!.Transform.Position = new Vector3(0f, 0f, 8f);
        using var host = new WindowHost(runtime, new LaunchOptions { Width = 1280, Height = 720 }) { TargetFps = 0, SoundWanted = false };
        host.Open();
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
        figures.Report("action.window_frame_ms", RenderBench.Median(times));
        figures.Report("action.window_alloc_bytes_per_frame", allocated / (double)frames);
    }

    private static void ResetGameStatics()
    {
        foreach (var type in typeof(ActionRangeManager).Assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }
    }
}
