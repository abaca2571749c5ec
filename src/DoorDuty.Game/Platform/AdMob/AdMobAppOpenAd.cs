using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.AdMob;

/// <summary>A loaded AdMob app-open ad: a full-screen ad the player may close after its short countdown.</summary>
public sealed class AdMobAppOpenAd : AdMobFullScreenAd
{
    internal AdMobAppOpenAd(SdkDispatcher dispatcher, AdScreen screen, AdFill fill, ResponseInfo response, string adUnitId)
        : base(dispatcher, screen, fill, response) => AdUnitId = adUnitId;

    /// <summary>The ad unit it was loaded for.</summary>
    public string AdUnitId { get; }

    private protected override FullScreenKind Kind => FullScreenKind.AppOpen;

    private protected override float Seconds => ShownAd.CloseAfterSeconds;

    /// <summary>Shows the ad.</summary>
    public void Show() => ShowCore(null);
}
