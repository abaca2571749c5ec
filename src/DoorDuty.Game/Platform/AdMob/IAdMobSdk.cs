namespace DoorDuty.Game.Platform.AdMob;

/// <summary>
/// The AdMob SDK as the game starts it: its options, the request configuration and the initialisation that
/// answers with each adapter's status (or with none when it fails), on the main thread.
/// </summary>
public interface IAdMobSdk
{
    /// <summary>Ad events are raised on the game's main thread.</summary>
    bool RaiseAdEventsOnUnityMainThread { get; set; }

    /// <summary>The app is paused while a full-screen ad shows (a mobile option kept for parity).</summary>
    bool PauseOnBackground { get; }

    /// <summary>The configuration applied to every request.</summary>
    RequestConfiguration RequestConfiguration { get; }

    /// <summary>The SDK has reported a successful start.</summary>
    bool IsInitialized { get; }

    /// <summary>Initialisations asked for so far.</summary>
    int InitializeCalls { get; }

    /// <summary>Sets whether the app pauses while a full-screen ad shows.</summary>
    void SetiOSAppPauseOnBackground(bool pause);

    /// <summary>Applies <paramref name="configuration"/> to every later request.</summary>
    void SetRequestConfiguration(RequestConfiguration configuration);

    /// <summary>Starts the SDK; <paramref name="onInitialized"/> gets the adapters' statuses, or null when it failed.</summary>
    void Initialize(Action<InitializationStatus?> onInitialized);

    /// <summary>Loads an interstitial; <paramref name="onLoaded"/> gets the ad, or the error.</summary>
    void LoadInterstitial(string adUnitId, AdRequest request, Action<AdMobInterstitial?, Ads.AdError?> onLoaded);

    /// <summary>Loads a rewarded ad; <paramref name="onLoaded"/> gets the ad, or the error.</summary>
    void LoadRewarded(string adUnitId, AdRequest request, Action<AdMobRewarded?, Ads.AdError?> onLoaded);

    /// <summary>Loads an app-open ad for <paramref name="adUnitId"/>; <paramref name="onLoaded"/> gets the ad, or the error.</summary>
    void LoadAppOpen(string adUnitId, Action<AdMobAppOpenAd?, Ads.AdError?> onLoaded);

    /// <summary>Tells when the app goes to the background and comes back to the foreground.</summary>
    AppStateEventNotifier AppStateNotifier { get; }

    /// <summary>A new banner view of <paramref name="size"/> at <paramref name="position"/>, not loaded yet.</summary>
    AdMobBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position);
}
