using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Engine.Replay;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// The data folder's replays/: a file for each level, endless shift and fight played in the window, written a few
/// seconds after it ends (so the replay shows its panel). The last <see cref="Kept"/> are kept, and beside them, always,
/// the best shift of each level (best-level-NN) and the best endless shift (best-endless). Files are written on a
/// worker thread, whole or not at all.
/// </summary>
public sealed class ReplayShelf
{
    /// <summary>How many of the latest replays are kept (the bests come on top).</summary>
    public const int Kept = 20;

    /// <summary>The folder's name in the data folder.</summary>
    public const string FolderName = "replays";

    /// <summary>Frames a replay runs on after its end (the end panel, the coins counted).</summary>
    public const int FramesAfterEnd = 240;

    private readonly Func<ReplayRecording> _snapshot;
    private readonly Engine.Log _log;
    private readonly List<(long Frame, string Name, ReplayMark Watch)> _due = [];
    private readonly FrameRecorder _recorder;
    private readonly List<Task> _writing = [];
    private readonly IClock _clock;

    // The log is the main thread's: the writers leave their lines here, and the next frame writes them.
    private readonly System.Collections.Concurrent.ConcurrentQueue<(bool Warning, string Line)> _said = new();

    public ReplayShelf(string dataFolder, FrameRecorder recorder, Func<ReplayRecording> snapshot, Engine.Log log, IClock clock)
    {
        _recorder = recorder;
        Folder = Path.Combine(dataFolder, FolderName);
        _snapshot = snapshot;
        _log = log;
        _clock = clock;
    }

    /// <summary>The replays folder.</summary>
    public string Folder { get; }

    /// <summary>The last replay written, or null.</summary>
    public string? Last { get; private set; }

    /// <summary>Hears a milestone: an end is kept once its panel has had its few seconds.</summary>
    public void Heard(ReplayMark mark)
    {
        var stamp = _clock.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var inv = CultureInfo.InvariantCulture;
        string? name = mark.Kind switch
        {
            ReplayMarks.LevelEnd => string.Format(inv, "{0}-level-{1:00}-{2}", stamp, mark.Subject, mark.Value == 1 ? "won" : "lost"),
            ReplayMarks.LevelBest => string.Format(inv, "best-level-{0:00}", mark.Subject),
            ReplayMarks.EndlessEnd => string.Format(inv, "{0}-endless-{1}", stamp, mark.Value),
            ReplayMarks.RangeEnd => string.Format(inv, "{0}-range-{1}", stamp, mark.Value == 1 ? "won" : "lost"),
            _ => null,
        };
        if (name is null)
        {
            return;
        }

        var watch = WatchFrom(_recorder.Marks);
        _due.Add((mark.Frame + FramesAfterEnd, name, watch));
        if (mark.Kind == ReplayMarks.EndlessEnd && mark.Subject == 1)
        {
            _due.Add((mark.Frame + FramesAfterEnd, "best-endless", watch));
        }
    }

    // Where the level, shift or fight that just ended began: the last start noted. Its subject says which it was: the
    // level's number, -1 for the endless shift, 0 for the action range.
    private static ReplayMark WatchFrom(IReadOnlyList<ReplayMark> marks)
    {
        for (var i = marks.Count - 1; i >= 0; i--)
        {
            var m = marks[i];
            var subject = m.Kind switch
            {
                ReplayMarks.LevelStart => m.Subject,
                ReplayMarks.EndlessStart => -1,
                ReplayMarks.RangeStart => 0,
                _ => (int?)null,
            };
            if (subject is { } s)
            {
                return new ReplayMark(ReplayViewer.WatchMark, m.Frame, s, 0);
            }
        }

        return new ReplayMark(ReplayViewer.WatchMark, 0, 0, 0);
    }

    /// <summary>Called after each frame: writes the replays whose time has come.</summary>
    public void AfterFrame(long frames)
    {
        Tell();
        if (_due.Count == 0 || _due[0].Frame > frames)
        {
            return;
        }

        Flush(frames);
    }

    /// <summary>Writes every replay still due (the run is ending) and waits for the writing to finish.</summary>
    public void Finish()
    {
        Flush(long.MaxValue);
        try
        {
            Task.WaitAll([.. _writing], TimeSpan.FromSeconds(10));
        }
        catch (AggregateException ex)
        {
            _log.Warning($"A replay could not be written: {ex.GetBaseException().Message}");
        }

        Tell();
    }

    private void Tell()
    {
        while (_said.TryDequeue(out var said))
        {
            if (said.Warning)
            {
                _log.Warning(said.Line);
            }
            else
            {
                _log.Info(said.Line);
            }
        }
    }

    private void Flush(long frames)
    {
        ReplayRecording? recording = null;
        for (var i = 0; i < _due.Count; i++)
        {
            if (_due[i].Frame > frames)
            {
                continue;
            }

            recording ??= _snapshot();
            var (_, name, watch) = _due[i];
            _due.RemoveAt(i--);
            var path = Path.Combine(Folder, name + ReplayFile.Extension);
            Last = path;
            var copy = new ReplayRecording
            {
                Build = recording.Build,
                Header = recording.Header,
                ClockAtStart = recording.ClockAtStart,
                ClockFollowsFrames = recording.ClockFollowsFrames,
                FrameCount = recording.FrameCount,
                Frames = recording.Frames,
                Marks = [.. recording.Marks, watch],
            };
            _writing.RemoveAll(t => t.IsCompleted);
            _writing.Add(Task.Run(() => Write(path, copy)));
        }
    }

    private void Write(string path, ReplayRecording recording)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = ReplayFile.Write(recording);
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, path, overwrite: true);
            _said.Enqueue((false, string.Create(CultureInfo.InvariantCulture, $"Replay kept: {path} ({bytes.Length / 1024.0:0.0} KB, {recording.FrameCount} frames).")));
            lock (_said)
            {
                Prune();
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _said.Enqueue((true, $"The replay {path} could not be written ({ex.Message.TrimEnd('.')})."));
        }
    }

    // The latest are kept by name, which starts with the time; the bests are never pruned.
    private void Prune()
    {
        var rolling = Directory.EnumerateFiles(Folder, "*" + ReplayFile.Extension)
            .Where(f => !Path.GetFileName(f).StartsWith("best-", StringComparison.Ordinal))
            .OrderByDescending(f => Path.GetFileName(f), StringComparer.Ordinal)
            .Skip(Kept);
        foreach (var old in rolling)
        {
            File.Delete(old);
        }
    }

    /// <summary>The newest replay in a data folder (the bests included), or null.</summary>
    public static string? Newest(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*" + ReplayFile.Extension).OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault()
            : null;
    }
}
