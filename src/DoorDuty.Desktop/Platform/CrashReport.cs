using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// What happens when an exception would end the game: progress is saved if the settings store can still save, a
/// report (version, system, exception, the last log lines) is written to the data folder as crash-&lt;time&gt;.txt,
/// and one console line says where it is.
/// </summary>
public static class CrashReport
{
    /// <summary>How many of the last log lines a report carries.</summary>
    public const int LogLines = 200;

    /// <summary>The frame on which --crash-test throws.</summary>
    public const int TestFrame = 10;

    /// <summary>Throws on the test frame when the run was started with --crash-test, so the report can be tried.</summary>
    public static void ThrowIfTest(bool crashTest, long frame)
    {
        if (crashTest && frame == TestFrame)
        {
            throw new InvalidOperationException($"Crash test: thrown on frame {TestFrame} as --crash-test asks.");
        }
    }

    /// <summary>
    /// Saves what can be saved, writes the report and tells the console; answers the exit code. The runtime is null
    /// when the game failed before it was built.
    /// </summary>
    public static int Handle(Exception exception, Runtime? runtime, string? dataFolder, TextWriter console)
    {
        var saved = "no progress to save yet";
        IReadOnlyList<string> lines = [];
        if (runtime is not null)
        {
            saved = SaveProgress(runtime);
            lines = LastLines(runtime.Log.Entries);
            try
            {
                // game.log keeps the whole exception too; the console gets the one line below.
                runtime.Log.Console = null;
                runtime.Log.Exception(exception, "The game");
                runtime.Log.Flush();
            }
            catch (Exception ex) when (ex is not OutOfMemoryException)
            {
                // The report carries the exception.
            }
        }

        var text = Compose(GameVersion.Text, exception, saved, lines);
        var path = Write(dataFolder, text, DateTime.Now);
        try
        {
            console.WriteLine(path is null
                ? $"DoorDuty stopped on an unexpected error ({exception.GetType().Name}: {exception.Message}); the crash report could not be written."
                : $"DoorDuty stopped on an unexpected error ({exception.GetType().Name}: {exception.Message}); the crash report is in {path}");
        }
        catch (IOException)
        {
            // No console to tell: the report is on the disk.
        }

        return ExitCodes.Crashed;
    }

    /// <summary>The report's text.</summary>
    public static string Compose(string version, Exception exception, string saved, IReadOnlyList<string> logLines)
    {
        var inv = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.Append(inv, $"Door Duty {version} crash report").AppendLine();
        b.Append(inv, $"Time: {DateTime.Now:yyyy-MM-dd HH:mm:ss zzz}").AppendLine();
        b.Append(inv, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}, {RuntimeInformation.RuntimeIdentifier})").AppendLine();
        b.Append(inv, $"Runtime: {RuntimeInformation.FrameworkDescription}").AppendLine();
        b.Append(inv, $"Progress: {saved}").AppendLine();
        b.AppendLine();
        b.AppendLine("Exception:");
        b.AppendLine(exception.ToString());
        b.AppendLine();
        b.Append(inv, $"Last {logLines.Count} log lines:").AppendLine();
        foreach (var line in logLines)
        {
            b.AppendLine(line);
        }

        return b.ToString();
    }

    /// <summary>The last lines of the log, as game.log writes them, with the frame each was written in.</summary>
    public static IReadOnlyList<string> LastLines(IReadOnlyList<LogEntry> entries)
    {
        var first = Math.Max(0, entries.Count - LogLines);
        var lines = new List<string>(entries.Count - first);
        for (var i = first; i < entries.Count; i++)
        {
            var e = entries[i];
            var level = e.Level switch
            {
                LogLevel.Warning => "[warning] ",
                LogLevel.Error => "[error] ",
                _ => string.Empty,
            };
            lines.Add(string.Create(CultureInfo.InvariantCulture, $"{e.Frame,6} {level}{e.Message}"));
        }

        return lines;
    }

    /// <summary>
    /// Writes the report as crash-&lt;time&gt;.txt in the folder (the system's temporary folder when the game has
    /// none); answers its path, or null when it cannot be written.
    /// </summary>
    public static string? Write(string? folder, string text, DateTime now)
    {
        foreach (var place in new[] { folder, Path.GetTempPath() })
        {
            if (string.IsNullOrEmpty(place))
            {
                continue;
            }

            try
            {
                Directory.CreateDirectory(place);
                var stem = Path.Combine(place, string.Create(CultureInfo.InvariantCulture, $"crash-{now:yyyyMMdd-HHmmss}"));
                var path = stem + ".txt";
                for (var n = 2; File.Exists(path); n++)
                {
                    path = string.Create(CultureInfo.InvariantCulture, $"{stem}-{n}.txt");
                }

                File.WriteAllText(path, text);
                return path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                // The next place is tried.
            }
        }

        return null;
    }

    private static string SaveProgress(Runtime runtime)
    {
        if (runtime.Settings.SavingStopped)
        {
            return "not saved (another game holds the data folder)";
        }

        try
        {
            runtime.SaveProgress();
            return runtime.Settings.SavingFails ? "could not be saved (the data folder cannot be written)" : "saved before this report";
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return $"could not be saved ({ex.GetType().Name}: {ex.Message})";
        }
    }
}
