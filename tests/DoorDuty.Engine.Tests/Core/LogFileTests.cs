/*
 * Checks when log lines reach game.log: plain ones by the end of the frame, warnings and errors at
 * once, and the rest at shutdown. The test reads the file while the runtime still writes to it,
 * then once more after Dispose.
 */
namespace DoorDuty.Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("doorduty-log-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Plain_lines_reach_the_file_by_the_end_of_their_frame_warnings_at_once_and_the_last_ones_at_shutdown()
    {
        var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir, LogConsole = TextWriter.Null });
        try
        {
            runtime.Log.Info("AI_1 is at the desk.");
            runtime.Step(1f / 60f);
            Assert.Contains("AI_1 is at the desk.", ReadLog(), StringComparison.Ordinal);

            runtime.Log.Warning("the scanner is out of reach");
            runtime.Log.Error("the stamp broke");
            var log = ReadLog();
            Assert.Contains("[warning] the scanner is out of reach", log, StringComparison.Ordinal);
            Assert.Contains("[error] the stamp broke", log, StringComparison.Ordinal);

            // No step follows, so only Dispose can bring this line to the file.
            runtime.Log.Info("Level 3 won.");
        }
        finally
        {
            // Done in finally so that the log is closed before the folder is deleted, even when an
            // assertion fails.
            runtime.Dispose();
        }

        var lines = File.ReadAllLines(Path.Combine(_dir, "game.log"));
        Assert.Equal("Level 3 won.", lines[^1]);
        // The line was written at the end of its frame, and the later writes must not repeat it.
        Assert.Single(lines, l => l == "AI_1 is at the desk.");
    }

    // The game still holds the file open for writing.
    private string ReadLog()
    {
        using var stream = new FileStream(Path.Combine(_dir, "game.log"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
