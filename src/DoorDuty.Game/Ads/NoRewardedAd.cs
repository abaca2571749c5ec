namespace DoorDuty.Game.Ads;

/// <summary>Told when no rewarded ad could be shown.</summary>
public delegate void NoRewardedAd();
