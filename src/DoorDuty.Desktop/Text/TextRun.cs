using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Text;

/// <summary>A piece of one line drawn in one style: characters [Start, Start + Length) of the source at (X, Y).</summary>
public record struct TextRun(int Start, int Length, float X, float Y, float Size, bool Bold, Color Color);
