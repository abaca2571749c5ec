namespace DoorDuty.Game.Platform.Mediation;

/// <summary>
/// The ad-mediation network as the start-up talks to it: the player's consent, the privacy and regulation metadata
/// (in the order sent), and the app's pause state.
/// </summary>
public interface IMediationSdk
{
    /// <summary>The consent last sent, or null before any.</summary>
    bool? Consent { get; }

    /// <summary>Every metadata pair sent, in order.</summary>
    IReadOnlyList<KeyValuePair<string, string>> MetaData { get; }

    /// <summary>The app is paused, as last told.</summary>
    bool ApplicationPaused { get; }

    /// <summary>Tells the network whether the player consented.</summary>
    void SetConsent(bool consent);

    /// <summary>Sends one metadata pair.</summary>
    void SetMetaData(string key, string value);

    /// <summary>The level-play layer pauses the game while its full-screen ads show, as last told.</summary>
    bool PauseGame { get; }

    /// <summary>The network's agent pauses the game while its full-screen ads show, as last told.</summary>
    bool AgentPauseGame { get; }

    /// <summary>Sets the level-play layer's pause-game option.</summary>
    void SetPauseGame(bool pause);

    /// <summary>Sets the agent's pause-game option (sent among the privacy metadata).</summary>
    void SetAgentPauseGame(bool pause);

    /// <summary>Tells the network the app was paused or resumed.</summary>
    void OnApplicationPause(bool paused);

    /// <summary>The network has started.</summary>
    bool IsInitialized { get; }

    event Action? RewardedVideoOnAdOpenedEvent;

    event Action? RewardedVideoOnAdClosedEvent;

    event Action? RewardedVideoOnAdAvailableEvent;

    event Action<Ads.AdError>? RewardedVideoOnAdShowFailedEvent;

    event Action? RewardedVideoOnAdRewardedEvent;

    event Action? RewardedVideoOnAdClickedEvent;

    /// <summary>One record per paid impression.</summary>
    event Action<ImpressionData>? ImpressionDataReadyEvent;

    /// <summary>Starts the network with the application key.</summary>
    void Init(string appKey, Action onSuccess, Action<Ads.AdError> onFailure);

    /// <summary>A rewarded video is loaded and may be shown.</summary>
    bool IsRewardedVideoAvailable();

    /// <summary>Shows the rewarded video.</summary>
    void ShowRewardedVideo();

    /// <summary>A new interstitial object for the ad unit, not loaded yet.</summary>
    LevelPlayInterstitial CreateInterstitial(string adUnitId);

    /// <summary>A new banner for the ad unit, not loaded yet.</summary>
    LevelPlayBanner CreateBanner(string adUnitId, LevelPlayAdSize size, LevelPlayBannerPosition position, string? placementName, bool displayOnLoad, bool respectSafeArea);
}
