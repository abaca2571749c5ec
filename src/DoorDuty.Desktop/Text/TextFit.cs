using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Interface text laid out to fit its box, never cut off: at its own size times the player's text size (1.25 or
/// 1.5), stepped down where the larger text would not fit — never below its own size while that fits, so a box that
/// is full at 100 % keeps the text as it always was and no larger text spills over a neighbour — and, where even its
/// own size does not fit (a long word of a long language), smaller still until it does, to <see cref="Smallest"/>.
/// </summary>
public static class TextFit
{
    /// <summary>How much each step down takes off the factor.</summary>
    public const float Step = 0.05f;

    /// <summary>The smallest factor a text is shrunk to; the interface's minimum size shrinks with it then.</summary>
    public const float Smallest = 0.55f;

    /// <summary>
    /// Lays <paramref name="runs"/> out in <paramref name="layout"/> at the largest factor from
    /// <paramref name="textScale"/> down to <see cref="Smallest"/> that fits the box, and answers that factor. Sizes
    /// as for <see cref="RichTextLayout.Layout"/>; the layout's minimum size is the caller's again afterwards.
    /// </summary>
    public static float Layout(RichTextLayout layout, IReadOnlyList<TextRun> runs, ITextMeasure measure, float boxWidth, float boxHeight, float size, float scale, float textScale, bool bold, Color color, TextAlignment alignment)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var factor = float.IsFinite(textScale) ? MathF.Max(1f, textScale) : 1f;
        var floor = layout.MinSize;
        try
        {
            while (true)
            {
                // Below its own size the small print gives way too: a line that must shrink shrinks as a whole.
                layout.MinSize = factor < 1f ? floor * factor : floor;
                layout.Layout(runs, measure, boxWidth, boxHeight, size * factor, scale * factor, bold, color, alignment);
                if (factor <= Smallest || Fits(layout, boxWidth, boxHeight))
                {
                    return factor;
                }

                factor = MathF.Max(Smallest, factor - Step);
            }
        }
        finally
        {
            layout.MinSize = floor;
        }
    }

    /// <summary>True when the last layout's block lies inside a box of this size (half a pixel of slack).</summary>
    public static bool Fits(RichTextLayout layout, float boxWidth, float boxHeight)
    {
        ArgumentNullException.ThrowIfNull(layout);
        return layout.BlockHeight <= boxHeight + 0.5f && (boxWidth <= 0f || layout.BlockWidth <= boxWidth + 0.5f);
    }
}
