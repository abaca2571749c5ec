/*
 * Carries a rewarded video attempt from request to outcome. ShowRewardedAd clears the attempt's
 * flags, then starts the video or goes to RewardedFallback. After a start, the network callbacks
 * hooked up in Awake take over: RewardedRewarded records the reward, RewardedClosed decides at
 * once or starts the grace coroutine, and RewardedShowFailed takes the fallback. Listeners hear
 * the result through the static outcome events.
 */
using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Analytics;
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Ads;

/// <summary>
/// The mediation rewarded video and the reward outcome. Every attempt ends in exactly one outcome — reward, cancel
/// or no ad. A "rewarded" notice that the network sends just after "closed" still pays: the decision waits a short
/// grace period for it.
/// </summary>
public sealed partial class AdController
{
    /// <summary>Real seconds a close without the reward waits for a late "rewarded" notice.</summary>
    public const float RewardGraceSeconds = 0.5f;

    private static readonly WaitForSecondsRealtime Grace = new(RewardGraceSeconds);
    /// <summary>
    /// True from the show request until the outcome is decided or the show fails; a close that
    /// arrives while it is false raises no outcome.
    /// </summary>
    private bool _awaitingOutcome;
    private Coroutine? _graceWait;

    /// <summary>
    /// The cooldown runs from the last close: with an AdDelayReward of 30, a close at 100 s keeps
    /// this false until 130 s. The far-past starting value lets the first video through.
    /// </summary>
    public bool IsRewardedAdAvailable() =>
        Platform.Mediation.IsRewardedVideoAvailable() && AdConstants.showRewardedAd && Now >= currentTime_Rewarded + AdConstants.AdDelayReward;

    public bool IsRewardedAdReadyToLoad() => AdConstants.showRewardedAd && !isRewardedAdisbeingLoaded;

    public void resetRewardedAdisbeingLoaded() => isRewardedAdisbeingLoaded = false;

    public void ShowRewardedAd()
    {
        AdConstants.isShowingLPIntersititialReward = false;
        // Without this, a reward seen in the previous attempt would make an early close of this
        // one pay.
        AdConstants.sawRewarded = false;
        if (IsRewardedAdAvailable())
        {
            MoxaAnalysisManager.Instance?.AdAnalysis(AdType.REWARDED);
            UpdateGameSound(false);
            AdConstants.resumeFromAds = true;
            _awaitingOutcome = true;
            Platform.Mediation.ShowRewardedVideo();
            return;
        }

        Log.Info("-------- Rewarded Ad is not ready yet --------");
        RewardedFallback();
    }

    public void DecideForReward()
    {
        _awaitingOutcome = false;
        StopCoroutine(_graceWait);
        _graceWait = null;
        if (AdConstants.sawRewarded)
        {
            Log.Info("DecideForReward GaveReward");
            GaveReward();
        }
        else
        {
            Log.Info("DecideForReward CancelReward");
            CancelReward();
        }
    }

    public void GaveReward()
    {
        if (shouldResetIntersititialTimeOnReward)
        {
            ResetInterstitialTime();
        }

        Log.Info("-------- Gave Reward --------");
        gaveRewardMethod?.Invoke();
    }

    public void CancelReward()
    {
        Log.Info("-------- Reward Skipped --------");
        cancelRewardedAdMethod?.Invoke();
    }

    public void NoAdAvailable()
    {
        Log.Info("-------- No Rewarded Ad Available --------");
        noRewardedVideoMethod?.Invoke();
    }

    // Not ready or failed: the interstitial in its place, else the AdMob rewarded ad, else no ad.
    private void RewardedFallback()
    {
        if (CallLpIntersititial || CallLpIntersititialAndAdmobIntersititial)
        {
            AdConstants.isShowingLPIntersititialReward = true;
            ShowInterstitial(false);
        }
        else if (CallAdmobReward)
        {
            AdmobOrNoAd(AdType.REWARD_ADMOB);
        }
        else
        {
            NoAdAvailable();
        }
    }

    private void RewardedAvailable()
    {
        Log.Info("-------- Rewarded ad loaded --------");
        isRewardedAdisbeingLoaded = false;
        rewardedRetryAttempt = 0;
    }

    /// <summary>
    /// Does nothing, but Awake hooks it to both the opened and the clicked event, and OnDestroy
    /// unhooks both.
    /// </summary>
    private void RewardedOpened()
    {
    }

    private void RewardedRewarded()
    {
        Log.Info("-------- Rewarded ad received reward --------");
        AdConstants.sawRewarded = true;
        // Before the close no wait exists, so the reward is only recorded and RewardedClosed pays
        // it. After a close at 10.0 s, a notice at 10.3 s pays at once; with none by 10.5 s the
        // attempt is cancelled.
        if (_graceWait is not null)
        {
            DecideForReward();
        }
    }

    private void RewardedClosed()
    {
        AdConstants.resumeFromAds = true;
        Log.Info("-------- Rewarded ad dismissed --------");
        ResetRewardedTime();
        UpdateGameSound(true);
        AdConstants.IsAdWasShowing = true;
        if (!_awaitingOutcome)
        {
            return;
        }

        if (AdConstants.sawRewarded)
        {
            DecideForReward();
        }
        else
        {
            _graceWait = StartCoroutine(DecideAfterGrace());
        }
    }

    private IEnumerator DecideAfterGrace()
    {
        yield return Grace;
        // Cleared first, so that DecideForReward does not ask to stop the coroutine it is being
        // called from.
        _graceWait = null;
        if (_awaitingOutcome)
        {
            DecideForReward();
        }
    }

    private void RewardedShowFailed(Platform.Ads.AdError error)
    {
        rewardedRetryAttempt++;
        AdConstants.resumeFromAds = false;
        Log.Info("-------- Rewarded ad failed to display --------");
        UpdateGameSound(true);
        // Ends the video's own attempt before the fallback, so a close that still arrives cannot
        // add a cancel to the fallback's outcome.
        _awaitingOutcome = false;
        RewardedFallback();
    }
}
