using DoorDuty.Game.Autoplay;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Autoplay;

[Collection(GameStateCollection.Name)]
public sealed class AutoplayEndToEndTests
{
    private const int FirstLaunchGift = 50;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_wins_all_twenty_levels_from_a_fresh_data_directory(bool pad)
    {
        var dataDir = Directory.CreateTempSubdirectory("door-duty-autoplay-");
        try
        {
            var runtime = GameStatics.NewRuntime(7, dataDir.FullName);
            try
            {
                GameScenes.Register(runtime);
                var lines = new List<string>();
                runtime.Log.MessageLogged += e => lines.Add(e.Message);
                runtime.Scenes.LoadScene(0);
                var output = new StringWriter();
                var code = AutoplayRun.RunHeadless(runtime, output, new AutoplayOptions { Pad = pad });
                var report = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
                Assert.True(code == 0, output.ToString());
                Assert.Equal(21, report.Length);

                // The shop's skip level, taken before play, passes over level 1; the others are played and won.
                Assert.Equal("Level 1 skipped with the skip-level reward", report[0]);
                var rewards = 0;
                for (var level = 2; level <= 20; level++)
                {
                    Assert.StartsWith("Level " + level + " won: ", report[level - 1]);
                    Assert.Contains(" 0 penalties, ", report[level - 1]);

                    // The bot takes the win panel's 2x offer, and the simulated ads always fill by default.
                    rewards += 2 * LevelReward(level);
                    Assert.EndsWith(", +" + (2 * LevelReward(level)) + " coins", report[level - 1]);
                }

                // The doubled level rewards and the shop's free coins are paid, on top of the menu's first-launch gift.
                Assert.Equal(FirstLaunchGift + rewards + 100, runtime.Settings.GetInt(StaticVariables.TotalCoins));
                Assert.StartsWith("Autoplay: 19 of 20 levels won, 1 skipped, ", report[20]);
                Assert.Equal(19, runtime.Settings.GetInt(StaticVariables.SelectedLevel));
                Assert.Equal(19, runtime.Settings.GetInt(StaticVariables.NormalLevelLockFrom));
                Assert.Equal(1, runtime.Settings.GetInt(StaticVariables.TutorialComplete));

                // Each special tool was taken through its ad, used on a visitor, and every one of those offers paid once.
                foreach (var tool in new[] { "Baseball Bat", "Boxing Gloves", "Jetpack", "Full Scanner" })
                {
                    Assert.True(lines.Count(l => l == "In hand: " + tool) >= 10, tool + " taken in most levels");
                }

                foreach (var tool in new[] { "Baseball Bat", "Boxing Gloves", "Jetpack" })
                {
                    Assert.Contains("Task: " + tool + " on visitor", string.Join('\n', lines), StringComparison.Ordinal);
                }

                // The full scanner in each level played, the others where a visitor to send away came; at most four.
                var offered = lines.Count(l => l == "pickableObject_Reward_Button_Clicked_MyEvent");
                Assert.Equal(19, lines.Count(l => l == "In hand: Full Scanner"));
                Assert.InRange(offered, 19 + 20, 4 * 19);
                Assert.Equal(offered, lines.Count(l => l == "Pickable_Object_Reward_Granted_MyEvent"));
                Assert.Equal(offered, new[] { "Baseball Bat", "Boxing Gloves", "Jetpack", "Full Scanner" }.Sum(t => lines.Count(l => l == "In hand: " + t)));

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
