/*
 * Checks the shipped fonts from two sides: each code point in FontAtlases.Drawn must have a glyph
 * in the regular and bold files, and each character of the offered languages must be in Drawn.
 * Together they tie the translations to the fonts. GlyphIndex reads the raw font bytes, finds the
 * character map and hands the search to Format4, so no font library is needed. A third test covers
 * the order in which FontLocator picks a file.
 */
using System.Buffers.Binary;
using DoorDuty.Desktop.Text;

namespace DoorDuty.Desktop.Tests;

/// <summary>The fonts shipped beside the game draw every character its texts use, and are chosen before any system font.</summary>
public class ShippedFontTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shipped_font_has_a_glyph_for_every_character_the_game_draws(bool bold)
    {
        var path = FontLocator.Shipped(bold);
        Assert.True(File.Exists(path), path);
        Assert.True(File.Exists(Path.Combine(Path.GetDirectoryName(path)!, "LICENSE-DejaVu.txt")));

        var font = File.ReadAllBytes(path);
        var missing = FontAtlases.Drawn.Where(c => GlyphIndex(font, c) == 0).Select(c => $"U+{c:X4}").ToList();
        Assert.Empty(missing);
        Assert.Equal(0, GlyphIndex(font, 0xE000)); // a private-use character: the lookup can say "missing"
    }

    [Fact]
    public void Every_character_of_every_language_is_among_those_the_game_draws()
    {
        var book = DoorDuty.Game.Shared.Languages.LanguageBook.Load(DoorDuty.Game.Shared.Texts.DefaultDirectory, log: null);
        // Compared first, so that a language absent from the book cannot make the character check
        // pass by having no entries to look at.
        Assert.Equal(DoorDuty.Game.Shared.Texts.Order.Count, book.Offered.Count);
        var drawn = FontAtlases.Drawn.ToHashSet();
        // Runes join surrogate pairs into one code point, and control characters below the space,
        // such as a line break, are left out.
        var missing = book.Offered
            .SelectMany(t => t.Entries.Select(e => (t.Code, e.Key, e.Value)))
            .SelectMany(e => e.Value.EnumerateRunes().Where(r => r.Value >= ' ' && !drawn.Contains(r.Value)).Select(r => $"{e.Code} {e.Key}: U+{r.Value:X4}"))
            .Distinct()
            .ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_shipped_font_comes_first_and_a_missing_one_falls_back_to_the_system()
    {
        Assert.Equal(FontLocator.Shipped(bold: false), FontLocator.Find(bold: false));
        Assert.Equal(FontLocator.Shipped(bold: true), FontLocator.Find(bold: true));

        var gone = Path.Combine(Path.GetTempPath(), "no-such-folder", "DejaVuSans.ttf");
        var system = FontLocator.Find(bold: false, gone);
        Assert.NotEqual(gone, system);
        if (OperatingSystem.IsLinux())
        {
            Assert.Contains("fontconfig", FontLocator.SystemPlaces(), StringComparison.Ordinal);
        }
    }

    // The glyph a character maps to through the font's Unicode BMP table (cmap format 4); 0 is the missing glyph.
    internal static int GlyphIndex(byte[] font, int codepoint)
    {
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4));
        var cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            // The table directory follows a 12-byte header in 16-byte records: tag, checksum,
            // offset, length. The offset is therefore at record + 8.
            var record = 12 + (i * 16);
            if (font.AsSpan(record, 4).SequenceEqual("cmap"u8))
            {
                cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            }
        }

        Assert.True(cmap >= 0, "the font has no character map");
        var count = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(cmap + 2));
        for (var i = 0; i < count; i++)
        {
            var entry = cmap + 4 + (i * 8);
            var platform = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(entry));
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(entry + 2));
            // Subtable offsets count from the start of cmap, not from the start of the file.
            var table = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry + 4));
            if (platform == 3 && encoding == 1 && BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(table)) == 4)
            {
                return Format4(font, table, codepoint);
            }
        }

        Assert.Fail("the font has no Unicode BMP character map");
        return 0;
    }

    private static int Format4(byte[] font, int table, int codepoint)
    {
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        var segments = U16(table + 6) / 2;
        var ends = table + 14;
        // The extra 2 skips a padding word between the end codes and the start codes.
        var starts = ends + (segments * 2) + 2;
        var deltas = starts + (segments * 2);
        var offsets = deltas + (segments * 2);
        for (var s = 0; s < segments; s++)
        {
            // Segments are sorted by end code, so the first one whose end reaches the code point
            // is the sole candidate.
            if (codepoint > U16(ends + (s * 2)))
            {
                continue;
            }

            var start = U16(starts + (s * 2));
            if (codepoint < start)
            {
                return 0;
            }

            var delta = U16(deltas + (s * 2));
            var rangeOffset = U16(offsets + (s * 2));
            if (rangeOffset == 0)
            {
                // The sum wraps at 16 bits, which lets a delta act as a negative number: 65 +
                // 65507 = 65572, which becomes glyph 36.
                return (codepoint + delta) & 0xFFFF;
            }

            // The range offset counts from its own place in the offsets array: a word at 1000
            // holding 20, for the fourth character of the segment, reads at 1000 + 20 + 6 = 1026.
            var glyph = U16(offsets + (s * 2) + rangeOffset + ((codepoint - start) * 2));
            return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
        }

        return 0;
    }
}
