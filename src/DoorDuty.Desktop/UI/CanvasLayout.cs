using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// Where canvas elements land. The 1920 × 1080 reference space is scaled to fit the window whole ("expand"): the
/// scale is the smaller of the two ratios, and the canvas grows in the other direction, so nothing is ever cut off.
/// </summary>
public static class CanvasLayout
{
    /// <summary>Pixels per reference unit for a window size.</summary>
    public static float Scale(float width, float height) =>
        MathF.Max(1e-4f, MathF.Min(width / Canvas.ReferenceWidth, height / Canvas.ReferenceHeight));

    /// <summary>The canvas rectangle in reference units for a window size.</summary>
    public static Rect Root(float width, float height)
    {
        var s = Scale(width, height);
        return new Rect(0f, 0f, width / s, height / s);
    }

    /// <summary>An element's rectangle (reference units, y down) inside its parent's.</summary>
    public static Rect Place(RectTransform rt, Rect parent)
    {
        var min = new Vector2(parent.X + (rt.AnchorMin.X * parent.Width), parent.Y + (rt.AnchorMin.Y * parent.Height));
        var max = new Vector2(parent.X + (rt.AnchorMax.X * parent.Width), parent.Y + (rt.AnchorMax.Y * parent.Height));
        var size = max - min + rt.SizeDelta;
        size = Vector2.Max(size, Vector2.Zero);
        var pivotAt = Vector2.Lerp(min, max, rt.Pivot) + rt.AnchoredPosition;
        var topLeft = pivotAt - (rt.Pivot * size);
        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
