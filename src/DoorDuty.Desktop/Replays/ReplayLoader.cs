using System.Text.RegularExpressions;
using DoorDuty.Engine.Replay;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// Opens a replay file for playback and says plainly why one cannot be played: not a replay, another format version,
/// cut short or damaged, recorded by another build, or recorded with content files that have changed since.
/// </summary>
public static partial class ReplayLoader
{
    /// <summary>The recording, or null with the reason in <paramref name="problem"/> (a whole sentence).</summary>
    public static ReplayRecording? Load(string path, out string? problem, string? contentDirectory = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"Cannot play the replay {path}: it cannot be read ({ex.Message.TrimEnd('.')}).";
            return null;
        }

        var reason = Check(bytes, out var recording, contentDirectory);
        problem = reason is null ? null : $"Cannot play the replay {path}: {reason}.";
        return reason is null ? recording : null;
    }

    /// <summary>Why these bytes cannot be played here, or null (with the recording) when they can.</summary>
    public static string? Check(byte[] bytes, out ReplayRecording? recording, string? contentDirectory = null)
    {
        recording = null;
        ReplayRecording read;
        try
        {
            read = ReplayFile.Read(bytes);
        }
        catch (ReplayRefusedException ex)
        {
            return ex.Message;
        }

        if (read.Build != ReplayBuild.Current)
        {
            return $"it was recorded by Door Duty {read.Build}, and this is Door Duty {ReplayBuild.Current}; a replay plays back only in the build that recorded it";
        }

        if (ReplayHeader.ChangedContent(read.Header, contentDirectory) is { } changed)
        {
            var level = LevelFile().Match(changed);
            return level.Success
                ? $"the file of level {level.Groups[1].Value} (Content/{changed}) has changed since it was recorded, so the level would not play the same"
                : $"the game's file Content/{changed} has changed since it was recorded, so the run would not play the same";
        }

        recording = read;
        return null;
    }

    [GeneratedRegex(@"^Levels/[^/]+/Level_(\d+)\.json$")]
    private static partial Regex LevelFile();
}
