using System.Numerics;

namespace DoorDuty.Engine.UI;

/// <summary>Where the pointer is, in window pixels and in the canvas units of the element it works.</summary>
/// <param name="Pixels">Position in window pixels (origin top left).</param>
/// <param name="Canvas">Position in the canvas's reference units.</param>
public readonly record struct UiPointer(Vector2 Pixels, Vector2 Canvas);
