using System.Text.Json.Nodes;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// App-open ads in the window, played as a person: the one at start is waited out and closed with Esc, then the window
/// loses and regains the focus.
/// </summary>
[Collection(WindowCollection.Name)]
public class AppOpenWindowTests
{
    private const string Shown = "VELTO : IsAdAvailable True isShowingAd False";
    private const string Loaded = "App open ad loaded from tier 1";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);
    private readonly VirtualDisplay _display;

    public AppOpenWindowTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void In_the_menu_a_return_to_the_window_shows_one_app_open_ad_over_it()
    {
        using var data = new TempFolder();
        var shot = data.File("app-open.png");
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--scene", "MainMenu", "--max-seconds", "300", "--data-dir", data.Path);
        var hand = PastTheColdStartAd(game);

        // Away to the desktop and back: the ad shows over the menu.
        var mark = game.Mark;
        hand.Leave();
        hand.Focus();
        Assert.True(game.WaitForOutput(Shown, 2, Limit), game.Output + game.Error);
        hand.Wait(mark, "overlay up");
        Xdotool.Capture(_display.Name, shot);

        // Away and back again while it shows: still the one ad.
        hand.Leave();
        hand.Focus();
        hand.Wait(mark, "ad can close");
        hand.Tap("Escape");
        Assert.True(game.WaitForOutput(Loaded, 3, Limit), game.Output + game.Error);
        Assert.Equal(143, game.Stop(Limit));

        var log = File.ReadAllText(data.File("game.log"));
        Assert.Equal(2, GameProcess.Count(log, Shown));
        Assert.Equal(0, GameProcess.Count(log, "isShowingAd True"));
        Assert.DoesNotContain("[error]", game.Output);
        AssertAppOpenOnScreen(shot);
    }

    [Fact]
    public void Coming_back_from_the_store_review_shows_no_app_open_ad_and_the_following_return_does()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--scene", "AdTest", "--max-seconds", "300", "--data-dir", data.Path);
        var hand = PastTheColdStartAd(game);

        // Four stars and the rate button open the store's review sheet; Esc dismisses it: that return shows no ad.
        hand.Tap("x");
        Assert.True(game.WaitForOutput("Rate event called", Limit), game.Output + game.Error);
        hand.Tap("4");
        var mark = game.Mark;
        hand.Tap("Return");
        hand.Wait(mark, "overlay up");
        mark = game.Mark;
        hand.Tap("Escape");
        hand.Wait(mark, "overlay down");
        hand.Wait(mark, "App State changed to : Foreground");
        Assert.Equal(1, GameProcess.Count(game.Output, Shown));

        // The player's own next return, away and back, shows one.
        hand.Leave();
        hand.Focus();
        Assert.True(game.WaitForOutput(Shown, 2, Limit), game.Output + game.Error);
        Assert.Equal(143, game.Stop(Limit));

        var json = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!;
        Assert.Equal(0, (int)json["ints"]!["RATE_KEY"]!);
        Assert.NotNull(json["strings"]?["StoreReviewLastShown"]);
        Assert.Equal(2, GameProcess.Count(File.ReadAllText(data.File("game.log")), Shown));
        Assert.DoesNotContain("[error]", game.Output);
    }

    // The first ad of the run comes up on its own; a player waits out its countdown and closes it with Esc.
    private Hand PastTheColdStartAd(GameProcess game)
    {
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput(Shown, Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);
        hand.Focus();
        hand.Wait(0, "ad can close");
        hand.Tap("Escape");
        Assert.True(game.WaitForOutput(Loaded, 2, Limit), game.Output + game.Error);
        return hand;
    }

    // At 1280 x 720 the advertised app's gold icon sits left of the card's middle, and the game's menu is gone.
    private static void AssertAppOpenOnScreen(string shot)
    {
        var (width, height, deviation) = Screenshot.Measure(shot);
        Assert.Equal((1280, 720), (width, height));
        Assert.True(deviation > Screenshot.BlankDeviation, $"the app-open ad is nearly blank (standard deviation {deviation:0.0})");
        var icon = Screenshot.Pixel(shot, 372, 226);
        Assert.True(icon.R > 230 && icon.G is > 170 and < 220 && icon.B < 100, $"no app-open card on screen: pixel ({icon.R}, {icon.G}, {icon.B})");
    }
}
