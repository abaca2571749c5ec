namespace DoorDuty.Game.Ads;

/// <summary>Told when the rewarded ad's reward was earned.</summary>
public delegate void rewardedVideoWatched();
