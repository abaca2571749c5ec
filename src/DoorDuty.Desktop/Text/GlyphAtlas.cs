using Raylib_cs;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Packs one rung's glyph pictures into a single-channel atlas: tallest glyphs first, on shelves across a width chosen
/// to make the atlas about square, with the atlas exactly as tall as its shelves. Each glyph keeps blank padding on
/// every side, which the text drawer samples around it. Raylib's own packer rounds the atlas up to a power of two and
/// stores two channels, which made the game's type about four times the memory it needs.
/// </summary>
internal static unsafe class GlyphAtlas
{
    /// <summary>Where each glyph's pixels go (their top left corner, inside its padding) and the atlas's size.</summary>
    public sealed record Layout(int Width, int Height, (int X, int Y)[] Places);

    /// <summary>Lays out glyphs of these sizes (a zero size takes a cell of padding only).</summary>
    public static Layout Pack(ReadOnlySpan<(int Width, int Height)> glyphs, int padding)
    {
        var order = new int[glyphs.Length];
        long area = 0;
        var widest = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            order[i] = i;
            var (w, h) = Cell(glyphs[i], padding);
            area += (long)w * h;
            widest = Math.Max(widest, w);
        }

        // Tallest first, so each shelf holds glyphs of about its height; the index keeps the order stable.
        var sizes = glyphs.ToArray();
        Array.Sort(order, (a, b) => sizes[a].Height != sizes[b].Height ? sizes[b].Height.CompareTo(sizes[a].Height) : a.CompareTo(b));

        // A little over the cells' area leaves room for the shelves' ragged ends. Rows a multiple of four wide.
        var width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area * 1.05)));
        width = (width + 3) & ~3;

        var places = new (int X, int Y)[glyphs.Length];
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var (w, h) = Cell(sizes[i], padding);
            if (x + w > width)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            places[i] = (x + padding, y + padding);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        return new Layout(width, Math.Max(1, y + shelf), places);
    }

    /// <summary>
    /// Copies the glyphs' pictures into a new grayscale image laid out by <see cref="Pack"/>, and answers it with the
    /// glyphs' rectangles in it (allocated by Raylib, as a font owns them).
    /// </summary>
    public static Image Build(GlyphInfo* glyphs, int count, int padding, out Rectangle* recs)
    {
        var sizes = new (int Width, int Height)[count];
        for (var i = 0; i < count; i++)
        {
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }

        var layout = Pack(sizes, padding);
        var pixels = (byte*)Raylib.MemAlloc((uint)(layout.Width * layout.Height));
        recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            var (px, py) = layout.Places[i];
            var (w, h) = sizes[i];
            recs[i] = new Rectangle(px, py, w, h);
            var source = (byte*)glyphs[i].Image.Data;
            if (source is null || glyphs[i].Image.Format != PixelFormat.UncompressedGrayscale)
            {
                // No picture (a glyph the typeface lacks) or one not in coverage form: its cell stays blank.
                continue;
            }

            for (var row = 0; row < h; row++)
            {
                new ReadOnlySpan<byte>(source + (row * w), w).CopyTo(new Span<byte>(pixels + ((py + row) * layout.Width) + px, w));
            }
        }

        return new Image { Data = pixels, Width = layout.Width, Height = layout.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    private static (int Width, int Height) Cell((int Width, int Height) glyph, int padding) =>
        (Math.Max(0, glyph.Width) + (2 * padding), Math.Max(0, glyph.Height) + (2 * padding));
}
