namespace DoorDuty.Game.Ads;

/// <summary>Told when a rewarded ad loaded (nothing raises it).</summary>
public delegate void rewardedAdLoad();
