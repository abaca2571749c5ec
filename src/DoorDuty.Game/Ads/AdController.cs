using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.Mediation;
using DoorDuty.Game.Platform.RemoteConfig;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The one entry point for ads: the mediation network's session (privacy metadata, start, banner, interstitial with
/// pacing and retries, rewarded video with its fallbacks), requests typed for AdMob passed to the AdMob controller,
/// and the reward outcome raised as events the bridge hears. Pacing and reward delays run on the engine's
/// monotonic real-time clock, never on the wall clock. Split by concern: .Banner, .Interstitial, .Rewarded.
/// </summary>
public sealed partial class AdController : Behaviour, IRemoteConfigListener
{
    /// <summary>The facade, or null.</summary>
    public static AdController? instance;

    public static event rewardedVideoWatched? gaveRewardMethod;

    public static event cancelRewardedAd? cancelRewardedAdMethod;

    public static event NoRewardedAd? noRewardedVideoMethod;

    public static event SoundDelegate? updateGameSoundMethod;

    public static event reviewDialog? reviewDialogMethod;

    /// <summary>Raised with every remote value after a fetch has been applied.</summary>
    public static event FirebaseRemoteConfig? onFirebaseRemoteConfigSuccess;

    // Declared for outside listeners; nothing in the game raises the next six.
#pragma warning disable CS0414
    /// <summary>For listeners that track the mediation banner; nothing in the game raises it.</summary>
    public static event bannerLoadingFailed? bannerLoadingFailedMethod;

    /// <summary>For listeners that track the mediation banner; nothing in the game raises it.</summary>
    public static event bannerLoadingSuccessful? bannerLoadingSuccessfulMethod;

    /// <summary>For listeners that track rewarded loads; nothing in the game raises it.</summary>
    public static event rewardedAdLoad? rewardedAdLoadMethod;

    /// <summary>For listeners that track rewarded loads; nothing in the game raises it.</summary>
    public static event rewardedAdLoadFailed? rewardedAdLoadFailedMethod;

    /// <summary>For listeners that track rewarded shows; nothing in the game raises it.</summary>
    public static event rewardedAdShowing? rewardedAdShowingMethod;

    /// <summary>For listeners that track rewarded shows; nothing in the game raises it.</summary>
    public static event rewardedAdShowingFailed? rewardedAdShowingFailedMethod;
#pragma warning restore CS0414

    public bool isSdkInitialized;
    public bool callOnlyAdmob;
    public bool isAdaptiveBanner;
    public bool shouldBannerIgnoreNotchArea;
    public bool showBannerOnIntialization;
    public bool canDestoryBanner = true;

    /// <summary>Where the mediation banner sits.</summary>
    public LevelPlayBannerPosition bannerPosition = LevelPlayBannerPosition.BottomCenter;
    public LevelPlayBanner? bannerAd;
    public int bannerRetryAttempt;
    public bool isBannerAdShowing;
    public bool isBannerAdisbeingLoaded;
    public LevelPlayInterstitial? interstitialAd;
    public bool callAdmobIntersititialOnFail;
    public bool isInterstitialAdisbeingLoaded;
    public int interstitialRetryAttempt;
    public bool shouldResetIntersititialTimeOnReward;
    public bool CallLpIntersititial;
    public bool CallLpIntersititialAndAdmobIntersititial;
    public bool CallAdmobReward;
    public bool isRewardedAdisbeingLoaded;
    public int rewardedRetryAttempt;
    public bool dontDestroyOnLoad = true;
    public InappReviewManager? iapInstance;

    /// <summary>Start of the pacing interval, in seconds of real time since start-up.</summary>
    public double currentTime_Interstitial;

    public double currentTime_SecondInterstitial;

    /// <summary>When the last mediation rewarded video closed; far in the past until then.</summary>
    public double currentTime_Rewarded = double.MinValue / 2;

    private bool _duplicate;
    private bool _starting;

    /// <summary>The facade; writes an error line when there is none.</summary>
    public static AdController? Instance(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var live = instance is { IsAlive: true } i ? i : null;
        if (live is null)
        {
            log.Error("AdController instance is null. Make sure the instance is initialized before accessing it.");
        }

        return live;
    }

    private IPlatformServices Platform => SimulatedPlatform.Of(Runtime);

    private static AdmobAdController? Admob => AdmobAdController.Instance is { IsAlive: true } a ? a : null;

    private double Now => Time.RealtimeSinceStartupAsDouble;

    // No ad is ever requested without the player's consent or with a bad ad configuration.
    private bool AdsAllowed => Platform.Consent.CanRequestAds && AdsIds.AdsEnabled(Runtime);

    /// <inheritdoc />
    protected override void Awake()
    {
        // A second facade goes at once: it counts no launch and subscribes to nothing, so no reward is paid twice.
        if (instance is { IsAlive: true } other && other != this)
        {
            _duplicate = true;
            Destroy(GameObject);
            return;
        }

        instance = this;
        Runtime.Services.Register<IRemoteConfigListener>(this);
        if (dontDestroyOnLoad)
        {
            DontDestroyOnLoad(GameObject);
        }

        AdConstants.CountGameSession(Settings);
        var m = Platform.Mediation;
        m.SetPauseGame(true);
        m.SetMetaData("do_not_sell", "false");
        m.SetMetaData("is_child_directed", "false");
        m.SetAgentPauseGame(true);
        m.SetConsent(true);
        m.SetMetaData("is_deviceid_optout", "false");
        m.SetMetaData("is_child_directed", "false");
        m.SetMetaData("BidMachine_COPPA", "true");
        m.SetMetaData("Yandex_COPPA", "true");
        m.SetMetaData("Meta_Mixed_Audience", "true");
        m.SetMetaData("UnityAds_coppa", "true");
        m.SetMetaData("Pangle_COPPA", "0");
        m.SetMetaData("Mintegral_COPPA", "true");
        m.SetMetaData("Vungle_coppa", "true");
        m.SetMetaData("InMobi_AgeRestricted", "false");
        m.SetMetaData("AdMob_TFCD", "false");
        m.SetMetaData("DT_IsChild", "false");
        m.SetMetaData("DT_COPPA", "true");
        ApplyConsent();
        isBannerAdShowing = false;
        ResetInterstitialTime();
        isInterstitialAdisbeingLoaded = false;
        m.RewardedVideoOnAdOpenedEvent += RewardedOpened;
        m.RewardedVideoOnAdClosedEvent += RewardedClosed;
        m.RewardedVideoOnAdAvailableEvent += RewardedAvailable;
        m.RewardedVideoOnAdShowFailedEvent += RewardedShowFailed;
        m.RewardedVideoOnAdRewardedEvent += RewardedRewarded;
        m.RewardedVideoOnAdClickedEvent += RewardedOpened;
        m.ImpressionDataReadyEvent += ImpressionDataReadyEvent;
        GameEvents.Of(Runtime).UserRatedApp += UserRatedApp;

        // The screen must not sleep while the game runs; the desktop host holds the screensaver off during play.
        Runtime.Application.KeepScreenOn = true;
        Log.Info("Start adcontroller");
        iapInstance = GetComponent<InappReviewManager>() ?? GameObject.AddComponent<InappReviewManager>();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_duplicate)
        {
            return;
        }

        var m = Platform.Mediation;
        m.RewardedVideoOnAdOpenedEvent -= RewardedOpened;
        m.RewardedVideoOnAdClosedEvent -= RewardedClosed;
        m.RewardedVideoOnAdAvailableEvent -= RewardedAvailable;
        m.RewardedVideoOnAdShowFailedEvent -= RewardedShowFailed;
        m.RewardedVideoOnAdRewardedEvent -= RewardedRewarded;
        m.RewardedVideoOnAdClickedEvent -= RewardedOpened;
        m.ImpressionDataReadyEvent -= ImpressionDataReadyEvent;
        GameEvents.Of(Runtime).UserRatedApp -= UserRatedApp;
        if (ReferenceEquals(Runtime.Services.Get<IRemoteConfigListener>(), this))
        {
            Runtime.Services.Remove<IRemoteConfigListener>();
        }

        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Starts the mediation network, once consent allows ads.</summary>
    public void StartAdController()
    {
        if (isSdkInitialized || _starting)
        {
            return;
        }

        if (!AdsAllowed)
        {
            Log.Info("Mediation network not started: consent or the ad configuration does not allow ads.");
            return;
        }

        var m = Platform.Mediation;
        m.SetMetaData("is_child_directed", "false");
        ApplyConsent();
        Log.Info("Mediation: validating the integration.");
        Log.Info("Mediation: simulated LevelPlay network; initialising the agent.");
        _starting = true;
        m.Init(AdsIds.SDKKey(Runtime), SdkInitializationCompletedEvent, error =>
        {
            _starting = false;
            Log.Info("Initialization error: " + error);
        });
    }

    /// <summary>The mediation network has started: the banner on request, then the first interstitial.</summary>
    public void SdkInitializationCompletedEvent()
    {
        AdConstants.DebugGreen(Log, "-------- IS SDK INITILIZATION COMPLETE--------");
        isSdkInitialized = true;
        if (showBannerOnIntialization)
        {
            ShowBanner();
        }

        LoadInterstitial();
    }

    /// <summary>Shows a full-screen ad of <paramref name="type"/>.</summary>
    public void ShowAd(AdType type)
    {
        switch (type)
        {
            case AdType.STATIC:
                ShowInterstitial(true);
                break;
            case AdType.INTERSTITIAL:
                if (callOnlyAdmob)
                {
                    Admob?.showAd(AdType.INTERSTITIAL_ADMOB, true);
                }
                else
                {
                    ShowInterstitial(true);
                }

                break;
            case AdType.REWARDED:
                if (callOnlyAdmob)
                {
                    AdmobOrNoAd(AdType.REWARD_ADMOB);
                }
                else
                {
                    ShowRewardedAd();
                }

                break;
            case AdType.INTERSTITIAL_ADMOB:
                Admob?.showAd(type, true);
                break;
            case AdType.REWARDED_INTERSTITIAL_ADMOB:
            case AdType.REWARD_ADMOB:
                AdmobOrNoAd(type);
                break;
            case AdType.STATIC_ADMOB:
                Admob?.loadAd(AdType.STATIC_ADMOB);
                break;
            case AdType.SECOND_INTERSTITIAL:
                ShowSecondInterstitial();
                break;
        }
    }

    /// <summary>Loads a full-screen ad of <paramref name="type"/>.</summary>
    public void LoadAd(AdType type)
    {
        switch (type)
        {
            case AdType.STATIC:
                LoadInterstitial();
                break;
            case AdType.INTERSTITIAL:
                if (callOnlyAdmob)
                {
                    Admob?.loadAd(AdType.INTERSTITIAL_ADMOB);
                }
                else
                {
                    LoadInterstitial();
                }

                break;
            case AdType.REWARDED:
                Log.Info("IS RW loading is AUTO");
                if (callOnlyAdmob)
                {
                    Admob?.loadAd(AdType.REWARD_ADMOB);
                }

                break;
            case AdType.INTERSTITIAL_ADMOB:
                Admob?.loadAd(AdType.INTERSTITIAL_ADMOB);
                break;
            case AdType.SECOND_INTERSTITIAL:
                LoadSecondInterstitial();
                break;
        }
    }

    public void ResetInterstitialTime() => currentTime_Interstitial = Now;

    public void ResetSecondInterstitialTime() => currentTime_SecondInterstitial = Now;

    public void ResetRewardedTime() => currentTime_Rewarded = Now;

    /// <summary>Tells the game whether its sound should play.</summary>
    public void UpdateGameSound(bool status)
    {
        Log.Info("-------- Game Sound => " + (status ? "ON" : "OFF") + " --------");
        updateGameSoundMethod?.Invoke(status);
    }

    /// <summary>Tells the game whether its sound should play (the same as <see cref="UpdateGameSound"/>).</summary>
    public void UpdateGame_Sounds_Banners(bool status) => UpdateGameSound(status);

    /// <summary>
    /// Starts the store review when the player may still be asked. <paramref name="ratePopUp"/> is not consulted: the
    /// store's own sheet is the only prompt this path opens.
    /// </summary>
    public void PromptRateMenu(bool ratePopUp)
    {
        _ = ratePopUp;
        if (!AdConstants.shouldDisplayRateMenu(Settings))
        {
            return;
        }

        DestroyBannerAd(BannerAdTypes.Mrec);
        iapInstance?.showRateMenu();
    }

    /// <summary>A waiting step kept for the rating panels: it waits one frame and ends, whatever it is given.</summary>
    public IEnumerator showingIOSRate(bool ratePopUp)
    {
        _ = ratePopUp;
        yield return null;
    }

    /// <summary>Passes the fetched remote values on to whoever reads them.</summary>
    public void OnFirebaseCompleteFetching(IReadOnlyDictionary<string, ConfigValue> fetchValue) => onFirebaseRemoteConfigSuccess?.Invoke(fetchValue);

    /// <summary>Raises the rating-dialog event (nothing raises it on its own).</summary>
    public void PromptReviewDialog() => reviewDialogMethod?.Invoke();

    /// <inheritdoc />
    protected override void OnApplicationPause(bool pause) => Platform.Mediation.OnApplicationPause(pause);

    // Through the accessor, so a missing manager is named in the log.
    private void ImpressionDataReadyEvent(ImpressionData impressionData) => MoxaAnalysisManager.instance(Log)?.PaidAdAnalytics(impressionData);

    private void UserRatedApp() => DestroyBannerAd(BannerAdTypes.BANNER);

    // The network hears the player's real answer, as the consent step told it.
    private void ApplyConsent()
    {
        var allowed = Platform.Consent.CanRequestAds;
        Platform.Mediation.SetConsent(allowed);
        Platform.Mediation.SetMetaData("do_not_sell", allowed ? "false" : "true");
    }

    // The AdMob request, or the no-ad outcome when there is no AdMob controller to take it (the offer must not stay locked).
    private void AdmobOrNoAd(AdType type)
    {
        if (Admob is { } admob)
        {
            admob.showAd(type, true);
        }
        else
        {
            NoAdAvailable();
        }
    }

    private static float Backoff(int attempts) => MathF.Pow(2f, Math.Min(6, attempts));

    internal static void ResetStatics()
    {
        instance = null;
        gaveRewardMethod = null;
        cancelRewardedAdMethod = null;
        noRewardedVideoMethod = null;
        updateGameSoundMethod = null;
        reviewDialogMethod = null;
        onFirebaseRemoteConfigSuccess = null;
        bannerLoadingFailedMethod = null;
        bannerLoadingSuccessfulMethod = null;
        rewardedAdLoadMethod = null;
        rewardedAdLoadFailedMethod = null;
        rewardedAdShowingMethod = null;
        rewardedAdShowingFailedMethod = null;
    }
}
