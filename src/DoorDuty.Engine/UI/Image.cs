using System.Numerics;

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
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>
    /// The pointer hits only where the image's opacity is at least this (0: the whole rectangle). A plain rectangle is
    /// solid over its filled part; an icon asks the host's <see cref="IUiHitMask"/> when there is one.
    /// </summary>
    public float TouchThreshold { get; set; }

    internal override bool AcceptsHit(Vector2 uv, Runtime runtime)
    {
        if (TouchThreshold <= 0f)
        {
            return true;
        }

        if (uv.X > FillAmount)
        {
            return false;
        }

        if (Icon is not null && runtime.Services.Get<IUiHitMask>() is { } mask && mask.TryGetAlpha(Icon, uv, out var alpha))
        {
            return alpha >= TouchThreshold;
        }

        return true;
    }
}
