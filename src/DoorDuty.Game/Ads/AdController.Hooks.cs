namespace DoorDuty.Game.Ads;

/// <summary>
/// The members the facade keeps for formats it does not serve and for listeners it does not have: the mediation
/// medium rectangle (AdMob's serves instead), the second interstitial slot, and the load and show hooks. Each does
/// nothing, on purpose; they exist so that scenes and panels can call them without knowing which formats are on.
/// </summary>
public sealed partial class AdController
{
    /// <summary>Always false: the mediation medium rectangle is not offered.</summary>
    public bool IsMrecBannerAdAvailable() => false;

    /// <summary>Always false: the mediation medium rectangle is not offered.</summary>
    public bool IsMrecBannerAdReadyToLoad() => false;

    /// <summary>Does nothing: the mediation medium rectangle is not offered.</summary>
    public void LoadMrecBanner()
    {
    }

    /// <summary>Does nothing: the mediation medium rectangle is not offered.</summary>
    public void HideMrecBanner()
    {
    }

    /// <summary>Does nothing: the mediation medium rectangle is not offered.</summary>
    public void ToggleMrecBannerVisibility(bool show) => _ = show;

    /// <summary>Does nothing: the second interstitial slot is not offered.</summary>
    public void SecondInitializeInterstitialAds()
    {
    }

    /// <summary>Does nothing: the second interstitial slot is not offered (what <c>LoadAd(SECOND_INTERSTITIAL)</c> calls).</summary>
    public void LoadSecondInterstitial()
    {
    }

    /// <summary>Does nothing: the second interstitial slot is not offered (what <c>ShowAd(SECOND_INTERSTITIAL)</c> calls).</summary>
    public void ShowSecondInterstitial()
    {
    }

    /// <summary>An empty hook for the mediation banner's load; nothing calls it.</summary>
    public void BannerAdLoadingSuccessful()
    {
    }

    /// <summary>An empty hook for the mediation banner's failure; nothing calls it.</summary>
    public void BannerLoadingFailed()
    {
    }

    /// <summary>An empty hook for a medium rectangle's failure; nothing calls it.</summary>
    public void NativeBannerLoadingFailed()
    {
    }

    /// <summary>An empty hook for a medium rectangle's load; nothing calls it.</summary>
    public void NativeBannerLoadSuccessful()
    {
    }

    /// <summary>An empty hook for a rewarded load; nothing calls it.</summary>
    public void RewardedAdLoaded()
    {
    }

    /// <summary>An empty hook for a rewarded load failure; nothing calls it.</summary>
    public void RewardedAdLoadFailed()
    {
    }

    /// <summary>An empty hook for a rewarded show; nothing calls it.</summary>
    public void RewardedAdShowing()
    {
    }

    /// <summary>An empty hook for a rewarded show failure; nothing calls it.</summary>
    public void RewardedAdShowingFailed()
    {
    }
}
