using System.Numerics;

namespace DoorDuty.Engine.UI;

/// <summary>
/// The root of a screen-space user interface laid out in a 1920 × 1080 reference space and scaled to the window.
/// The scale is min(width / 1920, height / 1080), and the canvas is as large as the window at that scale, so at
/// other aspects it grows wider or taller than the reference and anchors still reach the window's real edges.
/// Canvases draw in <see cref="SortOrder"/> (higher on top; equal orders in the order they were enabled).
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Width of the reference space.</summary>
    public const float ReferenceWidth = 1920f;

    /// <summary>Height of the reference space.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>Drawing and pointer order among canvases; higher is on top.</summary>
    public int SortOrder
    {
        get;
        set
        {
            field = value;
            LayoutChanged();
        }
    }

    /// <summary>
    /// A dialog that owns the input while it is up: no canvas drawn under it takes the pointer or a button key, so
    /// a key the dialog does not use cannot press a button of the screen behind it.
    /// </summary>
    public bool Modal { get; set; }

    /// <summary>Window pixels per canvas unit, from the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    /// <summary>The canvas's size in its own units, from the last layout (1920 × 1080 at 16:9).</summary>
    public Vector2 Size { get; internal set; } = new(ReferenceWidth, ReferenceHeight);

    /// <summary>The pixels-per-unit scale for a window of the given size.</summary>
    public static float ScaleFor(int width, int height) =>
        Math.Max(1e-6f, Math.Min(Math.Max(1, width) / ReferenceWidth, Math.Max(1, height) / ReferenceHeight));

    /// <summary>Converts a point in window pixels to this canvas's units.</summary>
    public Vector2 PixelsToCanvas(Vector2 pixels) => pixels / Scale;

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.For(Runtime).Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => Runtime.GetSystem<UiSystem>()?.Unregister(this);
}
