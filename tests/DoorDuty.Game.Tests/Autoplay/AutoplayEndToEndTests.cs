using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Autoplay;

[Collection(GameStateCollection.Name)]
public sealed class AutoplayEndToEndTests
{
    private const int FirstLaunchGift = 50;

    [Fact]
    public void The_bot_wins_all_twenty_levels_from_a_fresh_data_directory()
    {
        var dataDir = Directory.CreateTempSubdirectory("door-duty-autoplay-");
        try
        {
            var runtime = GameStatics.NewRuntime(7, dataDir.FullName);
            try
            {
                GameScenes.Register(runtime);
                runtime.Scenes.LoadScene(0);
                var output = new StringWriter();
                var code = AutoplayRun.RunHeadless(runtime, output);
                var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                Assert.True(code == 0, output.ToString());
                Assert.Equal(21, lines.Length);
                for (var level = 1; level <= 20; level++)
                {
                    Assert.StartsWith("Level " + level + " won: ", lines[level - 1]);
                    Assert.Contains(" 0 penalties, ", lines[level - 1]);
                }

                var rewards = 0;
                for (var level = 1; level <= 20; level++)
                {
                    // The bot takes the win panel's 2x offer, and the simulated ads always fill by default.
                    rewards += 2 * LevelReward(level);
                    Assert.EndsWith(", +" + (2 * LevelReward(level)) + " coins", lines[level - 1]);
                }

                // The doubled level rewards and the shop's free coins (taken once before play) are paid, on top of the
                // menu's first-launch gift.
                Assert.Equal(FirstLaunchGift + rewards + 100, runtime.Settings.GetInt(StaticVariables.TotalCoins));
                Assert.StartsWith("Autoplay: 20 of 20 levels won, ", lines[20]);
                Assert.Equal(19, runtime.Settings.GetInt(StaticVariables.SelectedLevel));
                Assert.Equal(19, runtime.Settings.GetInt(StaticVariables.NormalLevelLockFrom));
                Assert.Equal(1, runtime.Settings.GetInt(StaticVariables.TutorialComplete));

                // The last level's win opens the endless shift.
                Assert.Equal(1, runtime.Settings.GetInt(DoorDuty.Game.Session.EndlessBest.UnlockedKey));
            }
            finally
            {
                runtime.Shutdown();
            }
        }
        finally
        {
            dataDir.Delete(recursive: true);
        }
    }

    private static int LevelReward(int level)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Content", "Levels", "NormalMode", "Level_" + level + ".json");
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("levelReward").GetInt32();
    }
}
