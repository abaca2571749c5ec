namespace DoorDuty.Game.Platform.Ads;

/// <summary>What kind of full-screen ad is on screen.</summary>
public enum FullScreenKind
{
    Interstitial,
    Rewarded,
}
