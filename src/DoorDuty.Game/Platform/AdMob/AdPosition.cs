namespace DoorDuty.Game.Platform.AdMob;

/// <summary>Where an AdMob banner view sits on the screen: AdMob's published set.</summary>
public enum AdPosition
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
