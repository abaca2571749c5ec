using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.UI;

/// <summary>Something drawn in a canvas: an image or a text, with a tint and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint (images) or text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When false the pointer passes through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;
}
