namespace DoorDuty.Game.Ads;

/// <summary>Told when a rewarded ad failed to show (nothing raises it).</summary>
public delegate void rewardedAdShowingFailed();
