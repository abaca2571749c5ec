using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.Mediation;

/// <summary>
/// The mediation network on the desktop. It keeps what the start-up told it (consent, metadata in order, pause),
/// starts after its latency (or fails when it cannot be reached), loads its rewarded video by itself, and serves
/// interstitials and banners that fill by the profile. Under the flaky profile a rewarded video's "rewarded" notice
/// now and then comes after "closed", as the real network sometimes sends it.
/// </summary>
public sealed class SimulatedMediation : IMediationSdk
{
    /// <summary>Length of a rewarded video.</summary>
    public const float RewardSeconds = 10f;

    private readonly List<KeyValuePair<string, string>> _metaData = [];
    private readonly SdkDispatcher? _dispatcher;
    private readonly PlatformProfile _profile;
    private readonly AdScreen? _screen;
    private readonly AdFill _fill;
    private bool _rewardedAvailable;
    private bool _rewardedLoading;

    public SimulatedMediation()
        : this(null, new PlatformProfile(), null)
    {
    }

    public SimulatedMediation(SdkDispatcher? dispatcher, PlatformProfile profile, AdScreen? screen)
    {
        _dispatcher = dispatcher;
        _profile = profile;
        _screen = screen;
        _fill = new AdFill(profile, 0x1E7E1B1AUL);
    }

    /// <inheritdoc />
    public bool? Consent { get; private set; }

    /// <inheritdoc />
    public IReadOnlyList<KeyValuePair<string, string>> MetaData => _metaData;

    /// <inheritdoc />
    public bool ApplicationPaused { get; private set; }

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <summary>Start-ups asked for so far.</summary>
    public int InitCalls { get; private set; }

    /// <inheritdoc />
    public event Action? RewardedVideoOnAdOpenedEvent;

    /// <inheritdoc />
    public event Action? RewardedVideoOnAdClosedEvent;

    /// <inheritdoc />
    public event Action? RewardedVideoOnAdAvailableEvent;

    /// <inheritdoc />
    public event Action<AdError>? RewardedVideoOnAdShowFailedEvent;

    /// <inheritdoc />
    public event Action? RewardedVideoOnAdRewardedEvent;

    /// <inheritdoc />
    public event Action? RewardedVideoOnAdClickedEvent;

    /// <inheritdoc />
    public event Action<ImpressionData>? ImpressionDataReadyEvent;

    /// <summary>The value last sent for <paramref name="key"/>, or null.</summary>
    public string? MetaDataValue(string key)
    {
        for (var i = _metaData.Count - 1; i >= 0; i--)
        {
            if (_metaData[i].Key == key)
            {
                return _metaData[i].Value;
            }
        }

        return null;
    }

    /// <inheritdoc />
    public void SetConsent(bool consent) => Consent = consent;

    /// <inheritdoc />
    public void SetMetaData(string key, string value)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        _metaData.Add(new(key, value ?? string.Empty));
    }

    /// <inheritdoc />
    public void OnApplicationPause(bool paused) => ApplicationPaused = paused;

    /// <inheritdoc />
    /// <remarks>Game time stands still under every full-screen ad on the desktop, so the option is kept, not needed.</remarks>
    public bool PauseGame { get; private set; }

    /// <inheritdoc />
    public bool AgentPauseGame { get; private set; }

    /// <inheritdoc />
    public void SetPauseGame(bool pause) => PauseGame = pause;

    /// <inheritdoc />
    public void SetAgentPauseGame(bool pause) => AgentPauseGame = pause;

    /// <inheritdoc />
    public void Init(string appKey, Action onSuccess, Action<AdError> onFailure)
    {
        ArgumentNullException.ThrowIfNull(onSuccess);
        ArgumentNullException.ThrowIfNull(onFailure);
        InitCalls++;
        var reachable = _profile.AdNetworksReachable;
        Later(() =>
        {
            if (!reachable)
            {
                onFailure(new AdError(508, "Init failed: the mediation network cannot be reached"));
                return;
            }

            IsInitialized = true;
            onSuccess();
            LoadRewardedVideo();
        }, 2f);
    }

    /// <inheritdoc />
    public bool IsRewardedVideoAvailable() => _rewardedAvailable;

    /// <inheritdoc />
    public void ShowRewardedVideo()
    {
        if (!_rewardedAvailable)
        {
            Later(() => RewardedVideoOnAdShowFailedEvent?.Invoke(new AdError(509, "No ads to show")));
            return;
        }

        _rewardedAvailable = false;
        var late = _fill.Quirk();
        ShowFullScreen(FullScreenKind.Rewarded, "Rewarded Video", earned =>
        {
            if (earned && !late)
            {
                RewardedVideoOnAdRewardedEvent?.Invoke();
            }

            RewardedVideoOnAdClosedEvent?.Invoke();
            if (earned && late)
            {
                Later(() => RewardedVideoOnAdRewardedEvent?.Invoke(), 0.2f);
            }

            LoadRewardedVideo();
        }, null, () => RewardedVideoOnAdOpenedEvent?.Invoke(), error =>
        {
            RewardedVideoOnAdShowFailedEvent?.Invoke(error);
            LoadRewardedVideo();
        });
    }

    /// <inheritdoc />
    public LevelPlayInterstitial CreateInterstitial(string adUnitId) => new(this, adUnitId);

    /// <inheritdoc />
    public LevelPlayBanner CreateBanner(string adUnitId, LevelPlayAdSize size, LevelPlayBannerPosition position, string? placementName, bool displayOnLoad, bool respectSafeArea) =>
        new(this, _screen ?? throw new InvalidOperationException("No ad screen."), adUnitId, size, position, placementName, displayOnLoad, respectSafeArea);

    /// <summary>The player tapped the rewarded video (the host's overlay reports it).</summary>
    internal void ClickRewarded() => RewardedVideoOnAdClickedEvent?.Invoke();

    internal void Later(Action action, float latencies = 1f)
    {
        if (_dispatcher is null)
        {
            action();
            return;
        }

        _dispatcher.Post(_profile.Latency * latencies, action);
    }

    internal void Load(Action<AdError?> done)
    {
        var error = IsInitialized ? _fill.Next() : new AdError(510, "The mediation network has not been initialized");
        Later(() => done(error), 3f);
    }

    internal void Impression(string format, string instance, double revenue) =>
        ImpressionDataReadyEvent?.Invoke(new ImpressionData(revenue, "DoorDuty house network", format, instance));

    internal void ShowFullScreen(FullScreenKind kind, string format, Action<bool> closed, Action? rewarded, Action opened, Action<AdError> failed)
    {
        if (_screen is null)
        {
            Later(() => failed(new AdError(520, "Nothing can be shown")));
            return;
        }

        ShownAd? shown = null;
        shown = new ShownAd("LevelPlay", kind, kind == FullScreenKind.Rewarded ? RewardSeconds : ShownAd.CloseAfterSeconds, earned =>
        {
            _screen.Closed(shown!);
            closed(earned);
        }, rewarded);
        if (!_screen.Show(shown))
        {
            Later(() => failed(new AdError(521, "Another full-screen ad is showing")));
            return;
        }

        opened();
        Impression(format, kind == FullScreenKind.Rewarded ? "Default" : "Interstitial_1", kind == FullScreenKind.Rewarded ? 0.012 : 0.006);
    }

    private void LoadRewardedVideo()
    {
        if (_rewardedLoading || _rewardedAvailable)
        {
            return;
        }

        _rewardedLoading = true;
        Load(error =>
        {
            _rewardedLoading = false;
            if (error is null)
            {
                _rewardedAvailable = true;
                RewardedVideoOnAdAvailableEvent?.Invoke();
            }
            else if (_profile.AdNetworksReachable || _profile.Ads != AdsProfile.Offline)
            {
                // The network keeps trying by itself.
                Later(LoadRewardedVideo, 20f);
            }
        });
    }
}
