using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Interface text at the player's text size: laid out at its own size times the chosen factor (1.25 or 1.5), and
/// where the larger text would not fit its box, stepped down until it does — never below its own size, so a box
/// that is full at 100 % keeps the text as it always was and no larger text spills over a neighbour.
/// </summary>
public static class TextFit
{
    /// <summary>How much each step down takes off the factor.</summary>
    public const float Step = 0.05f;

    /// <summary>
    /// Lays <paramref name="runs"/> out in <paramref name="layout"/> at the largest factor from
    /// <paramref name="textScale"/> down to 1 that fits the box, and answers that factor. Sizes as for
    /// <see cref="RichTextLayout.Layout"/>; the layout's minimum size is left as the caller set it.
    /// </summary>
    public static float Layout(RichTextLayout layout, IReadOnlyList<TextRun> runs, ITextMeasure measure, float boxWidth, float boxHeight, float size, float scale, float textScale, bool bold, Color color, TextAlignment alignment)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var factor = float.IsFinite(textScale) ? MathF.Max(1f, textScale) : 1f;
        while (true)
        {
            layout.Layout(runs, measure, boxWidth, boxHeight, size * factor, scale * factor, bold, color, alignment);
            if (factor <= 1f || Fits(layout, boxWidth, boxHeight))
            {
                return factor;
            }

            factor = MathF.Max(1f, factor - Step);
        }
    }

    /// <summary>True when the last layout's block lies inside a box of this size (half a pixel of slack).</summary>
    public static bool Fits(RichTextLayout layout, float boxWidth, float boxHeight)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return layout.BlockHeight <= boxHeight + 0.5f && (boxWidth <= 0f || layout.BlockWidth <= boxWidth + 0.5f);
    }
}
