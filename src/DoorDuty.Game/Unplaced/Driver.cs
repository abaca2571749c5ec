using DoorDuty.Engine;

namespace DoorDuty.Game.Unplaced;

/// <summary>Vehicle-scene data: the driver figure of a car. No behaviour in this game.</summary>
public sealed class Driver : Behaviour
{
    public GameObject? Driver_obj;
}
