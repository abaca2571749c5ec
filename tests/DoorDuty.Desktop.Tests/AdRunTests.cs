using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace DoorDuty.Desktop.Tests;

/// <summary>The bot plays the twenty levels headless against each ad profile, taking the 2x offer after every win.</summary>
public partial class AdRunTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(240);

    [Theory]
    [InlineData("always")]
    [InlineData("flaky")]
    [InlineData("never")]
    public void Every_offer_gets_one_answer_and_the_coins_add_up_from_the_records(string profile)
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(null, "--headless", "--autoplay", "--ads", profile, "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));
        Assert.Contains("Autoplay: 20 of 20 levels won", game.Output);

        // Each level's reward from its file; each 2x grant doubles the reward of the level whose start came before it.
        var rewards = Enumerable.Range(1, 20).ToDictionary(n => n, n => (int)JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "Levels", "NormalMode", $"Level_{n}.json")))!["levelReward"]!);
        var events = File.ReadAllLines(data.File("analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("event", out _)).Select(e => e.GetProperty("event").GetString()!).ToList();
        var level = 0;
        var granted = 0;
        var doubled = 0;
        foreach (var name in events)
        {
            if (LevelStart().Match(name) is { Success: true } m)
            {
                level = int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            }
            else if (name == "WinCoins_2x_Reward_Granted_MyEvent")
            {
                granted++;
                doubled += rewards[level];
            }

        }

        // Every request — twenty 2x offers and the shop's free coins — ends in exactly one answer.
        var log = File.ReadAllText(data.File("game.log"));
        var gave = Count(log, "-------- Gave Reward --------");
        var skipped = Count(log, "-------- Reward Skipped --------");
        var none = Count(log, "-------- No Rewarded Ad Available --------");
        Assert.Equal(20, Count(log, "winCoins_2x_Reward_Button_Clicked_MyEvent"));
        Assert.Equal(21, gave + skipped + none);
        var freeCoins = (gave - granted) * 100;
        Assert.InRange(freeCoins, 0, 100);
        var coins = (int)JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!["ints"]!["TotalCoins"]!;
        Assert.Equal(50 + rewards.Values.Sum() + doubled + freeCoins, coins);

        var impressions = events.Count(e => e == "ad_impression");
        var revenue = File.Exists(data.File("ad-revenue.jsonl")) ? File.ReadAllLines(data.File("ad-revenue.jsonl")).Length : 0;
        Assert.Equal(impressions, revenue);
        switch (profile)
        {
            case "always":
                Assert.Equal(20, granted);
                Assert.Equal(100, freeCoins);
                Assert.True(revenue > 20);
                break;
            case "never":
                Assert.Equal(0, granted);
                Assert.Equal(21, none);
                Assert.Equal(21, Count(log, "Ad Not Available"));
                Assert.Equal(0, revenue);
                break;
        }
    }

    private static int Count(string text, string what)
    {
        var n = 0;
        for (var i = text.IndexOf(what, StringComparison.Ordinal); i >= 0; i = text.IndexOf(what, i + what.Length, StringComparison.Ordinal))
        {
            n++;
        }

        return n;
    }

    [GeneratedRegex(@"^Level_Num_(\d+)_Start_MyEvent$")]
    private static partial Regex LevelStart();
}
