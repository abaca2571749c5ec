namespace DoorDuty.Game.Platform.AdMob;

/// <summary>
/// AdMob on the desktop: it starts after its latency with two adapters, fails to start when the ad networks cannot
/// be reached, and under the flaky profile now and then starts with its mediation adapter not ready. App-open ads
/// fill by the profile like the other formats (each tier's ad unit on its own draw), or never when the profile
/// turns them off.
/// </summary>
public sealed class SimulatedAdMob : IAdMobSdk
{
    /// <summary>The SDK's own adapter.</summary>
    public const string AdMobAdapter = "DoorDuty.SimulatedAds.AdMobAdapter";

    /// <summary>The adapter through which AdMob reaches the mediation network.</summary>
    public const string MediationAdapter = "DoorDuty.SimulatedAds.LevelPlayAdapter";

    private readonly SdkDispatcher _dispatcher;
    private readonly PlatformProfile _profile;
    private readonly Engine.GameRandom _random;
    private readonly Ads.AdScreen _screen;
    private readonly Ads.AdFill _fill;
    private readonly Ads.AdFill _appOpenFill;
    private readonly List<string> _appOpenRequests = [];
    private readonly HashSet<AdRequest> _requests = new(ReferenceEqualityComparer.Instance);
    private int _responses;

    public SimulatedAdMob(SdkDispatcher dispatcher, PlatformProfile profile, Ads.AdScreen screen, AppStateEventNotifier appState)
    {
        _dispatcher = dispatcher;
        _profile = profile;
        _screen = screen;
        AppStateNotifier = appState;
        _random = new Engine.GameRandom(profile.Seed ^ 0xAD0B0BUL);
        _fill = new Ads.AdFill(profile, 0xAD0F111UL);

        // Its own draws, so the interstitial and rewarded fills of a seeded run stay what they were.
        _appOpenFill = new Ads.AdFill(profile, 0xA0FE0ADUL);
    }

    /// <summary>Full-screen loads asked for so far.</summary>
    public int FullScreenLoads { get; private set; }

    /// <summary>The ad units of the app-open loads asked for so far, in order.</summary>
    public IReadOnlyList<string> AppOpenRequests => _appOpenRequests;

    /// <summary>Ad units whose app-open loads answer "No fill" (a tier knocked out, to see the next one tried).</summary>
    public HashSet<string> NoFillAdUnits { get; } = [];

    /// <inheritdoc />
    public AppStateEventNotifier AppStateNotifier { get; }

    /// <inheritdoc />
    public void LoadAppOpen(string adUnitId, Action<AdMobAppOpenAd?, Ads.AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        _appOpenRequests.Add(adUnitId ?? string.Empty);
        var error = !IsInitialized ? new Ads.AdError(0, "The ad SDK has not been initialized.")
            : string.IsNullOrEmpty(adUnitId) ? new Ads.AdError(1, "Invalid ad unit id.")
            : (!_profile.AppOpenAds || NoFillAdUnits.Contains(adUnitId)) && _profile.AdNetworksReachable ? new Ads.AdError(3, "No fill")
            : _appOpenFill.Next();
        _dispatcher.Post(_profile.Latency * 3f, () =>
            onLoaded(error is null ? new AdMobAppOpenAd(_dispatcher, _screen, _appOpenFill, Response(), adUnitId!) : null, error));
    }

    /// <inheritdoc />
    public void LoadInterstitial(string adUnitId, AdRequest request, Action<AdMobInterstitial?, Ads.AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Took(request);
        FullScreenLoads++;
        var error = IsInitialized ? _fill.Next() : new Ads.AdError(0, "The ad SDK has not been initialized.");
        _dispatcher.Post(_profile.Latency * 3f, () =>
            onLoaded(error is null ? new AdMobInterstitial(_dispatcher, _screen, _fill, Response()) : null, error));
    }

    /// <inheritdoc />
    public void LoadRewarded(string adUnitId, AdRequest request, Action<AdMobRewarded?, Ads.AdError?> onLoaded)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        Took(request);
        FullScreenLoads++;
        var error = IsInitialized ? _fill.Next() : new Ads.AdError(0, "The ad SDK has not been initialized.");
        _dispatcher.Post(_profile.Latency * 3f, () =>
            onLoaded(error is null ? new AdMobRewarded(_dispatcher, _screen, _fill, Response()) : null, error));
    }

    /// <inheritdoc />
    public AdMobBannerView CreateBanner(string adUnitId, AdSize size, AdPosition position) =>
        new(adUnitId, size, position, this, _dispatcher, _screen, _fill, _profile);

    /// <summary>Ad requests that came with a load (each load brings a new one).</summary>
    public int AdRequests { get; private set; }

    /// <summary>Loads that came with a request an earlier load had already used.</summary>
    public int ReusedAdRequests { get; private set; }

    internal void Took(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        AdRequests++;
        if (!_requests.Add(request))
        {
            ReusedAdRequests++;
        }
    }

    private ResponseInfo Response() =>
        new("admob-" + (++_responses).ToString(System.Globalization.CultureInfo.InvariantCulture), AdMobAdapter, new AdapterResponseInfo(AdMobAdapter, "Door Duty house ads", "AdMob"));

    /// <inheritdoc />
    public bool RaiseAdEventsOnUnityMainThread { get; set; }

    /// <inheritdoc />
    public bool PauseOnBackground { get; private set; }

    /// <inheritdoc />
    public RequestConfiguration RequestConfiguration { get; private set; } = new();

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public int InitializeCalls { get; private set; }

    /// <inheritdoc />
    public void SetiOSAppPauseOnBackground(bool pause) => PauseOnBackground = pause;

    /// <inheritdoc />
    public void SetRequestConfiguration(RequestConfiguration configuration) =>
        RequestConfiguration = configuration ?? throw new ArgumentNullException(nameof(configuration));

    /// <inheritdoc />
    public void Initialize(Action<InitializationStatus?> onInitialized)
    {
        ArgumentNullException.ThrowIfNull(onInitialized);
        InitializeCalls++;
        var reachable = _profile.AdNetworksReachable;
        var mediationReady = _profile.Ads != AdsProfile.Flaky || _random.Value >= 0.3f;
        _dispatcher.Post(_profile.Latency * 2f, () =>
        {
            if (!reachable)
            {
                onInitialized(null);
                return;
            }

            IsInitialized = true;
            var adapters = new Dictionary<string, AdapterStatus>
            {
                [AdMobAdapter] = new(AdapterState.Ready, "Ready", 120),
                [MediationAdapter] = mediationReady
                    ? new(AdapterState.Ready, "Ready", 340)
                    : new(AdapterState.NotReady, "Timeout", 10000),
            };
            onInitialized(new InitializationStatus(adapters));
        });
    }
}
