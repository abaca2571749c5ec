/*
 * Gives the full-screen flow of AdMobFullScreenAd its interstitial kind and countdown, and starts
 * it without a reward callback.
 */
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.AdMob;

/// <summary>A loaded AdMob interstitial.</summary>
public sealed class AdMobInterstitial : AdMobFullScreenAd
{
    internal AdMobInterstitial(SdkDispatcher dispatcher, AdScreen screen, AdFill fill, ResponseInfo response)
        : base(dispatcher, screen, fill, response)
    {
    }

    private protected override FullScreenKind Kind => FullScreenKind.Interstitial;

    /// <summary>
    /// The countdown ends at 5 seconds, just as the close button appears.
    /// </summary>
    private protected override float Seconds => ShownAd.CloseAfterSeconds;

    /// <summary>Shows the ad.</summary>
    public void Show() => ShowCore(null);
}
