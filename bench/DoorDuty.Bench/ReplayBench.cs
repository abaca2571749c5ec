using System.Diagnostics;
using System.Numerics;
using DoorDuty.Desktop;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Hosting;
using DoorDuty.Desktop.Replays;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Replay;
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Bench;

/// <summary>
/// Replays: how many bytes a minute of a bot's endless shift takes in its file, how fast a recording of the bot's
/// twenty levels plays back headless beside the bot's own run (both as seconds of game per second of wall time), and
/// what recording adds to a frame's allocations in the steady gameplay scene with the mouse moving every frame.
/// </summary>
public static class ReplayBench
{
    public static void Run(Figures figures)
    {
        BytesPerMinute(figures);
        PlaybackSpeed(figures);
        RecordingAllocations(figures);
    }

    private static (Runtime Runtime, RunRecording Recording, DirectoryInfo Data) Launch(LaunchOptions options)
    {
        AutoplayBench.ResetGameStatics();
        var data = Directory.CreateTempSubdirectory("door-duty-bench-");
        var launch = options with { DataDirectory = data.FullName, Headless = true, Autoplay = true, Record = Path.Combine(data.FullName, "run" + ReplayFile.Extension) };
        var runtime = GameSession.Create(launch, GameBootstrap.Setup, null, out _)!;
        return (runtime, RunRecording.Start(runtime, launch, [], DateTime.Now)!, data);
    }

    private static void BytesPerMinute(Figures figures)
    {
        var (runtime, recording, data) = Launch(new LaunchOptions { Endless = true, Seed = 3 });
        try
        {
            AutoplayRun.RunHeadless(runtime, TextWriter.Null, new AutoplayOptions { Endless = true });
            var minutes = runtime.Time.RealtimeSinceStartupAsDouble / 60.0;
            var file = ReplayFile.Write(recording.Snapshot());
            figures.Report("replay.bytes_per_minute", file.Length / minutes);
            figures.Report("replay.raw_bytes_per_minute", recording.Recorder.Bytes / minutes);
            figures.Report("replay.ten_minute_shift_kb", file.Length / minutes * 10 / 1024);
        }
        finally
        {
            runtime.Dispose();
            data.Delete(recursive: true);
        }
    }

    // The bot's run and the playback of its recording, in alternating rounds so both see the same load.
    private static void PlaybackSpeed(Figures figures)
    {
        var runs = new List<double>();
        var playbacks = new List<double>();
        for (var round = 0; round < 3; round++)
        {
            var (runtime, recording, data) = Launch(new LaunchOptions { Seed = 7 });
            try
            {
                var start = Stopwatch.GetTimestamp();
                AutoplayRun.RunHeadless(runtime, TextWriter.Null);
                runs.Add(runtime.Time.TimeAsDouble / Stopwatch.GetElapsedTime(start).TotalSeconds);
                recording.Finish();

                AutoplayBench.ResetGameStatics();
                using var replay = ReplayPlayback.Prepare(recording.File!, false, null, out var problem) ?? throw new InvalidOperationException(problem);
                start = Stopwatch.GetTimestamp();
                ReplayPlayback.RunHeadless(replay, TextWriter.Null);
                playbacks.Add(replay.Runtime.Time.TimeAsDouble / Stopwatch.GetElapsedTime(start).TotalSeconds);
            }
            finally
            {
                runtime.Dispose();
                data.Delete(recursive: true);
            }
        }

        var play = RenderBench.Median(playbacks);
        figures.Report("replay.headless_speed_x", play);
        figures.Report("replay.bot_run_speed_x", RenderBench.Median(runs));
        figures.Report("replay.speed_ratio_to_bot", play / RenderBench.Median(runs));
    }

    // The waiting line of the allocation figure, recorded, with the mouse and a key changing every frame as a
    // player's would: the recorder's buffer has its room from the start.
    private static void RecordingAllocations(Figures figures)
    {
        AutoplayBench.ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        for (var i = 0; i < 1200; i++)
        {
            runtime.Step(1f / 60f);
        }

        var recorder = new FrameRecorder(ReplayClockReading.Of(runtime.Clock));
        runtime.Recorder = recorder;
        void Frame(int i)
        {
            runtime.Input.BeginFrame();
            runtime.Input.PointerPosition = new Vector2(400 + (i % 300), 300 + (i % 7));
            if (i % 20 == 0)
            {
                runtime.Input.TapKey(Key.F9);
            }

            runtime.Step(i % 4 == 0 ? 1f / 59f : 1f / 60f);
        }

        for (var i = 0; i < 300; i++)
        {
            Frame(i);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var before = GC.GetAllocatedBytesForCurrentThread();
        const int frames = 3000;
        for (var i = 0; i < frames; i++)
        {
            Frame(i);
        }

        figures.Report("replay.alloc_bytes_per_frame", (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
        figures.Report("replay.recorded_bytes_per_frame", recorder.Bytes / (double)recorder.Frames);
    }
}
