using Raylib_cs;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// One typeface rasterised at a ladder of pixel sizes, each loaded the first time it is needed, so text is drawn from
/// the nearest size at or above the one asked for and stays crisp at every UI scale.
/// </summary>
internal sealed class FontFamily : IDisposable
{
    private static readonly int[] Sizes = [12, 16, 20, 26, 34, 44, 58, 76, 100, 132];
    private readonly string? _path;
    private readonly int[] _codepoints;
    private readonly Font?[] _loaded = new Font?[Sizes.Length];
    private bool _failed;

    public FontFamily(string? path, int[] codepoints)
    {
        _path = path;
        _codepoints = codepoints;
        _failed = path is null;
    }

    /// <summary>True when the file could not be used and Raylib's built-in font serves.</summary>
    public bool UsesFallback => _failed;

    /// <summary>Why the file could not be used, once, for the log.</summary>
    public string? FailureReason { get; private set; }

    /// <summary>The font to draw text of the given pixel size with.</summary>
    public Font For(float pixelSize)
    {
        if (_failed)
        {
            return Raylib.GetFontDefault();
        }

        var slot = Sizes.Length - 1;
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                slot = i;
                break;
            }
        }

        if (_loaded[slot] is { } ready)
        {
            return ready;
        }

        var font = Raylib.LoadFontEx(_path!, Sizes[slot], _codepoints, _codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            _failed = true;
            FailureReason = $"could not load the font '{_path}'";
            return Raylib.GetFontDefault();
        }

        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _loaded[slot] = font;
        return font;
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
