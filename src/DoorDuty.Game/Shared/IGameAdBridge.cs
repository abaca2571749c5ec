namespace DoorDuty.Game.Shared;

/// <summary>
/// What gameplay and the menus ask of the advertising side: banners, interstitials, rewarded ads, the rating prompt
/// and analytics events. The ad bridge component implements it and registers itself in <see cref="GameAdBridge"/>;
/// after <see cref="ShowRewardedAd"/> it answers the live scene controller once with GiveRewardAfterRewardedAd.
/// </summary>
public interface IGameAdBridge
{
    void ShowBannerAd();

    void ShowNativeBannerAd();

    void HideNativeBannerAd();

    void ShowInterstitialAd();

    void ShowRewardedAd();

    void RateUSINAPP();

    void FirebaseEvent(string message);
}
