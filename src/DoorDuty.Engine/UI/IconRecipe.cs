namespace DoorDuty.Engine.UI;

/// <summary>
/// An icon as a list of primitives in a unit square, painted in order by the host. The game writes its icons with
/// these calls, the way it writes its sounds as synthesis recipes, so no image file is needed.
/// </summary>
public sealed class IconRecipe
{
    private readonly List<IconShape> _shapes = [];

    /// <summary>The primitives, in painting order.</summary>
    public IReadOnlyList<IconShape> Shapes => _shapes;

    /// <summary>A colour for the calls below.</summary>
    public IconInk C(byte r, byte g, byte b, byte a = 255) => new(r, g, b, a);

    public void Circle(float x, float y, float r, IconInk ink) => Add(new(IconShapeKind.Circle, ink, x, y, r, 0f));

    public void Ring(float x, float y, float inner, float outer, IconInk ink, float from = 0f, float to = 360f) =>
        Add(new(IconShapeKind.Ring, ink, x, y, inner, outer, from, to));

    public void Ellipse(float x, float y, float rx, float ry, IconInk ink) => Add(new(IconShapeKind.Ellipse, ink, x, y, rx, ry));

    public void Rect(float x, float y, float w, float h, IconInk ink) => Add(new(IconShapeKind.Rect, ink, x, y, w, h));

    public void Round(float x, float y, float w, float h, float roundness, IconInk ink) =>
        Add(new(IconShapeKind.Round, ink, x, y, w, h, roundness));

    /// <summary>A rectangle of size w × h centred on (x, y), turned by degrees.</summary>
    public void Turned(float x, float y, float w, float h, float degrees, IconInk ink) =>
        Add(new(IconShapeKind.Turned, ink, x, y, w, h, degrees));

    public void Line(float x1, float y1, float x2, float y2, float thick, IconInk ink) =>
        Add(new(IconShapeKind.Line, ink, x1, y1, x2, y2, thick));

    public void Tri(float ax, float ay, float bx, float by, float cx, float cy, IconInk ink) =>
        Add(new(IconShapeKind.Tri, ink, ax, ay, bx, by, cx, cy));

    public void Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, IconInk ink) =>
        Add(new(IconShapeKind.Quad, ink, ax, ay, bx, by, cx, cy, dx, dy));

    private void Add(IconShape shape) => _shapes.Add(shape);
}
