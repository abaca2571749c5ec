namespace DoorDuty.Game.Shared;

/// <summary>A scene's controller that a rewarded ad answers once: the reward is paid (true) or declined (false).</summary>
public interface IRewardReceiver
{
    void GiveRewardAfterRewardedAd(bool give);
}
