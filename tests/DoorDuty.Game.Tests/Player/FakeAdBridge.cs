using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

/// <summary>An ad bridge that records what it was asked; the test answers the rewarded ad itself.</summary>
internal sealed class FakeAdBridge : IGameAdBridge
{
    public int RewardedShown { get; private set; }

    public void ShowBannerAd()
    {
    }

    public void ShowNativeBannerAd()
    {
    }

    public void HideNativeBannerAd()
    {
    }

    public void ShowInterstitialAd()
    {
    }

    public void ShowRewardedAd() => RewardedShown++;

    public void RateUSINAPP()
    {
    }

    public void FirebaseEvent(string message)
    {
    }
}
