using DoorDuty.Engine;

namespace DoorDuty.Game.Unplaced;

/// <summary>Marker component that level scene data may carry; it has no behaviour of its own.</summary>
public sealed class LevelLoader : Behaviour
{
}
