using System.Numerics;

namespace DoorDuty.Engine.Rendering;

/// <summary>A recorded point of a trail.</summary>
/// <param name="Position">World position.</param>
/// <param name="Age">Seconds of game time since it was recorded.</param>
public readonly record struct TrailPoint(Vector3 Position, float Age);
