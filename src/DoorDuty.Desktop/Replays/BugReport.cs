using System.IO.Compression;
using DoorDuty.Engine.Replay;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// A bug report: one zip with what it takes to see a fault again elsewhere — the last replay (the run so far, when
/// asked from a running game), both game logs, settings.json and the last lines of the records.
/// </summary>
public static class BugReport
{
    /// <summary>Lines of each record put in the report, from its end.</summary>
    public const int RecordLines = 200;

    private static readonly string[] Records = ["analytics.jsonl", "ad-revenue.jsonl"];

    /// <summary>--report: writes the zip from a data folder and tells the console; answers the exit code.</summary>
    public static int Write(string zipPath, string dataFolder, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var problem = TryWrite(zipPath, dataFolder, null, out var entries);
        if (problem is not null)
        {
            error.WriteLine($"DoorDuty: the bug report could not be written: {problem}.");
            return ExitCodes.Failed;
        }

        output.WriteLine($"Bug report written to {Path.GetFullPath(zipPath)}: {string.Join(", ", entries)}.");
        return ExitCodes.Ok;
    }

    /// <summary>
    /// Writes the zip (whole or not at all); null when written, else why not. <paramref name="current"/>, when given,
    /// is the replay of the run still going, put in instead of the newest kept one.
    /// </summary>
    public static string? TryWrite(string zipPath, string dataFolder, ReplayRecording? current, out List<string> entries)
    {
        ArgumentNullException.ThrowIfNull(zipPath);
        ArgumentNullException.ThrowIfNull(dataFolder);
        entries = [];
        var temp = zipPath + ".tmp";
        try
        {
            var full = Path.GetFullPath(zipPath);
            if (Path.GetDirectoryName(full) is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
            }

            using (var zip = ZipFile.Open(temp, ZipArchiveMode.Create))
            {
                if (current is not null)
                {
                    Add(zip, "last" + ReplayFile.Extension, ReplayFile.Write(current), entries);
                }
                else if (ReplayShelf.Newest(dataFolder) is { } newest)
                {
                    Add(zip, Path.GetFileName(newest), ReadShared(newest), entries);
                }

                foreach (var name in new[] { "game.log", "game.log.1", "settings.json" })
                {
                    var path = Path.Combine(dataFolder, name);
                    if (File.Exists(path))
                    {
                        Add(zip, name, ReadShared(path), entries);
                    }
                }

                foreach (var name in Records)
                {
                    var path = Path.Combine(dataFolder, name);
                    if (File.Exists(path))
                    {
                        Add(zip, name, System.Text.Encoding.UTF8.GetBytes(LastLines(path)), entries);
                    }
                }
            }

            File.Move(temp, full, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or InvalidDataException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                // Nothing more to do about a half-written scratch file the system will clear.
            }

            return ex.Message.TrimEnd('.');
        }
    }

    private static void Add(ZipArchive zip, string name, byte[] bytes, List<string> entries)
    {
        var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        using var stream = entry.Open();
        stream.Write(bytes);
        entries.Add(name);
    }

    // The running game still writes its log: it is read without taking it away from the writer.
    private static byte[] ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }

    private static string LastLines(string path)
    {
        var text = System.Text.Encoding.UTF8.GetString(ReadShared(path));
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join('\n', lines.Skip(Math.Max(0, lines.Length - RecordLines))) + "\n";
    }
}
