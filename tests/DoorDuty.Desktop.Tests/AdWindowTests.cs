using System.Text.Json.Nodes;

namespace DoorDuty.Desktop.Tests;

/// <summary>A rewarded ad in the window: it takes the keys while it shows, and closes with Esc once its close button is up.</summary>
[Collection(WindowCollection.Name)]
public class AdWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private readonly VirtualDisplay _display;

    public AdWindowTests(VirtualDisplay display) => _display = display;

    [Fact]
    public void The_shops_free_coins_play_a_rewarded_ad_that_Esc_closes_only_after_its_countdown_and_then_pays()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--scene", "MainMenu", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("-------- Rewarded ad loaded --------", Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Scene 'MainMenu' opened", Limit), game.Output + game.Error);
        var hand = new Hand(game, _display.Name);

        // B opens the shop, F asks for the free coins; an Esc before the ad's close button is up neither closes it nor
        // reaches the shop's Esc-bound Back button behind it; the Esc after its ten-second countdown closes it with the
        // reward earned.
        hand.Focus();
        hand.Tap("b");
        var mark = game.Mark;
        hand.Tap("f");
        hand.Wait(mark, "overlay up");
        hand.Tap("Escape");
        Assert.DoesNotContain("ad can close", game.Output[mark..]);
        hand.Wait(mark, "ad reward earned");
        hand.Tap("Escape");
        Assert.True(game.WaitForOutput("-------- Gave Reward --------", Limit), game.Output + game.Error);
        Assert.Equal(143, game.Stop(Limit));
        var log = File.ReadAllText(data.File("game.log"));
        Assert.Equal(1, Count(log, "-------- Rewarded ad dismissed --------"));
        Assert.Equal(0, Count(log, "-------- Reward Skipped --------"));
        var ints = JsonNode.Parse(File.ReadAllText(data.File("settings.json")))!["ints"]!;
        Assert.Equal(150, (int)ints["TotalCoins"]!);
    }

    // In the window nothing closes an ad on its own while the bot plays: it sits through a special tool's rewarded ad
    // and closes it with Esc, as a player would, and the tool it paid for comes into its hand once. (An offer made
    // before the first ad has loaded gets "Ad Not Available", and the bot goes on without that tool.)
    [Fact]
    public void The_bot_closes_a_special_tools_rewarded_ad_itself_and_gets_the_tool_once()
    {
        using var data = new TempFolder();
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--autoplay", "--level", "5", "--max-seconds", "300", "--data-dir", data.Path);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Pickable_Object_Reward_Granted_MyEvent", Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("Task: ", Limit), game.Output);
        var output = game.Output;
        var paid = output.IndexOf("Pickable_Object_Reward_Granted_MyEvent", StringComparison.Ordinal);
        var dismissed = output.LastIndexOf("-------- Rewarded ad dismissed --------", paid, StringComparison.Ordinal);
        var asked = output.LastIndexOf("pickableObject_Reward_Button_Clicked_MyEvent", paid, StringComparison.Ordinal);
        Assert.True(asked >= 0 && dismissed > asked, output);
        Assert.Equal(0, Count(output, "-------- Reward Skipped --------"));

        // Each paid offer put its tool in hand once.
        var granted = Count(output, "Pickable_Object_Reward_Granted_MyEvent");
        var inHand = new[] { "Baseball Bat", "Boxing Gloves", "Jetpack", "Full Scanner" }.Sum(t => Count(output, "In hand: " + t + "\n"));
        Assert.InRange(inHand, granted - 1, granted);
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
}
