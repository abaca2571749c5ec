using Raylib_cs;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// One rung of a typeface rasterised into a coverage atlas in main memory (see <see cref="GlyphAtlas"/>), ready for
/// the GPU. Made on any thread; uploaded (or freed) on the window's thread.
/// </summary>
internal sealed unsafe class FontRaster
{
    /// <summary>Padding around each glyph in the atlas, as Raylib's own loader uses.</summary>
    public const int Padding = 4;

    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    public FontRaster(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Size = size;
        Count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    public int Size { get; }

    public int Count { get; }

    /// <summary>Uploads the atlas and answers the font; the raster's memory then belongs to the font.</summary>
    public Font Upload()
    {
        var texture = CoverageTexture.Load(_atlas);
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        var font = new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
        _glyphs = null;
        _recs = null;
        return font;
    }

    /// <summary>Frees a raster that was never uploaded.</summary>
    public void Free()
    {
        if (_glyphs is null)
        {
            return;
        }

        Raylib.UnloadImage(_atlas);
        Raylib.UnloadFontData(_glyphs, Count);
        Raylib.MemFree(_recs);
        _glyphs = null;
        _recs = null;
        _atlas = default;
    }
}
