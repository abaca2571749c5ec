namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Game modes; the name is part of the level resource path.</summary>
    public enum ModeType
    {
        NormalMode = 0,
    }

    /// <summary>What the running rewarded ad pays; each name is also the reward-type string of the offers.</summary>
    public enum rewardedAdRewardType
    {
        freeCoins_Reward = 0,
        skipLevel_Reward = 1,
        winCoins_2x_Reward = 2,
        multiplyWinCoins_Reward = 3,
        hint_Reward = 4,
        time_2x_Reward = 5,
        pickableObject_Reward = 6,
    }
}
