/*
 * Plays a recording made in memory through a ReplayViewer and checks how far each call moves it.
 * Viewer records a runtime, turns the result into a FramePlayer and hands that out beside the
 * viewer, so the test can read Played while it steers with Keys and Play. The steps share one
 * viewer, so each expected count builds on the one before.
 */
using DoorDuty.Desktop.Replays;
using DoorDuty.Engine;
using DoorDuty.Engine.Replay;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Tests;

public sealed class ReplayViewerTests
{
    // 400 frames: the level to watch begins at 100, with judgements at 150 and 300.
    private static ReplayViewer Viewer(out FramePlayer player)
    {
        var runtime = new Runtime(new RuntimeOptions());
        var recorder = new FrameRecorder(ReplayClockReading.Of(runtime.Clock), 4096);
        runtime.Recorder = recorder;
        for (var f = 1; f <= 400; f++)
        {
            runtime.Step(1f / 60f);
            if (f is 150 or 300)
            {
                recorder.Mark(ReplayMarks.Judgement, 3, 1);
            }
        }

        var recording = ReplayRecording.Of(recorder, "test", new Dictionary<string, string>(), true);
        // Rebuilt by hand to add the watch mark, which goes after the judgement marks although its
        // frame comes before theirs.
        recording = new ReplayRecording
        {
            Build = recording.Build,
            Header = recording.Header,
            ClockAtStart = recording.ClockAtStart,
            ClockFollowsFrames = true,
            FrameCount = recording.FrameCount,
            Frames = recording.Frames,
            Marks = [.. recording.Marks, new ReplayMark(ReplayViewer.WatchMark, 100, 3, 0)],
        };
        player = new FramePlayer(recording, (_, _, _) => { });
        return new ReplayViewer(player, new Runtime(new RuntimeOptions()));
    }

    [Fact]
    public void What_comes_before_the_level_goes_by_undrawn_then_the_keys_pause_speed_up_and_skip_to_the_next_judgement()
    {
        var viewer = Viewer(out var player);
        Assert.True(viewer.Skipping);

        // Skipping stops when the time a drawn frame allows is spent, and goes on in the next.
        var budget = 60;
        // The callback answers true 60 times, and each true lets one skipped frame through.
        viewer.Play(() => budget-- > 0);
        Assert.Equal(60, player.Played);
        viewer.Play(() => true);
        Assert.Equal((100L, false), (player.Played, viewer.Skipping));

        (string Keys, long Played, string State)[] steps =
        [
            ("", 101, "×1"),
            ("4", 105, "×4"),
            ("space", 105, "paused"),
            ("2 space", 107, "×2"),
            ("n", 120, "×2"),
            ("1", 121, "×1"),
            ("n", 270, "×1"),
            ("n", 271, "×1"),
        ];
        // From 107, n lands on 120, 30 frames before the judgement at 150. From 121 it lands on
        // 270, 30 before 300. With no judgement left, n plays just the usual single frame, 271.
        foreach (var (keys, played, state) in steps)
        {
            var k = keys.Split(' ');
            viewer.Keys(k.Contains("space"), k.Contains("1"), k.Contains("2"), k.Contains("4"), k.Contains("n"), leave: false);
            viewer.Play(() => true);
            Assert.Equal((played, state), (player.Played, viewer.Caption().Split(" — ")[2].Split(' ')[0]));
        }

        // At ×1 only 129 calls are needed from 271 to 400; the rest check that playing past the
        // end adds nothing.
        for (var i = 0; i < 200; i++)
        {
            viewer.Play(() => true);
        }

        Assert.True(viewer.Ended);
        Assert.Equal(400, player.Played);
        viewer.Keys(false, false, false, false, false, leave: true);
        Assert.True(viewer.Leaving);
    }
}
