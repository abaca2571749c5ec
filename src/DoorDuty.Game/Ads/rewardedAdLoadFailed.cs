namespace DoorDuty.Game.Ads;

/// <summary>Told when a rewarded ad failed to load (nothing raises it).</summary>
public delegate void rewardedAdLoadFailed();
