namespace DoorDuty.Game.Ads;

/// <summary>Told when the rewarded ad closed without its reward.</summary>
public delegate void cancelRewardedAd();
