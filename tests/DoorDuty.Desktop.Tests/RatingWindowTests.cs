using System.Text.Json.Nodes;

namespace DoorDuty.Desktop.Tests;

/// <summary>The star rating dialog in a window, opened from the ad test panel and answered with the keyboard.</summary>
[Collection(WindowCollection.Name)]
public class RatingWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly VirtualDisplay _display;

    public RatingWindowTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void Four_stars_then_Enter_open_the_store_review_and_the_game_stops_asking()
    {
        using var data = new TempFolder();
        var shot = data.File("review.png");
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "AdTest", "--max-seconds", "300", "--screenshot", shot, "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Custom Firebase Fetched", Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);

        // X opens the dialog on the panel once the panel is up; 4 lights four stars; Enter is the dialog's rate button.
        Assert.True(game.WaitForOutput("Scene 'AdTest' opened", Limit), game.Output + game.Error);
        hand.Focus();
        hand.Tap("x");
        Assert.True(game.WaitForOutput("Rate event called", Limit), game.Output + game.Error);
        hand.Tap("4");
        var mark = game.Mark;
        hand.Tap("Return");
        hand.Wait(mark, "overlay up");
        Assert.Equal(143, game.Stop(Limit));

        var json = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!;
        Assert.Equal(0, (int)json["ints"]!["RATE_KEY"]!);
        Assert.NotNull(json["strings"]?["StoreReviewLastShown"]);
        Assert.True(File.Exists(data.File("remote-config.json")));
        var (_, _, deviation) = Screenshot.Measure(shot);
        Assert.True(deviation > Screenshot.BlankDeviation, $"the review screenshot is nearly blank (standard deviation {deviation:0.0})");
        Assert.DoesNotContain("[error]", game.Output);
    }
}
