namespace DoorDuty.Engine;

/// <summary>Orientation of the screen, derived from its size on the desktop.</summary>
public enum ScreenOrientation
{
    Portrait,
    LandscapeLeft,
}
