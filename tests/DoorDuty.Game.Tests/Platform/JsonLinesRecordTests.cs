/*
 * Runs JsonLinesRecord against real files in a temporary folder. Each test puts that folder into a
 * starting state, builds one or more records over it, appends lines through callbacks that write
 * JSON properties, and then reads the files back. What the record reports is checked through the
 * entries of the runtime's log. Shortage of disk space is simulated by passing in a
 * LimitedSpaceFileSystem.
 */
using System.Text.Json;
using DoorDuty.Engine;
using DoorDuty.Game.Platform;

namespace DoorDuty.Game.Tests.Platform;

/// <summary>
/// The record files behind analytics and ad revenue: one line per call, added after what is there (also after an
/// earlier run's lines), each line whole even when it is shorter than the one before, the folder made again when it
/// disappears, and a file that cannot be written reported once.
/// </summary>
public sealed class JsonLinesRecordTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so folder and log start empty
    /// and a count of warnings covers that case alone.
    /// </summary>
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("doorduty-record-");
    private readonly Runtime _runtime = new(new RuntimeOptions { Seed = 1 });

    /// <summary>
    /// Entries are still collected with Console set to null, and the warning checks below rely on
    /// that.
    /// </summary>
    public JsonLinesRecordTests() => _runtime.Log.Console = null;

    [Fact]
    public void Lines_follow_each_other_and_an_earlier_runs_lines()
    {
        var path = Path.Combine(_dir.FullName, "records.jsonl");
        File.WriteAllText(path, "{\"earlier\":true}\n");
        var record = new JsonLinesRecord(_runtime.Log, _dir.FullName, "records.jsonl");
        // The 56 milliseconds are below 100 on purpose: the expected text ends in .056Z, which
        // shows that the fraction is padded to three digits.
        var time = new DateTime(2026, 6, 1, 12, 3, 4, 56, DateTimeKind.Utc);
        record.Append(json =>
        {
            JsonLinesRecord.WriteTime(json, time);
            json.WriteString("event", "a long first line with plenty in it");
        });
        // The second line is the shorter one, so bytes left over from the first would show up
        // behind it.
        record.Append(json => json.WriteString("event", "short"));

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Equal("{\"earlier\":true}", lines[0]);
        Assert.Equal("{\"time\":\"2026-06-01T12:03:04.056Z\",\"event\":\"a long first line with plenty in it\"}", lines[1]);
        Assert.Equal("{\"event\":\"short\"}", lines[2]);
        // The file holds three lines but the count is two: it covers what this record wrote, not
        // what it found.
        Assert.Equal(2, record.LinesWritten);
    }

    [Fact]
    public void A_removed_folder_is_made_again_for_the_next_line()
    {
        var folder = Path.Combine(_dir.FullName, "data");
        // The test does not create this folder. Directory.Delete below throws when the folder is
        // missing, so it also proves that the record made it.
        var record = new JsonLinesRecord(_runtime.Log, folder, "records.jsonl");
        record.Append(json => json.WriteNumber("n", 1));
        Directory.Delete(folder, recursive: true);
        record.Append(json => json.WriteNumber("n", 2));

        var line = Assert.Single(File.ReadAllLines(Path.Combine(folder, "records.jsonl")));
        Assert.Equal(2, JsonDocument.Parse(line).RootElement.GetProperty("n").GetInt32());
        // Making the folder again counts as normal work, so nothing above or below the Info level
        // may be logged.
        Assert.DoesNotContain(_runtime.Log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_play_goes_on()
    {
        // A folder where the file should be: refused even to root.
        Directory.CreateDirectory(Path.Combine(_dir.FullName, "records.jsonl"));
        var record = new JsonLinesRecord(_runtime.Log, _dir.FullName, "records.jsonl");
        record.Append(json => json.WriteNumber("n", 1));
        record.Append(json => json.WriteNumber("n", 2));

        var warning = Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("records.jsonl", warning.Message);
        // Two periods in a row would appear if a text that already ends in one were given another.
        Assert.DoesNotContain("..", warning.Message, StringComparison.Ordinal);
        Assert.Equal(0, record.LinesWritten);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // no room to keep the piece: it is dropped, and its room serves the next line
    public void A_torn_last_line_is_moved_aside_once_and_the_next_line_starts_whole(bool fullDisk)
    {
        var path = Path.Combine(_dir.FullName, "records.jsonl");
        // The second line breaks off inside its string, with no closing quote, brace or newline.
        File.WriteAllText(path, "{\"n\":1}\n{\"time\":\"2026-06-01T12:35:30");
        // With no free room at all, the 8 bytes of the next line fit only because dropping the 28
        // bytes of the torn piece makes space for them.
        var disk = fullDisk ? new LimitedSpaceFileSystem(0) : null;

        var record = new JsonLinesRecord(_runtime.Log, _dir.FullName, "records.jsonl", disk);
        record.Append(json => json.WriteNumber("n", 2));
        // A second record over the same path finds the file already repaired, so the single
        // warning expected below must come from the first.
        _ = new JsonLinesRecord(_runtime.Log, _dir.FullName, "records.jsonl", disk);

        Assert.Equal([1, 2], File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("n").GetInt32()));
        var warning = Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Warning);
        if (fullDisk)
        {
            Assert.False(File.Exists(path + ".torn"));
            Assert.Contains("dropped", warning.Message, StringComparison.Ordinal);
        }
        else
        {
            // The piece was cut off without a newline and is kept with one added.
            Assert.Equal("{\"time\":\"2026-06-01T12:35:30\n", File.ReadAllText(path + ".torn"));
            Assert.Contains(path + ".torn", warning.Message, StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    [InlineData(40)]
    public void A_line_the_full_disk_cannot_take_whole_leaves_nothing_of_itself(long freeBytes)
    {
        var path = Path.Combine(_dir.FullName, "records.jsonl");
        File.WriteAllText(path, "{\"n\":1}\n");
        var disk = new LimitedSpaceFileSystem(freeBytes);
        var record = new JsonLinesRecord(_runtime.Log, _dir.FullName, "records.jsonl", disk);

        // With its newline this line takes 57 bytes, more than any of the tested 0, 10 or 40.
        record.Append(json => json.WriteString("event", "a line longer than the room left on the disk"));
        // These 8 bytes would fit into 10 or 40, yet the file must stay unchanged and the disk
        // must count one refusal: after a refused line the record does not try again.
        record.Append(json => json.WriteNumber("n", 3));

        Assert.Equal("{\"n\":1}\n", File.ReadAllText(path));
        Assert.Equal(1, disk.Refusals);
        Assert.Single(_runtime.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("No space left", StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_record_goes_on_in_a_new_file_keeping_the_last_few_and_every_line_names_its_run()
    {
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = _dir.FullName, RunId = "run-a" });
        // A line such as {"run":"run-a","n":39} takes 23 bytes with its newline, so at most four
        // fit into 100 and forty lines need far more files than the four that are kept.
        var record = new JsonLinesRecord(runtime, "records.jsonl") { MaxBytes = 100 };
        for (var i = 0; i < 40; i++)
        {
            record.Append(json => json.WriteNumber("n", i));
        }

        var path = Path.Combine(_dir.FullName, "records.jsonl");
        // Listed from oldest to newest, since a higher suffix means an older file; read in this
        // order the numbers must ascend.
        var files = new[] { path + ".3", path + ".2", path + ".1", path };
        Assert.All(files, f => Assert.InRange(new FileInfo(f).Length, 1, 100));
        Assert.False(File.Exists(path + ".4"));
        var lines = files.SelectMany(File.ReadAllLines).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.All(lines, l => Assert.Equal("run-a", l.GetProperty("run").GetString()));
        var numbers = lines.Select(l => l.GetProperty("n").GetInt32()).ToList();
        // The kept numbers must be an unbroken run ending at 39, however many there are: 16 kept
        // lines would have to be 24 to 39.
        Assert.Equal(Enumerable.Range(40 - numbers.Count, numbers.Count), numbers);
        Assert.Equal(40, record.LinesWritten);
    }

    public void Dispose()
    {
        _runtime.Dispose();
        _dir.Delete(recursive: true);
    }
}
