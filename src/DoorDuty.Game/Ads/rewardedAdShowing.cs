namespace DoorDuty.Game.Ads;

/// <summary>Told when a rewarded ad came on screen (nothing raises it).</summary>
public delegate void rewardedAdShowing();
