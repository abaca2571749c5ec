namespace DoorDuty.Game.Platform.Ads;

/// <summary>Where a banner shows: the mediation strip at the bottom, the AdMob strip at the top, the medium rectangle.</summary>
public enum BannerSlot
{
    MediationBottom,
    AdMobTop,
    MediumRectangle,
}
