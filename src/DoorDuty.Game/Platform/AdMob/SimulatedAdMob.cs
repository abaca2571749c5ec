namespace DoorDuty.Game.Platform.AdMob;

/// <summary>
/// AdMob on the desktop: it starts after its latency with two adapters, fails to start when the ad networks cannot
/// be reached, and under the flaky profile now and then starts with its mediation adapter not ready.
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

    public SimulatedAdMob(SdkDispatcher dispatcher, PlatformProfile profile)
    {
        _dispatcher = dispatcher;
        _profile = profile;
        _random = new Engine.GameRandom(profile.Seed ^ 0xAD0B0BUL);
    }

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
