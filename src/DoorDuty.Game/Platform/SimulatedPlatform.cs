using DoorDuty.Engine;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Analytics;
using DoorDuty.Game.Platform.Attribution;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Platform.Mediation;

namespace DoorDuty.Game.Platform;

/// <summary>
/// The desktop's stand-ins for the outside services, all following one profile and answering through one
/// dispatcher on the engine's clock. <see cref="Of"/> is how components reach them: the set the host installed, or
/// a default one (ads always fill, consent accepted) installed on first use, so a test scene needs no set-up.
/// </summary>
public sealed class SimulatedPlatform : IPlatformServices
{
    private SimulatedPlatform(Runtime runtime, PlatformProfile profile)
    {
        Profile = profile;
        Dispatcher = new SdkDispatcher(runtime);
        ConsentService = new SimulatedConsentService(runtime, Dispatcher, profile);
        AnalyticsService = new SimulatedAnalyticsService(runtime, Dispatcher, profile);
        AttributionService = new SimulatedAttributionService(runtime);
        Screen = new AdScreen(runtime, profile.AdsCloseThemselves);
        StoreReviewService = new Store.SimulatedStoreReview(runtime, Dispatcher, profile);
        AdMobSdk = new SimulatedAdMob(Dispatcher, profile, Screen, new AppStateEventNotifier(runtime, Screen, Dispatcher, StoreReviewService));
        MediationSdk = new SimulatedMediation(Dispatcher, profile, Screen);
        RemoteConfigService = new RemoteConfig.SimulatedRemoteConfig(runtime, Dispatcher, profile, Content.Remote.RemoteConfigDefaults.ServerDefaults());
    }

    /// <inheritdoc />
    public PlatformProfile Profile { get; }

    /// <inheritdoc />
    public SdkDispatcher Dispatcher { get; }

    /// <inheritdoc />
    public AdScreen Screen { get; }

    public SimulatedConsentService ConsentService { get; }

    public SimulatedAnalyticsService AnalyticsService { get; }

    public SimulatedAttributionService AttributionService { get; }

    public SimulatedAdMob AdMobSdk { get; }

    public SimulatedMediation MediationSdk { get; }

    public Store.SimulatedStoreReview StoreReviewService { get; }

    public RemoteConfig.SimulatedRemoteConfig RemoteConfigService { get; }

    /// <inheritdoc />
    public Store.IStoreReview StoreReview => StoreReviewService;

    /// <inheritdoc />
    public RemoteConfig.IRemoteConfigService RemoteConfig => RemoteConfigService;

    /// <inheritdoc />
    public IConsentService Consent => ConsentService;

    /// <inheritdoc />
    public IAnalyticsService Analytics => AnalyticsService;

    /// <inheritdoc />
    public IAttributionService Attribution => AttributionService;

    /// <inheritdoc />
    public IAdMobSdk AdMob => AdMobSdk;

    /// <inheritdoc />
    public IMediationSdk Mediation => MediationSdk;

    /// <summary>
    /// Installs a set following <paramref name="profile"/> in <paramref name="runtime"/>, replacing any earlier one.
    /// An offline profile also makes the device report no internet.
    /// </summary>
    public static SimulatedPlatform Install(Runtime runtime, PlatformProfile profile)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(profile);
        var platform = new SimulatedPlatform(runtime, profile);
        runtime.Services.Register<IPlatformServices>(platform);
        runtime.AddSystem(platform.Dispatcher);
        runtime.AddSystem(platform.Screen);
        runtime.AddSystem(platform.StoreReviewService);
        if (profile.Offline)
        {
            runtime.Application.InternetReachability = InternetReachability.NotReachable;
        }

        return platform;
    }

    /// <summary>The services of <paramref name="runtime"/>: the installed set, or a default one installed now.</summary>
    public static IPlatformServices Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.Get<IPlatformServices>() ?? Install(runtime, new PlatformProfile { Seed = runtime.Options.Seed });
    }
}
