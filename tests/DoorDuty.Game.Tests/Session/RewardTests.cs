/*
 * Checks the coins paid at the end of a level and the rewards offered for watching an ad. An offer
 * goes through two calls: a request such as GetFreeCoins marks one reward as pending and shows the
 * ad, then GiveRewardAfterRewardedAd reports whether it was earned and closes the offer. Only one
 * offer can be pending at a time. FakeAdBridge records calls and events without answering by
 * itself, so the tests make the second call.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class RewardTests
{
    [Fact]
    public void The_payout_counts_wages_in_twenties_and_judgements_in_fives_then_settles_on_the_targets()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        // Level values are replaced after opening: a reward of 50 does not divide by the step of
        // 20, and a single visitor lets one judgement end the level.
        world.Level.levelReward = 50;
        world.Level.peopleToCheck = 1;
        world.Judge(1);
        var wages = new List<string>();
        var good = new List<string>();
        world.Runner.RunUntil(() =>
        {
            // The recording sits inside the condition because RunUntil evaluates it again and
            // again as it steps, which catches the values in between.
            Record(wages, gm.dailyWadges_Reward_Text!.Value);
            Record(good, gm.goodJudjment_Reward_Text!.Value);
            return gm.completeButtonsPanel!.ActiveSelf;
        }, 600, "the payout to end");

        // The wages overshoot to 60 before they settle on 50. The single right judgement is worth
        // 20 and is reached exactly in steps of 5, but it is not part of the 50 paid.
        Assert.Equal(["0", "20", "40", "60", "50"], wages);
        Assert.Equal(["0", "5", "10", "15", "20"], good);
        Assert.Equal(50, world.Settings.GetInt(StaticVariables.TotalCoins));
    }

    [Fact]
    public void A_rewarded_offer_is_granted_once_and_a_second_offer_meanwhile_is_ignored()
    {
        using var world = new SessionWorld();
        var bridge = FakeAdBridge.Install(world.Runtime);
        var gm = world.OpenLevel(2);
        gm.GetFreeCoins(100);
        gm.Get_Time_2x_Reward();
        // Free coins are still pending, so the time offer neither shows an ad nor sends its click
        // event.
        Assert.Equal(1, bridge.Count(nameof(FakeAdBridge.ShowRewardedAd)));
        Assert.Equal(["freeCoins_Reward_Button_Clicked_MyEvent"], bridge.Events.FindAll(e => e.EndsWith("_Button_Clicked_MyEvent", StringComparison.Ordinal)));
        Assert.True(gm.freeCoins_Reward);
        Assert.False(gm.time_2x_Reward);

        gm.GiveRewardAfterRewardedAd(true);
        // The first answer closed the offer, so this repeat must pay nothing; otherwise the total
        // would be 200.
        gm.GiveRewardAfterRewardedAd(true);
        Assert.Equal(100, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Equal("100", gm.coinsTexts[0].Value);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        Assert.Contains("FreeCoins_Reward_Granted_MyEvent", bridge.Events);
        Assert.False(gm.showRewardedAdForClicked);

        gm.Get_Time_2x_Reward();
        // An answer of false grants nothing but still ends the offer, which is why the same
        // request works again straight after. That makes three ads in all: one for coins and two
        // for time.
        gm.GiveRewardAfterRewardedAd(false);
        Assert.Equal(1f, world.Runtime.Time.TimeScale);
        gm.Get_Time_2x_Reward();
        gm.GiveRewardAfterRewardedAd(true);
        Assert.Equal(2f, world.Runtime.Time.TimeScale);
        Assert.Equal(3, bridge.Count(nameof(FakeAdBridge.ShowRewardedAd)));
    }

    [Fact]
    public void Doubling_the_win_pays_the_reward_again_and_shows_it_doubled_each_time()
    {
        using var world = new SessionWorld();
        FakeAdBridge.Install(world.Runtime);
        var gm = world.OpenLevel(2);
        world.Level.levelReward = 100;
        world.Judge(world.Level.peopleToCheck);
        world.Runner.RunUntil(() => gm.completeButtonsPanel!.ActiveSelf, 600, "the payout to end");
        Assert.Equal(100, world.Settings.GetInt(StaticVariables.TotalCoins));

        Assert.True(LevelEndTests.HudButton(gm, "DoubleWinButton").Press());
        gm.GiveRewardAfterRewardedAd(true);
        // The doubling pays the present reward once more and then shows twice that amount: 100
        // more brings the total to 200. The next one starts from 200 and brings it to 400.
        Assert.Equal(200, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Equal("+200 $", gm.dailyWadges_Reward_Text!.Value);

        gm.Get_WinCoins_2x_Reward();
        gm.GiveRewardAfterRewardedAd(true);
        Assert.Equal(400, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Equal("+400 $", gm.dailyWadges_Reward_Text.Value);
    }

    [Fact]
    public void Without_an_ad_bridge_an_offer_says_so_on_screen_and_stays_pending()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        gm.Get_Time_2x_Reward();
        Assert.Equal(GamePlayManager.AdNotAvailableNotice, gm.notice!.Current);
        // Without a bridge no answer arrives, so the offer stays open. The later coin request
        // shows the notice again but is not taken up.
        Assert.True(gm.showRewardedAdForClicked);

        // The notice has to be gone before the second request, or its text could be left over from
        // the first.
        world.Runner.RunSeconds(3.1f);
        Assert.Equal(string.Empty, gm.notice.Current);
        gm.GetFreeCoins(50);
        Assert.Equal(GamePlayManager.AdNotAvailableNotice, gm.notice.Current);
        Assert.False(gm.freeCoins_Reward);
    }

    [Fact]
    public void A_failing_analytics_call_is_logged_and_never_stops_a_reward()
    {
        using var world = new SessionWorld();
        var bridge = FakeAdBridge.Install(world.Runtime);
        var gm = world.OpenLevel(2);
        // Switched on only after the level is open, so the failure falls on the events of the
        // offer and its reward.
        bridge.ThrowOnEvent = true;
        gm.GetFreeCoins(30);
        Assert.Equal(1, bridge.Count(nameof(FakeAdBridge.ShowRewardedAd)));
        gm.GiveRewardAfterRewardedAd(true);
        Assert.Equal(30, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.True(world.Runtime.Log.Contains("analytics offline", LogLevel.Error));
    }

    [Fact]
    public void The_skip_level_reward_replays_the_stored_level_through_the_loading_scene()
    {
        using var world = new SessionWorld();
        FakeAdBridge.Install(world.Runtime);
        var gm = world.OpenLevel(6);
        gm.ShowRewardedAdFor("skipLevel_Reward");
        gm.GiveRewardAfterRewardedAd(true);
        world.Runner.RunFrames(2);
        Assert.Equal(StaticVariables.LoadingScene, world.ActiveScene);
        Assert.True(StaticVariables.ToGamePlay);
        // Level 6 is stored as 5, and the value is unchanged, so the loading scene leads back to
        // the same level.
        Assert.Equal(5, world.Settings.GetInt(StaticVariables.SelectedLevel));
    }

    private static void Record(List<string> values, string text)
    {
        // Reduces a text such as ":              20" to "20".
        var v = text.TrimStart(':').Trim();
        // Stores a value only when it differs from the last one, so the lists show the steps and
        // not how many frames each stayed on screen.
        if (values.Count == 0 || values[^1] != v)
        {
            values.Add(v);
        }
    }
}
