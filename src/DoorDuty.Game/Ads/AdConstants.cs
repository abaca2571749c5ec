using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The advertising flags every ad component coordinates through, and small helpers over the launch counter, the
/// rate-prompt flag, reachability and coloured log text. The flags start with these values at every launch and are
/// never stored. The store and the log are passed in: the game keeps no hidden runtime.
/// </summary>
public static class AdConstants
{
    public static bool shouldShowRateMenu;
    public static bool isfirstTime;
    public static bool isLowEndDevice;
    public static bool limitAds;
    public static bool showBannerAd = true;
    public static bool showAdaptiveBannerAd = true;
    public static bool showNativeBannerAd = true;
    public static bool showStaticAd = true;
    public static bool showInterstitialAd = true;
    public static bool showRewardedAd = true;
    public static bool showRewardedInterstitialAd = true;
    public static bool showApplovinAppOpen = true;
    public static bool showAdmobAppOpen = true;
    public static int adDelay = 10;
    public static int AdDelayReward = 1;
    public static bool isShowingLPIntersititialReward;
    public static bool sawRewarded;
    public static bool resumeFromAds;
    public static bool IsAdWasShowing;
    public static bool isUiOverNgui;
    public static bool showAppOpenAfterAd;
    public static int firstAppOpenSession = 2;

    /// <summary>Persisted launch counter, counted once per ad facade creation.</summary>
    public const string GameSessionKey = "GameSession";

    /// <summary>Persisted rate-prompt flag: 1 (or absent) means the prompt may be offered.</summary>
    public const string RateKey = "RATE_KEY";

    /// <summary>Persisted cross-promotion flag: 1 (or absent) shows the more-games menu.</summary>
    public const string CPMenuKey = "CP_Menu";

    /// <summary>Counts one more launch.</summary>
    public static void CountGameSession(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(GameSessionKey, settings.GetInt(GameSessionKey, 0) + 1);
    }

    /// <summary>The launches counted so far.</summary>
    public static int getGameSession(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(GameSessionKey, 0);
    }

    /// <summary>
    /// True on every <see cref="firstAppOpenSession"/>-th launch (0, 2, 4 … with the divisor 2). The divisor must not
    /// be 0; should it be, the answer is false for every launch instead of a division fault.
    /// </summary>
    public static bool CanShowFirstAppOpen(SettingsStore settings)
    {
        // A divisor of 0 would throw; no session then counts as a first-app-open one.
        return firstAppOpenSession != 0 && getGameSession(settings) % firstAppOpenSession == 0;
    }

    /// <summary>The rate prompt may be offered.</summary>
    public static bool shouldDisplayRateMenu(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(RateKey, 1) == 1;
    }

    /// <summary>
    /// The player has rated the game: the prompt is never offered again, also after a restart; <paramref name="events"/>
    /// then hears it, for the ad side that hides its banner.
    /// </summary>
    public static void userHasRatedApp(SettingsStore settings, GameEvents? events = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        settings.SetInt(RateKey, 0);
        settings.Save();
        events?.RaiseUserRatedApp();
    }

    /// <summary>The cross-promotion menu may be shown.</summary>
    public static bool shouldDisplayCPMenu(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.GetInt(CPMenuKey, 1) == 1;
    }

    /// <summary>The device reports the network reachable, by carrier data or by a local network.</summary>
    public static bool isInternetReachable(ApplicationInfo application)
    {
        ArgumentNullException.ThrowIfNull(application);
        return application.InternetReachability is InternetReachability.ReachableViaCarrierDataNetwork
            or InternetReachability.ReachableViaLocalAreaNetwork;
    }

    /// <summary>The same as <see cref="isInternetReachable"/>.</summary>
    public static bool GetInternetStatus(ApplicationInfo application) => isInternetReachable(application);

    /// <summary>Wraps <paramref name="text"/> in a rich-text colour tag, and in bold tags inside it when asked.</summary>
    public static string Colorize(string text, string color, bool bold) => LogText.Colorize(text, color, bold);

    /// <summary>Writes a success line in green.</summary>
    public static void DebugGreen(Log log, string message) => LogText.DebugGreen(log, message);

    /// <summary>Makes sure the memory collector runs and asks it for a full collection.</summary>
    public static void EnableGC()
    {
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.Interactive;
        GC.Collect();
    }

    internal static void ResetStatics()
    {
        shouldShowRateMenu = false;
        isfirstTime = false;
        isLowEndDevice = false;
        limitAds = false;
        showBannerAd = true;
        showAdaptiveBannerAd = true;
        showNativeBannerAd = true;
        showStaticAd = true;
        showInterstitialAd = true;
        showRewardedAd = true;
        showRewardedInterstitialAd = true;
        showApplovinAppOpen = true;
        showAdmobAppOpen = true;
        adDelay = 10;
        AdDelayReward = 1;
        isShowingLPIntersititialReward = false;
        sawRewarded = false;
        resumeFromAds = false;
        IsAdWasShowing = false;
        isUiOverNgui = false;
        showAppOpenAfterAd = false;
        firstAppOpenSession = 2;
    }
}
