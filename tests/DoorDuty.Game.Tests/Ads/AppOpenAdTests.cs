/*
 * Runs the whole game in a simulated platform and checks when an app-open ad is shown, withheld,
 * loaded or replaced. Started brings up a consented world, PastTheColdStartAd goes on until the
 * first ad is closed and the next one is ready, and LeaveAndComeBack plays a return to the window.
 * AppOpenAdManager loads and shows the ads, while AppOpenAdLauncher reacts to the background and
 * foreground notices. AdConstants.resumeFromAds is the shared mark that keeps a return from one of
 * the game's own screens from showing an ad. The simulated SDK's request list, the screen and the
 * log tell what happened.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Ads.MoxaAdmobOpenAds;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Session;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Ads;

/// <summary>
/// The manager, the launcher and the resume mark are reached through static members, so these tests
/// must not run in parallel with others that use them; sharing one collection ensures that.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AppOpenAdTests
{
    // A returning player who consented, past the consent step; ads stay up until the test closes them.
    private static PlatformWorld Started(Action<PlatformWorld>? before = null, string consent = "granted")
    {
        var world = new PlatformWorld(
            new PlatformProfile { AdsCloseThemselves = false },
            stored: s => s.SetString(SimulatedConsentService.ChoiceKey, consent));
        // The hook runs before consent is passed, so that settings such as units without fill are
        // in place before the first ad request.
        before?.Invoke(world);
        world.PassConsent();
        return world;
    }

    private static bool AppOpenShowing(PlatformWorld world) => world.Platform.Screen.Current is { Kind: FullScreenKind.AppOpen };

    // The cold-start ad shown, watched past its countdown and closed; the next ad is loaded and waits.
    private static PlatformWorld PastTheColdStartAd()
    {
        var world = Started();
        world.Runner.RunUntil(() => AppOpenShowing(world), 600, "the cold-start app-open ad");
        // Close is expected to answer true, so the ad's countdown must have run out first; the
        // extra 0.1 seconds step past its edge.
        world.Runner.RunSeconds(ShownAd.CloseAfterSeconds + 0.1f);
        Assert.True(world.Platform.Screen.Current!.Close());
        // Closing an ad starts the next load, which takes some frames. Callers rely on an ad being
        // ready, because a return without one would start a load instead of showing anything.
        world.Runner.RunUntil(() => AppOpenAdManager.Instance.IsAdAvailable, 120, "the next app-open ad");
        Assert.False(AppOpenShowing(world));
        return world;
    }

    private static void LeaveAndComeBack(PlatformWorld world)
    {
        // Both changes are followed by two frames, so that the background notice is handled before
        // the foreground one and the result can be checked as soon as this method ends.
        world.Runtime.SetApplicationPaused(true);
        world.Runner.RunFrames(2);
        world.Runtime.SetApplicationPaused(false);
        world.Runner.RunFrames(2);
    }

    [Fact]
    public void The_first_ad_of_the_run_shows_at_once_and_each_return_to_the_window_shows_the_next_but_never_a_second_over_one()
    {
        using var world = PastTheColdStartAd();
        var admob = world.Platform.AdMobSdk;
        // Two requests, both for tier 1: the first gave the cold-start ad, the second was made
        // when that ad closed. A filled load puts the next one back at the first tier.
        Assert.Equal([AdsIds.AppOpenAdTier1(world.Runtime), AdsIds.AppOpenAdTier1(world.Runtime)], admob.AppOpenRequests);
        Assert.Equal(1, world.Log.Count("VELTO : IsAdAvailable True isShowingAd False"));
        Assert.Equal(1, world.Platform.AnalyticsService.Count("ad_app_open"));
        Assert.True(world.Log.Contains("Received paid event. (currency: USD, value: "));
        Assert.False(AdConstants.resumeFromAds);

        // Its own show and close went to the background and back; that return showed nothing.
        Assert.Equal(1, world.Log.Count("App State changed to : Background"));
        Assert.Equal(1, world.Log.Count("App State changed to : Foreground"));
        Assert.False(AppOpenAdLauncher.Instance!.showShowOpenAdOnOpen);

        LeaveAndComeBack(world);
        Assert.True(AppOpenShowing(world));
        Assert.Equal(2, world.Platform.Screen.FullScreenShown);

        // Leaving and coming back while it shows is no new return, and a repeated foreground notice shows no second ad.
        LeaveAndComeBack(world);
        // The launcher is called directly here, so the repeated notices reach it without a
        // background notice between them.
        AppOpenAdLauncher.Instance.OnAppStateChanged(Game.Platform.AdMob.AppState.Foreground);
        AppOpenAdLauncher.Instance.OnAppStateChanged(Game.Platform.AdMob.AppState.Foreground);
        Assert.Equal(2, world.Platform.Screen.FullScreenShown);
        Assert.True(world.Log.Contains("VELTO : IsAdAvailable True isShowingAd True"));
        // Still the two requests from the start: showing an ad asks for no new one, only its
        // closing does.
        Assert.Equal(2, admob.AppOpenRequests.Count);
    }

    // The game's own screens the player closes; each brings the app back to the foreground when it goes.
    public static TheoryData<string> OwnScreens => ["interstitial", "rewarded", "store review"];

    // Brings it up; answers the line its closed handler writes, or null when there is no handler (the sheet).
    private static string? OpenOwnScreen(PlatformWorld world, string kind)
    {
        var facade = AdController.instance!;
        switch (kind)
        {
            case "interstitial":
                // An interstitial can only be shown once loaded, so the wait comes first; the null
                // check covers the frames before the facade has created one.
                world.Runner.RunUntil(() => facade.interstitialAd?.IsAdReady() == true, 600, "a mediation interstitial");
                facade.ShowInterstitial(false);
                return "-------- Interstitial dismissed --------";
            case "rewarded":
                MyAdsFunctions.instance!.ShowRewardedAd();
                return "-------- Rewarded ad dismissed --------";
            default:
                facade.iapInstance!.showRateMenu();
                world.Runner.RunUntil(() => world.Platform.StoreReviewService.ShownSheet is not null, 120, "the review sheet");
                return null;
        }
    }

    private static void CloseOwnScreen(PlatformWorld world)
    {
        // The review sheet is held by the store service and not by the screen, so it is looked for
        // first and needs no countdown.
        if (world.Platform.StoreReviewService.ShownSheet is { } sheet)
        {
            sheet.Dismiss();
            return;
        }

        // Makes sure that the screen about to be closed is the game's own ad; closing an app-open
        // ad here would let the test pass for the wrong reason.
        Assert.NotEqual(FullScreenKind.AppOpen, world.Platform.Screen.Current!.Kind);
        world.Runner.RunSeconds(10.1f);
        Assert.True(world.Platform.Screen.Current!.Close());
    }

    [Theory]
    [MemberData(nameof(OwnScreens))]
    public void The_return_right_after_one_of_the_games_own_screens_shows_no_app_open_ad_and_the_players_next_return_does(string kind)
    {
        using var world = PastTheColdStartAd();
        var closedLine = OpenOwnScreen(world, kind);
        // Counted after the screen is open and before it closes, so the search below sees only the
        // lines written by the closing and the return.
        var before = world.Log.Entries.Count;
        CloseOwnScreen(world);
        world.Runner.RunFrames(3);

        // The screen's own "closed" comes first, then the return to the game, which the mark keeps from an ad.
        var after = world.Log.Entries.Skip(before).Select(e => e.Message).ToList();
        var back = after.IndexOf("App State changed to : Foreground");
        Assert.True(back >= 0);
        if (closedLine is not null)
        {
            // IndexOf gives -1 for a missing line, which falls outside the range and fails too.
            // With the return at index 5, the closed line must be at 0 to 4.
            Assert.InRange(after.IndexOf(closedLine), 0, back - 1);
        }

        Assert.False(AppOpenShowing(world));
        Assert.False(AdConstants.resumeFromAds);

        // The player's own next return is a real one.
        LeaveAndComeBack(world);
        Assert.True(AppOpenShowing(world));
    }

    [Fact]
    public void A_rewarded_video_taken_before_admob_starts_is_followed_by_no_cold_start_ad_and_the_next_return_shows_one()
    {
        using var world = Started();
        world.Runner.RunUntil(() => AdController.instance?.IsRewardedAdAvailable() == true, 600, "a mediation rewarded video");
        // Proves the premise: the video is taken before AdMob has asked for any app-open ad.
        Assert.Empty(world.Platform.AdMobSdk.AppOpenRequests);
        MyAdsFunctions.instance!.ShowRewardedAd();
        Assert.Equal(FullScreenKind.Rewarded, world.Platform.Screen.Current!.Kind);
        world.Runner.RunSeconds(10.1f);
        Assert.True(world.Platform.Screen.Current.Close());

        // AdMob starts and the first app-open ad loads after the video: it waits for a real return.
        world.Runner.RunUntil(() => AppOpenAdManager.Instance.IsAdAvailable, 600, "the first app-open ad");
        // The ad is ready by now, so a late cold start would show itself within these seconds.
        world.Runner.RunSeconds(3f);
        Assert.False(AppOpenShowing(world));
        Assert.False(AppOpenAdLauncher.Instance!.showShowOpenAdOnOpen);
        LeaveAndComeBack(world);
        Assert.True(AppOpenShowing(world));
    }

    [Fact]
    public void A_store_review_that_shows_no_sheet_leaves_no_mark_to_swallow_the_next_return()
    {
        using var world = PastTheColdStartAd();
        // Stores the present moment as the last time the sheet was shown, which makes the
        // simulated store end the flow without one. The clock is the runtime's own, and the
        // round-trip format keeps the value independent of culture.
        world.Runtime.Settings.SetString(Game.Platform.Store.SimulatedStoreReview.LastShownKey, world.Runtime.Clock.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
        var review = AdController.instance!.iapInstance!;
        review.showRateMenu();
        world.Runner.RunUntil(() => review.FlowsEnded == 1, 120, "the review flow");
        Assert.Null(world.Platform.StoreReviewService.ShownSheet);
        Assert.False(AdConstants.resumeFromAds);
        LeaveAndComeBack(world);
        Assert.True(AppOpenShowing(world));
    }

    [Theory]
    [InlineData(new[] { 1, 2 }, true)]
    [InlineData(new[] { 1, 2, 3 }, false)]
    public void A_failed_tier_falls_through_to_the_next_at_once_and_after_the_third_the_manager_rests(int[] failing, bool shown)
    {
        // The shipped ids, as every run reads them.
        using var shipped = GameStatics.NewOwnRuntime();
        // The ids are needed before the world exists, because the hook given to Started names the
        // units without fill. They are therefore read through a separate runtime.
        AdsIds.Load(shipped, LevelResources.DefaultContentDirectory);
        string[] tiers = [AdsIds.AppOpenAdTier1(shipped), AdsIds.AppOpenAdTier2(shipped), AdsIds.AppOpenAdTier3(shipped)];
        using var world = Started(w =>
        {
            foreach (var tier in failing)
            {
                // The cases count tiers from 1 and the array from 0, so failing tier 2 marks
                // tiers[1].
                w.Platform.AdMobSdk.NoFillAdUnits.Add(tiers[tier - 1]);
            }
        });
        world.Runner.RunSeconds(30f);
        var admob = world.Platform.AdMobSdk;
        // Both cases ask for all three tiers once and in order. With 1 and 2 failing the third
        // fills and shows; with all three failing nothing shows and no fourth request follows by
        // itself.
        Assert.Equal(tiers, admob.AppOpenRequests);
        // The index is back at 1 after a fill on tier 3 as well as after a full failure.
        Assert.Equal(1, AppOpenAdManager.Instance.tierIndex);
        Assert.Equal(shown, AppOpenShowing(world));
        for (var tier = 1; tier <= failing.Length; tier++)
        {
            Assert.Equal(1, world.Log.Count($"Failed to load AOA tier {tier} - id: {tiers[tier - 1]}. Reason: No fill"));
        }

        if (!shown)
        {
            // Resting: the next return to the window starts again from tier 1.
            LeaveAndComeBack(world);
            Assert.Equal(4, admob.AppOpenRequests.Count);
            Assert.Equal(tiers[0], admob.AppOpenRequests[3]);
        }
    }

    /// <summary>
    /// The limit is exclusive: at 239 minutes the ad still counts as fresh, at exactly 240 it does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(239, true)]
    [InlineData(240, false)]
    public void An_ad_loaded_3_h_59_min_ago_is_shown_and_one_loaded_4_h_ago_is_replaced_by_a_new_load(int minutes, bool shown)
    {
        using var world = PastTheColdStartAd();
        var manager = AppOpenAdManager.Instance;
        // Taken before the clock moves, so the later count shows whether ShowAdIfAvailable itself
        // made a request: none for a fresh ad, one for a stale ad.
        var requests = world.Platform.AdMobSdk.AppOpenRequests.Count;
        ((ManualClock)world.Runtime.Clock).Set(manager.loadTime + TimeSpan.FromMinutes(minutes));
        manager.ShowAdIfAvailable();
        Assert.Equal(shown, AppOpenShowing(world));
        Assert.Equal(shown ? requests : requests + 1, world.Platform.AdMobSdk.AppOpenRequests.Count);
        if (!shown)
        {
            world.Runner.RunSeconds(1f);
            Assert.True(manager.IsAdAvailable);
            // The replacement must carry its own load time; keeping the old one would make it
            // stale at once.
            Assert.Equal(world.Runtime.Clock.UtcNow, manager.loadTime, TimeSpan.FromSeconds(1));
        }
    }

    [Fact]
    public void A_return_to_the_window_while_an_ad_loads_starts_no_second_load()
    {
        using var world = Started();
        world.Runner.RunUntil(() => AppOpenShowing(world), 600, "the cold-start app-open ad");
        world.Runner.RunSeconds(ShownAd.CloseAfterSeconds + 0.1f);
        world.Platform.Screen.Current!.Close();
        // The load begun by the close is still under way, which is the state that both returns
        // must meet.
        Assert.True(AppOpenAdManager.Instance.IsLoading);
        LeaveAndComeBack(world);
        LeaveAndComeBack(world);
        Assert.Equal(2, world.Platform.AdMobSdk.AppOpenRequests.Count);
        // One line for each of the two returns shows that both reached the manager and were turned
        // away there.
        Assert.Equal(2, world.Log.Count("App open ad already loading; no second load."));
    }

    [Fact]
    public void Without_consent_no_app_open_ad_is_ever_asked_for()
    {
        using var world = Started(consent: "denied");
        world.Runner.RunSeconds(5f);
        LeaveAndComeBack(world);
        Assert.Empty(world.Platform.AdMobSdk.AppOpenRequests);
        Assert.Null(world.Platform.Screen.Current);
        // The return was noticed, so the empty request list comes from the missing consent and not
        // from a notice that never arrived.
        Assert.True(world.Log.Contains("App State changed to : Foreground"));
    }
}
