/*
 * Loads an interstitial into interstitialAd, shows it once ready and forgets it when it closes or
 * fails to display, scheduling the next load each time. A show that finds no ready ad runs the
 * fallback and then asks for a load. AdConstants.isShowingLPIntersititialReward marks a show that
 * stands in for a rewarded ad: it skips the pacing, and its close leads to DecideForReward.
 */
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Ads;

/// <summary>The mediation interstitial: loads with retries, paced shows, and its place in the rewarded fallbacks.</summary>
public sealed partial class AdController
{
    public void InitializeInterstitialAds()
    {
        ResetInterstitialTime();
        isInterstitialAdisbeingLoaded = false;
    }

    public void LoadInterstitial()
    {
        if (isInterstitialAdisbeingLoaded || !AdsAllowed)
        {
            return;
        }

        // Set before LoadAd, so a second call made while the load is pending returns at the guard
        // instead of creating another object.
        isInterstitialAdisbeingLoaded = true;
        var ad = Platform.Mediation.CreateInterstitial(AdsIds.InterstitialAdUnitId(Runtime));
        interstitialAd = ad;
        ad.OnAdLoaded += () =>
        {
            Log.Info("-------- Interstitial loaded --------");
            isInterstitialAdisbeingLoaded = false;
            interstitialRetryAttempt = 0;
        };
        ad.OnAdLoadFailed += error =>
        {
            interstitialRetryAttempt++;
            Log.Info("-------- Interstitial failed to load with error code: " + error.Message + " --------");
            isInterstitialAdisbeingLoaded = false;
            // Load failures in a row raise the count given to Backoff; a successful load sets it
            // back to 0.
            Invoke(nameof(LoadInterstitial), Backoff(interstitialRetryAttempt));
        };
        ad.OnAdDisplayFailed += error => InterstitialDisplayFailed(ad, error.Message);
        ad.OnAdClosed += () => InterstitialClosed(ad);
        ad.OnAdClicked += () => Log.Info("InterstitialOnAdClickedEvent ");
        ad.OnAdInfoChanged += info => Log.Info("InterstitialOnAdInfoChangedEvent " + info);
        ad.LoadAd();
    }

    /// <summary>Shows the interstitial; a paced show inside the pacing interval is dropped with its log line.</summary>
    public void ShowInterstitial(bool shouldUseAdDelay)
    {
        if (interstitialAd is { } ad && ad.IsAdReady())
        {
            AdType type;
            if (AdConstants.isShowingLPIntersititialReward)
            {
                type = AdType.LP_INTERSTITIAL_REWARDED;
            }
            else
            {
                type = AdType.INTERSTITIAL;
                // The limit itself still counts as inside the interval: with
                // currentTime_Interstitial at 100 and adDelay at 10, a show at 110 is dropped and
                // one just past 110 goes ahead. The dropped ad stays in interstitialAd for a later
                // call.
                if (shouldUseAdDelay && Now <= currentTime_Interstitial + AdConstants.adDelay)
                {
                    Log.Info("-------- Interstitial Ad retur due to ad delay --------");
                    return;
                }
            }

            MoxaAnalysisManager.Instance?.AdAnalysis(type);
            UpdateGameSound(false);
            AdConstants.resumeFromAds = true;
            ad.ShowAd();
            return;
        }

        FallBackFromInterstitial();

        Log.Info("-------- Interstitial Ad is not ready yet --------");
        LoadInterstitial();
    }

    private void InterstitialDisplayFailed(Platform.Mediation.LevelPlayInterstitial ad, string message)
    {
        // A spent or failed interstitial is forgotten, so the next show loads a fresh one.
        if (ReferenceEquals(interstitialAd, ad))
        {
            interstitialAd = null;
        }

        AdConstants.resumeFromAds = false;
        Log.Info("-------- Interstitial failed to display with error code: " + message + " --------");
        UpdateGameSound(true);
        // Only load failures raise the count, so a display failure after a good load passes 0 to
        // Backoff.
        Invoke(nameof(LoadInterstitial), Backoff(interstitialRetryAttempt));
        FallBackFromInterstitial();
    }

    // The mediation interstitial could not be shown. In place of a rewarded ad, AdMob's interstitial takes over (and
    // pays the reward on close) or the reward ends with no ad; otherwise AdMob's interstitial may stand in.
    private void FallBackFromInterstitial()
    {
        if (AdConstants.isShowingLPIntersititialReward)
        {
            if (CallLpIntersititialAndAdmobIntersititial && Admob is { } admob)
            {
                admob.showAd(AdType.INTERSTITIAL_ADMOB, false);
            }
            else
            {
                // NoAdAvailable runs while the reward flag is still set; the flag is cleared only
                // afterwards. The AdMob branch leaves it set.
                NoAdAvailable();
                AdConstants.isShowingLPIntersititialReward = false;
            }
        }
        else if (callAdmobIntersititialOnFail && Admob is { } admob)
        {
            admob.showAd(AdType.INTERSTITIAL_ADMOB, true);
        }
    }

    private void InterstitialClosed(Platform.Mediation.LevelPlayInterstitial ad)
    {
        // The field is cleared only if it still holds the ad that closed, so a late callback from
        // an older object cannot discard a newer one.
        if (ReferenceEquals(interstitialAd, ad))
        {
            interstitialAd = null;
        }

        AdConstants.resumeFromAds = true;
        AdConstants.IsAdWasShowing = true;
        Log.Info("-------- Interstitial dismissed --------");
        ResetInterstitialTime();
        UpdateGameSound(true);
        Invoke(nameof(LoadInterstitial), Backoff(interstitialRetryAttempt));
        if (AdConstants.isShowingLPIntersititialReward)
        {
            // The order matters: sawRewarded is set before DecideForReward and the reward flag
            // cleared after it, so both are true when that call begins.
            AdConstants.sawRewarded = true;
            DecideForReward();
            AdConstants.isShowingLPIntersititialReward = false;
        }
    }
}
