/*
 * Checks how glyphs are packed into an atlas at two levels. The theory hands bare sizes to Pack
 * and tests the places it returns for bounds, overlap and wasted area, with no image involved. The
 * fact hands tiny hand-made images to Build and reads the finished pixels back through the
 * rectangles it reports. Build's image and rectangles are native memory, so that test releases
 * both itself.
 */
using DoorDuty.Desktop.Text;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

public class GlyphAtlasTests
{
    private const int Padding = 4;

    // A rung's worth of glyphs of letter-like sizes (seeded), a few blanks and one glyph far wider than the rest.
    public static TheoryData<string, (int Width, int Height)[]> Rungs()
    {
        // The fixed seed repeats the same sizes from run to run. Blanks fall at indexes 0, 50,
        // 100, 150 and 200, and Next excludes its upper bound, so widths run from 8 to 59 and
        // heights from 30 to 99.
        var random = new Random(7);
        var letters = new (int Width, int Height)[208];
        for (var i = 0; i < letters.Length; i++)
        {
            letters[i] = i % 50 == 0 ? (0, 0) : (random.Next(8, 60), random.Next(30, 100));
        }

        return new()
        {
            { "a rung of letters", letters },
            { "one wide glyph among small ones", [(400, 20), (10, 12), (11, 14), (9, 30)] },
            { "a single glyph", [(30, 40)] },
            { "nothing", [] },
        };
    }

    [Theory]
    [MemberData(nameof(Rungs))]
    public void Glyphs_keep_their_padding_inside_an_atlas_little_bigger_than_they_are(string rung, (int Width, int Height)[] glyphs)
    {
        var layout = GlyphAtlas.Pack(glyphs, Padding);

        Assert.True(layout.Width % 4 == 0, rung);
        long cells = 0;
        var boxes = new List<(int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < glyphs.Length; i++)
        {
            var (x, y) = layout.Places[i];
            // A place is the corner of the glyph itself, not of its padding, so the box grows by 4
            // on each side: a 30 by 40 glyph takes 38 by 48, and a blank still takes 8 by 8.
            var box = (x - Padding, y - Padding, x + glyphs[i].Width + Padding, y + glyphs[i].Height + Padding);
            Assert.True(box.Item1 >= 0 && box.Item2 >= 0 && box.Item3 <= layout.Width && box.Item4 <= layout.Height, $"{rung}: glyph {i} leaves the atlas");
            foreach (var other in boxes)
            {
                // The comparisons are strict, so boxes may share an edge but not a pixel.
                Assert.False(box.Item1 < other.X1 && other.X0 < box.Item3 && box.Item2 < other.Y1 && other.Y0 < box.Item4, $"{rung}: glyph {i} overlaps another's padding");
            }

            boxes.Add(box);
            cells += (long)(box.Item3 - box.Item1) * (box.Item4 - box.Item2);
        }

        // Only the 208 letters reach this check; with a handful of glyphs, or none and a zero cell
        // area, the ratio would say nothing.
        if (glyphs.Length > 100)
        {
            // Raylib's power-of-two atlas was up to twice the glyphs' area and more; shelves waste about a fifth.
            Assert.InRange((double)layout.Width * layout.Height / cells, 1.0, 1.3);
        }
    }

    [Fact]
    public unsafe void Each_glyph_s_pixels_land_at_its_rectangle_on_a_blank_atlas()
    {
        byte[] tall = [10, 20, 30, 40, 50, 60];
        byte[] wide = [1, 2, 3, 4, 5, 6, 7, 8];
        fixed (byte* a = tall)
        fixed (byte* b = wide)
        {
            var glyphs = stackalloc GlyphInfo[3];
            glyphs[0] = new GlyphInfo { Image = new Image { Data = a, Width = 2, Height = 3, Format = PixelFormat.UncompressedGrayscale } };
            glyphs[1] = new GlyphInfo { Image = new Image { Data = null, Width = 0, Height = 0 } };
            glyphs[2] = new GlyphInfo { Image = new Image { Data = b, Width = 4, Height = 2, Format = PixelFormat.UncompressedGrayscale } };

            var atlas = GlyphAtlas.Build(glyphs, 3, Padding, out var recs);
            try
            {
                Assert.Equal(PixelFormat.UncompressedGrayscale, atlas.Format);
                var pixels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height);
                long sum = 0;
                foreach (var p in pixels)
                {
                    sum += p;
                }

                // The tall pixels add up to 210 and the wide ones to 36. Bytes cannot be negative,
                // so this total, with the glyph pixels matched below, leaves 0 for the rest of the
                // atlas.
                Assert.Equal(210 + 36, sum);
                Assert.Equal((0f, 0f), (recs[1].Width, recs[1].Height));
                foreach (var (glyph, source) in new[] { (0, tall), (2, wide) })
                {
                    var r = recs[glyph];
                    var w = (int)r.Width;
                    for (var i = 0; i < source.Length; i++)
                    {
                        // Source pixels run row by row: index 5 of the 2 wide glyph is row 2,
                        // column 1 from its rectangle's corner.
                        Assert.Equal(source[i], pixels[(((int)r.Y + (i / w)) * atlas.Width) + (int)r.X + (i % w)]);
                    }
                }
            }
            finally
            {
                Raylib.UnloadImage(atlas);
                Raylib.MemFree(recs);
            }
        }
    }
}
