using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Ads;
using DoorDuty.Game.Ads.GpAppTrackingg;
using DoorDuty.Game.Ads.MoxaAdmobOpenAds;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Content;
using DoorDuty.Game.Content.Remote;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The first scene of every run. It creates the objects that live for the whole run — the analytics manager, the
/// session marks, the country lookup, the ad bridge and the app-open launcher — and gathers the player's privacy consent before anything
/// else opens; the consent form itself is drawn by the host over this quiet title screen. The ad facade and the
/// AdMob controller live on the same object; the mediation network starts when consent allows ads.
/// </summary>
public static class ConsentSceneBuilder
{
    /// <summary>The scene's name, first in the build list.</summary>
    public const string SceneName = "ConsentScene";

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var (analytics, facade) = BuildServices(scene);

        var cam = scene.CreateObject("Main Camera");
        cam.AddComponent<Camera>().Background = Color.FromBytes(12, 18, 32);
        var canvas = UiFactory.Canvas(scene, "ConsentCanvas", 0);
        UiFactory.Backdrop(canvas, "Background", Color.FromBytes(12, 18, 32));
        UiFactory.Label(canvas, "Title", UiFactory.Center, new Vector2(0f, -40f), new Vector2(1400f, 150f), "DOOR DUTY", 130f, TextAlignment.MiddleCenter, true, new Color(1f, 1f, 1f, 0.35f));
        UiFactory.Label(canvas, "Status", UiFactory.BottomCenter, new Vector2(0f, -24f), new Vector2(1200f, 44f), Texts.Get("consent.checking"), 28f, TextAlignment.MiddleCenter, false, new Color(1f, 1f, 1f, 0.55f), UiFactory.BottomCenter);

        scene.CreateObject("GoogleAppTracking").AddComponent<GoogleAppTracking>(g =>
        {
            if (AdsIds.TestDeviceHashedId(scene.Runtime) is { Length: > 0 } device)
            {
                g.TEST_DEVICE_IDS.Add(device);
            }

            // The analytics service starts before the player answers, under denied consent; the answer updates it.
            g.OnConsentSucess.AddListener(analytics.ApplyConsent);
            g.OnConsentFail.AddListener(analytics.ApplyConsent);

            // The mediation network starts once consent allows ads.
            g.OnConsentSucess.AddListener(facade.StartAdController);
        });
    }

    // The long-lived set, on one object that survives every later scene change.
    private static (MoxaAnalysisManager Analytics, AdController Facade) BuildServices(Scene scene)
    {
        var services = scene.CreateObject("GameServices");
        scene.Runtime.DontDestroyOnLoad(services);
        var analytics = services.AddComponent<MoxaAnalysisManager>(m =>
        {
            m.remote_Data = RemoteConfigDefaults.Entries();
            m.remote_Data[0].onFetched?.AddListener(m.OnFetchAdsSettings);
            m.remote_Data[1].onFetched?.AddListener(m.OnFetchLowEndDevicesSettings);

            // Every start attempt ends with a fetch, so an offline start retries the remote values with it.
            m.OnFirebaseInitialized.AddListener(m.FetchFireBase);
        });
        services.AddComponent<MOxaFacebookAnalyticsManager>();
        services.AddComponent<MoxaSessionAnalyticsManager>(m => m.SetAllMarks(true));
        var geo = services.AddComponent<GeoLocation>();
        var review = services.AddComponent<InappReviewManager>();
        var facade = services.AddComponent<AdController>(f =>
        {
            // The game's ad settings: AdMob serves the banners beside the mediation network, and stands in for it
            // when a mediation interstitial or rewarded video cannot be shown.
            f.callOnlyAdmob = false;
            f.shouldBannerIgnoreNotchArea = true;
            f.callAdmobIntersititialOnFail = true;
            f.shouldResetIntersititialTimeOnReward = true;
            f.CallAdmobReward = true;
        });
        services.AddComponent<AdmobAdController>(a => a.shouldAdDelay = true);
        services.AddComponent<MyAdsFunctions>(b =>
        {
            b.inappReviewManager = review;
            b.moxaAnalysisManager = analytics;
            b.geoLocation = geo;
            b.rewardedAdNotAvailable = AdNoticeBuilder.AdNotAvailable;
            b.internetNotAvailable = AdNoticeBuilder.InternetNotAvailable;
            b.adsOffWithoutConsent = AdNoticeBuilder.AdsOffWithoutConsent;
        });
        // Own objects: a second one removes its object, which must not be the services' one.
        scene.CreateObject("AppOpenAdLauncher").AddComponent<AppOpenAdLauncher>();
        scene.CreateObject("PluginCallbacksTest").AddComponent<PluginCallbacksTest>(p => p.dummyRemoteKey = RemoteConfigDefaults.DummyRemoteKey);
        return (analytics, facade);
    }
}
