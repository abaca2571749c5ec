namespace DoorDuty.Game.Ads;

/// <summary>Told each time the AdMob SDK reports that it has started.</summary>
public delegate void admobSDKInitializationAddition();
