namespace DoorDuty.Engine.Replay;

/// <summary>
/// One recorded run as a replay file holds it: the build that made it, what the run started from (the header's named
/// entries: seed, launch choices, settings, files the game read), the clock at the start and the frames.
/// </summary>
public sealed class ReplayRecording
{
    /// <summary>The build that recorded it (the version and the game's compiled identity).</summary>
    public required string Build { get; init; }

    /// <summary>What the run started from, by name.</summary>
    public required IReadOnlyDictionary<string, string> Header { get; init; }

    /// <summary>The clock's reading when the runtime was made.</summary>
    public required ReplayClockReading ClockAtStart { get; init; }

    /// <summary>True when the recorded run's clock moved with its frames (a headless run) rather than the machine's.</summary>
    public required bool ClockFollowsFrames { get; init; }

    /// <summary>How many frames were recorded.</summary>
    public required long FrameCount { get; init; }

    /// <summary>The frames, as the recorder wrote them.</summary>
    public required byte[] Frames { get; init; }

    /// <summary>The milestones noted during the run, in frame order.</summary>
    public required IReadOnlyList<ReplayMark> Marks { get; init; }

    /// <summary>A header entry, or null.</summary>
    public string? Entry(string name) => Header.TryGetValue(name, out var v) ? v : null;

    /// <summary>The recording so far of a recorder, with its header.</summary>
    public static ReplayRecording Of(FrameRecorder recorder, string build, IReadOnlyDictionary<string, string> header, bool clockFollowsFrames)
    {
        ArgumentNullException.ThrowIfNull(recorder);
        return new ReplayRecording
        {
            Build = build,
            Header = header,
            ClockAtStart = recorder.ClockAtStart,
            ClockFollowsFrames = clockFollowsFrames,
            FrameCount = recorder.Frames,
            Frames = recorder.CopyFrames(),
            Marks = recorder.CopyMarks(),
        };
    }
}
