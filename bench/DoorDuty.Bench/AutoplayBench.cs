using System.Diagnostics;
using System.Reflection;
using DoorDuty.Engine;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;

namespace DoorDuty.Bench;

/// <summary>
/// The game itself: bytes allocated per frame while a full line of visitors waits and the guard does nothing, and
/// how many simulated seconds the bot plays through all twenty levels per second of wall time.
/// </summary>
public static class AutoplayBench
{
    public static void Run(Figures figures)
    {
        WaitingLine(figures);
        TwentyLevels(figures);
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
