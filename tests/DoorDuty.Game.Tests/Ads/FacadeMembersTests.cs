/*
 * Exercises the smaller members of the two ad facades, AdController for the mediation network and
 * AdmobAdController for AdMob, in a fully started simulated world. Started passes consent and
 * waits until the mediation SDK is ready and the first loads are done. For members that should do
 * nothing, Snapshot is taken before and after Call, and the two strings must match. The other
 * tests set public fields or remove an object first, then call the facade and read the result from
 * the banners, the screen, the SDK counters and the log.
 */
using DoorDuty.Game.Ads;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Platform.Mediation;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Ads;

/// <summary>The facade's members for formats it does not serve, its unraised events and the banners' shapes.</summary>
[Collection(GameStateCollection.Name)]
public sealed class FacadeMembersTests
{
    /// <summary>
    /// App-open ads are off so that none covers the screen, and ads stay up until closed by the
    /// test. The extra eight seconds after the SDK is ready let the start-up work settle, because
    /// later checks compare counts and would be upset by a load still arriving.
    /// </summary>
    private static PlatformWorld Started()
    {
        var world = new PlatformWorld(
            new PlatformProfile { AdsCloseThemselves = false, AppOpenAds = false },
            stored: s => s.SetString(SimulatedConsentService.ChoiceKey, "granted"));
        world.PassConsent();
        world.Runner.RunUntil(() => AdController.instance is { isSdkInitialized: true }, 600, "the mediation network");
        world.Runner.RunSeconds(8f);
        return world;
    }

    // Everything a member could change: the log, the screen, the banners, the loads.
    private static string Snapshot(PlatformWorld world)
    {
        // The values are joined into one string so that a single comparison covers them. The log
        // count makes even one new line a change, and the interstitial's hash code stands for
        // which object is held, so replacing it shows too.
        var p = world.Platform;
        var f = AdController.instance!;
        return string.Join('|', world.Log.Entries.Count, p.Screen.FullScreenShown, p.Screen.Current is null,
            p.Screen.BannerShowing(BannerSlot.MediationBottom), p.Screen.BannerShowing(BannerSlot.AdMobTop), p.Screen.BannerShowing(BannerSlot.MediumRectangle),
            p.AdMobSdk.FullScreenLoads, p.AdMobSdk.AdRequests, p.Dispatcher.Posted, f.interstitialAd?.GetHashCode(), f.isBannerAdShowing);
    }

    public static TheoryData<string> NoOps =>
    [
        "LoadMrecBanner", "HideMrecBanner", "ToggleMrecBannerVisibility", "SecondInitializeInterstitialAds", "LoadSecondInterstitial",
        "ShowSecondInterstitial", "ShowAd(SECOND_INTERSTITIAL)", "LoadAd(SECOND_INTERSTITIAL)", "BannerAdLoadingSuccessful", "BannerLoadingFailed",
        "NativeBannerLoadingFailed", "NativeBannerLoadSuccessful", "RewardedAdLoaded", "RewardedAdLoadFailed", "RewardedAdShowing", "RewardedAdShowingFailed",
    ];

    private static void Call(AdController f, string member)
    {
        // The names must match those in NoOps. The default branch runs RewardedAdShowingFailed, so
        // a name added there without a case here would test that member instead.
        switch (member)
        {
            case "LoadMrecBanner": f.LoadMrecBanner(); break;
            case "HideMrecBanner": f.HideMrecBanner(); break;
            case "ToggleMrecBannerVisibility": f.ToggleMrecBannerVisibility(true); break;
            case "SecondInitializeInterstitialAds": f.SecondInitializeInterstitialAds(); break;
            case "LoadSecondInterstitial": f.LoadSecondInterstitial(); break;
            case "ShowSecondInterstitial": f.ShowSecondInterstitial(); break;
            case "ShowAd(SECOND_INTERSTITIAL)": f.ShowAd(AdType.SECOND_INTERSTITIAL); break;
            case "LoadAd(SECOND_INTERSTITIAL)": f.LoadAd(AdType.SECOND_INTERSTITIAL); break;
            case "BannerAdLoadingSuccessful": f.BannerAdLoadingSuccessful(); break;
            case "BannerLoadingFailed": f.BannerLoadingFailed(); break;
            case "NativeBannerLoadingFailed": f.NativeBannerLoadingFailed(); break;
            case "NativeBannerLoadSuccessful": f.NativeBannerLoadSuccessful(); break;
            case "RewardedAdLoaded": f.RewardedAdLoaded(); break;
            case "RewardedAdLoadFailed": f.RewardedAdLoadFailed(); break;
            case "RewardedAdShowing": f.RewardedAdShowing(); break;
            default: f.RewardedAdShowingFailed(); break;
        }
    }

    [Theory]
    [MemberData(nameof(NoOps))]
    public void A_member_for_a_format_that_is_not_served_changes_nothing(string member)
    {
        using var world = Started();
        var f = AdController.instance!;
        // A banner is put up first, so that a member which hides or replaces banners would have
        // something to change.
        f.ShowBanner();
        world.Runner.RunSeconds(2f);
        var before = Snapshot(world);
        Call(f, member);
        // Two frames let work posted by the member run, so a delayed effect also shows in the
        // second snapshot.
        world.Runner.RunFrames(2);
        Assert.Equal(before, Snapshot(world));
        Assert.False(f.IsMrecBannerAdAvailable());
        Assert.False(f.IsMrecBannerAdReadyToLoad());
    }

    [Fact]
    public void The_rest_of_the_facade_s_small_members_do_what_they_say()
    {
        using var world = Started();
        var f = AdController.instance!;
        var m = world.Platform.MediationSdk;

        // Creation turned the pause-game options on and asked that the screen stay on.
        Assert.True(m.PauseGame);
        Assert.True(m.AgentPauseGame);
        Assert.True(world.Runtime.Application.KeepScreenOn);

        // The sound-and-banners call is the sound call.
        bool? heard = null;
        // The nullable value keeps "never raised" apart from "raised with false".
        AdController.updateGameSoundMethod += s => heard = s;
        f.UpdateGame_Sounds_Banners(false);
        Assert.Equal(false, heard);
        // The last log entry is checked, so no frames may run between the call and this line.
        Assert.Equal("-------- Game Sound => OFF --------", world.Log.Entries[^1].Message);

        // The waiting step lasts one frame, whatever it is given.
        var wait = f.showingIOSRate(true);
        // The steps are taken by hand and not by the runner: one true and then false means exactly
        // one yield.
        Assert.True(wait.MoveNext());
        Assert.False(wait.MoveNext());

        // The rating prompt ignores what it is given: both start the store's flow once each.
        var review = f.iapInstance!;
        f.PromptRateMenu(true);
        world.Runner.RunUntil(() => world.Platform.StoreReviewService.ShownSheet is not null, 600, "the review sheet");
        // With the sheet open the flow has not ended; dismissing it lets FlowsEnded reach 1 before
        // the second prompt.
        world.Platform.StoreReviewService.ShownSheet!.Dismiss();
        world.Runner.RunUntil(() => review.FlowsEnded == 1, 600, "the first review flow");
        f.PromptRateMenu(false);
        // This flow is only counted and no sheet is expected: the store has just shown one.
        world.Runner.RunUntil(() => review.FlowsEnded == 2, 600, "the second review flow");

        // The six load and show events take listeners; nothing in a run with ads raises them.
        var raised = 0;
        // The events are static, so the listeners hear any raise during the run below, in which a
        // banner and a rewarded video are shown and closed.
        AdController.bannerLoadingFailedMethod += () => raised++;
        AdController.bannerLoadingSuccessfulMethod += () => raised++;
        AdController.rewardedAdLoadMethod += () => raised++;
        AdController.rewardedAdLoadFailedMethod += () => raised++;
        AdController.rewardedAdShowingMethod += () => raised++;
        AdController.rewardedAdShowingFailedMethod += () => raised++;
        f.ShowBanner();
        f.ShowAd(AdType.REWARDED);
        world.Runner.RunSeconds(11f);
        world.Platform.Screen.Current?.Close();
        world.Runner.RunSeconds(2f);
        Assert.Equal(0, raised);
    }

    /// <summary>
    /// The two cases change every setting together: a standard banner at the bottom, then an
    /// adaptive one at the top. RespectSafeArea takes the same value as
    /// shouldBannerIgnoreNotchArea, although the field's name reads the other way.
    /// </summary>
    [Theory]
    [InlineData(false, LevelPlayBannerPosition.BottomCenter, BannerPlace.Bottom)]
    [InlineData(true, LevelPlayBannerPosition.TopCenter, BannerPlace.Top)]
    public void The_mediation_banner_takes_its_size_position_and_safe_area_from_the_facade(bool adaptive, LevelPlayBannerPosition position, BannerPlace place)
    {
        using var world = Started();
        var f = AdController.instance!;
        f.isAdaptiveBanner = adaptive;
        f.shouldBannerIgnoreNotchArea = adaptive;
        f.bannerPosition = position;
        f.ShowBanner();
        world.Runner.RunUntil(() => f.isBannerAdShowing, 600, "the mediation banner");
        // The second call comes with the banner already showing; size, position and safe area must
        // still be as set.
        f.ShowBanner();
        var banner = f.bannerAd!;
        Assert.Equal(adaptive ? LevelPlayAdSize.CreateAdaptiveAdSize(world.Runtime.Screen.Width) : LevelPlayAdSize.BANNER, banner.Size);
        Assert.Equal(position, banner.Position);
        Assert.Equal(adaptive, banner.RespectSafeArea);
        Assert.Null(banner.PlacementName);
        // The slot tells which banner it is and the place where it sits, so MediationBottom can be
        // at the top.
        Assert.Equal(place, world.Platform.Screen.BannerPlaceOf(BannerSlot.MediationBottom));
        Assert.True(world.Log.Contains("BannerOnAdDisplayedEvent "));

        // A show after it was destroyed is told as a display failure.
        banner.DestroyAd();
        banner.ShowAd();
        Assert.True(world.Log.Contains("BannerOnAdDisplayFailedEvent The banner has been destroyed"));
    }

    /// <summary>
    /// As with the mediation banner, slot and place are separate: in the adaptive case the AdMobTop
    /// banner sits at the bottom. The rectangle moves between the two bottom corners.
    /// </summary>
    [Theory]
    [InlineData(false, AdPosition.Top, AdPosition.BottomLeft)]
    [InlineData(true, AdPosition.Bottom, AdPosition.BottomRight)]
    public void The_admob_banners_take_their_size_and_position_and_every_load_a_fresh_request(bool adaptive, AdPosition banner, AdPosition rectangle)
    {
        using var world = Started();
        var admob = AdmobAdController.Instance!;
        // The start-up's banner is taken away before the fields change, so the views checked below
        // come from the new requests.
        admob.HideAdmobBannerAd();
        admob.isAdaptiveBanner = adaptive;
        admob.banner_Position = banner;
        admob.mrec_banner_Position = rectangle;
        admob.RequestBannerAd();
        admob.RequestNativeBannerAd(0f);
        world.Runner.RunSeconds(2f);
        Assert.Equal(adaptive ? AdSize.GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth) : AdSize.Banner, admob.Banner_adSize);
        Assert.Equal(banner, admob.bannerView!.Position);
        Assert.Equal(BannerSlot.AdMobTop, admob.bannerView.Slot);
        Assert.Equal(rectangle, admob.mrecBannerView!.Position);
        Assert.Equal(BannerSlot.MediumRectangle, admob.mrecBannerView.Slot);
        Assert.Equal(adaptive ? BannerPlace.Bottom : BannerPlace.Top, world.Platform.Screen.BannerPlaceOf(BannerSlot.AdMobTop));
        Assert.Equal(adaptive ? BannerPlace.BottomRight : BannerPlace.BottomLeft, world.Platform.Screen.BannerPlaceOf(BannerSlot.MediumRectangle));

        // The banners, the interstitial and the rewarded loads of the start-up each took a request of their own.
        var sdk = world.Platform.AdMobSdk;
        Assert.True(sdk.AdRequests >= 4);
        // The simulated SDK counts requests handed in a second time; zero means that each load
        // built its own.
        Assert.Equal(0, sdk.ReusedAdRequests);
        Assert.NotSame(AdmobAdController.CreateAdRequest(), AdmobAdController.CreateAdRequest());
        Assert.Empty(AdmobAdController.CreateAdRequest().Keywords);
    }

    [Fact]
    public void Without_the_analytics_manager_an_impression_and_an_admob_interstitial_name_it_in_the_log()
    {
        using var world = Started();
        // The interstitial must be loaded before the manager goes, because the show below needs
        // one ready.
        world.Runner.RunUntil(() => AdmobAdController.Instance!.interstitialAdmobAd is not null, 600, "an AdMob interstitial");
        world.Runtime.Destroy(Game.Analytics.MoxaAnalysisManager.Instance!);
        // Destroyed objects go at the end of a frame, so one frame must pass before the manager
        // counts as missing.
        world.Runner.RunFrames(1);
        const string missing = "MoxaAnalysisManager instance is null. Make sure the instance is initialized before accessing it.";
        // The removal alone logs nothing, which makes the counts below exact.
        Assert.Equal(0, world.Log.Count(missing));

        AdmobAdController.Instance!.showAdmobInterstitialAd(false);
        Assert.Equal(1, world.Log.Count(missing));
        // The interstitial has to be closed before the rewarded video can take the screen, and it
        // needs time before it may close.
        world.Runner.RunSeconds(6f);
        world.Platform.Screen.Current!.Close();
        world.Runner.RunSeconds(1f);

        // The mediation network's impression of a rewarded video.
        var before = world.Log.Count(missing);
        // The count is taken afresh just before, since closing the interstitial may have logged
        // the line again; the video's impression must add exactly one.
        AdController.instance!.ShowAd(AdType.REWARDED);
        world.Runner.RunFrames(2);
        Assert.Equal(FullScreenKind.Rewarded, world.Platform.Screen.Current!.Kind);
        Assert.Equal(before + 1, world.Log.Count(missing));
    }
}
