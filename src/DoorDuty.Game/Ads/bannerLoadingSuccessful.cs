namespace DoorDuty.Game.Ads;

/// <summary>Told when the mediation banner loaded (nothing raises it).</summary>
public delegate void bannerLoadingSuccessful();
