using System.Diagnostics;
using System.Reflection;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Platform;
using DoorDuty.Engine;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Bench;

/// <summary>
/// The cost of larger interface text: a paused level with the settings dialog open over it (the most text on one
/// screen), drawn in the window at 100 % and at 150 % text in alternating rounds, so both see the same load: median
/// frame time and bytes allocated per frame by the whole host frame. At 150 % each text that would not fit its box
/// is laid out again a step smaller until it does.
/// </summary>
public static class TextSizeBench
{
    public static void Run(Figures figures)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Console.WriteLine($"textsize: skipped ({problem}; run under xvfb-run)");
            return;
        }

        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Settings.SetInt(PlayerOptions.ReduceMotion, 1);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        for (var i = 0; i < 600; i++)
        {
            runtime.Step(1f / 60f);
        }

        var gm = GamePlayManager.instance ?? throw new InvalidOperationException("Level 10 did not load.");
        gm.levelPausePanel!.SetActive(true);
        runtime.FindObjectOfType<SettingsPanel>(includeInactive: true)!.Open(true);

        using var host = new WindowHost(runtime, new LaunchOptions { Width = 1280, Height = 720 }) { TargetFps = 0, SoundWanted = false, FixedStep = 1f / 60f };
        host.Open();
        const int rounds = 3;
        const int frames = 150;
        var times = new[] { new List<double>(rounds * frames), new List<double>(rounds * frames) };
        var bytes = new long[2];
        for (var round = 0; round < rounds; round++)
        {
            for (var size = 0; size < 2; size++)
            {
                runtime.Settings.SetInt(PlayerOptions.TextSize, size == 0 ? 100 : 150);
                for (var i = 0; i < 60; i++)
                {
                    host.RunFrame();
                }

                var before = GC.GetAllocatedBytesForCurrentThread();
                for (var i = 0; i < frames; i++)
                {
                    var t = Stopwatch.GetTimestamp();
                    host.RunFrame();
                    times[size].Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
                }

                bytes[size] += GC.GetAllocatedBytesForCurrentThread() - before;
            }
        }

        figures.Report("textsize.settings_100_frame_ms", RenderBench.Median(times[0]));
        figures.Report("textsize.settings_150_frame_ms", RenderBench.Median(times[1]));
        figures.Report("textsize.settings_100_alloc_bytes_per_frame", bytes[0] / (double)(rounds * frames));
        figures.Report("textsize.settings_150_alloc_bytes_per_frame", bytes[1] / (double)(rounds * frames));
    }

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
}
