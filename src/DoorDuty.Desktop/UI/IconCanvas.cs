/*
 * Maps shapes given in unit coordinates onto pixels and draws them at once through Raylib, so one
 * recipe works at any size. The constructor fixes the square and tint; positions then go through
 * P, lengths are multiplied by the square's side, and IconPainter passes each ink through C before
 * handing it to a shape method. The shape methods apply no tint themselves, and all need an active
 * Raylib drawing target.
 */
using System.Numerics;
using Raylib_cs;

namespace DoorDuty.Desktop.UI;

/// <summary>Drawing helpers in an icon's own unit square (0..1, y down), mapped onto a pixel square and tinted.</summary>
internal struct IconCanvas
{
    private readonly Vector2 _origin;
    private readonly float _size;
    private readonly Vector4 _tint;

    public IconCanvas(Rectangle rect, Vector4 tint)
    {
        // The shorter side sets the scale and the spare length is split evenly: a 100 × 60
        // rectangle gives a 60 px square starting 20 px in from the left.
        _size = MathF.Min(rect.Width, rect.Height);
        _origin = new Vector2(rect.X + ((rect.Width - _size) / 2f), rect.Y + ((rect.Height - _size) / 2f));
        _tint = tint;
    }

    public readonly float Size => _size;

    public readonly Vector2 P(float x, float y) => _origin + new Vector2(x * _size, y * _size);

    /// <summary>
    /// Multiplies channel by channel and truncates, so 255 at a tint of 0.5 gives 127. Tint
    /// channels must stay within 0..1 for the result to fit a byte.
    /// </summary>
    public readonly Raylib_cs.Color C(byte r, byte g, byte b, byte a = 255) => new(
        (byte)(r * _tint.X), (byte)(g * _tint.Y), (byte)(b * _tint.Z), (byte)(a * _tint.W));

    public readonly void Circle(float x, float y, float r, Raylib_cs.Color c) => Raylib.DrawCircleV(P(x, y), r * _size, c);

    public readonly void Ring(float x, float y, float inner, float outer, Raylib_cs.Color c, float from = 0f, float to = 360f) =>
        Raylib.DrawRing(P(x, y), inner * _size, outer * _size, from, to, 32, c);

    public readonly void Ellipse(float x, float y, float rx, float ry, Raylib_cs.Color c)
    {
        // Raylib takes this centre as whole pixels, so its fraction is dropped while the radii
        // keep theirs.
        var p = P(x, y);
        Raylib.DrawEllipse((int)p.X, (int)p.Y, rx * _size, ry * _size, c);
    }

    public readonly void Rect(float x, float y, float w, float h, Raylib_cs.Color c) =>
        Raylib.DrawRectangleRec(new Rectangle(P(x, y), w * _size, h * _size), c);

    /// <summary>
    /// Roundness is a ratio, so unlike the lengths it is not scaled.
    /// </summary>
    public readonly void Round(float x, float y, float w, float h, float roundness, Raylib_cs.Color c) =>
        Raylib.DrawRectangleRounded(new Rectangle(P(x, y), w * _size, h * _size), roundness, 8, c);

    /// <summary>A rectangle of size w × h centred on (x, y), turned by degrees.</summary>
    public readonly void Turned(float x, float y, float w, float h, float degrees, Raylib_cs.Color c) =>
        Raylib.DrawRectanglePro(new Rectangle(P(x, y), w * _size, h * _size), new Vector2(w * _size / 2f, h * _size / 2f), degrees, c);

    /// <summary>
    /// Thickness has a floor of one pixel, so thin strokes survive in small icons: 0.02 of 16 px
    /// would be only 0.32.
    /// </summary>
    public readonly void Line(float x1, float y1, float x2, float y2, float thick, Raylib_cs.Color c) =>
        Raylib.DrawLineEx(P(x1, y1), P(x2, y2), MathF.Max(1f, thick * _size), c);

    /// <summary>A filled triangle in any vertex order.</summary>
    public readonly void Tri(float ax, float ay, float bx, float by, float cx, float cy, Raylib_cs.Color c)
    {
        var a = P(ax, ay);
        var b = P(bx, by);
        var d = P(cx, cy);

        // Raylib fills only counter-clockwise triangles as seen on screen (y down: negative cross product).
        var cross = ((b.X - a.X) * (d.Y - a.Y)) - ((b.Y - a.Y) * (d.X - a.X));
        // For (0,0), (1,0), (0,1) the cross product is 1, so the last two vertices are swapped.
        if (cross < 0)
        {
            Raylib.DrawTriangle(a, b, d, c);
        }
        else
        {
            Raylib.DrawTriangle(a, d, b, c);
        }
    }

    /// <summary>
    /// Splits along the a–c diagonal, so corners must follow the outline, in either direction.
    /// </summary>
    public readonly void Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy, Raylib_cs.Color c)
    {
        Tri(ax, ay, bx, by, cx, cy, c);
        Tri(ax, ay, cx, cy, dx, dy, c);
    }
}
