namespace DoorDuty.Engine.UI;

/// <summary>
/// A rectangle in a canvas, filled with its colour or showing a named icon that the host draws (for example
/// "rule.weapon", "tool.scanner", "coin"). No image files: icons are procedural.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Name of the icon drawn, or null for a plain coloured rectangle.</summary>
    public string? Icon { get; set; }

    /// <summary>Corner rounding in reference units.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Horizontal fill from 0 to 1 (progress bars); 1 draws the whole image.</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>The pointer hits only where the image's alpha is at least this (0: the whole rectangle).</summary>
    public float TouchThreshold { get; set; }
}
