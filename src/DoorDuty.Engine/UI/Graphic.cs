using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.UI;

/// <summary>Something drawn in a canvas: an image or a text, with a tint and whether the pointer can hit it.</summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Tint (images) or text colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>When false the pointer passes through this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour to draw with: <see cref="Color"/> with its alpha multiplied by the enclosing canvas groups.</summary>
    public Color DrawColor
    {
        get
        {
            var rt = GetComponent<RectTransform>();
            return rt is null ? Color : Color.WithAlpha(Color.A * rt.Alpha);
        }
    }

    /// <summary>Whether a point of the element's rectangle, given as 0–1 fractions from its top left, takes the pointer.</summary>
    internal virtual bool AcceptsHit(System.Numerics.Vector2 uv, Runtime runtime) => true;
}
