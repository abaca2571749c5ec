/*
 * Checks how the ad bridge answers the game when an ad cannot be shown, when consent changes and
 * when its scene references are missing. Each test builds a PlatformWorld with a chosen platform
 * profile and passes the consent step before touching the bridge. Requests then enter through the
 * menu or the bridge, and results are read from the log, the stored settings, the on-screen texts
 * and the simulated ad platform. Waiting for the MainMenu scene comes before using the menu's
 * static Instance.
 */
using DoorDuty.Engine.UI;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Ads;

/// <summary>
/// The tests reach the bridge, facade and menu through static members, so they share a collection,
/// which xUnit does not run in parallel with itself.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AdBridgeTests
{
    [Theory]
    [InlineData(false, "Ad Not Available")]
    [InlineData(true, "Internet Not Available")]
    public void A_rewarded_ad_with_no_network_tells_the_menu_no_and_shows_why_for_ten_seconds_even_behind_a_pause(bool offline, string notice)
    {
        // Ads never fill in either row, so the offline flag alone decides which notice appears.
        using var world = new PlatformWorld(new PlatformProfile { Offline = offline, Ads = AdsProfile.Never });
        world.PassConsent();
        world.Runner.RunUntil(() => world.ActiveScene == "MainMenu", 600);
        var bridge = Assert.IsType<MyAdsFunctions>(GameAdBridge.Of(world.Runtime));

        // The menu's free-coins offer goes to the bridge, which answers at once that there is no reward.
        var coins = world.Runtime.Settings.GetInt("TotalCoins");
        DoorDuty.Game.Frontend.MainMenuManager.Instance!.GetFreeCoins(100);
        Assert.True(world.Log.Contains(notice));
        Assert.Equal(coins, world.Runtime.Settings.GetInt("TotalCoins"));
        Assert.Equal(1, bridge.NoticesShowing);
        Assert.True(Showing(world, notice));
        Assert.True(AdConstants.resumeFromAds);

        // Thirty seconds at time scale 0 are three times the notice's life, yet it stays. Its ten
        // seconds count only while game time runs, and 10.1 s at normal scale then end it.
        world.Runtime.Time.TimeScale = 0f;
        world.Runner.RunSeconds(30f);
        Assert.Equal(1, bridge.NoticesShowing);
        world.Runtime.Time.TimeScale = 1f;
        world.Runner.RunSeconds(10.1f);
        Assert.Equal(0, bridge.NoticesShowing);
        Assert.False(Showing(world, notice));
    }

    [Fact]
    public void A_player_who_refused_consent_is_told_ads_are_off_and_the_settings_privacy_entry_brings_them_back()
    {
        // The refusal is stored before the game starts, making this a returning player. Ads stay
        // open until closed, so the final check can still find one on screen.
        using var world = new PlatformWorld(
            new PlatformProfile { AdsCloseThemselves = false },
            stored: s => s.SetString(Game.Platform.Consent.SimulatedConsentService.ChoiceKey, "denied"));
        world.PassConsent();
        world.Runner.RunUntil(() => world.ActiveScene == "MainMenu", 600);
        var menu = DoorDuty.Game.Frontend.MainMenuManager.Instance!;
        menu.GetFreeCoins(100);
        Assert.True(world.Log.Contains("Ads Off Without Consent"));
        Assert.True(Showing(world, "Ads Are Off"));
        // Refusal has its own notice and must not look like a plain lack of ads.
        Assert.False(Showing(world, "Ad Not Available"));

        // Settings, then Privacy: the form comes up again over the menu; consenting starts the ad networks.
        menu.SettingsPanelEnable(true);
        world.Runner.RunFrames(30);
        var buttons = new List<Button>();
        world.Runtime.FindObjectsOfType(buttons);
        buttons.Single(b => b.GameObject.Name == "Privacy_Button").Press();
        world.Runner.RunUntil(() => world.Platform.Consent.ShownForm is not null, 120, "the consent form");
        // Checked while the form is still open: reopening it must not start AdMob before the
        // player accepts.
        Assert.Equal(0, world.Platform.AdMob.InitializeCalls);
        world.Platform.Consent.ShownForm!.Accept();
        // Accepting only begins the start-up, so both the mediation SDK and AdMob have to be
        // awaited.
        world.Runner.RunUntil(() => AdController.instance!.isSdkInitialized && world.Platform.AdMob.IsInitialized, 600, "the ad networks");
        // The new answer must replace the stored "denied" and also reach the mediation SDK.
        Assert.Equal("granted", world.Runtime.Settings.GetString(Game.Platform.Consent.SimulatedConsentService.ChoiceKey));
        Assert.Equal(true, world.Platform.MediationSdk.Consent);

        // A reward now plays a real ad.
        world.Runner.RunUntil(() => AdController.instance!.IsRewardedAdAvailable(), 600, "a rewarded video");
        menu.GetFreeCoins(100);
        Assert.Equal(Game.Platform.Ads.FullScreenKind.Rewarded, world.Platform.Screen.Current?.Kind);
    }

    [Fact]
    public void A_bridge_without_its_scene_references_sends_events_and_prompts_through_the_live_managers_and_says_so()
    {
        using var world = new PlatformWorld();
        world.PassConsent();
        world.Runner.RunSeconds(3f);
        var bridge = MyAdsFunctions.instance!;
        // Clearing both references forces the fallback paths; the log lines and counters below
        // show that the work is still done.
        bridge.moxaAnalysisManager = null;
        bridge.inappReviewManager = null;
        bridge.FirebaseEvent("bridge_check");
        world.Runner.RunSeconds(1f);
        Assert.True(world.Log.Contains("Analytics event bridge_check: no analytics manager set on the ad bridge; the live one sends it."));
        Assert.Equal(1, world.Platform.AnalyticsService.Count("bridge_check"));

        var review = AdController.instance!.iapInstance!;
        // The count is taken before the request because earlier flows may have ended already; only
        // an increase proves this one finished.
        var ended = review.FlowsEnded;
        bridge.RateUSINAPP();
        Assert.True(world.Log.Contains("Rating prompt: no review manager set on the ad bridge; the ad facade's runs it."));
        world.Runner.RunUntil(() => review.FlowsEnded > ended, 600, "the review flow");
    }

    /// <summary>
    /// Compares the whole text, so a notice with extra words around it does not count as showing.
    /// </summary>
    private static bool Showing(PlatformWorld world, string notice)
    {
        var texts = new List<Text>();
        world.Runtime.FindObjectsOfType(texts);
        return texts.Exists(t => t.Value == notice);
    }

    [Fact]
    public void The_bridge_counts_level_wins_and_a_second_bridge_does_not_take_the_slot()
    {
        using var world = new PlatformWorld();
        world.PassConsent();
        var bridge = Assert.IsType<MyAdsFunctions>(GameAdBridge.Of(world.Runtime));
        bridge.AppOpenLevelWinCounter();
        bridge.AppOpenLevelWinCounter();
        Assert.True(world.Log.Contains("Total Levels Win = 2"));
        // The count is kept in the settings as well as logged, and two wins give 2 in both.
        Assert.Equal(2, world.Runtime.Settings.GetInt("AppOpenLevelWinCounterString"));

        // The bridge already in place must keep both the runtime's slot and the static instance
        // when another one is added.
        world.Runtime.CreateObject("Another").AddComponent<MyAdsFunctions>();
        Assert.Same(bridge, GameAdBridge.Of(world.Runtime));
        Assert.Same(bridge, MyAdsFunctions.instance);
    }
}
