using DoorDuty.Desktop.Cli;
using DoorDuty.Engine;
using DoorDuty.Engine.Replay;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// The recording of one run: the recorder on the runtime, the header it was started with, the replays/ shelf for a
/// window run and the --record file, written when the run ends.
/// </summary>
public sealed class RunRecording
{
    private readonly Runtime _runtime;
    private readonly IReadOnlyDictionary<string, string> _header;
    private readonly bool _clockFollowsFrames;

    private RunRecording(Runtime runtime, IReadOnlyDictionary<string, string> header, string? file, bool shelf)
    {
        _runtime = runtime;
        _header = header;
        File = file;
        _clockFollowsFrames = runtime.Clock is ManualClock { FollowsFrames: true };
        Recorder = new FrameRecorder(ReplayClockReading.Of(runtime.Clock));
        runtime.Recorder = Recorder;
        if (shelf && runtime.Options.DataDirectory is { } folder)
        {
            Shelf = new ReplayShelf(folder, Recorder, Snapshot, runtime.Log, runtime.Clock);
            Recorder.Marked += Shelf.Heard;
        }
    }

    /// <summary>The recorder on the runtime.</summary>
    public FrameRecorder Recorder { get; }

    /// <summary>The replays/ shelf of a window run, or null.</summary>
    public ReplayShelf? Shelf { get; }

    /// <summary>The --record file, or null.</summary>
    public string? File { get; }

    /// <summary>
    /// Starts recording a run when it should be: every window run (kept in replays/) and any run with --record. A
    /// replay being played is never recorded. <paramref name="startFiles"/> are the data files as they were before
    /// the runtime opened them.
    /// </summary>
    public static RunRecording? Start(Runtime runtime, LaunchOptions options, Dictionary<string, string> startFiles, DateTime startedAt)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(options);
        if (options.Playback || (options.Headless && options.Record is null))
        {
            return null;
        }

        var header = ReplayHeader.For(options, startFiles, startedAt.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture));
        return new RunRecording(runtime, header, options.Record, shelf: !options.Headless);
    }

    /// <summary>The recording so far.</summary>
    public ReplayRecording Snapshot() => ReplayRecording.Of(Recorder, ReplayBuild.Current, _header, _clockFollowsFrames);

    /// <summary>Called after each frame.</summary>
    public void AfterFrame() => Shelf?.AfterFrame(Recorder.Frames);

    /// <summary>The header entry holding a digest of settings.json as the run left it (in --record files).</summary>
    public const string EndSettings = "end.settings.json";

    /// <summary>
    /// The run is over: the due replays are kept, then the runtime is shut down and the --record file written with a
    /// digest of settings.json as the run left it, which a playback holds its own against.
    /// </summary>
    public void Finish()
    {
        Shelf?.Finish();
        if (File is null)
        {
            return;
        }

        var recording = Snapshot();
        _runtime.Shutdown();
        var header = new SortedDictionary<string, string>(recording.Header.ToDictionary(), StringComparer.Ordinal);
        if (_runtime.Options.DataDirectory is { } folder && System.IO.File.Exists(Path.Combine(folder, ReplayHeader.SettingsFile)))
        {
            header[EndSettings] = Digest(System.IO.File.ReadAllBytes(Path.Combine(folder, ReplayHeader.SettingsFile)));
        }

        try
        {
            var full = Path.GetFullPath(File);
            if (Path.GetDirectoryName(full) is { Length: > 0 } target)
            {
                Directory.CreateDirectory(target);
            }

            System.IO.File.WriteAllBytes(full, ReplayFile.Write(new ReplayRecording
            {
                Build = recording.Build,
                Header = header,
                ClockAtStart = recording.ClockAtStart,
                ClockFollowsFrames = recording.ClockFollowsFrames,
                FrameCount = recording.FrameCount,
                Frames = recording.Frames,
                Marks = recording.Marks,
            }));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"DoorDuty: could not write the replay to '{File}': {ex.Message}");
        }
    }

    /// <summary>The digest a replay keeps of a file.</summary>
    public static string Digest(byte[] bytes) => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(bytes));
}
