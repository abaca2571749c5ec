/*
 * Sends each banner request, by its type, either to the mediation strip held in bannerAd or to the
 * AdMob controller; callOnlyAdmob turns the general types over to AdMob. For the strip, ShowBanner
 * shows the existing object or calls LoadBanner, which creates one, wires its callbacks and starts
 * the load. Those callbacks settle the shared loading and showing flags and the retry count, and a
 * failure may schedule LoadBanner again.
 */
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.Mediation;

namespace DoorDuty.Game.Ads;

/// <summary>Banners: the mediation strip, and the AdMob banner and medium rectangle by way of the AdMob controller.</summary>
public sealed partial class AdController
{
    public void ShowBannerAd(BannerAdTypes type)
    {
        switch (type)
        {
            // The guard covers both types of the pattern, so with callOnlyAdmob set they drop to
            // the next case: ADAPTIVE then asks AdMob for BANNER_ADMOB.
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
            // A Mrec request while callOnlyAdmob is off matches no case here; ShowMrecBanner only
            // logs, so there is nothing to hide.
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
            // The strip is only hidden: bannerAd keeps its object, so a later ShowBanner shows it
            // again without a new load.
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
        // With no banner object yet, this call only starts a load; the loaded callback then shows
        // the banner if showBannerOnIntialization is still set.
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

        // The previous object is destroyed before bannerAd is pointed at its replacement, because
        // this class drops its reference to it there.
        bannerAd?.DestroyAd();
        var size = isAdaptiveBanner ? LevelPlayAdSize.CreateAdaptiveAdSize(Runtime.Screen.Width) : LevelPlayAdSize.BANNER;
        var banner = Platform.Mediation.CreateBanner(AdsIds.BannerAdUnitId(Runtime), size, bannerPosition, null, showBannerOnIntialization, shouldBannerIgnoreNotchArea);
        bannerAd = banner;
        banner.OnAdLoaded += () =>
        {
            Log.Info("-------- Banner ad Loaded ");
            // This works once: the first load result, good or bad, clears the flag, so later loads
            // do not show the banner by themselves.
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
            // The count is raised before this check, so a first failure passes 1 to Backoff. A
            // successful load clears canDestoryBanner, and a failure while it is false schedules
            // no retry.
            if (canDestoryBanner)
            {
                Invoke(nameof(LoadBanner), Backoff(bannerRetryAttempt));
            }

            showBannerOnIntialization = false;
        };
        banner.OnAdDisplayed += text => Log.Info("BannerOnAdDisplayedEvent " + text);
        banner.OnAdDisplayFailed += text => Log.Info("BannerOnAdDisplayFailedEvent " + text);
        banner.OnAdCollapsed += text => Log.Info("BannerOnAdCollapsedEvent " + text);
        banner.OnAdExpanded += text => Log.Info("BannerOnAdExpandedEvent " + text);
        banner.OnAdClicked += () => { };
        banner.OnAdLeftApplication += () => { };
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
