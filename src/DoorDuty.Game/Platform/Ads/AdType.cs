namespace DoorDuty.Game.Platform.Ads;

/// <summary>The full-screen ad kinds; the names are also used as text (analytics keys and events).</summary>
public enum AdType
{
    STATIC = 0,
    INTERSTITIAL = 1,
    REWARDED = 2,
    LP_INTERSTITIAL_REWARDED = 3,
    OPEN_AD = 4,
    SECOND_INTERSTITIAL = 5,
    INTERSTITIAL_ADMOB = 6,
    REWARDED_INTERSTITIAL_ADMOB = 7,
    STATIC_ADMOB = 8,
    REWARD_ADMOB = 9,
}
