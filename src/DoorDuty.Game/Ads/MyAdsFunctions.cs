using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The game's ad bridge: gameplay and the menus ask it for ads, the rating prompt and analytics events without
/// knowing what stands behind it. It lives from the first scene on and registers itself as the game's bridge. The
/// ad operations reach no network yet: banners and interstitials do nothing, and a rewarded ad answers as when no ad
/// can be shown — the scene's controller hears "no reward" and the player sees the notice for 10 s.
/// </summary>
public sealed class MyAdsFunctions : Behaviour, IGameAdBridge
{
    /// <summary>The first bridge created; later ones do not replace it.</summary>
    public static MyAdsFunctions? instance;

    /// <summary>Settings key of the level-win counter.</summary>
    public string AppOpenLevelWinCounterString = "AppOpenLevelWinCounterString";

    /// <summary>The country lookup of the scene; nothing here calls it.</summary>
    public GeoLocation? geoLocation;

    /// <summary>Receives the analytics events.</summary>
    public MoxaAnalysisManager? moxaAnalysisManager;

    /// <summary>Notice shown when no rewarded ad was available and the device is offline.</summary>
    public Template? internetNotAvailable;

    /// <summary>Notice shown when no rewarded ad was available while online.</summary>
    public Template? rewardedAdNotAvailable;

    private static readonly WaitForSeconds NoticeTime = new(10f);

    /// <summary>Notices on screen now.</summary>
    public int NoticesShowing { get; private set; }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance is not { IsAlive: true })
        {
            instance = this;
        }

        if (GameAdBridge.Current is null)
        {
            GameAdBridge.instance = this;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(GameAdBridge.instance, this))
        {
            GameAdBridge.instance = null;
        }
    }

    public void ShowBannerAd()
    {
    }

    public void HideBannerAd()
    {
    }

    public void ShowAdaptiveBannerAd()
    {
    }

    public void HideAdaptiveBannerAd()
    {
    }

    public void ShowNativeBannerAd()
    {
    }

    public void HideNativeBannerAd()
    {
    }

    /// <summary>Marks the return from the full-screen ad; no interstitial network is connected yet.</summary>
    public void ShowInterstitialAd() => AppOpenAdManagerResumeFromAds();

    /// <summary>Asks for a rewarded ad; with no ad network to show one, the request ends as "no ad available".</summary>
    public void ShowRewardedAd()
    {
        AppOpenAdManagerResumeFromAds();
        RewardedAdNotAvailable();
    }

    public bool IsInterstitialAdAvailable() => false;

    public bool IsRewardedAdAvailable() => false;

    /// <summary>The next return to the foreground comes back from a full-screen ad.</summary>
    public void AppOpenAdManagerResumeFromAds() => AdConstants.resumeFromAds = true;

    /// <summary>The store review is not connected on this build; the request is noted in the log.</summary>
    public void RateUSINAPP() => Log.Info("Rating prompt asked for; the store review is not available in this build.");

    /// <summary>Sends the game's own analytics event <paramref name="message"/>; failures reach the caller.</summary>
    public void FirebaseEvent(string message)
    {
        var manager = moxaAnalysisManager is { IsAlive: true } m ? m : MoxaAnalysisManager.Instance;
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
        if (reachable)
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
            if (scene == StaticVariables.MainMenuScene)
            {
                MainMenuManager.Instance?.GiveRewardAfterRewardedAd(give);
            }
            else if (scene == StaticVariables.GamePlayScene && GamePlayManager.instance is { IsAlive: true } gameplay)
            {
                gameplay.GiveRewardAfterRewardedAd(give);
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, give ? "Paying a reward" : "Declining a reward");
        }
    }

    internal static void ResetStatics() => instance = null;
}
