using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Text;

/// <summary>A piece of one line in one style: characters [Start, Start + Length) of Source, drawn at (X, Y) in pixels.</summary>
public record struct PlacedRun(string Source, int Start, int Length, float X, float Y, float Size, bool Bold, Color Color)
{
    /// <summary>The characters drawn.</summary>
    public readonly ReadOnlySpan<char> Chars => Source.AsSpan(Start, Length);

    /// <summary>True for a stretch of spaces, which takes room but draws nothing.</summary>
    public readonly bool IsSpace => Length > 0 && Source[Start] == ' ';
}
