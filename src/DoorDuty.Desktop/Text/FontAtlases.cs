using System.Collections.Concurrent;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using Raylib_cs;
using UiText = DoorDuty.Engine.UI.Text;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Makes the glyph atlases of the game's two weights, one per rung of the size ladder, on worker threads: the window
/// opens, and each scene is built, while the rungs its texts will need are being rasterised, so the first frame of a
/// scene only uploads them. A rung nobody asked for ahead is rasterised when it is first drawn, as before.
/// </summary>
internal sealed unsafe class FontAtlases : IDisposable
{
    private readonly int[] _codepoints = Codepoints();

    /// <summary>Every character the game's text is drawn with; others show as the font's missing-glyph box.</summary>
    public static IReadOnlyList<int> Drawn { get; } = Codepoints();
    private readonly ConcurrentDictionary<(bool Bold, int Rung), Task<FontRaster?>> _jobs = new();
    private readonly ConcurrentDictionary<string, byte[]?> _files = new();

    public FontAtlases(Task<FontChoice> choice) => Choice = choice;

    /// <summary>The font files, being looked up.</summary>
    public Task<FontChoice> Choice { get; }

    /// <summary>True while an atlas is still being rasterised.</summary>
    public bool Busy
    {
        get
        {
            foreach (var job in _jobs)
            {
                if (!job.Value.IsCompleted)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Starts rasterising the rung that text of this pixel size is drawn from, unless that is under way.</summary>
    public void Prefetch(float pixelSize, bool bold)
    {
        var rung = FontFamily.RungFor(pixelSize);
        _jobs.GetOrAdd((bold, rung), key => Task.Run(() => Rasterise(key.Bold, key.Rung)));
    }

    /// <summary>
    /// Starts the rungs the active scene's visible texts are drawn at in a window of this size. Call on the thread
    /// that owns the runtime (the scene is read, not changed).
    /// </summary>
    public void PrefetchFor(Runtime runtime, int width, int height)
    {
        var scale = Canvas.ScaleFor(width, height);
        var texts = new List<UiText>();
        runtime.FindObjectsOfType(texts, includeInactive: false);
        foreach (var t in texts)
        {
            if (t.IsActiveAndEnabled && !string.IsNullOrEmpty(t.Value))
            {
                Prefetch(t.FontSize * scale, t.Bold);
            }
        }
    }

    /// <summary>True when the rung's raster was made ahead and is done (taking it will not wait).</summary>
    public bool IsReady(bool bold, int rung) => _jobs.TryGetValue((bold, rung), out var job) && job.IsCompleted;

    /// <summary>The rung's raster: the one made ahead (waiting for it if need be) or one made now; null if the font cannot be read.</summary>
    public FontRaster? Take(bool bold, int rung) =>
        _jobs.TryRemove((bold, rung), out var job) ? job.GetAwaiter().GetResult() : Rasterise(bold, rung);

    private FontRaster? Rasterise(bool bold, int rung)
    {
        var choice = Choice.GetAwaiter().GetResult();
        if ((bold ? choice.Bold : choice.Regular) is not { } path || _files.GetOrAdd(path, Read) is not { } file)
        {
            return null;
        }

        fixed (byte* data = file)
        fixed (int* codepoints = _codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, rung, codepoints, _codepoints.Length, FontType.Default);
            if (glyphs is null)
            {
                return null;
            }

            var atlas = GlyphAtlas.Build(glyphs, _codepoints.Length, FontRaster.Padding, out var recs);

            // Text is drawn from the atlas alone; the single glyph pictures would only hold memory.
            for (var i = 0; i < _codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }

            return new FontRaster(rung, _codepoints.Length, glyphs, recs, atlas);
        }
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    // Latin-1 and Latin Extended-A (the letters of every language the game speaks: ą ł ş ğ İ ı ő …), plus the few
    // typographic signs the texts write (dashes, minus, quotes low and high, ellipsis, bullet, arrows, ticks, euro,
    // the captions' notes and warning sign).
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++)
        {
            list.Add(c);
        }

        for (var c = 160; c <= 0x17F; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2212, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2713, 0x2717, 0x2605, 0x266A, 0x266B, 0x26A0]);
        return [.. list];
    }

    /// <summary>Frees what was made ahead and never drawn.</summary>
    public void Dispose()
    {
        foreach (var key in _jobs.Keys)
        {
            if (_jobs.TryRemove(key, out var job))
            {
                try
                {
                    job.GetAwaiter().GetResult()?.Free();
                }
                catch (Exception ex) when (ex is not OutOfMemoryException)
                {
                    // A raster that failed holds nothing.
                }
            }
        }
    }
}
