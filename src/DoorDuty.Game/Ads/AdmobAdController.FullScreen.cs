/*
 * Loads and shows the controller's full-screen ads and keeps the next one coming. Each load passes
 * a callback that stores the ad and hooks its events; a close, a failed load or a failed show then
 * schedules another load through Invoke, so the cycle runs on after the first load. Calls to show
 * an ad come in through showAd, and some failure paths go back through it for a substitute ad or
 * to NoAd. A reward's outcome leaves by AdConstants.sawRewarded, which is written before each
 * DecideForReward call.
 */
using System.Globalization;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The AdMob interstitial and rewarded ad. A rewarded ad closed before its reward now cancels the reward, so every
/// attempt gets an answer; a spent interstitial is dropped on close or failure.
/// </summary>
public sealed partial class AdmobAdController
{
    /// <summary>
    /// True from the moment a rewarded ad is shown until its reward, its failure or its close.
    /// RewardedClosed reads it to tell an early close from a close after the reward.
    /// </summary>
    private bool _rewardShowing;

    public bool isAdmobRWAdAvailable() => rewardedAd is { } ad && ad.CanShowAd();

    /// <summary>
    /// Usually returns null even when the request goes well: the ad arrives in the callback, so the
    /// result is non-null only if that callback ran before the request returned. Read
    /// interstitialAdmobAd later instead of taking null as a failure.
    /// </summary>
    public AdMobInterstitial? LoadAdmobInterstitialAd()
    {
        if (LowMemory)
        {
            Log.Info("---Stoping Admob Interstitial load Low memory");
            return null;
        }

        // Consent and configuration are checked again at each load, so a timed reload respects a
        // change. A refusal here or for low memory schedules no retry, and the cycle rests until
        // something calls for a load again.
        if (!AdsAllowed)
        {
            return null;
        }

        // The old ad is released before the request, so the field stays null, and nothing can be
        // shown, until the new one arrives.
        interstitialAdmobAd?.Destroy();
        interstitialAdmobAd = null;
        Log.Info("Loading the admob interstitial ad.");
        isLoadingAdmobInterstitialAd = true;
        Platform.AdMob.LoadInterstitial(AdsIds.InterstitialAdUnitIdAdmob(Runtime), CreateAdRequest(), (ad, error) =>
        {
            // The answer may come after the controller was destroyed; it must then neither fill
            // fields nor start a timer.
            if (!IsAlive)
            {
                return;
            }

            if (ad is null)
            {
                Log.Info("admob interstitial ad failed to load an ad with error : " + error);
                interstitialRetryAttempt++;
                // The wait doubles with each failure in a row: 2 s after the first, 4 s after the
                // second, and 64 s from the sixth on. A successful load sets the count back to 0.
                Invoke(nameof(ReloadInterstitial), Backoff(interstitialRetryAttempt));
                return;
            }

            Log.Info("admob interstitial ad loaded with response : " + ad.GetResponseInfo());
            interstitialRetryAttempt = 0;
            interstitialAdmobAd = ad;
            isLoadingAdmobInterstitialAd = false;
            ad.OnAdPaid += value =>
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "admob interstitial ad paid {0} {1}.", value.Value, value.CurrencyCode));
                Analytics?.PaidAdAnalytics("INTERSTITIAL_ADMOB", ad.GetResponseInfo(), value);
            };
            ad.OnAdImpressionRecorded += () => Log.Info("-------- interstitial ad Imprasseioned --------");
            ad.OnAdClicked += () => Log.Info("a-------- interstitial ad Clicked --------");
            ad.OnAdFullScreenContentOpened += () => Log.Info("-------- interstitial ad Opened --------");
            ad.OnAdFullScreenContentClosed += () => InterstitialClosed(ad);
            ad.OnAdFullScreenContentFailed += failure => InterstitialFailed(ad, failure.ToString());
        });
        return interstitialAdmobAd;
    }

    public void showAdmobInterstitialAd(bool shouldUseAdDelayCheck)
    {
        if (isLoadingAdmobInterstitialAd)
        {
            Log.Info("Admob Intersititial already loading show call cancel");
        }
        else if (interstitialAdmobAd is { } ad && ad.CanShowAd())
        {
            // Applies only when both the caller and shouldAdDelay ask for it and a live facade
            // holds the time. With a stored time of 100 and an adDelay of 30, a call at 130 is
            // still refused and one just after 130 goes through. The ad stays loaded for a later
            // call.
            if (shouldUseAdDelayCheck && shouldAdDelay && Facade is { } facade
                && Runtime.Time.RealtimeSinceStartupAsDouble <= facade.currentTime_Interstitial + AdConstants.adDelay)
            {
                Log.Info("-------- Admob Interstitial Ad retur due to ad delay --------");
                return;
            }

            AdConstants.IsAdWasShowing = true;
            // Through the accessor, so a missing manager is named in the log.
            MoxaAnalysisManager.instance(Log)?.AdAnalysis(AdConstants.isShowingLPIntersititialReward ? AdType.REWARDED_INTERSTITIAL_ADMOB : AdType.INTERSTITIAL_ADMOB);
            AdConstants.resumeFromAds = true;
            ad.Show();
            Log.Info("------ Showing admob interstitial AD: -------");
            return;
        }
        else
        {
            Log.Info("-------admob interstitial AD IS NOT READY YET ------- ");
            LoadAdmobInterstitialAd();
        }

        // Reached only when no interstitial could be shown, because it was loading or not ready. A
        // player who was promised a reward for it is offered the rewarded ad instead.
        if (AdConstants.isShowingLPIntersititialReward && Facade is not null)
        {
            showAd(AdType.REWARD_ADMOB, true);
            AdConstants.isShowingLPIntersititialReward = false;
        }
    }

    public void LoadRewardedAd()
    {
        if (LowMemory)
        {
            Log.Info("---Stoping Admob Rewarded load Low memory");
            return;
        }

        // Start-up, retries and failed shows can all ask for a load, so a request already under
        // way turns the others back.
        if (isRewardedAdAdBeingLoaded || !AdsAllowed)
        {
            return;
        }

        rewardedAd?.Destroy();
        rewardedAd = null;
        Log.Info("Loading rewarded interstitial ad.");
        isRewardedAdAdBeingLoaded = true;
        Platform.AdMob.LoadRewarded(AdsIds.RewardAdUnitIdAdmob(Runtime), CreateAdRequest(), (ad, error) =>
        {
            if (!IsAlive)
            {
                return;
            }

            if (ad is null)
            {
                Log.Info(error is null
                    ? "Unexpected error: Rewarded load event fired with null ad and null error."
                    : "Rewarded ad failed to load an ad with error : " + error);
                Log.Info("(------ LOAD FAILED REWARDED AD ------");
                // Must be cleared before the retry runs, or LoadRewardedAd would return at its own
                // loading check and the retries would stop.
                isRewardedAdAdBeingLoaded = false;
                rewardRetryAttempt++;
                Invoke(nameof(LoadRewardedAd), Backoff(rewardRetryAttempt));
                return;
            }

            Log.Info("Rewarded ad loaded with response : " + ad.GetResponseInfo());
            rewardedAd = ad;
            Log.Info("(------ REWARDED AD LOADED ------");
            isRewardedAdAdBeingLoaded = false;
            rewardRetryAttempt = 0;
            ad.OnAdPaid += value =>
            {
                if (rewardedAd is not null)
                {
                    Analytics?.PaidAdAnalytics("REWARD_ADMOB", ad.GetResponseInfo(), value);
                }
            };
            ad.OnAdImpressionRecorded += () => Log.Info("Rewarded ad recorded an impression.");
            ad.OnAdClicked += () => Log.Info("Rewarded ad was clicked.");
            ad.OnAdFullScreenContentOpened += () =>
            {
                Log.Info("(------ SHOWING REWARDED AD ------");
                isRewardedAdAdBeingLoaded = false;
            };
            ad.OnAdFullScreenContentClosed += RewardedClosed;
            ad.OnAdFullScreenContentFailed += _ => RewardedFailed();
        });
    }

    public void showRewardedAd()
    {
        if (rewardedAd is { } ad && ad.CanShowAd())
        {
            // All the state is reset before Show, because the ad's callbacks change the same
            // fields; resetting afterwards could wipe out a reward already given.
            AdConstants.sawRewarded = false;
            hasRewardedGaveReward = false;
            isRewardedAdAdBeingLoaded = false;
            AdConstants.resumeFromAds = true;
            _rewardShowing = true;
            ad.Show(() =>
            {
                AdConstants.sawRewarded = true;
                hasRewardedGaveReward = true;
                // Cleared before the facade is told, so the close that follows does not report a
                // second answer of "no reward".
                _rewardShowing = false;
                Facade?.DecideForReward();
                Log.Info("Admob Rewarded  gave rewarded : ");
            });
            return;
        }

        if (isRewardedAdAdBeingLoaded)
        {
            Log.Info("Add being loaded");
        }
        else
        {
            hasRewardedGaveReward = false;
            LoadRewardedAd();
        }

        // The caller gets an answer now and does not wait for the load; the ad being fetched
        // serves a later attempt.
        RewardedOrNoAd();
    }

    // The delayed-call form of the load (a delayed call takes no result).
    private void ReloadInterstitial() => LoadAdmobInterstitialAd();

    public void showAdmobStaticAd()
    {
    }

    public void showRewardedInterstitialAd()
    {
    }

    /// <summary>
    /// Both branches currently end in NoAd, since showAd answers REWARDED_INTERSTITIAL_ADMOB with
    /// NoAd and a log line.
    /// </summary>
    private void RewardedOrNoAd()
    {
        if (shouldCallRewardedIntersititialOnFail)
        {
            showAd(AdType.REWARDED_INTERSTITIAL_ADMOB, true);
        }
        else
        {
            NoAd();
        }
    }

    private void InterstitialClosed(AdMobInterstitial ad)
    {
        Log.Info("admob interstitial Ad full screen content closed.");
        // Another load may have replaced the field while this ad was on screen; only the closed
        // ad's own reference is dropped, not a newer one.
        if (ReferenceEquals(interstitialAdmobAd, ad))
        {
            interstitialAdmobAd = null;
        }

        AdConstants.IsAdWasShowing = true;
        if (shouldAdDelay)
        {
            Facade?.ResetInterstitialTime();
        }

        // An interstitial shown for a reward has no reward callback, so its close counts as having
        // earned it.
        if (AdConstants.isShowingLPIntersititialReward)
        {
            AdConstants.sawRewarded = true;
            Facade?.DecideForReward();
            AdConstants.isShowingLPIntersititialReward = false;
        }

        Invoke(nameof(ReloadInterstitial), 2f);
    }

    private void InterstitialFailed(AdMobInterstitial ad, string error)
    {
        Log.Info("admob interstitial ad failed to open full screen content with error : " + error);
        if (ReferenceEquals(interstitialAdmobAd, ad))
        {
            interstitialAdmobAd = null;
        }

        if (AdConstants.isShowingLPIntersititialReward)
        {
            showAd(AdType.REWARD_ADMOB, true);
            AdConstants.isShowingLPIntersititialReward = false;
        }
        else if (shouldCallStaticOnFail)
        {
            showAd(AdType.STATIC_ADMOB, true);
        }

        // The count is not raised here. After a successful load it is 0, so the reload normally
        // comes after 1 s.
        Invoke(nameof(ReloadInterstitial), Backoff(interstitialRetryAttempt));
    }

    private void RewardedClosed()
    {
        Log.Info("(------ CLOSED REWARDED AD ------");
        isRewardedAdAdBeingLoaded = false;
        // Loading had set the count to 0, so an ordinary close asks for the next ad after 2 s. The
        // spent ad stays in rewardedAd until that load destroys it.
        rewardRetryAttempt++;
        Invoke(nameof(LoadRewardedAd), Backoff(rewardRetryAttempt));

        // Closed before the reward: the offer hears "no reward" instead of nothing.
        if (_rewardShowing)
        {
            _rewardShowing = false;
            AdConstants.sawRewarded = false;
            Facade?.DecideForReward();
        }
    }

    private void RewardedFailed()
    {
        Log.Info("(------ SHOWING FAILED REWARDED AD ------");
        hasRewardedGaveReward = false;
        isRewardedAdAdBeingLoaded = false;
        // The offer is answered through RewardedOrNoAd below, so a close event arriving later must
        // not answer it again.
        _rewardShowing = false;
        rewardRetryAttempt++;
        Invoke(nameof(LoadRewardedAd), Backoff(rewardRetryAttempt));
        RewardedOrNoAd();
    }
}
