/*
 * Checks the ad facade's pacing, rewards, banners, load retries and limits against simulated ad
 * networks. Started prepares a consenting player with the networks running and hands back the
 * world, the facade, the AdMob controller and an Outcomes counter. Tests ask the facade for ads,
 * move time on and close whatever covers the screen. Outcomes listens to the facade's static
 * events, so the checks can tell a paid reward from a cancelled one or from no ad at all.
 */
using DoorDuty.Game.Ads;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdFacadeTests
{
    // A returning player who consented, past the consent step, with the networks started and their first ads loaded.
    private static (PlatformWorld World, AdController Facade, AdmobAdController Admob, Outcomes Outcomes) Started(
        AdsProfile ads = AdsProfile.Always, bool closeThemselves = false, int memory = 8192)
    {
        // Stored consent skips the question, and app-open ads are off so that none covers the
        // screen before a test asks for its own ad.
        var world = new PlatformWorld(
            new PlatformProfile { Ads = ads, AdsCloseThemselves = closeThemselves, AppOpenAds = false },
            stored: s => s.SetString(SimulatedConsentService.ChoiceKey, "granted"));
        // Set before the consent step, because the networks start after it and ad loading depends
        // on the memory size.
        world.Runtime.Application.SystemMemorySize = memory;
        var outcomes = new Outcomes();
        world.PassConsent();
        // Gives the networks time to start and load; asking for an ad at once could find nothing
        // ready.
        world.Runner.RunSeconds(10f);
        return (world, AdController.instance!, AdmobAdController.Instance!, outcomes);
    }

    [Fact]
    public void No_interstitial_within_ten_seconds_of_a_close_but_the_interstitial_in_place_of_a_reward_is_not_paced()
    {
        var (world, facade, _, outcomes) = Started();
        // The tuple cannot dispose the world itself, so this local takes over and ends it with the
        // test.
        using var _w = world;
        var screen = world.Platform.Screen;
        facade.ShowAd(AdType.INTERSTITIAL);
        Assert.NotNull(screen.Current);
        world.Runner.RunSeconds(5.1f);
        Assert.True(screen.Current!.Close());
        world.Runner.RunSeconds(2f);

        // Only 2 s have passed since the close, short of the ten needed, so nothing may appear.
        facade.ShowAd(AdType.INTERSTITIAL);
        Assert.Null(screen.Current);
        Assert.True(world.Log.Contains("-------- Interstitial Ad retur due to ad delay --------"));

        // A rewarded request less than a second after a rewarded close counts as not ready and takes the fallback.
        facade.CallLpIntersititial = true;
        facade.ResetRewardedTime();
        facade.ShowAd(AdType.REWARDED);
        Assert.Equal(FullScreenKind.Interstitial, screen.Current!.Kind);
        world.Runner.RunSeconds(5.1f);
        screen.Current.Close();
        world.Runner.RunFrames(2);
        Assert.Equal((1, 0, 0), outcomes.Counts);

        world.Runner.RunSeconds(10f);
        facade.CallLpIntersititial = false;
        facade.ShowAd(AdType.INTERSTITIAL);
        Assert.Equal(FullScreenKind.Interstitial, screen.Current!.Kind);
    }

    [Theory]
    [InlineData(10.1f, 1, 0)]
    [InlineData(6f, 0, 1)]
    public void A_rewarded_video_pays_only_when_watched_to_the_end_and_always_answers_once(float watched, int given, int cancelled)
    {
        var (world, facade, _, outcomes) = Started();
        using var _w = world;
        var time = world.Runtime.Time.Time;
        facade.ShowAd(AdType.REWARDED);
        var ad = world.Platform.Screen.Current!;
        Assert.Equal(FullScreenKind.Rewarded, ad.Kind);
        world.Runner.RunSeconds(watched);

        // Game time stood while the ad covered the game.
        Assert.Equal(time, world.Runtime.Time.Time, 3);
        Assert.True(ad.Close());
        world.Runner.RunSeconds(1f);
        Assert.Equal((given, cancelled, 0), outcomes.Counts);
    }

    [Fact]
    public void With_only_AdMob_the_banner_requests_go_to_AdMob_and_hiding_it_makes_the_next_show_a_new_request()
    {
        var (world, facade, admob, _) = Started();
        using var _w = world;
        facade.callOnlyAdmob = true;
        facade.ShowBannerAd(BannerAdTypes.BANNER);
        world.Runner.RunSeconds(1f);
        Assert.True(world.Platform.Screen.BannerShowing(BannerSlot.AdMobTop));
        // Counted before hiding, so that the last check can demand exactly one further request.
        var requests = world.Log.Count("------ ADMOB REQUESTING BANNER AD -------");

        facade.HideBannerAd(BannerAdTypes.BANNER);
        // Hiding drops the view instead of keeping it for later, which is why the next show has to
        // request a banner again.
        Assert.Null(admob.bannerView);
        Assert.False(world.Platform.Screen.BannerShowing(BannerSlot.AdMobTop));
        facade.ShowBannerAd(BannerAdTypes.BANNER);
        Assert.Equal(requests + 1, world.Log.Count("------ ADMOB REQUESTING BANNER AD -------"));
    }

    [Fact]
    public void Consecutive_AdMob_rewarded_load_failures_wait_two_four_up_to_sixty_four_seconds()
    {
        // Ads never fill under this profile, so each load fails and leads to the next wait.
        using var world = new PlatformWorld(new PlatformProfile { Ads = AdsProfile.Never }, stored: s => s.SetString(SimulatedConsentService.ChoiceKey, "granted"));
        var times = new List<float>();
        // Attached before the consent step so that the first load is recorded too.
        world.Log.MessageLogged += e =>
        {
            if (e.Message == "Loading rewarded interstitial ad.")
            {
                times.Add(world.Runtime.Time.Time);
            }
        };
        world.PassConsent();
        // The seven waits add up to 190 s, which leaves room for start-up before the first load.
        world.Runner.RunSeconds(300f);
        // Pairs each load time with the next one; seven gaps need eight loads. Rounding to whole
        // seconds absorbs the small delays of frame timing.
        var gaps = times.Zip(times.Skip(1), (a, b) => MathF.Round(b - a)).Take(7).ToArray();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], gaps);
    }

    [Fact]
    public void On_a_low_memory_device_no_full_screen_AdMob_ad_loads_and_a_rewarded_fallback_ends_in_no_ad()
    {
        // 512 in place of the usual 8192 puts the device under the memory limit for full-screen
        // ads.
        var (world, facade, _, outcomes) = Started(AdsProfile.Never, memory: 512);
        using var _w = world;
        Assert.True(world.Log.Contains("---Stoping Admob Interstitial load Low memory"));
        Assert.True(world.Log.Contains("---Stoping Admob Rewarded load Low memory"));
        facade.ShowAd(AdType.REWARDED);
        // The answer is there as soon as ShowAd returns, with no time run in between.
        Assert.Equal((0, 0, 1), outcomes.Counts);
        Assert.Equal(0, world.Platform.AdMobSdk.FullScreenLoads);
    }

    [Fact]
    public void After_a_refusal_no_network_starts_and_no_ad_is_ever_requested_yet_every_offer_gets_its_answer()
    {
        using var world = new PlatformWorld(new PlatformProfile { Consent = ConsentAnswer.Refuse });
        var outcomes = new Outcomes();
        world.PassConsent();
        world.Runner.RunSeconds(10f);
        AdController.instance!.ShowAd(AdType.REWARDED);
        AdController.instance.ShowAd(AdType.INTERSTITIAL);
        AdController.instance.ShowBannerAd(BannerAdTypes.BANNER_ADMOB);
        world.Runner.RunSeconds(10f);
        // Three requests give one answer, because only the rewarded offer reports an outcome.
        Assert.Equal((0, 0, 1), outcomes.Counts);
        Assert.Equal(0, world.Platform.MediationSdk.InitCalls);
        Assert.Equal(0, world.Platform.AdMobSdk.FullScreenLoads);
        Assert.False(world.Platform.Screen.BannerShowing(BannerSlot.AdMobTop));
    }

    /// <summary>
    /// Must be created before an ad is shown, since it counts only the events raised after it
    /// subscribes.
    /// </summary>
    private sealed class Outcomes
    {
        public Outcomes()
        {
            AdController.gaveRewardMethod += () => Given++;
            AdController.cancelRewardedAdMethod += () => Cancelled++;
            AdController.noRewardedVideoMethod += () => None++;
        }

        public int Given { get; private set; }

        public int Cancelled { get; private set; }

        public int None { get; private set; }

        /// <summary>
        /// The order is given, cancelled, none, so (0, 0, 1) means that no ad was available.
        /// </summary>
        public (int, int, int) Counts => (Given, Cancelled, None);
    }
}
