using System.Numerics;

namespace DoorDuty.Engine.UI;

/// <summary>
/// Placement of a user-interface element inside its parent's rectangle, in reference-space units with the origin at the
/// top left and y pointing down. Anchors are fractions of the parent's rectangle ((0, 0) top left, (1, 1) bottom right);
/// with both anchors at one point the element has <see cref="SizeDelta"/> as its size and its <see cref="Pivot"/> sits
/// at <see cref="AnchoredPosition"/> from that point; with anchors apart it stretches and <see cref="SizeDelta"/> adds.
/// The object's transform scale (x, y) scales the element and its children about the pivot.
/// The layout results (<see cref="Rect"/>, <see cref="ScreenRect"/>, <see cref="Alpha"/> …) are filled by the
/// <see cref="UiSystem"/> each frame for elements under an active canvas.
/// </summary>
public sealed class RectTransform : Component
{
    /// <summary>Top-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    } = new(0.5f, 0.5f);

    /// <summary>Bottom-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    } = new(0.5f, 0.5f);

    /// <summary>The element's own reference point as a fraction of its size ((0.5, 0.5) centre).</summary>
    public Vector2 Pivot
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the anchor point, in reference units (y down).</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    }

    /// <summary>Size (anchors together) or size added to the anchors' span (anchors apart).</summary>
    public Vector2 SizeDelta
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    } = new(100f, 100f);

    /// <summary>The laid-out rectangle in its canvas's units (origin top left, y down), scale included.</summary>
    public Rect Rect { get; internal set; }

    /// <summary>The laid-out rectangle in window pixels.</summary>
    public Rect ScreenRect { get; internal set; }

    /// <summary>Opacity from the enclosing canvas groups (their alphas multiplied).</summary>
    public float Alpha { get; internal set; } = 1f;

    /// <summary>False when an enclosing canvas group is not interactable.</summary>
    public bool InteractableInHierarchy { get; internal set; } = true;

    /// <summary>False when an enclosing canvas group lets the pointer through.</summary>
    public bool BlocksRaycastsInHierarchy { get; internal set; } = true;

    /// <summary>The canvas this element was last laid out in, or null when it is under none.</summary>
    public Canvas? Canvas { get; internal set; }

    /// <summary>The frame of the last layout that reached this element (0: never).</summary>
    public long LayoutFrame { get; internal set; }

    /// <summary>The element's graphic (image or text) found at the last layout, or null.</summary>
    public Graphic? Graphic { get; internal set; }

    /// <summary>The element's button, toggle or slider found at the last layout, or null.</summary>
    public Selectable? Selectable { get; internal set; }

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

    /// <summary>The rectangle this element takes inside a parent rectangle, before any scale.</summary>
    public Rect Resolve(Rect parent)
    {
        var min = new Vector2(parent.X, parent.Y) + (AnchorMin * parent.Size);
        var max = new Vector2(parent.X, parent.Y) + (AnchorMax * parent.Size);
        var size = max - min + SizeDelta;
        var pivotAt = Vector2.Lerp(min, max, Pivot) + AnchoredPosition;
        var topLeft = pivotAt - (Pivot * size);
        return Normalized(topLeft, size);
    }

    internal static Rect Normalized(Vector2 topLeft, Vector2 size)
    {
        if (size.X < 0f)
        {
            topLeft.X += size.X;
            size.X = -size.X;
        }

        if (size.Y < 0f)
        {
            topLeft.Y += size.Y;
            size.Y = -size.Y;
        }

        return new Rect(topLeft.X, topLeft.Y, size.X, size.Y);
    }
}
