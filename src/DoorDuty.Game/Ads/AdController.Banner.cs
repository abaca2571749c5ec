using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Ads;

/// <summary>Banners: the mediation strip, and the AdMob banner and medium rectangle by way of the AdMob controller.</summary>
public sealed partial class AdController
{
    public void ShowBannerAd(BannerAdTypes type)
    {
        switch (type)
        {
            case BannerAdTypes.BANNER or BannerAdTypes.ADAPTIVE when !callOnlyAdmob:
                ShowBanner();
                break;
            case BannerAdTypes.BANNER or BannerAdTypes.ADAPTIVE or BannerAdTypes.BANNER_ADMOB or BannerAdTypes.ADAPTIVE_ADMOB:
                Admob?.ShowBannerAd(BannerAdTypes.BANNER_ADMOB);
                break;
            case BannerAdTypes.Mrec when !callOnlyAdmob:
                ShowMrecBanner();
                break;
            case BannerAdTypes.Mrec or BannerAdTypes.MREC_ADMOB:
                Admob?.ShowBannerAd(BannerAdTypes.MREC_ADMOB);
                break;
        }
    }

    public void HideBannerAd(BannerAdTypes type)
    {
        switch (type)
        {
            case BannerAdTypes.BANNER or BannerAdTypes.ADAPTIVE when !callOnlyAdmob:
                HideBanner();
                break;
            case BannerAdTypes.BANNER or BannerAdTypes.ADAPTIVE or BannerAdTypes.BANNER_ADMOB or BannerAdTypes.ADAPTIVE_ADMOB:
                Admob?.HideAdmobBannerAd();
                break;
            case BannerAdTypes.Mrec when callOnlyAdmob:
            case BannerAdTypes.MREC_ADMOB:
                Admob?.DestroyAdmobNativeAd();
                break;
        }
    }

    public void DestroyBannerAd(BannerAdTypes type)
    {
        switch (type)
        {
            case BannerAdTypes.BANNER or BannerAdTypes.ADAPTIVE when !callOnlyAdmob:
                HideBanner();
                break;
            case BannerAdTypes.BANNER or BannerAdTypes.ADAPTIVE or BannerAdTypes.BANNER_ADMOB or BannerAdTypes.ADAPTIVE_ADMOB:
                Admob?.DestroyAdmobBannerAd();
                break;
            case BannerAdTypes.Mrec when callOnlyAdmob:
            case BannerAdTypes.MREC_ADMOB:
                Admob?.DestroyAdmobNativeAd();
                break;
        }
    }

    public void ToggleBannerVisibility(bool show)
    {
        if (!isBannerAdShowing)
        {
            return;
        }

        if (show)
        {
            ShowBanner();
        }
        else
        {
            HideBanner();
        }
    }

    public bool IsBannerAdAvailable() => AdConstants.showBannerAd && !isBannerAdisbeingLoaded;

    public bool IsBannerAdReadyToLoad() => AdConstants.showBannerAd;

    public void ShowBanner()
    {
        Log.Info("-------- IS Banner show called--------");
        if (bannerAd is null)
        {
            LoadBanner();
            return;
        }

        Log.Info("-------- Showing banner ad --------");
        bannerAd.ShowAd();
    }

    public void LoadBanner()
    {
        if (isBannerAdisbeingLoaded)
        {
            Log.Info("-------- loading Banner ad --------");
            return;
        }

        if (!AdsAllowed)
        {
            return;
        }

        bannerAd?.DestroyAd();
        var banner = Platform.Mediation.CreateBanner(AdsIds.BannerAdUnitId(Runtime), showBannerOnIntialization);
        bannerAd = banner;
        banner.OnAdLoaded += () =>
        {
            Log.Info("-------- Banner ad Loaded ");
            if (showBannerOnIntialization)
            {
                banner.ShowAd();
                showBannerOnIntialization = false;
            }

            Analytics.MoxaAnalysisManager.Instance?.AdAnalysis(isAdaptiveBanner ? BannerAdTypes.ADAPTIVE : BannerAdTypes.BANNER);
            canDestoryBanner = false;
            isBannerAdShowing = true;
            isBannerAdisbeingLoaded = false;
            bannerRetryAttempt = 0;
        };
        banner.OnAdLoadFailed += error =>
        {
            Log.Info("-------- Banner ad failed to load with error code: " + error.Message + " --------");
            isBannerAdShowing = false;
            isBannerAdisbeingLoaded = false;
            bannerRetryAttempt++;
            if (canDestoryBanner)
            {
                Invoke(nameof(LoadBanner), Backoff(bannerRetryAttempt));
            }

            showBannerOnIntialization = false;
        };
        banner.OnAdDisplayed += text => Log.Info("BannerOnAdDisplayedEvent " + text);
        banner.LoadAd();
        isBannerAdisbeingLoaded = true;
    }

    public void HideBanner()
    {
        isBannerAdShowing = false;
        Log.Info("-------- Hiding Banner ad --------");
        bannerAd?.HideAd();
    }

    public void ShowMrecBanner() => Log.Info("-------- Mrec Banner show called--------");
}
