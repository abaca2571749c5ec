namespace DoorDuty.Game.Session;

/// <summary>
/// Which reward the running rewarded ad pays: one flag per kind of reward, at most one of them set, and whether an
/// offer is waiting for the ad's answer. The gameplay controller owns one.
/// </summary>
public sealed class RewardOffer
{
    public bool freeCoins_Reward;
    public bool skipLevel_Reward;
    public bool winCoins_2x_Reward;
    public bool multiplyWinCoins_Reward;
    public bool hint_Reward;
    public bool time_2x_Reward;
    public bool pickableObject_Reward;
    public bool showRewardedAdForClicked;

    /// <summary>No reward is flagged.</summary>
    public void Clear()
    {
        freeCoins_Reward = false;
        skipLevel_Reward = false;
        winCoins_2x_Reward = false;
        multiplyWinCoins_Reward = false;
        hint_Reward = false;
        time_2x_Reward = false;
        pickableObject_Reward = false;
    }

    /// <summary>Flags the reward whose name is <paramref name="rewardType"/>; an unknown name flags none.</summary>
    public void Set(string rewardType)
    {
        for (var v = GamePlayManager.rewardedAdRewardType.freeCoins_Reward; v <= GamePlayManager.rewardedAdRewardType.pickableObject_Reward; v++)
        {
            if (rewardType == v.ToString())
            {
                switch (v)
                {
                    case GamePlayManager.rewardedAdRewardType.freeCoins_Reward: freeCoins_Reward = true; break;
                    case GamePlayManager.rewardedAdRewardType.skipLevel_Reward: skipLevel_Reward = true; break;
                    case GamePlayManager.rewardedAdRewardType.winCoins_2x_Reward: winCoins_2x_Reward = true; break;
                    case GamePlayManager.rewardedAdRewardType.multiplyWinCoins_Reward: multiplyWinCoins_Reward = true; break;
                    case GamePlayManager.rewardedAdRewardType.hint_Reward: hint_Reward = true; break;
                    case GamePlayManager.rewardedAdRewardType.time_2x_Reward: time_2x_Reward = true; break;
                    case GamePlayManager.rewardedAdRewardType.pickableObject_Reward: pickableObject_Reward = true; break;
                }

                return;
            }
        }
    }
}
