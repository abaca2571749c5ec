using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Places a text's styled runs (as the engine parsed them from its rich-text tags) inside a box: words wrap at the
/// box's width, lines break at '\n', runs of one line share a baseline, and the block is aligned as asked.
/// Buffers are kept between calls, so laying out the same texts every frame allocates nothing.
/// </summary>
public sealed class RichTextLayout
{
    private PlacedRun[] _runs = new PlacedRun[32];
    private int[] _runLine = new int[32];
    private float[] _lineWidths = new float[8];
    private float[] _lineHeights = new float[8];

    /// <summary>Runs of the last layout.</summary>
    public ReadOnlySpan<PlacedRun> Runs => _runs.AsSpan(0, RunCount);

    /// <summary>Number of runs of the last layout.</summary>
    public int RunCount { get; private set; }

    /// <summary>Number of lines of the last layout.</summary>
    public int LineCount { get; private set; }

    /// <summary>Height of the whole block of the last layout.</summary>
    public float BlockHeight { get; private set; }

    /// <summary>Smallest pixel size any run is laid out at (0: none); an interface's small print never gets smaller.</summary>
    public float MinSize { get; set; }

    /// <summary>Widest line of the last layout.</summary>
    public float BlockWidth { get; private set; }

    /// <summary>
    /// The box the laid-out letters fill, measured from the layout's own corner (spaces left out), or null when the
    /// layout holds no letters.
    /// </summary>
    public Engine.Rect? Ink(ITextMeasure measure)
    {
        ArgumentNullException.ThrowIfNull(measure);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var run in Runs)
        {
            if (run.IsSpace)
            {
                continue;
            }

            left = MathF.Min(left, run.X);
            top = MathF.Min(top, run.Y);
            right = MathF.Max(right, run.X + measure.Measure(run.Chars, run.Size, run.Bold));
            bottom = MathF.Max(bottom, run.Y + run.Size);
        }

        return left > right ? null : new Engine.Rect(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// Lays runs out in a box of the given pixel size; positions are relative to the box's top-left corner. A run's
    /// own size (reference units) is turned into pixels with <paramref name="scale"/>; <paramref name="size"/> is the
    /// text's size in pixels. A box width of 0 or less never wraps.
    /// </summary>
    public void Layout(IReadOnlyList<TextRun> source, ITextMeasure measure, float boxWidth, float boxHeight, float size, float scale, bool bold, Color color, TextAlignment alignment)
    {
        const float lineSpacing = 1.15f;
        RunCount = 0;
        LineCount = 1;
        _lineWidths[0] = 0f;
        size = MathF.Max(size, MinSize);
        _lineHeights[0] = size * lineSpacing;
        var x = 0f;
        for (var r = 0; r < source.Count; r++)
        {
            var run = source[r];
            var text = run.Value;
            var runSize = run.Size is { } s ? MathF.Max(s * scale, MinSize) : size;
            var runBold = bold || run.Bold;
            var runColor = run.Color is { } c ? c.WithAlpha(c.A * color.A) : color;
            var i = 0;
            while (i < text.Length)
            {
                if (text[i] == '\n')
                {
                    NewLine(size * lineSpacing);
                    x = 0f;
                    i++;
                    continue;
                }

                // A word, or a stretch of spaces, up to the next change or line break.
                var start = i;
                var isSpace = text[i] == ' ';
                while (i < text.Length && text[i] != '\n' && (text[i] == ' ') == isSpace)
                {
                    i++;
                }

                var width = measure.Measure(text.AsSpan(start, i - start), runSize, runBold);
                if (!isSpace && x > 0f && boxWidth > 0f && x + width > boxWidth + 0.5f && !GluedToPrevious(start))
                {
                    NewLine(size * lineSpacing);
                    x = 0f;
                }

                if (isSpace && x == 0f && LineCount > 1)
                {
                    // Spaces that open a wrapped line take no room.
                    continue;
                }

                Add(new PlacedRun(text, start, i - start, x, 0f, runSize, runBold, runColor));
                x += width;
                _lineWidths[LineCount - 1] = x;
                _lineHeights[LineCount - 1] = Math.Max(_lineHeights[LineCount - 1], runSize * lineSpacing);
            }
        }

        Align(boxWidth, boxHeight, alignment);
    }

    // A word that continues the previous run without a space (a style change mid-word) does not wrap on its own.
    private bool GluedToPrevious(int start) =>
        start == 0 && RunCount > 0 && _runLine[RunCount - 1] == LineCount - 1 && !_runs[RunCount - 1].IsSpace;

    private void Align(float boxWidth, float boxHeight, TextAlignment alignment)
    {
        var total = 0f;
        var widest = 0f;
        for (var l = 0; l < LineCount; l++)
        {
            total += _lineHeights[l];
            widest = Math.Max(widest, _lineWidths[l]);
        }

        BlockHeight = total;
        BlockWidth = widest;
        var top = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => 0f,
            TextAlignment.MiddleLeft or TextAlignment.MiddleCenter or TextAlignment.MiddleRight => (boxHeight - total) / 2f,
            _ => boxHeight - total,
        };
        var horizontal = alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.MiddleLeft or TextAlignment.LowerLeft => 0f,
            TextAlignment.UpperCenter or TextAlignment.MiddleCenter or TextAlignment.LowerCenter => 0.5f,
            _ => 1f,
        };

        var lineTop = top;
        var line = 0;
        for (var r = 0; r < RunCount; r++)
        {
            while (_runLine[r] > line)
            {
                lineTop += _lineHeights[line];
                line++;
            }

            ref var run = ref _runs[r];
            run.X += (Math.Max(boxWidth, 0f) - _lineWidths[line]) * horizontal;

            // Bottoms of the runs line up, so a smaller run sits on the same baseline as a larger one.
            run.Y = lineTop + _lineHeights[line] - (run.Size * 1.075f);
        }
    }

    private void NewLine(float height)
    {
        if (LineCount == _lineWidths.Length)
        {
            Array.Resize(ref _lineWidths, LineCount * 2);
            Array.Resize(ref _lineHeights, LineCount * 2);
        }

        _lineWidths[LineCount] = 0f;
        _lineHeights[LineCount] = height;
        LineCount++;
    }

    private void Add(PlacedRun run)
    {
        if (RunCount == _runs.Length)
        {
            Array.Resize(ref _runs, RunCount * 2);
            Array.Resize(ref _runLine, RunCount * 2);
        }

        _runs[RunCount] = run;
        _runLine[RunCount] = LineCount - 1;
        RunCount++;
    }
}
