using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Lays out a string with &lt;color=…&gt;, &lt;size=…&gt; and &lt;b&gt; tags into styled runs inside a box: words wrap
/// at the box's width, lines break at '\n', and the block is aligned as asked. Unknown or broken tags are shown as
/// written. Buffers are kept between calls, so laying out the same texts every frame allocates nothing.
/// </summary>
public sealed class RichTextLayout
{
    private const int MaxDepth = 8;
    private readonly Color[] _colors = new Color[MaxDepth];
    private readonly float[] _sizes = new float[MaxDepth];
    private TextRun[] _runs = new TextRun[32];
    private float[] _lineWidths = new float[8];
    private float[] _lineHeights = new float[8];
    private int[] _runLine = new int[32];

    /// <summary>Runs of the last layout.</summary>
    public ReadOnlySpan<TextRun> Runs => _runs.AsSpan(0, RunCount);

    /// <summary>Number of runs of the last layout.</summary>
    public int RunCount { get; private set; }

    /// <summary>Number of lines of the last layout.</summary>
    public int LineCount { get; private set; }

    /// <summary>
    /// Lays the text out in a box of the given size (pixels); runs are relative to the box's top-left corner.
    /// <paramref name="tagScale"/> turns &lt;size=N&gt; values (reference units) into pixels.
    /// </summary>
    public void Layout(string text, ITextMeasure measure, float boxWidth, float boxHeight, float size, bool bold, Color color, TextAlignment alignment, float tagScale = 1f, float lineSpacing = 1.15f)
    {
        RunCount = 0;
        LineCount = 1;
        _lineWidths[0] = 0f;
        _lineHeights[0] = size * lineSpacing;
        var colorDepth = 0;
        var sizeDepth = 0;
        var boldDepth = 0;
        _colors[0] = color;
        _sizes[0] = size;

        var x = 0f;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '<' && TryTag(text, i, out var tagEnd, out var kind, out var value))
            {
                switch (kind)
                {
                    case TagKind.Color when colorDepth < MaxDepth - 1:
                        _colors[++colorDepth] = value.Color.WithAlpha(value.Color.A * color.A);
                        break;
                    case TagKind.ColorEnd when colorDepth > 0:
                        colorDepth--;
                        break;
                    case TagKind.Size when sizeDepth < MaxDepth - 1:
                        _sizes[++sizeDepth] = value.Size * tagScale;
                        break;
                    case TagKind.SizeEnd when sizeDepth > 0:
                        sizeDepth--;
                        break;
                    case TagKind.Bold:
                        boldDepth++;
                        break;
                    case TagKind.BoldEnd when boldDepth > 0:
                        boldDepth--;
                        break;
                }

                i = tagEnd;
                continue;
            }

            if (ch == '\n')
            {
                NewLine(size * lineSpacing);
                x = 0f;
                i++;
                continue;
            }

            // A word (or a run of spaces) up to the next space, tag or line break.
            var start = i;
            var isSpace = ch == ' ';
            while (i < text.Length && text[i] != '\n' && (text[i] == ' ') == isSpace && !(text[i] == '<' && TryTag(text, i, out _, out _, out _)))
            {
                i++;
            }

            var runSize = _sizes[sizeDepth];
            var runBold = bold || boldDepth > 0;
            var width = measure.Measure(text.AsSpan(start, i - start), runSize, runBold);
            if (!isSpace && x > 0f && x + width > boxWidth + 0.5f && boxWidth > 0f)
            {
                NewLine(size * lineSpacing);
                x = 0f;
            }

            if (isSpace && x == 0f && LineCount > 1)
            {
                // Spaces that open a wrapped line are dropped.
                continue;
            }

            AddRun(new TextRun(start, i - start, x, 0f, runSize, runBold, _colors[colorDepth]));
            x += width;
            _lineWidths[LineCount - 1] = x;
            _lineHeights[LineCount - 1] = Math.Max(_lineHeights[LineCount - 1], runSize * lineSpacing);
        }

        Align(boxWidth, boxHeight, alignment);
    }

    private void Align(float boxWidth, float boxHeight, TextAlignment alignment)
    {
        var total = 0f;
        for (var l = 0; l < LineCount; l++)
        {
            total += _lineHeights[l];
        }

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
            var dx = (boxWidth - _lineWidths[line]) * horizontal;

            // Runs of one line share a baseline: smaller ones sit lower.
            var lineHeight = _lineHeights[line];
            run.X += dx;
            run.Y = lineTop + (lineHeight - (run.Size * 1.15f)) + (run.Size * 0.075f);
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

    private void AddRun(TextRun run)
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

    private enum TagKind
    {
        Color,
        ColorEnd,
        Size,
        SizeEnd,
        Bold,
        BoldEnd,
    }

    private readonly record struct TagValue(Color Color, float Size);

    private static bool TryTag(string text, int at, out int end, out TagKind kind, out TagValue value)
    {
        end = 0;
        kind = TagKind.Bold;
        value = default;
        var close = text.IndexOf('>', at);
        if (close < 0)
        {
            return false;
        }

        var body = text.AsSpan(at + 1, close - at - 1);
        end = close + 1;
        if (body.SequenceEqual("b"))
        {
            kind = TagKind.Bold;
            return true;
        }

        if (body.SequenceEqual("/b"))
        {
            kind = TagKind.BoldEnd;
            return true;
        }

        if (body.SequenceEqual("/color"))
        {
            kind = TagKind.ColorEnd;
            return true;
        }

        if (body.SequenceEqual("/size"))
        {
            kind = TagKind.SizeEnd;
            return true;
        }

        if (body.StartsWith("color="))
        {
            var v = Unquote(body[6..]);
            if (TryColor(v, out var c))
            {
                kind = TagKind.Color;
                value = new TagValue(c, 0f);
                return true;
            }

            return false;
        }

        if (body.StartsWith("size="))
        {
            var v = Unquote(body[5..]);
            if (v.EndsWith("px"))
            {
                v = v[..^2];
            }

            if (float.TryParse(v, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var s) && s > 0f && s < 1000f)
            {
                kind = TagKind.Size;
                value = new TagValue(default, s);
                return true;
            }
        }

        return false;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v) =>
        v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;

    private static bool TryColor(ReadOnlySpan<char> v, out Color color)
    {
        color = Color.White;
        if (v.Length > 0 && v[0] == '#')
        {
            var hex = v[1..];
            if (hex.Length is not (6 or 8))
            {
                return false;
            }

            if (!uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var n))
            {
                return false;
            }

            if (hex.Length == 6)
            {
                n = (n << 8) | 0xFF;
            }

            color = Color.FromBytes((byte)(n >> 24), (byte)(n >> 16), (byte)(n >> 8), (byte)n);
            return true;
        }

        switch (v)
        {
            case "red": color = Color.Red; return true;
            case "green": color = Color.Green; return true;
            case "blue": color = Color.Blue; return true;
            case "yellow": color = Color.Yellow; return true;
            case "white": color = Color.White; return true;
            case "black": color = Color.Black; return true;
            case "grey" or "gray": color = Color.Gray; return true;
            case "orange": color = new Color(1f, 0.65f, 0f); return true;
            default: return false;
        }
    }
}
