using System.Numerics;
using DoorDuty.Engine.UI;
using Raylib_cs;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// Paints an icon recipe: its primitives in order in the recipe's unit square, fitted into a pixel square and tinted
/// by the image's colour (white keeps the recipe's own colours). The game defines the icons; this knows none by name.
/// </summary>
internal static class IconPainter
{
    /// <summary>Draws the recipe into the rectangle (square, centred).</summary>
    public static void Draw(IconRecipe recipe, Rectangle rect, Vector4 tint)
    {
        var g = new IconCanvas(rect, tint);
        var shapes = recipe.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var c = g.C(s.Ink.R, s.Ink.G, s.Ink.B, s.Ink.A);
            switch (s.Kind)
            {
                case IconShapeKind.Circle: g.Circle(s.A, s.B, s.C, c); break;
                case IconShapeKind.Ring: g.Ring(s.A, s.B, s.C, s.D, c, s.E, s.F); break;
                case IconShapeKind.Ellipse: g.Ellipse(s.A, s.B, s.C, s.D, c); break;
                case IconShapeKind.Rect: g.Rect(s.A, s.B, s.C, s.D, c); break;
                case IconShapeKind.Round: g.Round(s.A, s.B, s.C, s.D, s.E, c); break;
                case IconShapeKind.Turned: g.Turned(s.A, s.B, s.C, s.D, s.E, c); break;
                case IconShapeKind.Line: g.Line(s.A, s.B, s.C, s.D, s.E, c); break;
                case IconShapeKind.Tri: g.Tri(s.A, s.B, s.C, s.D, s.E, s.F, c); break;
                case IconShapeKind.Quad: g.Quad(s.A, s.B, s.C, s.D, s.E, s.F, s.G, s.H, c); break;
            }
        }
    }
}
