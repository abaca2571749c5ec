/*
 * Names nine screen spots, of which LevelPlayBanner places CenterLeft and CenterRight at plain
 * center.
 */
namespace DoorDuty.Game.Platform.Mediation;

/// <summary>Where the mediation banner sits.</summary>
public enum LevelPlayBannerPosition
{
    TopLeft,
    TopCenter,
    TopRight,
    CenterLeft,
    Center,
    CenterRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
