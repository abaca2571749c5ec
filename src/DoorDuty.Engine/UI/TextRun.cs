using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.UI;

/// <summary>
/// One stretch of text with a single style, as parsed from rich-text tags. Null colour or size means "the text's own".
/// </summary>
/// <param name="Value">The characters of the run, tags removed.</param>
/// <param name="Start">Index of the run's first character in the plain text.</param>
/// <param name="Color">Colour from a &lt;color&gt; tag, or null.</param>
/// <param name="Size">Size from a &lt;size&gt; tag, or null.</param>
/// <param name="Bold">True inside a &lt;b&gt; tag.</param>
public readonly record struct TextRun(string Value, int Start, Color? Color, float? Size, bool Bold)
{
    /// <summary>The run's colour, falling back to the text's colour.</summary>
    public Color ColorOr(Color baseColor) => Color ?? baseColor;

    /// <summary>The run's size, falling back to the text's size.</summary>
    public float SizeOr(float baseSize) => Size ?? baseSize;
}
