namespace DoorDuty.Engine.UI;

/// <summary>The primitives an icon recipe is drawn with.</summary>
public enum IconShapeKind
{
    /// <summary>Centre x, y and radius.</summary>
    Circle,

    /// <summary>Centre x, y, inner and outer radius, start and end angle in degrees.</summary>
    Ring,

    /// <summary>Centre x, y and the two radii.</summary>
    Ellipse,

    /// <summary>Top-left x, y, width and height.</summary>
    Rect,

    /// <summary>Top-left x, y, width, height and roundness (0 to 1).</summary>
    Round,

    /// <summary>Centre x, y, width, height and the turn in degrees.</summary>
    Turned,

    /// <summary>From x, y to x, y and the thickness.</summary>
    Line,

    /// <summary>Three corners, in any order.</summary>
    Tri,

    /// <summary>Four corners in order around the outline.</summary>
    Quad,
}
