using System.Numerics;

namespace DoorDuty.Engine.UI;

/// <summary>Where a pointer event happened, in reference-space units (origin top left, 1920 × 1080).</summary>
public sealed class PointerEventData
{
    /// <summary>Position in the reference space.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The object the pointer went down on.</summary>
    public GameObject? PressTarget { get; set; }
}
