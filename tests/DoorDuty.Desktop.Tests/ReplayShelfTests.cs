/*
 * Drives a ReplayShelf in this process, with a real Runtime and FrameRecorder but a clock moved by
 * hand, and checks which replay files it leaves. Marks set on the recorder reach the shelf through
 * the Marked event, and AfterFrame tells it how far the recording has come. Finish is called
 * before the folder is read.
 */
using DoorDuty.Desktop.Replays;
using DoorDuty.Engine;
using DoorDuty.Engine.Replay;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Tests;

public sealed class ReplayShelfTests
{
    // A run of 25 levels, one a minute, the fourth one's shift the best: the latest twenty are kept, the best always.
    [Fact]
    public void The_latest_twenty_are_kept_and_the_bests_always_each_showing_its_own_level()
    {
        using var data = new TempFolder();
        var clock = new ManualClock(new DateTime(2027, 1, 4, 9, 0, 0, DateTimeKind.Utc));
        var runtime = new Runtime(new RuntimeOptions { Clock = clock });
        var recorder = new FrameRecorder(ReplayClockReading.Of(clock), 4096);
        runtime.Recorder = recorder;
        var shelf = new ReplayShelf(data.Path, recorder, () => ReplayRecording.Of(recorder, ReplayBuild.Current, new Dictionary<string, string>(), false), runtime.Log, clock);
        // Subscribed before the first mark, or the shelf would not hear level 1 begin.
        recorder.Marked += shelf.Heard;
        for (var level = 1; level <= 25; level++)
        {
            recorder.Mark(ReplayMarks.LevelStart, level);
            for (var f = 0; f < 10; f++)
            {
                runtime.Step(1f / 60f);
            }

            recorder.Mark(ReplayMarks.LevelEnd, level, 1);
            if (level == 4)
            {
                recorder.Mark(ReplayMarks.LevelBest, level, 3);
            }

            // The best replay has to run FramesAfterEnd frames past its mark, so these frames must
            // be recorded before the next level starts.
            for (var f = 0; f < ReplayShelf.FramesAfterEnd; f++)
            {
                runtime.Step(1f / 60f);
                shelf.AfterFrame(recorder.Frames);
            }

            // A minute per level gives each file name its own time: level 6 ends at 09:05 and
            // level 25 at 09:24.
            clock.Advance(TimeSpan.FromMinutes(1));
        }

        shelf.Finish();
        var files = Directory.GetFiles(shelf.Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // Levels 6 to 25 make twenty files, and the best of level 4 is the twenty-first, although
        // that level's dated file has gone. In ordinal order digits come before letters, which
        // puts the best last.
        Assert.Equal(21, files.Count);
        Assert.Equal("20270104-090500-level-06-won.ddreplay", files[0]);
        Assert.Equal("20270104-092400-level-25-won.ddreplay", files[^2]);
        Assert.Equal("best-level-04.ddreplay", files[^1]);

        // The best holds the run up to a few seconds past its level, and watching starts where that level began.
        var best = ReplayFile.Read(File.ReadAllBytes(Path.Combine(shelf.Folder, "best-level-04.ddreplay")));
        var watch = Assert.Single(best.Marks, m => m.Kind == ReplayViewer.WatchMark);
        Assert.Equal((4, best.Marks.Single(m => m is { Kind: ReplayMarks.LevelStart, Subject: 4 }).Frame), (watch.Subject, watch.Frame));
        Assert.Equal(best.Marks.Single(m => m is { Kind: ReplayMarks.LevelBest }).Frame + ReplayShelf.FramesAfterEnd, best.FrameCount);
    }
}
