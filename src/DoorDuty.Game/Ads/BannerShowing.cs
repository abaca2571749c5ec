namespace DoorDuty.Game.Ads;

/// <summary>Which banner shows, for listeners that want to track it.</summary>
public enum BannerShowing
{
    None = 0,
    Banner = 1,
    Adaptive = 2,
    Mrec = 3,
    Banner_Admmob = 4,
    Mrec_Admob = 5,
    Adaptive_Admob = 6,
}
