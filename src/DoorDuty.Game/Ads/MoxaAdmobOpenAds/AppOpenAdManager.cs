using System.Globalization;
using DoorDuty.Engine;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Ads.MoxaAdmobOpenAds;

/// <summary>
/// Loads the app-open ad from the three ad units in tier order (a failed tier falls through to the next at once;
/// after the third the manager rests until it is asked again), keeps it for four hours of the clock service, and
/// shows it. A plain object for the whole run, reached through <see cref="Instance"/>; it works on the runtime the
/// launcher (or another caller) hands it. One load at a time: a request while one is on its way starts nothing.
/// </summary>
public sealed class AppOpenAdManager
{
    /// <summary>How long a loaded ad stays fresh.</summary>
    public const double FreshHours = 4;

    /// <summary>Show the first ad of the run as soon as it has loaded.</summary>
    public static bool ConfigOpenApp = true;

    /// <summary>Show an ad when the player comes back to the game.</summary>
    public static bool ConfigResumeApp = true;

    public static bool hasDisplayedFirstAd;
    public static bool ResumeFromAds;

    private static AppOpenAdManager? instance;

    public AdMobAppOpenAd? ad;
    public DateTime loadTime;
    public bool isShowingAd;
    public bool showFirstOpen;
    public int tierIndex = 1;

    private Runtime? _runtime;
    private bool _loading;

    private AppOpenAdManager()
    {
    }

    /// <summary>The manager, made on first use.</summary>
    public static AppOpenAdManager Instance => instance ??= new AppOpenAdManager();

    /// <summary>The manager, working on <paramref name="runtime"/> from now on.</summary>
    public static AppOpenAdManager GetInstance(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var manager = Instance;
        manager._runtime = runtime;
        return manager;
    }

    /// <summary>An ad is held and was loaded less than four hours ago.</summary>
    public bool IsAdAvailable => ad is not null && _runtime is { } r && (r.Clock.UtcNow - loadTime).TotalHours < FreshHours;

    /// <summary>A load is on its way.</summary>
    public bool IsLoading => _loading;

    private static MoxaAnalysisManager? Analytics => MoxaAnalysisManager.Instance is { IsAlive: true } m ? m : null;

    public void LoadAd() => LoadAOA();

    /// <summary>Loads the ad unit of the current tier; a failure tries the next tier at once, up to the third.</summary>
    public void LoadAOA()
    {
        if (_runtime is not { } runtime)
        {
            return;
        }

        if (_loading)
        {
            runtime.Log.Info("App open ad already loading; no second load.");
            return;
        }

        var platform = SimulatedPlatform.Of(runtime);

        // No ad is ever asked for without the player's consent or with a bad ad configuration; before AdMob has
        // started a request could only fail (the start itself brings the first load).
        if (!platform.Consent.CanRequestAds || !AdsIds.AdsEnabled(runtime))
        {
            runtime.Log.Info("App open ad not loaded: ads are not allowed.");
            return;
        }

        if (!platform.AdMob.IsInitialized)
        {
            runtime.Log.Info("App open ad not loaded yet: AdMob has not started.");
            return;
        }

        var tier = tierIndex is 2 or 3 ? tierIndex : 1;
        var id = tier switch
        {
            2 => AdsIds.AppOpenAdTier2(runtime),
            3 => AdsIds.AppOpenAdTier3(runtime),
            _ => AdsIds.AppOpenAdTier1(runtime),
        };
        _loading = true;
        platform.AdMob.LoadAppOpen(id, (loaded, error) => Loaded(runtime, tier, id, loaded, error));
    }

    /// <summary>Shows the fresh ad, or starts a load when there is none.</summary>
    public void ShowAdIfAvailable()
    {
        if (_runtime is not { } runtime)
        {
            return;
        }

        var available = IsAdAvailable;
        runtime.Log.Info("VELTO : IsAdAvailable " + (available ? "True" : "False") + " isShowingAd " + (isShowingAd ? "True" : "False"));
        // An ad already handed to the screen (its opening notice not in yet) is left alone like one that shows.
        if (available && !isShowingAd && ad is { } shown && shown.CanShowAd())
        {
            shown.OnAdFullScreenContentClosed += HandleAdDidDismissFullScreenContent;
            shown.OnAdFullScreenContentFailed += HandleAdFailedToPresentFullScreenContent;
            shown.OnAdFullScreenContentOpened += HandleAdDidPresentFullScreenContent;
            shown.OnAdImpressionRecorded += HandleAdDidRecordImpression;
            shown.OnAdPaid += HandlePaidEvent;
            Analytics?.AdAnalysis(AdType.OPEN_AD);
            shown.Show();
        }
        else if (!available)
        {
            LoadAOA();
        }
    }

    public void HandleAdDidPresentFullScreenContent()
    {
        AdConstants.resumeFromAds = true;
        isShowingAd = true;
    }

    public void HandleAdDidDismissFullScreenContent()
    {
        AdConstants.resumeFromAds = false;
        Forget();
        isShowingAd = false;
        LoadAOA();
    }

    public void HandleAdFailedToPresentFullScreenContent(AdError adError)
    {
        ArgumentNullException.ThrowIfNull(adError);
        AdConstants.resumeFromAds = false;
        _runtime?.Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to present the ad (reason: {0})", adError.Message));
        Forget();
        LoadAOA();
    }

    public void HandleAdDidRecordImpression()
    {
    }

    public void HandlePaidEvent(AdValue args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (Analytics is { } analytics && ad is { } held)
        {
            analytics.PaidAdAnalytics("OPEN_AD", held.GetResponseInfo(), args);
        }

        _runtime?.Log.Info(string.Format(CultureInfo.InvariantCulture, "Received paid event. (currency: {0}, value: {1}", args.CurrencyCode, args.Value));
    }

    private void Loaded(Runtime runtime, int tier, string id, AdMobAppOpenAd? loaded, AdError? error)
    {
        _loading = false;
        if (loaded is null)
        {
            runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "Failed to load AOA tier {0} - id: {1}. Reason: {2}", tier, id, error?.Message ?? "unknown"));
            tierIndex++;
            if (tierIndex > 3)
            {
                // All three tiers failed: rest until the next show request or return to the game.
                tierIndex = 1;
                return;
            }

            LoadAOA();
            return;
        }

        // A stale ad that was still held is replaced.
        if (ad is { } old && !isShowingAd)
        {
            old.Destroy();
        }

        ad = loaded;
        tierIndex = 1;
        loadTime = runtime.Clock.UtcNow;
        runtime.Log.Info(string.Format(CultureInfo.InvariantCulture, "App open ad loaded from tier {0} - id: {1}.", tier, id));
        var launcher = AppOpenAdLauncher.GetInstance(runtime);
        if (launcher.showShowOpenAdOnOpen && ConfigOpenApp)
        {
            // One of the game's own full-screen ads is up: the cold start is over and this ad waits for a return.
            if (!AdConstants.resumeFromAds)
            {
                ShowAdIfAvailable();
            }

            launcher.showShowOpenAdOnOpen = false;
        }
    }

    private void Forget()
    {
        if (ad is { } held)
        {
            held.OnAdFullScreenContentClosed -= HandleAdDidDismissFullScreenContent;
            held.OnAdFullScreenContentFailed -= HandleAdFailedToPresentFullScreenContent;
            held.OnAdFullScreenContentOpened -= HandleAdDidPresentFullScreenContent;
            held.OnAdImpressionRecorded -= HandleAdDidRecordImpression;
            held.OnAdPaid -= HandlePaidEvent;
            held.Destroy();
        }

        ad = null;
    }

    internal static void ResetStatics()
    {
        instance = null;
        ConfigOpenApp = true;
        ConfigResumeApp = true;
        hasDisplayedFirstAd = false;
        ResumeFromAds = false;
    }
}
