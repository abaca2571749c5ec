using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.AdMob;

/// <summary>A loaded AdMob rewarded ad; the reward callback runs when the ad's countdown ends.</summary>
public sealed class AdMobRewarded : AdMobFullScreenAd
{
    /// <summary>Length of a rewarded ad.</summary>
    public const float RewardSeconds = 10f;

    internal AdMobRewarded(SdkDispatcher dispatcher, AdScreen screen, AdFill fill, ResponseInfo response)
        : base(dispatcher, screen, fill, response)
    {
    }

    private protected override FullScreenKind Kind => FullScreenKind.Rewarded;

    private protected override float Seconds => RewardSeconds;

    /// <summary>Shows the ad; <paramref name="onReward"/> runs if the player watches it to the end.</summary>
    public void Show(Action onReward) => ShowCore(onReward);
}
