namespace DoorDuty.Game.Platform.Attribution;

/// <summary>The mediation platform an ad-revenue report names.</summary>
public enum MediationNetwork
{
    GoogleAdMob,
    IronSource,
}
