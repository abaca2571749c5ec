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
        var level2 = Path.Combine(_content, "Levels", "NormalMode", "Level_2.json");
        var text = File.ReadAllText(level2);
        File.WriteAllText(level2, text[..(text.Length / 2)]);

        using var runtime = GameStatics.NewRuntime(3);
        GameScenes.Register(runtime, _content);
        runtime.Scenes.LoadScene(0);
        var output = new StringWriter();

        var code = AutoplayRun.RunHeadless(runtime, output);

        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Equal(1, code);
        Assert.Equal(3, lines.Length);
        Assert.StartsWith("Level 1 won: ", lines[0]);
        Assert.StartsWith("Level 2 failed: it could not be loaded (Level file 'Levels/NormalMode/Level_2.json' is not valid JSON", lines[1]);
        Assert.StartsWith("Autoplay: 1 of 20 levels won, ", lines[2]);
        Assert.Contains("level 2 could not be loaded: Level file 'Levels/NormalMode/Level_2.json' is not valid JSON", lines[2]);
        Assert.Contains("18 levels were not finished, from level 3", lines[2]);
    }
}
