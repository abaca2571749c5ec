namespace DoorDuty.Game.Platform.AdMob;

/// <summary>Whether one ad adapter finished starting.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
