/*
 * Checks recorded runs from recording to playback, refusal and bug report. The full round trip and
 * the refusal on the command line start the real executable, while the other tests call
 * ReplayLoader and BugReport directly. Small builds a short valid replay in memory, which the
 * refusal tests then spoil in one way at a time. Files are made in temporary folders, so a test
 * can damage them freely.
 */
using System.IO.Compression;
using DoorDuty.Desktop.Cli;
using DoorDuty.Desktop.Replays;
using DoorDuty.Engine;
using DoorDuty.Engine.Replay;

namespace DoorDuty.Desktop.Tests;

public sealed class ReplayTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(240);

    [Fact]
    public void The_bots_twenty_levels_play_back_headless_with_the_runs_lines_and_its_settings_byte_for_byte()
    {
        using var data = new TempFolder();
        var file = data.File("run" + ReplayFile.Extension);
        using var run = GameProcess.StartQuiet(null, "--headless", "--autoplay", "--data-dir", data.File("data"), "--record", file);
        Assert.Equal(0, run.WaitForExit(Limit));
        Assert.Contains("Autoplay: ", run.Output);

        // The playback holds its settings.json against the digest the run wrote of its own, and exits with 1 (saying
        // so) when they differ, or when a level began, ended or judged at another frame than in the run.
        var recording = ReplayFile.Read(File.ReadAllBytes(file));
        // The stored digest is checked against the settings on disk first, because the playback's
        // own comparison is only worth as much as this reference.
        Assert.Equal(RunRecording.Digest(File.ReadAllBytes(data.File("data/settings.json"))), recording.Entry(RunRecording.EndSettings));
        // A recording without judgement marks would leave the playback no judgement frames to
        // compare.
        Assert.Contains(recording.Marks, m => m.Kind == "judgement");
        using var playback = GameProcess.StartQuiet(null, "--headless", "--replay", file);
        Assert.Equal(0, playback.WaitForExit(Limit));
        Assert.Equal(string.Empty, playback.Error);
        // Twenty levels and the summary make 21 lines; the count keeps two equally empty or
        // shortened outputs from passing as equal.
        Assert.Equal(21, Lines(run.Output).Count);
        Assert.Equal(run.Output, playback.Output);
    }

    /// <summary>
    /// Drops blank lines and trims the rest, so a final line break or a carriage return does not
    /// change the count.
    /// </summary>
    private static List<string> Lines(string text) => [.. text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    // A replay of this build with a few frames, as the window run would keep it.
    private static ReplayRecording Small(string build)
    {
        // The recorder is attached before the first step so that it takes in all 120 frames, two
        // seconds at 60 a second. The build name is passed in, which lets a caller make an intact
        // replay that claims another build.
        var runtime = new Runtime(new RuntimeOptions());
        var recorder = new FrameRecorder(ReplayClockReading.Of(runtime.Clock), 4096);
        runtime.Recorder = recorder;
        for (var i = 0; i < 120; i++)
        {
            runtime.Step(1f / 60f);
        }

        return ReplayRecording.Of(recorder, build, ReplayHeader.For(new LaunchOptions(), [], "2027-01-04 04:00"), clockFollowsFrames: true);
    }

    /// <summary>
    /// Rebuilds each file's relative path under the target and makes its folder first, since
    /// File.Copy does not. The copy does not overwrite, so a file already at the target path makes
    /// it throw.
    /// </summary>
    private static void CopyFolder(string from, string to)
    {
        foreach (var f in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, f));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(f, target);
        }
    }

    /// <summary>
    /// A null reason means the replay must be accepted. The others are only the beginning of the
    /// expected message, which may go on, for example with the name of the running build.
    /// </summary>
    [Theory]
    [InlineData("as kept", null)]
    [InlineData("cut short", "the file is damaged or cut short")]
    [InlineData("garbage", "it is not a Door Duty replay")]
    [InlineData("another build", "it was recorded by Door Duty 0.9 (old), and this is Door Duty ")]
    [InlineData("another format version", "it was written in version 7 of the replay format")]
    [InlineData("a changed level file", "the file of level 4 (Content/Levels/NormalMode/Level_4.json) has changed since it was recorded")]
    [InlineData("a level file gone", "the file of level 9 (Content/Levels/NormalMode/Level_9.json) has changed since it was recorded")]
    public void A_replay_that_would_not_play_the_same_is_refused_with_the_reason(string kind, string? reason)
    {
        // The level files are changed in a copy, because the Content folder beside the tests is
        // shared with whatever else reads it.
        using var content = new TempFolder();
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "Content"), content.Path);
        var bytes = ReplayFile.Write(Small(kind == "another build" ? "0.9 (old)" : ReplayBuild.Current));
        switch (kind)
        {
            case "cut short":
                bytes = bytes[..^40];
                break;
            case "garbage":
                bytes = [.. "not a replay at all, only words"u8];
                break;
            case "another format version":
                // The byte at offset 8 carries the format version, so the refusal has to name 7.
                // Nothing else in the file is adjusted to match, and the version must still be the
                // reason given, not damage.
                bytes[8] = 7;
                break;
            case "a changed level file":
                // A space at the end leaves the JSON's meaning as it was, so this case passes only
                // if the file's exact content is compared, not its parsed values.
                File.AppendAllText(Path.Combine(content.Path, "Levels", "NormalMode", "Level_4.json"), " ");
                break;
            case "a level file gone":
                File.Delete(Path.Combine(content.Path, "Levels", "NormalMode", "Level_9.json"));
                break;
        }

        // Check answers null for a replay it accepts and otherwise the reason; the recording is
        // handed out only in the first case.
        var problem = ReplayLoader.Check(bytes, out var recording, content.Path);
        if (reason is null)
        {
            Assert.Null(problem);
            Assert.NotNull(recording);
            return;
        }

        Assert.Null(recording);
        Assert.NotNull(problem);
        Assert.StartsWith(reason, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_refused_replay_says_so_plainly_and_the_game_does_not_start()
    {
        using var data = new TempFolder();
        var file = data.File("cut" + ReplayFile.Extension);
        // Keeps just the first 100 bytes, so the beginning is intact and the end is missing.
        File.WriteAllBytes(file, ReplayFile.Write(Small(ReplayBuild.Current))[..100]);
        using var game = GameProcess.StartQuiet(null, "--headless", "--replay", file);
        Assert.Equal(1, game.WaitForExit(Limit));
        Assert.Equal($"DoorDuty: Cannot play the replay {file}: the file is damaged or cut short (its contents do not match the check it carries).", game.Error.Trim());
        Assert.Equal(string.Empty, game.Output);
        // The replay is still the folder's only entry, so the refused start wrote nothing beside
        // it.
        Assert.Single(Directory.EnumerateFileSystemEntries(data.Path));
    }

    [Fact]
    public void A_bug_report_holds_the_newest_replay_both_logs_the_settings_and_the_records_last_lines()
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data.File(ReplayShelf.FolderName));
        File.WriteAllBytes(Path.Combine(data.File(ReplayShelf.FolderName), "20270101-100000-level-03-won.ddreplay"), [1]);
        var newest = Path.Combine(data.File(ReplayShelf.FolderName), "best-level-03.ddreplay");
        File.WriteAllBytes(newest, [2, 2]);
        // Both replays are written moments apart; moving this one's time a minute ahead leaves no
        // doubt which is the newest.
        File.SetLastWriteTimeUtc(newest, DateTime.UtcNow.AddMinutes(1));
        File.WriteAllText(data.File("game.log"), "now\n");
        File.WriteAllText(data.File("game.log.1"), "before\n");
        File.WriteAllText(data.File("settings.json"), "{}\n");
        File.WriteAllLines(data.File("analytics.jsonl"), Enumerable.Range(1, 500).Select(i => $"{{\"n\":{i}}}"));

        // The "out" folder does not exist yet, so writing the report has to create it.
        var zip = data.File("out/report.zip");
        Assert.Null(BugReport.TryWrite(zip, data.Path, null, out _));

        using var archive = ZipFile.OpenRead(zip);
        // The order of the entries is compared too, and the older level-03 replay must be absent.
        Assert.Equal(["best-level-03.ddreplay", "game.log", "game.log.1", "settings.json", "analytics.jsonl"], archive.Entries.Select(e => e.FullName));
        using var reader = new StreamReader(archive.GetEntry("analytics.jsonl")!.Open());
        var lines = reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Of the 500 numbered lines the report keeps RecordLines, and ending on 500 shows they
        // come from the tail.
        Assert.Equal(BugReport.RecordLines, lines.Length);
        Assert.Equal("{\"n\":500}", lines[^1]);
    }
}
