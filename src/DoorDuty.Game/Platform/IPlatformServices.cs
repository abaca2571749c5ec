using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Analytics;
using DoorDuty.Game.Platform.Attribution;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Platform.Mediation;

namespace DoorDuty.Game.Platform;

/// <summary>The outside services the game talks to, as one set registered in the runtime's services.</summary>
public interface IPlatformServices
{
    /// <summary>The profile the services follow.</summary>
    PlatformProfile Profile { get; }

    /// <summary>Where the services' answers are delivered from.</summary>
    SdkDispatcher Dispatcher { get; }

    /// <summary>What the ad networks put on screen.</summary>
    Ads.AdScreen Screen { get; }

    IConsentService Consent { get; }

    IAnalyticsService Analytics { get; }

    IAttributionService Attribution { get; }

    IAdMobSdk AdMob { get; }

    IMediationSdk Mediation { get; }

    Store.IStoreReview StoreReview { get; }
}
