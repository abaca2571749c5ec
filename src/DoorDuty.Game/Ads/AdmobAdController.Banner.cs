/*
 * Shows, hides and requests two AdMob views, the simple banner and the medium rectangle, each with
 * its own view field and in-flight flag. The entry points that take a BannerAdTypes pick the view;
 * showing reuses a held view or else requests a new one, and hiding destroys it. A request creates
 * the view, stores it, attaches the handlers and then loads, and those handlers later clear the
 * flag and report to analytics.
 */
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Ads;

/// <summary>The AdMob banner at the top and the medium rectangle beside the panels.</summary>
public sealed partial class AdmobAdController
{
    /// <summary>
    /// Acts on MREC_ADMOB and BANNER_ADMOB; other values, ADAPTIVE_ADMOB among them, do nothing.
    /// Whether the banner is adaptive comes from isAdaptiveBanner, not from the type passed here.
    /// </summary>
    public void ShowBannerAd(BannerAdTypes type)
    {
        if (type == BannerAdTypes.MREC_ADMOB)
        {
            showNativeBannerAd();
        }
        else if (type == BannerAdTypes.BANNER_ADMOB)
        {
            showSimpleBannerAd();
        }
    }

    public void HideBannerAd(BannerAdTypes type)
    {
        if (type == BannerAdTypes.MREC_ADMOB)
        {
            HideAdmobNativeAd();
        }
        else if (type == BannerAdTypes.BANNER_ADMOB)
        {
            HideAdmobBannerAd();
        }
    }

    public void DestroyBannerAd(BannerAdTypes type)
    {
        if (type == BannerAdTypes.MREC_ADMOB)
        {
            DestroyAdmobNativeAd();
        }
        else if (type == BannerAdTypes.BANNER_ADMOB)
        {
            DestroyAdmobBannerAd();
        }
    }

    public void showSimpleBannerAd()
    {
        // The view is stored before its load finishes, so this branch also covers a banner that is
        // still loading and does not start a second request.
        if (bannerView is not null)
        {
            bannerView.Show();
        }
        else
        {
            RequestBannerAd();
        }
    }

    public void showNativeBannerAd()
    {
        if (mrecBannerView is not null)
        {
            mrecBannerView.Show();
        }
        else
        {
            RequestNativeBannerAd(0f);
        }
    }

    /// <summary>Hiding the AdMob banner destroys it; the next show requests a new one.</summary>
    public void HideAdmobBannerAd()
    {
        Log.Info("------ ADMOB BANNER HIDE AD  -------");
        DestroyAdmobBannerAd();
    }

    public void DestroyAdmobBannerAd()
    {
        bannerView?.Destroy();
        bannerView = null;
        // Destroying may cut a load short. If the flag stayed set, RequestBannerAd would return at
        // its first check and no new banner could be requested.
        isBannerAdBeingRequested = false;
    }

    public void HideAdmobNativeAd() => DestroyAdmobNativeAd();

    public void DestroyAdmobNativeAd()
    {
        mrecBannerView?.Destroy();
        mrecBannerView = null;
        isMrecBannerAdBeingRequested = false;
    }

    /// <summary>
    /// True as soon as a view has been created, even while its ad is still loading; it turns false
    /// on destroy or on a failed load.
    /// </summary>
    public bool IsAdmobBannerAvailable() => bannerView is not null;

    public bool IsAdmobNativeBannerAvailable() => mrecBannerView is not null;

    public void RequestBannerAd()
    {
        var unit = AdsIds.BannerAdUnitIdAdmob(Runtime);
        // An empty unit id, a request in flight or ads not being allowed ends the request
        // silently, with no log line and no event.
        if (unit.Length == 0 || isBannerAdBeingRequested || !AdsAllowed)
        {
            return;
        }

        if (bannerView is not null)
        {
            Log.Info("------ADMOB BANNER AD LOADED -------");
            bannerView.Show();
            return;
        }

        Log.Info("------ ADMOB REQUESTING BANNER AD -------");
        Banner_adSize = isAdaptiveBanner ? AdSize.GetLandscapeAnchoredAdaptiveBannerAdSizeWithWidth(AdSize.FullWidth) : AdSize.Banner;
        var view = Platform.AdMob.CreateBanner(unit, Banner_adSize.Value, banner_Position);
        // Kept in a local as well, so the handlers below stay tied to this view after the field
        // has moved on to another.
        bannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            Analytics?.AdAnalysis(isAdaptiveBanner ? BannerAdTypes.ADAPTIVE_ADMOB : BannerAdTypes.BANNER_ADMOB);
            Log.Info("------ ADMOB BANNER AD LOADED -------");
            isBannerAdBeingRequested = false;
        };
        view.OnBannerAdLoadFailed += error =>
        {
            Log.Info("------ ADMOB LOAD FAILED BANNER AD Reason " + error.Message + " -------");
            isBannerAdBeingRequested = false;
            // A failure may arrive after this banner was destroyed and replaced; the check keeps
            // it from destroying or clearing the newer one.
            if (ReferenceEquals(bannerView, view))
            {
                view.Destroy();
                bannerView = null;
            }
        };
        view.OnAdFullScreenContentOpened += () =>
        {
            Log.Info("------ SHOWING BANNER AD -------");
            isBannerAdBeingRequested = false;
        };
        view.OnAdPaid += value => Analytics?.PaidAdAnalytics(isAdaptiveBanner ? "ADAPTIVE_ADMOB" : "BANNER_ADMOB", view.GetResponseInfo(), value);
        // Set before LoadAd, so a handler that runs inside that call clears the flag last. Set
        // afterwards, it could stay true with no load running and block later requests.
        isBannerAdBeingRequested = true;
        view.LoadAd(CreateAdRequest());
    }

    public void RequestNativeBannerAd(float width)
    {
        var unit = AdsIds.MrecAdUnitIdAdmob(Runtime);
        if (unit.Length == 0 || isMrecBannerAdBeingRequested || !AdConstants.showNativeBannerAd || !AdsAllowed)
        {
            return;
        }

        // Unlike RequestBannerAd, which shows a view it already holds, this replaces the old
        // rectangle. showNativeBannerAd checks for a held view first, so only a direct call gets
        // here with one.
        mrecBannerView?.Destroy();
        mrecBannerView = null;
        Log.Info("------ REQUESTING ADMOB NATIVE BANNER AD -------");
        var view = Platform.AdMob.CreateBanner(unit, AdSize.MediumRectangle, mrec_banner_Position);
        mrecBannerView = view;
        view.OnBannerAdLoaded += () =>
        {
            Analytics?.AdAnalysis(BannerAdTypes.MREC_ADMOB);
            Log.Info("------ ADMOB NATIVE BANNER AD LOADED -------");
            isMrecBannerAdBeingRequested = false;
        };
        view.OnBannerAdLoadFailed += error =>
        {
            // The same identity check as for the banner: a late failure of a replaced rectangle
            // leaves the current one in place.
            if (ReferenceEquals(mrecBannerView, view))
            {
                view.Destroy();
                mrecBannerView = null;
            }

            Log.Info("------ LOAD FAILED ADMOB NATIVE BANNER AD Reason " + error.Message + " -------");
            isMrecBannerAdBeingRequested = false;
        };
        view.OnAdFullScreenContentOpened += () =>
        {
            Analytics?.AdAnalysis(BannerAdTypes.Mrec);
            Log.Info("------ SHOWING ADMOB NATIVE BANNER AD -------");
        };
        view.OnAdPaid += value =>
        {
            // A paid event that arrives while no rectangle is held, such as after a hide, is not
            // reported.
            if (mrecBannerView is not null)
            {
                Analytics?.PaidAdAnalytics("MREC_ADMOB", view.GetResponseInfo(), value);
            }
        };
        isMrecBannerAdBeingRequested = true;
        view.LoadAd(CreateAdRequest());
    }
}
