using System.Buffers.Binary;
using System.Text;
using DoorDuty.Desktop.Text;

namespace DoorDuty.Desktop.Tests;

/// <summary>Widths from the shipped font's own advance table, so layouts can be checked without a window.</summary>
internal sealed class ShippedFontMeasure : ITextMeasure
{
    private readonly Face _regular = new(FontLocator.Shipped(bold: false));
    private readonly Face _bold = new(FontLocator.Shipped(bold: true));

    public float Measure(ReadOnlySpan<char> text, float size, bool bold) => (bold ? _bold : _regular).Width(text, size);

    private sealed class Face
    {
        private readonly byte[] _font;
        private readonly Dictionary<int, float> _advances = [];
        private readonly int _unitsPerEm; // units per pixel size
        private readonly int _metrics;
        private readonly int _hmtx;

        public Face(string path)
        {
            _font = File.ReadAllBytes(path);
            // A font drawn at a pixel size fills that size from its ascender to its descender, not one em.
            var hhea = Table("hhea");
            _unitsPerEm = (short)U16(hhea + 4) - (short)U16(hhea + 6);
            _metrics = U16(hhea + 34);
            _hmtx = Table("hmtx");
        }

        // As the painter draws: from the ladder's rung for the size, whose advances Raylib keeps in whole pixels
        // (cut down), scaled to the size.
        public float Width(ReadOnlySpan<char> text, float size)
        {
            var rung = FontFamily.RungFor(size);
            var width = 0f;
            var rest = text;
            while (!rest.IsEmpty)
            {
                Rune.DecodeFromUtf16(rest, out var rune, out var used);
                rest = rest[used..];
                width += MathF.Floor(Advance(rune.Value) * rung) * size / rung;
            }

            return width;
        }

        // In ems.
        private float Advance(int codepoint)
        {
            if (!_advances.TryGetValue(codepoint, out var advance))
            {
                var glyph = Math.Min(ShippedFontTests.GlyphIndex(_font, codepoint), _metrics - 1);
                advance = _advances[codepoint] = U16(_hmtx + (glyph * 4)) / (float)_unitsPerEm;
            }

            return advance;
        }

        private int Table(string tag)
        {
            var tables = U16(4);
            for (var i = 0; i < tables; i++)
            {
                var record = 12 + (i * 16);
                if (Encoding.ASCII.GetString(_font, record, 4) == tag)
                {
                    return (int)BinaryPrimitives.ReadUInt32BigEndian(_font.AsSpan(record + 8));
                }
            }

            throw new InvalidDataException("no " + tag + " table");
        }

        private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_font.AsSpan(at));
    }
}
