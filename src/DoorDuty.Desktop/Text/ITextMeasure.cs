namespace DoorDuty.Desktop.Text;

/// <summary>Width of a piece of text at a pixel size and weight.</summary>
public interface ITextMeasure
{
    /// <summary>The width in pixels.</summary>
    float Measure(ReadOnlySpan<char> text, float size, bool bold);
}
