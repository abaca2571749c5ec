namespace DoorDuty.Engine.UI;

/// <summary>
/// The root of a screen-space user interface laid out in a 1920 × 1080 reference space and scaled to the window.
/// Canvases draw in <see cref="SortOrder"/> (higher on top).
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Width of the reference space.</summary>
    public const float ReferenceWidth = 1920f;

    /// <summary>Height of the reference space.</summary>
    public const float ReferenceHeight = 1080f;

    /// <summary>Drawing and pointer order among canvases; higher is on top.</summary>
    public int SortOrder { get; set; }
}
