using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// The pause panel's bug report: a zip in the data folder's reports/ holding the replay of the run so far, the logs,
/// settings.json and the records' last lines.
/// </summary>
public sealed class RunBugReporter : IBugReporter
{
    private readonly Runtime _runtime;
    private readonly string _folder;
    private readonly RunRecording? _recording;

    public RunBugReporter(Runtime runtime, string dataFolder, RunRecording? recording)
    {
        _runtime = runtime;
        _folder = dataFolder;
        _recording = recording;
    }

    /// <inheritdoc />
    public string? Write()
    {
        // What the log holds so far goes into the report too.
        _runtime.Log.Flush();
        var name = "report-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture) + ".zip";
        var path = Path.Combine(_folder, "reports", name);
        var problem = BugReport.TryWrite(path, _folder, _recording?.Snapshot(), out var entries);
        if (problem is not null)
        {
            _runtime.Log.Warning($"The bug report {path} could not be written: {problem}.");
            return null;
        }

        _runtime.Log.Info($"Bug report written to {path}: {string.Join(", ", entries)}.");
        return path;
    }
}
