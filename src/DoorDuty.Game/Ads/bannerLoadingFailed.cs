namespace DoorDuty.Game.Ads;

/// <summary>Told when the mediation banner failed to load (nothing raises it).</summary>
public delegate void bannerLoadingFailed();
