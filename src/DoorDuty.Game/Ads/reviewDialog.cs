namespace DoorDuty.Game.Ads;

/// <summary>Told when the rating prompt should open.</summary>
public delegate void reviewDialog();
