/*
 * Turns tagged text into styled runs plus the bare string in one pass from left to right. Parse
 * collects characters in a ParseState; each accepted tag closes the run gathered so far and then
 * changes the style for what follows. A rejected tag changes nothing, so its characters join the
 * current run. Each run carries its start offset in the bare string, and the runs joined in order
 * give that string. TryParseColor also works on its own, without a parse.
 */
using System.Globalization;
using System.Text;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.UI;

/// <summary>
/// Parses the small rich-text dialect used by texts and labels: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;,
/// &lt;color=name&gt;, &lt;size=N&gt; and &lt;b&gt;, nested, each closed by its own end tag. An unclosed tag styles the
/// rest of the string; an unknown or malformed tag, or an end tag with nothing open, stays in the text as written.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Lookup ignores case, so "Red" works. A name missing here makes the colour tag fail, and the
    /// tag then shows as text.
    /// </summary>
    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black,
        ["white"] = Color.White,
        ["red"] = Color.FromBytes(255, 0, 0),
        ["green"] = Color.FromBytes(0, 128, 0),
        ["lime"] = Color.FromBytes(0, 255, 0),
        ["blue"] = Color.FromBytes(0, 0, 255),
        ["yellow"] = Color.FromBytes(255, 255, 0),
        ["orange"] = Color.FromBytes(255, 165, 0),
        ["purple"] = Color.FromBytes(128, 0, 128),
        ["magenta"] = Color.FromBytes(255, 0, 255),
        ["cyan"] = Color.FromBytes(0, 255, 255),
        ["aqua"] = Color.FromBytes(0, 255, 255),
        ["grey"] = Color.FromBytes(128, 128, 128),
        ["gray"] = Color.FromBytes(128, 128, 128),
        ["silver"] = Color.FromBytes(192, 192, 192),
        ["brown"] = Color.FromBytes(165, 42, 42),
        ["maroon"] = Color.FromBytes(128, 0, 0),
        ["navy"] = Color.FromBytes(0, 0, 128),
        ["olive"] = Color.FromBytes(128, 128, 0),
        ["teal"] = Color.FromBytes(0, 128, 128),
        ["darkblue"] = Color.FromBytes(0, 0, 160),
        ["lightblue"] = Color.FromBytes(173, 216, 230),
    };

    /// <summary>True when the text contains no tag-like character, so it is a single plain run.</summary>
    public static bool IsPlain(string text) => text.IndexOf('<', StringComparison.Ordinal) < 0;

    /// <summary>Parses <paramref name="source"/> into <paramref name="runs"/> (cleared first) and answers the plain text.</summary>
    public static string Parse(string? source, List<TextRun> runs)
    {
        ArgumentNullException.ThrowIfNull(runs);
        runs.Clear();
        if (string.IsNullOrEmpty(source))
        {
            return string.Empty;
        }

        if (IsPlain(source))
        {
            // Null colour and size mean that no tag sets them.
            runs.Add(new TextRun(source, 0, null, null, false));
            return source;
        }

        var state = new ParseState(runs);
        var i = 0;
        while (i < source.Length)
        {
            var c = source[i];
            if (c == '<')
            {
                // In "a < b <b>x", the first '<' pairs with the '>' of the bold tag, and " b <b"
                // is refused. Only that '<' is then kept as text, so the scan still reaches the
                // real tag.
                var close = source.IndexOf('>', i + 1);
                if (close > i && state.TryApply(source.AsSpan(i + 1, close - i - 1)))
                {
                    i = close + 1;
                    continue;
                }
            }

            state.Segment.Append(c);
            i++;
        }

        // The last run has no tag after it to close it.
        state.Flush();
        return state.Plain.ToString();
    }

    /// <summary>Parses a colour value: "#RGB", "#RRGGBB", "#RRGGBBAA" or a colour name, optionally in quotes.</summary>
    public static bool TryParseColor(ReadOnlySpan<char> value, out Color color)
    {
        // The colour is meaningful only when the answer is true; a failed name lookup overwrites
        // the white set here.
        value = Unquote(value);
        color = Color.White;
        if (value.Length == 0)
        {
            return false;
        }

        if (value[0] == '#')
        {
            return Color.TryParseHex(value.ToString(), out color);
        }

        return Named.TryGetValue(value.ToString(), out color);
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        value = value.Trim();
        // The length check stops a lone quote from counting as both opening and closing mark.
        // Quotes that differ are left in place.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0])
        {
            value = value[1..^1].Trim();
        }

        return value;
    }

    private sealed class ParseState(List<TextRun> runs)
    {
        /// <summary>
        /// Open values, innermost last. Colour, size and bold are tracked apart, so their end tags
        /// may interleave: closing a colour leaves a size opened inside it in force.
        /// </summary>
        private readonly List<Color> _colors = [];
        private readonly List<float> _sizes = [];
        /// <summary>
        /// Depth of open bold tags; text stays bold until each one is closed.
        /// </summary>
        private int _bold;

        public StringBuilder Segment { get; } = new();

        public StringBuilder Plain { get; } = new();

        public bool TryApply(ReadOnlySpan<char> tag)
        {
            if (tag.Equals("b", StringComparison.OrdinalIgnoreCase))
            {
                Flush();
                _bold++;
                return true;
            }

            if (tag.Equals("/b", StringComparison.OrdinalIgnoreCase))
            {
                if (_bold == 0)
                {
                    return false;
                }

                Flush();
                _bold--;
                return true;
            }

            if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                return Pop(_colors);
            }

            if (tag.Equals("/size", StringComparison.OrdinalIgnoreCase))
            {
                return Pop(_sizes);
            }

            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
            {
                if (!TryParseColor(tag[6..], out var color))
                {
                    return false;
                }

                Flush();
                _colors.Add(color);
                return true;
            }

            if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            {
                var value = Unquote(tag[5..]);
                // The invariant culture reads "1.5" alike on every system. The finite check is
                // needed because "NaN" parses and would pass the comparison with zero.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || !float.IsFinite(size) || size <= 0f)
                {
                    return false;
                }

                Flush();
                _sizes.Add(size);
                return true;
            }

            return false;
        }

        /// <summary>
        /// Ends the current run in the style still in force, so it must come before any style
        /// change. Adjacent tags leave an empty segment, which adds no run.
        /// </summary>
        public void Flush()
        {
            if (Segment.Length == 0)
            {
                return;
            }

            var text = Segment.ToString();
            // The start offset is read before the text is appended: "ab<b>cd" gives "ab" at 0 and
            // bold "cd" at 2.
            runs.Add(new TextRun(
                text,
                Plain.Length,
                _colors.Count > 0 ? _colors[^1] : null,
                _sizes.Count > 0 ? _sizes[^1] : null,
                _bold > 0));
            Plain.Append(text);
            Segment.Clear();
        }

        private bool Pop<T>(List<T> stack)
        {
            if (stack.Count == 0)
            {
                return false;
            }

            Flush();
            stack.RemoveAt(stack.Count - 1);
            return true;
        }
    }
}
