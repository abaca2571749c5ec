using System.Numerics;

namespace DoorDuty.Engine.UI;

/// <summary>Where a pointer event happened. One instance is reused for every event, so copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>Position in the reference space of the target's canvas (origin top left, y down).</summary>
    public Vector2 Position { get; set; }

    /// <summary>Position in window pixels.</summary>
    public Vector2 PixelPosition { get; set; }

    /// <summary>The object the pointer went down on.</summary>
    public GameObject? PressTarget { get; set; }
}
