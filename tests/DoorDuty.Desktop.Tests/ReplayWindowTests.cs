using DoorDuty.Engine.Replay;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Tests;

/// <summary>A level played by hand in the window, recorded, and played back headless judgement for judgement.</summary>
[Collection(WindowCollection.Name)]
public class ReplayWindowTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(120);
    private readonly VirtualDisplay _display;

    public ReplayWindowTests(VirtualDisplay display) => _display = display;

    // Real mouse moves and held keys: the accept stamp from the table, every visitor stamped as they reach the desk,
    // the mid-level ad and the doubled wages' ad each closed with Esc once they can be. The window's own clock, its
    // frame times and the player's timing all differ from any other run; the replay carries them.
    [Fact]
    public void A_level_played_by_hand_through_two_ads_plays_back_headless_with_the_same_judgements()
    {
        using var probe = new TempFolder();
        var plan = AimPlan.Measure(2, ToolCatalog.AcceptStamp, probe.Path);
        using var data = new TempFolder();
        var file = data.File("by-hand" + ReplayFile.Extension);
        using var game = GameProcess.Start(_display.Name, "--consent", "accept", "--no-app-open", "--level", "2", "--max-seconds", "400", "--data-dir", data.File("data"), "--record", file);
        Assert.True(game.WaitForFirstFrame(Limit), game.Output + game.Error);
        Assert.True(game.WaitForOutput("AI_1 is at the desk.", Limit), game.Output);
        var hand = new Hand(game, _display.Name);
        hand.Focus();
        hand.Capture(640, 300);
        hand.Look(plan.ToTool.X, plan.ToTool.Y);
        var ads = 0;
        for (var visitor = 1; visitor <= 3; visitor++)
        {
            // The stamp goes back to the table once it has stamped: each visitor, from the table to the desk and back.
            Assert.True(game.WaitForOutput($"AI_{visitor} is at the desk.", Limit), game.Output);
            var mark = game.Mark;
            hand.Tap("e");
            hand.Wait(mark, "In hand: Accept Stamp");
            hand.Look(plan.ToVisitor.X, plan.ToVisitor.Y);
            mark = game.Mark;
            hand.Tap("e");
            hand.Wait(mark, $"Judgement: AI_{visitor} ");
            if (visitor < 3)
            {
                ads += CloseAdIfShown(game, hand, mark, backToLook: true);
                hand.Look(-plan.ToVisitor.X, -plan.ToVisitor.Y);
            }
        }

        // The win may bring an interstitial; then the win panel offers the doubled wages for an ad, once its coins
        // are counted (D before that does nothing, so it is pressed again until the offer is taken).
        var won = game.Mark;
        Assert.True(game.WaitForOutput("NormalLevelLockFrom = ", Limit), game.Output);
        ads += CloseAdIfShown(game, hand, won, backToLook: false);
        var offer = game.Mark;
        for (var tries = 0; tries < 30 && !game.WaitForOutputAfter(offer, "winCoins_2x_Reward_Button_Clicked_MyEvent", TimeSpan.FromSeconds(1)); tries++)
        {
            hand.Tap("d");
        }

        ads += CloseAdIfShown(game, hand, offer, backToLook: false, rewarded: true);
        hand.Wait(offer, "-------- Gave Reward --------");
        Assert.InRange(ads, 2, 3);
        Assert.Equal(143, game.Stop(Limit));

        var judged = Judgements(File.ReadAllText(data.File("data/game.log")));
        Assert.Equal(3, judged.Count);
        using var playback = GameProcess.StartQuiet(null, "--headless", "--replay", file);
        Assert.Equal(0, playback.WaitForExit(Limit));
        Assert.Equal(judged, Judgements(playback.Output));
    }

    // What goes up over the game after the mark is closed with Esc: an ad once it can be (an interstitial once its
    // close button shows, a rewarded ad once its reward is earned), the store's review sheet at once. In play, mouse
    // look comes back by itself, and the next move waits for it. Answers 1 for an ad, 0 for the sheet or nothing.
    private static int CloseAdIfShown(GameProcess game, Hand hand, int mark, bool backToLook, bool rewarded = false)
    {
        if (!game.WaitForOutputAfter(mark, "overlay up", TimeSpan.FromSeconds(4)))
        {
            return 0;
        }

        var ad = game.WaitForOutputAfter(mark, rewarded ? "ad reward earned" : "ad can close", TimeSpan.FromSeconds(rewarded ? 30 : 12));
        var closing = game.Mark;
        hand.Tap("Escape");
        hand.Wait(closing, "overlay down");
        if (backToLook)
        {
            hand.Wait(closing, "cursor captured");
        }

        return ad ? 1 : 0;
    }

    private static List<string> Judgements(string log) =>
        [.. log.Split('\n').Where(l => l.Contains("Judgement: ", StringComparison.Ordinal)).Select(l => l[l.IndexOf("Judgement: ", StringComparison.Ordinal)..].Trim())];
}
