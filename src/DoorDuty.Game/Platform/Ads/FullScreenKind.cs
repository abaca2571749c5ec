namespace DoorDuty.Game.Platform.Ads;

/// <summary>What kind of full-screen ad is on screen.</summary>
public enum FullScreenKind
{
    Interstitial,
    Rewarded,

    /// <summary>The AdMob ad shown at start and on coming back to the game.</summary>
    AppOpen,
}
