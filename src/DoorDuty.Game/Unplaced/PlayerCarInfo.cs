using DoorDuty.Engine;

namespace DoorDuty.Game.Unplaced;

/// <summary>Vehicle-scene data kept for scenes that carry it; this game reads none of it.</summary>
public sealed class PlayerCarInfo : Behaviour
{
    public Component? rccCarController;
    public GameObject? indicator;
    public Transform? deadBodyBagCarPosition;
    public Transform?[] deadBodyBagCarPositions = [];
}
