using System.Numerics;

namespace DoorDuty.Engine.UI;

/// <summary>
/// Placement of a user-interface element inside its parent's rectangle, in reference-space units with the origin at the
/// top left and y pointing down. Anchors are fractions of the parent's rectangle ((0, 0) top left, (1, 1) bottom right);
/// with both anchors at one point the element has <see cref="SizeDelta"/> as its size and its <see cref="Pivot"/> sits
/// at <see cref="AnchoredPosition"/> from that point; with anchors apart it stretches and <see cref="SizeDelta"/> adds.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Top-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    /// <summary>Bottom-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The element's own reference point as a fraction of its size ((0.5, 0.5) centre).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in reference units (y down).</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size (anchors together) or size added to the anchors' span (anchors apart).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Places the element at a fixed size around an anchor point of its parent.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        return this;
    }

    /// <summary>Stretches the element over its parent, inset by a margin on every side.</summary>
    public RectTransform Stretch(float margin = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * margin, -2f * margin);
        Pivot = new Vector2(0.5f, 0.5f);
        return this;
    }
}
