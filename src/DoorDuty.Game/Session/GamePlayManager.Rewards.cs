using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Shown when an offer is pressed and no rewarded ad can be asked for.</summary>
    public const string AdNotAvailableNotice = "Ad not available";

    private readonly WaitForSeconds _noWait = new(0f);

    /// <summary>Adds coins to the stored balance and refreshes every counter (0 only refreshes).</summary>
    public void UpdateCoinsText(int coinsToAdd) => coins = CoinsText.Add(Settings, coinsTexts, coinsToAdd);

    /// <summary>Pays coins earned at <paramref name="from"/> (a panel's row, a counter in the world, or none) and says so.</summary>
    public void PayCoins(int amount, Engine.GameObject? from)
    {
        UpdateCoinsText(amount);
        if (amount > 0)
        {
            GameEvents.Of(Runtime).RaiseCue(GameCue.CoinsPaid, amount, from);
        }
    }

    public void GetFreeCoins(int quantity)
    {
        PlayClickSound(0);
        StaticVariables.CoinsForReward = quantity;
        ShowRewardedAdFor(nameof(rewardedAdRewardType.freeCoins_Reward));
    }

    public void Get_WinCoins_2x_Reward()
    {
        PlayClickSound(0);
        StaticVariables.CoinsForReward = levelInfo is null ? 0 : levelInfo.levelReward;
        ShowRewardedAdFor(nameof(rewardedAdRewardType.winCoins_2x_Reward));
    }

    public void Get_Hint_Reward()
    {
        PlayClickSound(0);
        ShowRewardedAdFor(nameof(rewardedAdRewardType.hint_Reward));
    }

    public void Get_Time_2x_Reward()
    {
        PlayClickSound(0);
        ShowRewardedAdFor(nameof(rewardedAdRewardType.time_2x_Reward));
    }

    public void Get_Pickable_Object_Reward()
    {
        PlayClickSound(0);
        ShowRewardedAdFor(nameof(rewardedAdRewardType.pickableObject_Reward));
    }

    public void MultiplyWinCoins() => PlayClickSound(0);

    /// <summary>Offers a reward for watching a rewarded ad; ignored while another offer waits for its answer.</summary>
    public void ShowRewardedAdFor(string rewardType)
    {
        var bridge = GameAdBridge.Of(Runtime);
        if (showRewardedAdForClicked)
        {
            if (bridge is null)
            {
                notice?.Show(Texts.Get("notice.adNotAvailable"), 3f);
            }

            return;
        }

        _offer.Clear();
        showRewardedAdForClicked = true;
        _offer.Set(rewardType);
        if (bridge is null)
        {
            notice?.Show(Texts.Get("notice.adNotAvailable"), 3f);
            return;
        }

        try
        {
            bridge.FirebaseEvent(rewardType + "_Button_Clicked_MyEvent");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Analytics event for " + rewardType);
        }

        bridge.ShowRewardedAd();
    }

    /// <summary>The ad bridge's answer to an offer: pays the flagged reward when <paramref name="give"/>, then frees the offer.</summary>
    public void GiveRewardAfterRewardedAd(bool give)
    {
        if (give)
        {
            GameEvents.Of(Runtime).RaiseCue(GameCue.RewardGiven);
            if (freeCoins_Reward)
            {
                PayCoins(StaticVariables.CoinsForReward, null);
                CareerRecord.Earned(Settings, CoinSource.Free, StaticVariables.CoinsForReward);
                SendRewardEvent("FreeCoins_Reward_Granted_MyEvent");
            }

            if (skipLevel_Reward)
            {
                StartCoroutine(LoadLoadingScene(0f, true));
                SendRewardEvent("SkipLevel_Reward_Granted_MyEvent");
            }

            if (winCoins_2x_Reward && levelInfo is not null)
            {
                PayCoins(levelInfo.levelReward, dailyWadges_Reward_Text?.GameObject);
                CareerRecord.Earned(Settings, CoinSource.Doubled, levelInfo.levelReward);
                levelInfo.levelReward = (int)Math.Min(2L * levelInfo.levelReward, int.MaxValue);
                if (dailyWadges_Reward_Text is not null)
                {
                    dailyWadges_Reward_Text.Value = "+" + levelInfo.levelReward + " $";
                }

                SendRewardEvent("WinCoins_2x_Reward_Granted_MyEvent");
            }

            if (multiplyWinCoins_Reward)
            {
                SendRewardEvent("MultiplyWinCoins_Reward_Granted_MyEvent");
            }

            if (hint_Reward)
            {
                SendRewardEvent("Hint_Reward_Granted_MyEvent");
            }

            if (time_2x_Reward)
            {
                ChangeTimeScale(2f);
                SendRewardEvent("Time_2x_Reward_Granted_MyEvent");
            }

            if (pickableObject_Reward)
            {
                GiveAimedToolAfterAd();
                if (task_Button is not null && task_Button.Transform.ChildCount > 0)
                {
                    task_Button.Transform.GetChild(0).GameObject.SetActive(false);
                }

                SendRewardEvent("Pickable_Object_Reward_Granted_MyEvent");
            }
        }

        _offer.Clear();
        showRewardedAdForClicked = false;
    }

    /// <summary>Ends the payout: plays a win jingle, waits, pays the level reward and shows the buttons.</summary>
    public IEnumerator End_Coins_Counter(float sec)
    {
        coinsCountStart = false;
        GameEvents.Of(Runtime).RaiseCue(GameCue.CoinCountEnded);

        // The wages set off for the counter as the count ends and are paid as the last of them lands.
        var wages = levelInfo is null ? 0 : levelInfo.levelReward;
        if (wages > 0)
        {
            GameEvents.Of(Runtime).RaiseCue(GameCue.CoinsPaid, wages, dailyWadges_Reward_Text?.GameObject);
        }

        yield return sec > 0f ? new WaitForSeconds(sec) : _noWait;
        UpdateCoinsText(wages);
        CareerRecord.Earned(Settings, CoinSource.Wages, wages);
        completeButtonsPanel?.SetActive(true);
        GameAdBridge.Of(Runtime)?.RateUSINAPP();
    }

    // The payout has counted up to its targets: it ends after a moment (kept, so a step allocates nothing).
    private Action? _payoutReached;

    private void PayoutReached() => StartCoroutine(End_Coins_Counter(1.5f));

    private void SendRewardEvent(string name)
    {
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is null)
        {
            Log.Warning("Analytics event " + name + " not sent: there is no ad bridge.");
            return;
        }

        try
        {
            bridge.FirebaseEvent(name);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Analytics event " + name);
        }
    }
}
