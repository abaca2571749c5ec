using DoorDuty.Engine;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The AdMob formats beside the mediation network: banner, medium rectangle, interstitial and rewarded ad, reached
/// through the facade. One instance (a later one removes itself), which drops its subscription when destroyed; no
/// full-screen ad is loaded on a device with 512 MB of memory or less. Split by concern: .Banner, .FullScreen.
/// </summary>
public sealed partial class AdmobAdController : Behaviour
{
    /// <summary>The controller, or null.</summary>
    public static AdmobAdController? Instance;

    public bool isAdaptiveBanner;
    public bool showBannerOnInilization;
    public bool isBannerAdBeingRequested;

    /// <summary>Where the banner sits.</summary>
    public AdPosition banner_Position = AdPosition.Top;

    public AdMobBannerView? bannerView;

    /// <summary>The size the last banner request used; none before the first.</summary>
    public AdSize? Banner_adSize;

    public AdMobBannerView? mrecBannerView;
    public bool isMrecBannerAdBeingRequested;

    /// <summary>Where the medium rectangle sits.</summary>
    public AdPosition mrec_banner_Position = AdPosition.BottomLeft;
    public AdMobInterstitial? interstitialAdmobAd;
    public bool shouldLoadIntersititialOnInitilization = true;
    public bool shouldCallStaticOnFail;
    public bool shouldAdDelay;
    public bool isLoadingAdmobInterstitialAd;
    public int interstitialRetryAttempt;
    public bool shouldLoadRewardOnInitilization = true;
    public bool shouldCallRewardedIntersititialOnFail;
    public int rewardRetryAttempt;
    public bool hasRewardedGaveReward;
    public bool isRewardedAdAdBeingLoaded;
    public AdMobRewarded? rewardedAd;

    private bool _subscribed;

    public bool IsBannerAdBeingRequested
    {
        get => isBannerAdBeingRequested;
        set => isBannerAdBeingRequested = value;
    }

    private IPlatformServices Platform => SimulatedPlatform.Of(Runtime);

    /// <summary>A new default ad request, without keywords, extras or targeting; every load takes a fresh one.</summary>
    public static AdRequest CreateAdRequest() => new();

    private static AdController? Facade => AdController.instance is { IsAlive: true } f ? f : null;

    private static MoxaAnalysisManager? Analytics => MoxaAnalysisManager.Instance is { IsAlive: true } m ? m : null;

    private bool LowMemory => Runtime.Application.SystemMemorySize <= 512;

    // No ad is ever requested without the player's consent or with a bad ad configuration.
    private bool AdsAllowed => Platform.Consent.CanRequestAds && AdsIds.AdsEnabled(Runtime);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is { IsAlive: true } other && other != this)
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (Instance != this || _subscribed)
        {
            return;
        }

        _subscribed = true;
        AdmobInitlizationManager.admobSdkInitializationAddition += LoadAd;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_subscribed)
        {
            AdmobInitlizationManager.admobSdkInitializationAddition -= LoadAd;
            _subscribed = false;
        }

        if (Instance == this)
        {
            Instance = null;
        }
    }

    /// <summary>AdMob has started: the banner, then the interstitial after 2 s and the rewarded ad after 6 s.</summary>
    public void LoadAd()
    {
        if (!IsAlive)
        {
            return;
        }

        RequestBannerAd();
        if (shouldLoadIntersititialOnInitilization)
        {
            Invoke(nameof(ReloadInterstitial), 2f);
        }

        if (shouldLoadRewardOnInitilization)
        {
            Invoke(nameof(LoadRewardedAd), 6f);
        }
    }

    public void showAd(AdType ad, bool shouldUseAdBreak)
    {
        switch (ad)
        {
            case AdType.OPEN_AD or AdType.STATIC_ADMOB:
                Log.Info("Ad not enable");
                break;
            case AdType.INTERSTITIAL_ADMOB:
                showAdmobInterstitialAd(shouldUseAdBreak);
                break;
            case AdType.REWARDED_INTERSTITIAL_ADMOB:
                NoAd();
                Log.Info("Ad not enable");
                break;
            case AdType.REWARD_ADMOB:
                showRewardedAd();
                break;
        }
    }

    public void loadAd(AdType ad)
    {
        switch (ad)
        {
            case AdType.OPEN_AD or AdType.STATIC_ADMOB or AdType.REWARDED_INTERSTITIAL_ADMOB:
                Log.Info("Ad not enable");
                break;
            case AdType.INTERSTITIAL_ADMOB:
                LoadAdmobInterstitialAd();
                break;
            case AdType.REWARD_ADMOB:
                LoadRewardedAd();
                break;
        }
    }

    public string GetCurrentaAdmobInterstitialAdID() => AdsIds.InterstitialAdUnitIdAdmob(Runtime);

    public string GetCurrentRewardedAdID() => AdsIds.RewardAdUnitIdAdmob(Runtime);

    public bool isStaticAvaiable() => false;

    public bool isIntersitialAvaiable() => false;

    public bool isRWIntersititialAvaible() => false;

    private void NoAd() => Facade?.NoAdAvailable();

    private static float Backoff(int attempts) => MathF.Pow(2f, Math.Min(6, attempts));

    internal static void ResetStatics() => Instance = null;
}
