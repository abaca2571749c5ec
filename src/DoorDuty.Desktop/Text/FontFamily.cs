using Raylib_cs;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// One typeface at a ladder of pixel sizes, each uploaded the first time it is needed (from an atlas that was usually
/// rasterised ahead, see <see cref="FontAtlases"/>), so text is drawn from the nearest size at or above the one asked
/// for and stays crisp at every UI scale.
/// </summary>
internal sealed unsafe class FontFamily : IDisposable
{
    private static readonly int[] Sizes = [12, 16, 20, 26, 34, 44, 58, 76, 100, 132];
    private readonly string? _path;
    private readonly bool _bold;
    private readonly FontAtlases _atlases;
    private readonly Font?[] _loaded = new Font?[Sizes.Length];
    private bool _failed;

    public FontFamily(string? path, bool bold, FontAtlases atlases)
    {
        _path = path;
        _bold = bold;
        _atlases = atlases;
        _failed = path is null;
    }

    /// <summary>True when the file could not be used and Raylib's built-in font serves.</summary>
    public bool UsesFallback => _failed;

    /// <summary>Why the file could not be used, once, for the log.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>The pixel size of the ladder's rung that text of the given size is drawn from.</summary>
    public static int RungFor(float pixelSize) => Sizes[SlotFor(pixelSize)];

    /// <summary>
    /// The font to draw text of the given pixel size with. Unless <paramref name="wait"/>, a rung still being
    /// rasterised is not waited for while a neighbouring one is at hand: that one serves, scaled, until it is done.
    /// </summary>
    public Font For(float pixelSize, bool wait = true)
    {
        if (_failed)
        {
            return Raylib.GetFontDefault();
        }

        var slot = SlotFor(pixelSize);
        if (_loaded[slot] is { } ready)
        {
            return ready;
        }

        if (!wait && !_atlases.IsReady(_bold, Sizes[slot]) && Nearest(slot) is { } stand)
        {
            _atlases.Prefetch(Sizes[slot], _bold);
            return stand;
        }

        var font = _atlases.Take(_bold, Sizes[slot])?.Upload() ?? default;
        if (font.Texture.Id == 0 || !Raylib.IsFontValid(font))
        {
            if (font.Glyphs is not null)
            {
                Raylib.UnloadFont(font);
            }

            _failed = true;
            FailureReason = $"could not load the font '{_path}'";
            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded[slot] = font;
        return font;
    }

    /// <summary>
    /// True when text of this size can be drawn without waiting for a rung to be rasterised; when not, its rung is
    /// started in the background.
    /// </summary>
    public bool AtHand(float pixelSize)
    {
        var slot = SlotFor(pixelSize);
        if (_failed || _loaded[slot] is not null || _atlases.IsReady(_bold, Sizes[slot]) || Nearest(slot) is not null)
        {
            return true;
        }

        _atlases.Prefetch(Sizes[slot], _bold);
        return false;
    }

    // The loaded rung closest to the slot, a bigger one first (scaled down it stays sharp).
    private Font? Nearest(int slot)
    {
        for (var d = 1; d < Sizes.Length; d++)
        {
            if (slot + d < Sizes.Length && _loaded[slot + d] is { } up)
            {
                return up;
            }

            if (slot - d >= 0 && _loaded[slot - d] is { } down)
            {
                return down;
            }
        }

        return null;
    }

    private static int SlotFor(float pixelSize)
    {
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                return i;
            }
        }

        return Sizes.Length - 1;
    }

    public void Dispose()
    {
        for (var i = 0; i < _loaded.Length; i++)
        {
            if (_loaded[i] is { } f)
            {
                Raylib.UnloadFont(f);
                _loaded[i] = null;
            }
        }
    }
}
