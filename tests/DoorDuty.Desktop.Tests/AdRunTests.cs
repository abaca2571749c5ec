using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// The bot plays the twenty levels headless against each ad profile, taking every offer it meets: the shop's free
/// coins and skip level before play, each special tool once a level, and the 2x offer after every win.
/// </summary>
public partial class AdRunTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(240);
    private static readonly string[] SpecialTools = ["Baseball Bat", "Boxing Gloves", "Jetpack", "Full Scanner"];

    [Theory]
    [InlineData("always")]
    [InlineData("flaky")]
    [InlineData("never")]
    public void Every_offer_gets_one_answer_and_the_coins_add_up_from_the_records(string profile)
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(null, "--headless", "--autoplay", "--ads", profile, "--data-dir", data.Path);
        Assert.Equal(0, game.WaitForExit(Limit));

        // A level passed over by the skip-level reward is counted as skipped, and the run still succeeds.
        var skipped = game.Output.Contains("Level 1 skipped with the skip-level reward", StringComparison.Ordinal);
        Assert.Contains(skipped ? "Autoplay: 19 of 20 levels won, 1 skipped, " : "Autoplay: 20 of 20 levels won, ", game.Output);
        var won = WonLevel().Matches(game.Output).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(skipped ? Enumerable.Range(2, 19) : Enumerable.Range(1, 20), won);

        // Each level's reward from its file; each 2x grant doubles the reward of the level whose start came before it.
        var rewards = Enumerable.Range(1, 20).ToDictionary(n => n, n => (int)JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", "Levels", "NormalMode", $"Level_{n}.json")))!["levelReward"]!);
        var events = File.ReadAllLines(data.File("analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.TryGetProperty("event", out _)).Select(e => e.GetProperty("event").GetString()!).ToList();
        var level = 0;
        var doubledGrants = 0;
        var doubled = 0;
        foreach (var name in events)
        {
            if (LevelStart().Match(name) is { Success: true } m)
            {
                level = int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            }
            else if (name == "WinCoins_2x_Reward_Granted_MyEvent")
            {
                doubledGrants++;
                doubled += rewards[level];
            }
        }

        // Every request — the 2x offers, the special tools and the shop's two offers — ends in exactly one answer, and
        // each paid answer pays once: a special tool's reward puts that tool in hand, once.
        var log = File.ReadAllText(data.File("game.log"));
        var gave = Count(log, "-------- Gave Reward --------");
        var cancelled = Count(log, "-------- Reward Skipped --------");
        var none = Count(log, "-------- No Rewarded Ad Available --------");
        var doubleOffers = Count(log, "winCoins_2x_Reward_Button_Clicked_MyEvent");
        var toolOffers = Count(log, "pickableObject_Reward_Button_Clicked_MyEvent");
        var toolGrants = Count(log, "Pickable_Object_Reward_Granted_MyEvent");
        var requests = doubleOffers + toolOffers + 2;
        Assert.Equal(won.Count, doubleOffers);
        // The full scanner in each level played past the tutorial, the others where a visitor to send away came.
        Assert.InRange(toolOffers, won.Count - 1 + 20, 4 * won.Count);
        Assert.Equal(requests, gave + cancelled + none);
        Assert.Equal(toolGrants, SpecialTools.Sum(t => Count(log, "In hand: " + t + "\n")));
        var shopGrants = gave - doubledGrants - toolGrants;
        var freeCoins = (shopGrants - (skipped ? 1 : 0)) * 100;
        Assert.InRange(freeCoins, 0, 100);
        var coins = (int)JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!["ints"]!["TotalCoins"]!;
        Assert.Equal(50 + won.Sum(n => rewards[n]) + doubled + freeCoins, coins);

        var impressions = events.Count(e => e == "ad_impression");
        var revenue = File.Exists(data.File("ad-revenue.jsonl")) ? File.ReadAllLines(data.File("ad-revenue.jsonl")).Length : 0;
        Assert.Equal(impressions, revenue);
        switch (profile)
        {
            case "always":
                Assert.True(skipped);
                Assert.Equal((19, toolOffers, 100), (doubledGrants, toolGrants, freeCoins));
                Assert.True(revenue > requests);
                break;
            case "never":
                Assert.False(skipped);
                Assert.Equal((0, 0, requests), (gave, cancelled, none));
                Assert.Equal(requests, Count(log, "Ad Not Available"));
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

    [GeneratedRegex(@"^Level (\d+) won: ", RegexOptions.Multiline)]
    private static partial Regex WonLevel();
}
