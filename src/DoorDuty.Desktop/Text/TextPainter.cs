using System.Numerics;
using System.Text;
using DoorDuty.Engine;
using Raylib_cs;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Measures and draws text one glyph at a time from the game's fonts (regular and bold), without allocating, so
/// rich-text runs can change colour, size and weight mid-line.
/// </summary>
internal sealed class TextPainter : ITextMeasure, IDisposable
{
    private readonly FontFamily _regular;
    private readonly FontFamily _bold;
    private readonly Log _log;
    private readonly FontAtlases _atlases;
    private readonly bool _ownsAtlases;
    private bool _warned;

    public TextPainter(Log log, FontAtlases? atlases = null)
    {
        _log = log;
        _atlases = atlases ?? new FontAtlases(Task.FromResult(FontChoice.Find()));
        _ownsAtlases = atlases is null;
        var fonts = _atlases.Choice.GetAwaiter().GetResult();
        var regular = fonts.Regular;
        _regular = new FontFamily(regular, bold: false, _atlases);
        _bold = new FontFamily(fonts.Bold ?? regular, bold: true, _atlases);
        if (regular is null)
        {
            Warn($"the game's own font {FontLocator.Shipped(bold: false)} is missing and no TrueType font was found {FontLocator.SystemPlaces()}");
        }
        else if (regular != FontLocator.Shipped(bold: false))
        {
            log.Warning($"The game's own font {FontLocator.Shipped(bold: false)} is missing; text is drawn with the system's {regular}.");
        }
        else
        {
            log.Info($"Text font: {regular}");
        }
    }

    /// <summary>
    /// False lets text be drawn from a neighbouring size for the few frames its own is still being rasterised (signs
    /// in the world, whose size changes with every step anyway); true waits for the exact size.
    /// </summary>
    public bool WaitForFonts { get; set; } = true;

    /// <summary>True when text of this size and weight can be drawn now without waiting for its glyphs.</summary>
    public bool AtHand(float size, bool bold) => (bold ? _bold : _regular).AtHand(size);

    /// <summary>Width of the text at a pixel size.</summary>
    public float Measure(ReadOnlySpan<char> text, float size, bool bold)
    {
        var font = Pick(size, bold, out var spacing);
        var scale = size / font.BaseSize;
        var width = 0f;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            width += Advance(font, rune.Value, scale) + spacing;
        }

        return width > 0 ? width - spacing : 0f;
    }

    /// <summary>Draws the text with its top-left corner at the position; answers the width drawn.</summary>
    public float Draw(ReadOnlySpan<char> text, Vector2 position, float size, bool bold, Raylib_cs.Color tint)
    {
        var font = Pick(size, bold, out var spacing);
        var scale = size / font.BaseSize;
        // Snap the start to whole pixels and keep the advances exact, so spacing stays even at small sizes.
        var x = MathF.Round(position.X);
        var y = MathF.Round(position.Y);
        var start = x;
        var rest = text;
        while (!rest.IsEmpty)
        {
            Rune.DecodeFromUtf16(rest, out var rune, out var used);
            rest = rest[used..];
            var cp = rune.Value;
            if (cp is not (' ' or '\t' or NoBreakSpace))
            {
                Raylib.DrawTextCodepoint(font, cp, new Vector2(x, y), size, tint);
            }

            x += Advance(font, cp, scale) + spacing;
        }

        return x - start;
    }

    private Font Pick(float size, bool bold, out float spacing)
    {
        var family = bold ? _bold : _regular;
        var font = family.For(size, WaitForFonts);
        if (family.UsesFallback)
        {
            if (family.FailureReason is { } why)
            {
                Warn(why);
            }

            spacing = MathF.Max(1f, size / 10f);
        }
        else
        {
            spacing = 0f;
        }

        return font;
    }

    // The no-break space that sets thousands apart in French and Polish is as wide as a space; its own glyph in the
    // atlas is empty and has no width.
    private const char NoBreakSpace = '\u00A0';

    private static unsafe float Advance(Font font, int codepoint, float scale)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint == NoBreakSpace ? ' ' : codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return (advance == 0 ? font.Recs[index].Width : advance) * scale;
    }

    private void Warn(string why)
    {
        if (_warned)
        {
            return;
        }

        _warned = true;
        _log.Warning($"Text falls back to Raylib's built-in font: {why}.");
    }

    public void Dispose()
    {
        _regular.Dispose();
        _bold.Dispose();
        if (_ownsAtlases)
        {
            _atlases.Dispose();
        }
    }
}
