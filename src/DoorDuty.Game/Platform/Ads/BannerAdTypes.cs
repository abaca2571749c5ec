namespace DoorDuty.Game.Platform.Ads;

/// <summary>The banner kinds; the names are also used as text (analytics keys and events).</summary>
public enum BannerAdTypes
{
    BANNER = 0,
    ADAPTIVE = 1,
    Mrec = 2,
    IDLE_NATIVE = 3,
    BANNER_ADMOB = 4,
    MREC_ADMOB = 5,
    ADAPTIVE_ADMOB = 6,
}
