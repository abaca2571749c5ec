namespace DoorDuty.Game.Platform.Ads;

/// <summary>Where on the screen a banner sits, whichever network placed it.</summary>
public enum BannerPlace
{
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Center,
}
