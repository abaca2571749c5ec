/*
 * Follows the start of a run from the consent scene to the splash, the main menu or a requested
 * scene, and checks what each consent answer allows. The simulated consent service takes its
 * answer from the profile, from a stored choice or from a form the test accepts. GoogleAppTracking
 * raises the success or fail event and starts AdMob only when ads are allowed, and
 * AdmobInitlizationManager makes a second, delayed start request in later scenes. The answer also
 * reaches the mediation SDK and the analytics consent. Tests set profile, stored choice, ids and
 * route before passing consent, since the start-up reads them there.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Ads.GpAppTrackingg;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Analytics;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Platform;

namespace DoorDuty.Game.Tests.Ads;

/// <summary>
/// GoogleAppTracking._isInitialized, the initialization event and the managers are static, so these
/// tests share a collection and do not run in parallel with its other classes.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class ConsentStartupTests
{
    [Fact]
    public void A_first_run_in_a_consent_region_shows_the_form_and_an_accepted_form_starts_AdMob_then_the_splash()
    {
        using var world = new PlatformWorld(new PlatformProfile { Consent = null });
        var succeeded = 0;
        world.Runtime.Scenes.LoadScene(0);
        // The listener is added after the load, when the scene's object can be found, and before
        // any frame runs, so no event can be missed.
        world.Runtime.FindObjectOfType<GoogleAppTracking>()!.OnConsentSucess.AddListener(() => succeeded++);
        world.Runner.RunSeconds(3f);

        // The form waits for the player; nothing moves on meanwhile.
        var form = world.Platform.Consent.ShownForm;
        Assert.NotNull(form);
        Assert.Equal(ConsentStatus.Required, world.Platform.Consent.ConsentStatus);
        Assert.Equal("ConsentScene", world.ActiveScene);
        // AdMob must not start while the answer is open, even though three seconds have passed.
        Assert.Equal(0, world.Platform.AdMob.InitializeCalls);

        form.Accept();
        world.Runner.RunUntil(() => world.ActiveScene != "ConsentScene", 120);
        Assert.Equal(StaticVariables.SplashScene, world.ActiveScene);
        Assert.True(world.Log.Contains("Google Mobile Ads consent updated: Obtained"));
        Assert.Equal(1, succeeded);
        Assert.True(world.Platform.AdMob.IsInitialized);
        Assert.True(GoogleAppTracking._isInitialized);
        Assert.Equal("granted", world.Runtime.Settings.GetString(SimulatedConsentService.ChoiceKey));
        Assert.True(world.Platform.MediationSdk.Consent);
        // The do_not_sell value is the inverse of the consent: granted gives false, refused gives
        // true.
        Assert.Equal("false", world.Platform.MediationSdk.MetaDataValue("do_not_sell"));
        Assert.All(world.Platform.Analytics.Consent.Values, s => Assert.Equal(ConsentState.Granted, s));
    }

    [Fact]
    public void A_refusal_raises_the_fail_event_and_the_next_scene_loads_with_no_ad_network_started()
    {
        // With a preset answer the form needs no player, so the run can go straight on until the
        // scene changes.
        using var world = new PlatformWorld(new PlatformProfile { Consent = ConsentAnswer.Refuse });
        var failed = 0;
        world.Runtime.Scenes.LoadScene(0);
        world.Runtime.FindObjectOfType<GoogleAppTracking>()!.OnConsentFail.AddListener(() => failed++);
        world.Runner.RunUntil(() => world.ActiveScene != "ConsentScene", 120);
        Assert.Equal(StaticVariables.SplashScene, world.ActiveScene);
        Assert.Equal(1, failed);

        // Nor later: the second AdMob start-up of the later scenes is gated on the same answer.
        world.Runner.RunSeconds(8f);
        // Being in the main menu shows that the run got far enough for the later start-up to have
        // had its turn.
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
        Assert.Equal(0, world.Platform.AdMob.InitializeCalls);
        // The flag has three states: null means that no start has succeeded or is recorded, which
        // is what a refusal must leave behind.
        Assert.Null(GoogleAppTracking._isInitialized);
        Assert.True(world.Log.Contains("Google Mobile Ads not initialized: the player's consent does not allow ads."));
        Assert.False(world.Platform.MediationSdk.Consent);
        Assert.Equal("true", world.Platform.MediationSdk.MetaDataValue("do_not_sell"));
        Assert.All(world.Platform.Analytics.Consent.Values, s => Assert.Equal(ConsentState.Denied, s));
    }

    [Fact]
    public void A_returning_player_switches_scene_once_and_still_sees_the_whole_splash()
    {
        // The cold-start app-open ad would hold the splash while it covers it.
        using var world = new PlatformWorld(new PlatformProfile { Consent = null, AppOpenAds = false }, stored: s => s.SetString(SimulatedConsentService.ChoiceKey, "granted"));
        var loads = new List<string>();
        // Subscribed before consent is passed, so that the consent scene's own load is in the
        // list.
        world.Runtime.Scenes.SceneLoaded += s => loads.Add(s.Name);
        world.PassConsent();
        world.Runner.RunSeconds(4.9f);

        Assert.Equal(["ConsentScene", "SplashScene"], loads);
        // The consent step may finish along more than one path; a second finish would load the
        // splash again and restart its time.
        Assert.Equal(1, world.Log.Count("Consent step done"));
        Assert.Equal(0, world.Platform.ConsentService.FormsShown);
        // AdMob was started once by the consent scene, though both its start and the consent update reached it.
        Assert.Equal(1, world.Log.Count("Google Mobile Ads Initializing."));
        // The splash is still up after 4.9 seconds and gone after 5.1, so it got its full time.
        world.Runner.RunSeconds(0.2f);
        Assert.Equal(StaticVariables.MainMenuScene, world.ActiveScene);
    }

    /// <summary>
    /// Both cases log the same failure; they differ only in the stored choice, which decides
    /// whether AdMob is tried at all.
    /// </summary>
    [Theory]
    [InlineData(false, "Failed to gather consent with error: Consent information could not be updated: the consent service cannot be reached")]
    [InlineData(true, "Failed to gather consent with error: Consent information could not be updated: the consent service cannot be reached")]
    public void Offline_the_consent_failure_is_logged_and_the_run_goes_on_with_the_consent_stored_before(bool acceptedBefore, string line)
    {
        using var world = new PlatformWorld(
            new PlatformProfile { Offline = true, Consent = null },
            stored: s => s.SetString(SimulatedConsentService.ChoiceKey, acceptedBefore ? "granted" : string.Empty));
        world.PassConsent();
        world.Runner.RunSeconds(1f);
        Assert.Equal(StaticVariables.SplashScene, world.ActiveScene);
        Assert.True(world.Log.Contains(line, LogLevel.Error));
        // A failed update does not wipe the stored choice: the player who accepted before may
        // still be asked for ads while offline.
        Assert.Equal(acceptedBefore, world.Platform.Consent.CanRequestAds);

        // AdMob cannot be reached either: a player who consented before sees its start fail, and the run goes on.
        Assert.Equal(acceptedBefore ? 1 : 0, world.Platform.AdMob.InitializeCalls);
        Assert.Equal(acceptedBefore, world.Log.Contains("Google Mobile Ads initialization failed.", LogLevel.Error));
        Assert.Null(GoogleAppTracking._isInitialized);
    }

    /// <summary>
    /// At normal speed there is no request after 0.95 seconds and one by 1.1. With the time scale
    /// at 0 game time never advances, so the real-time limit applies: none after 1.95 seconds, one
    /// by 2.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.95f, 1.1f)]
    [InlineData(0f, 1.95f, 2.1f)]
    public void The_later_AdMob_start_waits_a_second_of_game_time_or_two_real_seconds_when_time_stands(float timeScale, float before, float after)
    {
        using var world = new PlatformWorld(stored: s => s.SetString(SimulatedConsentService.ChoiceKey, "granted"));
        var raised = 0;
        world.Runtime.Scenes.LoadScene(StaticVariables.MainMenuScene);
        world.Runner.RunFrames(1);
        // The scale is set before GetInstance, because the waiting begins with the manager.
        world.Runtime.Time.TimeScale = timeScale;
        AdmobInitlizationManager.admobSdkInitializationAddition += () => raised++;
        var manager = AdmobInitlizationManager.GetInstance(world.Runtime);
        world.Runner.RunSeconds(before);
        Assert.Equal(0, manager.InitializeRequests);
        world.Runner.RunSeconds(after - before);
        Assert.Equal(1, manager.InitializeRequests);
        world.Runner.RunSeconds(1f);
        // A further second brings no second event, so the game-time and real-time limits do not
        // both fire.
        Assert.Equal(1, raised);
    }

    [Theory]
    [InlineData("MainMenu", null)]
    [InlineData("GamePlay", 7)]
    public void A_launch_that_asks_for_a_scene_passes_consent_and_the_long_lived_objects_then_goes_straight_there(string scene, int? level)
    {
        using var world = new PlatformWorld();
        var loads = new List<string>();
        world.Runtime.Scenes.SceneLoaded += s => loads.Add(s.Name);
        // The route must be set before consent is passed, since the end of the consent step picks
        // the next scene. For a level, LevelLaunch.Prepare stores the selection and answers the
        // scene name.
        StartupRoute.Set(world.Runtime, level is { } l ? LevelLaunch.Prepare(world.Runtime, l) : scene);
        world.PassConsent();
        world.Runner.RunSeconds(6f);

        // The splash is missing from the list on purpose: a requested scene replaces it.
        Assert.Equal(["ConsentScene", scene], loads);
        Assert.IsType<MyAdsFunctions>(GameAdBridge.Of(world.Runtime));
        Assert.True(MoxaAnalysisManager.Instance is { IsAlive: true });
        Assert.True(MoxaSessionAnalyticsManager.Instance is { IsAlive: true });
        if (level is { } chosen)
        {
            // The stored selection counts from 0 and currentLevel from 1, so level 7 is stored as
            // 6.
            Assert.Equal(chosen - 1, world.Runtime.Settings.GetInt(StaticVariables.SelectedLevel));
            Assert.Equal(chosen, GamePlayManager.instance!.currentLevel);

            // The level's start goes through the long-lived bridge into the analytics record.
            Assert.Equal(1, world.Platform.AnalyticsService.Count("Level_Num_7_Start_MyEvent"));
        }
    }

    [Fact]
    public void With_the_ad_ids_off_consent_is_still_gathered_but_AdMob_is_not_started()
    {
        using var world = new PlatformWorld();
        var folder = Directory.CreateTempSubdirectory("doorduty-ads-");
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "Ads"));
            File.WriteAllText(Path.Combine(folder.FullName, AdsIds.RelativePath), "{ \"SDKKey\": \"XYZ\" }");
            // Loaded into the world's own runtime before consent is passed, so the ids are already
            // off when AdMob's start is considered.
            Assert.False(AdsIds.Load(world.Runtime, folder.FullName));
            world.PassConsent();
            world.Runner.RunSeconds(2f);
            Assert.Equal(StaticVariables.SplashScene, world.ActiveScene);
            Assert.Equal(0, world.Platform.AdMob.InitializeCalls);
            // The warning names the configuration and not the consent, which tells this case apart
            // from a refusal that also leaves AdMob unstarted.
            Assert.True(world.Log.Contains("Google Mobile Ads not initialized: the ad configuration is not valid.", LogLevel.Warning));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
