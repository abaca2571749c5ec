namespace DoorDuty.Game.Platform.Analytics;

/// <summary>Whether one kind of consent is given.</summary>
public enum ConsentState
{
    Granted,
    Denied,
}
