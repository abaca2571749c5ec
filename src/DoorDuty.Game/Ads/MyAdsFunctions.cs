using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The game's ad bridge: gameplay and the menus ask it for ads, the rating prompt and analytics events without
/// knowing what stands behind it. It lives from the first scene on, registers itself as the game's bridge, passes
/// each request to the ad facade and hands the facade's reward outcome to the current scene's controller; when no ad
/// could be shown the player sees why for 10 s.
/// </summary>
public sealed class MyAdsFunctions : Behaviour, IGameAdBridge
{
    /// <summary>The first bridge created; later ones do not replace it.</summary>
    public static MyAdsFunctions? instance;

    /// <summary>Settings key of the level-win counter.</summary>
    public string AppOpenLevelWinCounterString = "AppOpenLevelWinCounterString";

    /// <summary>The country lookup of the scene; nothing here calls it.</summary>
    public GeoLocation? geoLocation;

    /// <summary>Runs the store review for <see cref="RateUSINAPP"/>.</summary>
    public InappReviewManager? inappReviewManager;

    /// <summary>Receives the analytics events.</summary>
    public MoxaAnalysisManager? moxaAnalysisManager;

    /// <summary>Notice shown when no rewarded ad was available and the device is offline.</summary>
    public Template? internetNotAvailable;

    /// <summary>Notice shown when no rewarded ad was available while online.</summary>
    public Template? rewardedAdNotAvailable;

    /// <summary>Notice shown when no rewarded ad can come because the player did not consent to ads.</summary>
    public Template? adsOffWithoutConsent;

    private static readonly WaitForSeconds NoticeTime = new(10f);

    /// <summary>Notices on screen now.</summary>
    public int NoticesShowing { get; private set; }

    private bool _subscribed;

    private static AdController? Facade => AdController.instance is { IsAlive: true } f ? f : null;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = this;
        }

        if (GameAdBridge.Of(Runtime) is null)
        {
            GameAdBridge.Register(Runtime, this);
        }
    }

    // Only the first bridge listens: a second one in another scene would pay every reward twice.
    protected override void OnEnable()
    {
        if (instance != this || _subscribed)
        {
            return;
        }

        _subscribed = true;
        AdController.gaveRewardMethod += RewardUser;
        AdController.cancelRewardedAdMethod += DontRewardUser;
        AdController.noRewardedVideoMethod += RewardedAdNotAvailable;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (!_subscribed)
        {
            return;
        }

        _subscribed = false;
        AdController.gaveRewardMethod -= RewardUser;
        AdController.cancelRewardedAdMethod -= DontRewardUser;
        AdController.noRewardedVideoMethod -= RewardedAdNotAvailable;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        GameAdBridge.Unregister(Runtime, this);
    }

    public void ShowBannerAd() => Facade?.ShowBannerAd(BannerAdTypes.BANNER_ADMOB);

    public void HideBannerAd() => Facade?.HideBannerAd(BannerAdTypes.BANNER_ADMOB);

    public void ShowAdaptiveBannerAd() => Facade?.ShowBannerAd(BannerAdTypes.ADAPTIVE);

    public void HideAdaptiveBannerAd() => Facade?.HideBannerAd(BannerAdTypes.ADAPTIVE);

    /// <summary>The AdMob medium rectangle, beside a panel.</summary>
    public void ShowNativeBannerAd() => Facade?.ShowBannerAd(BannerAdTypes.MREC_ADMOB);

    public void HideNativeBannerAd() => Facade?.HideBannerAd(BannerAdTypes.MREC_ADMOB);

    /// <summary>A paced interstitial; the return from it shows no app-open ad.</summary>
    public void ShowInterstitialAd()
    {
        AppOpenAdManagerResumeFromAds();
        Facade?.ShowAd(AdType.INTERSTITIAL);
    }

    /// <summary>Asks for a rewarded ad; the scene's controller hears the outcome once. Without a facade the request ends as "no ad".</summary>
    public void ShowRewardedAd()
    {
        AppOpenAdManagerResumeFromAds();
        if (Facade is { } facade)
        {
            facade.ShowAd(AdType.REWARDED);
        }
        else
        {
            RewardedAdNotAvailable();
        }
    }

    /// <summary>The fresh app-open ad, or a load of one when there is none.</summary>
    public void ShowAppOpenAd() => MoxaAdmobOpenAds.AppOpenAdManager.GetInstance(Runtime).ShowAdIfAvailable();

    public bool IsInterstitialAdAvailable() => false;

    public bool IsRewardedAdAvailable() => false;

    /// <summary>The next return to the foreground comes back from a full-screen ad.</summary>
    public void AppOpenAdManagerResumeFromAds() => AdConstants.resumeFromAds = true;

    /// <summary>
    /// Runs the store's review flow on <see cref="inappReviewManager"/>; the store decides whether its sheet shows. A
    /// scene that did not set the reference (or whose manager is gone) uses the facade's review manager instead, with
    /// a line in the log, so a missing reference never loses the prompt.
    /// </summary>
    public void RateUSINAPP()
    {
        var review = inappReviewManager is { IsAlive: true } r ? r : Facade?.iapInstance;
        if (review is not null && !ReferenceEquals(review, inappReviewManager))
        {
            Log.Info("Rating prompt: no review manager set on the ad bridge; the ad facade's runs it.");
        }

        if (review is null)
        {
            Log.Warning("Rating prompt asked for, but there is no review manager.");
            return;
        }

        review.showRateMenu();
    }

    /// <summary>
    /// Sends the game's own analytics event <paramref name="message"/> through <see cref="moxaAnalysisManager"/>. A
    /// scene that did not set the reference (or whose manager is gone) sends it through the live analytics manager
    /// instead, with a line in the log, so the event is not lost.
    /// </summary>
    public void FirebaseEvent(string message)
    {
        var manager = moxaAnalysisManager is { IsAlive: true } m ? m : MoxaAnalysisManager.Instance;
        if (manager is { IsAlive: true } && !ReferenceEquals(manager, moxaAnalysisManager))
        {
            Log.Info("Analytics event " + message + ": no analytics manager set on the ad bridge; the live one sends it.");
        }

        if (manager is not { IsAlive: true })
        {
            Log.Warning("Analytics event " + message + " not sent: there is no analytics manager.");
            return;
        }

        manager.FirebaseEvent(message);
    }

    public void AppsFlyerEventCallForLevel(int levelNum)
    {
    }

    /// <summary>Counts one more level won and writes the total.</summary>
    public void AppOpenLevelWinCounter()
    {
        var count = Settings.GetInt(AppOpenLevelWinCounterString, 0) + 1;
        Settings.SetInt(AppOpenLevelWinCounterString, count);
        Log.Info("Total Levels Win = " + count);
    }

    /// <summary>The reward was earned: the current scene's controller pays it.</summary>
    public void RewardUser() => AnswerController(true);

    /// <summary>The reward was not earned: the current scene's controller hears so.</summary>
    public void DontRewardUser() => AnswerController(false);

    /// <summary>No rewarded ad could be shown: no reward, and a notice saying why for 10 s.</summary>
    public void RewardedAdNotAvailable()
    {
        var reachable = AdConstants.isInternetReachable(Runtime.Application);
        DontRewardUser();
        Template? notice;

        // "Try again later" would never come true: without consent no ad is ever shown, so say why and where to change it.
        var consent = SimulatedPlatform.Of(Runtime).Consent;
        if (consent.Choice == Platform.Consent.ConsentChoice.Denied && consent.ConsentStatus != Platform.Consent.ConsentStatus.NotRequired && adsOffWithoutConsent is not null)
        {
            Log.Info("Ads Off Without Consent");
            notice = adsOffWithoutConsent;
        }
        else if (reachable)
        {
            Log.Info("Ad Not Available");
            notice = rewardedAdNotAvailable;
        }
        else
        {
            Log.Info("Internet Not Available");
            notice = internetNotAvailable;
        }

        if (notice is not null)
        {
            StartCoroutine(ShowDialogue(notice));
        }
    }

    /// <summary>
    /// Shows the consent form again, so the player can change the answer. A new answer applies at once: given, the ad
    /// networks start (or hear it) and analytics records it; withdrawn, the banners go and no further ad is asked for.
    /// </summary>
    public void ShowPrivacyOptions()
    {
        var platform = SimulatedPlatform.Of(Runtime);
        Log.Info("Privacy options: showing the consent form again.");
        platform.Consent.ShowPrivacyOptionsForm(error =>
        {
            if (error is not null)
            {
                Log.Info("Privacy options: " + error.Message);
                return;
            }

            ConsentChanged(platform);
        });
    }

    private void ConsentChanged(IPlatformServices platform)
    {
        var allowed = platform.Consent.CanRequestAds;
        Log.Info("Privacy options: consent " + (allowed ? "given; ads may be shown." : "withdrawn; ads are off."));
        MoxaAnalysisManager.Instance?.ApplyConsent();
        platform.Mediation.SetConsent(allowed);
        platform.Mediation.SetMetaData("do_not_sell", allowed ? "false" : "true");
        if (allowed)
        {
            Facade?.StartAdController();
            if (!platform.AdMob.IsInitialized)
            {
                AdmobInitlizationManager.Instance?.InitializeGoogleMobileAds();
            }

            return;
        }

        if (Facade is { } facade)
        {
            facade.HideBannerAd(BannerAdTypes.BANNER);
            facade.DestroyBannerAd(BannerAdTypes.BANNER_ADMOB);
            facade.DestroyBannerAd(BannerAdTypes.MREC_ADMOB);
        }
    }

    /// <summary>Shows a copy of <paramref name="dialogue"/> for 10 s of game time.</summary>
    public IEnumerator ShowDialogue(Template dialogue)
    {
        var copy = Runtime.Instantiate(dialogue);
        NoticesShowing++;
        yield return NoticeTime;
        NoticesShowing--;
        Destroy(copy);
    }

    private void AnswerController(bool give)
    {
        var scene = Scenes.ActiveScene.Name;
        try
        {
            if (scene == StaticVariables.MainMenuScene || scene == StaticVariables.GamePlayScene)
            {
                SceneControllers.Of(Runtime).For(scene)?.GiveRewardAfterRewardedAd(give);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, give ? "Paying a reward" : "Declining a reward");
        }
    }

    internal static void ResetStatics() => instance = null;
}
