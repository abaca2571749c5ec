/*
 * Runs the headless autoplay against a private copy of the level files in which level 3 is cut in
 * half. The constructor makes the copy and `Dispose` deletes it; xUnit builds a new instance for
 * each test, so damage done to a file stays within that test. The run must stop at the broken
 * level, report why, and return a failing code.
 */
using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;

namespace DoorDuty.Game.Tests.Autoplay;

[Collection(GameStateCollection.Name)]
public sealed class AutoplayBrokenLevelTests : IDisposable
{
    private readonly string _content = Directory.CreateTempSubdirectory("doorduty-content-").FullName;

    public AutoplayBrokenLevelTests()
    {
        var levels = Path.Combine(_content, "Levels", "NormalMode");
        Directory.CreateDirectory(levels);
        foreach (var file in Directory.GetFiles(Path.Combine(LevelResources.DefaultContentDirectory, "Levels", "NormalMode")))
        {
            File.Copy(file, Path.Combine(levels, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    [Fact]
    public void A_truncated_level_file_is_a_failed_level_with_its_error_and_the_run_fails()
    {
        // Level 1 is passed over by the shop's skip-level reward the bot takes before play; level 2 is played.
        var level3 = Path.Combine(_content, "Levels", "NormalMode", "Level_3.json");
        var text = File.ReadAllText(level3);
        // Keeping the first half of the text loses the closing brace, so the file can still be
        // read but no longer parsed.
        File.WriteAllText(level3, text[..(text.Length / 2)]);

        using var runtime = GameStatics.NewRuntime(3);
        GameScenes.Register(runtime, _content);
        runtime.Scenes.LoadScene(0);
        var output = new StringWriter();

        var code = AutoplayRun.RunHeadless(runtime, output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(1, code);
        // One line each for the skipped, won and failed levels, then the summary.
        Assert.Equal(4, lines.Length);
        Assert.Equal("Level 1 skipped with the skip-level reward", lines[0]);
        Assert.StartsWith("Level 2 won: ", lines[1]);
        Assert.StartsWith("Level 3 failed: it could not be loaded (Level file 'Levels/NormalMode/Level_3.json' is not valid JSON", lines[2]);
        Assert.StartsWith("Autoplay: 1 of 20 levels won, 1 skipped, ", lines[3]);
        Assert.Contains("level 3 could not be loaded: Level file 'Levels/NormalMode/Level_3.json' is not valid JSON", lines[3]);
        // Levels 4 to 20 make 17, which with one skipped, one won and one failed accounts for all
        // 20.
        Assert.Contains("17 levels were not finished, from level 4", lines[3]);
    }
}
