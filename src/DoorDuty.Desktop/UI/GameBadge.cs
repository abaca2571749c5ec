using System.Numerics;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Shared;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace DoorDuty.Desktop.UI;

/// <summary>
/// The game's badge, an approval stamp on the bank's blue: the window shows it in the task bar and the window list,
/// and the packages carry it at every size a system asks for (Linux's icon theme, the Windows .ico, the macOS .icns),
/// each drawn from the same icon recipe at its own size.
/// </summary>
internal static class GameBadge
{
    /// <summary>The sizes the packages carry, in pixels (1024 is the Mac's 512 at double density).</summary>
    public static readonly int[] PackagedSizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    // Drawn this many times larger and scaled down: the recipe's shapes have hard edges, and the average of a block of
    // samples gives every size smooth ones, the small sizes most of all.
    private const int Samples = 4;

    // The largest picture drawn at once; past it the badge is drawn with fewer samples (1024 at two is still smooth).
    private const int MaxTarget = 2048;

    /// <summary>
    /// Draws the badge into a new <paramref name="size"/>² RGBA image (unload it after use). Needs an open window:
    /// it draws through the GPU.
    /// </summary>
    public static unsafe Image Render(IconBook? icons, int size)
    {
        var samples = Math.Max(1, Math.Min(Samples, MaxTarget / size));
        var big = size * samples;
        var target = Raylib.LoadRenderTexture(big, big);
        try
        {
            // The layout is the 64 px badge's, scaled: a rounded tile inset 2 px, the stamp inset 8 px at the sides.
            var unit = big / 64f;
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
            Raylib.DrawRectangleRounded(new Rectangle(2 * unit, 2 * unit, 60 * unit, 60 * unit), 0.3f, 16, new Raylib_cs.Color(30, 64, 128, 255));
            if (icons is not null && icons.TryGet(ToolCatalog.Row(ToolCatalog.AcceptStamp).UseIcon!, out var stamp))
            {
                IconPainter.Draw(stamp, new Rectangle(8 * unit, 6 * unit, 48 * unit, 50 * unit), Vector4.One);
            }

            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);

            // Render targets come back upside down; the window system and the image files want 8-bit RGBA.
            Raylib.ImageFlipVertical(&image);
            Raylib.ImageFormat(&image, PixelFormat.UncompressedR8G8B8A8);
            if (samples > 1)
            {
                Shrink(&image, samples);
            }

            return image;
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    /// <summary>
    /// Writes the badge at every packaged size as <c>N.png</c> into <paramref name="folder"/>, in a hidden window of
    /// its own. Returns the exit code; what went wrong goes to <paramref name="error"/>.
    /// </summary>
    public static int WriteIcons(string folder, TextWriter output, TextWriter error)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"DoorDuty: the icon folder {folder} cannot be made ({ex.Message}).");
            return ExitCodes.Failed;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Door Duty icons");
        try
        {
            var icons = GameScenes.Icons();
            foreach (var size in PackagedSizes)
            {
                var image = Render(icons, size);
                var file = Path.Combine(folder, $"{size}.png");
                var saved = Raylib.ExportImage(image, file);
                Raylib.UnloadImage(image);
                if (!saved)
                {
                    error.WriteLine($"DoorDuty: the icon {file} could not be written.");
                    return ExitCodes.Failed;
                }

                output.WriteLine($"Icon written: {file}");
            }

            return ExitCodes.Ok;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // Each output pixel is the average of its samples×samples block, colour weighted by alpha so the transparent
    // corners do not darken the tile's edge.
    private static unsafe void Shrink(Image* image, int samples)
    {
        var size = image->Width / samples;
        var source = (byte*)image->Data;
        var result = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (var sy = 0; sy < samples; sy++)
                {
                    var row = source + ((((y * samples) + sy) * image->Width) + (x * samples)) * 4;
                    for (var sx = 0; sx < samples; sx++)
                    {
                        var p = row + (sx * 4);
                        var alpha = p[3];
                        r += p[0] * alpha;
                        g += p[1] * alpha;
                        b += p[2] * alpha;
                        a += alpha;
                    }
                }

                var o = ((y * size) + x) * 4;
                if (a > 0)
                {
                    result[o] = (byte)MathF.Round(r / a);
                    result[o + 1] = (byte)MathF.Round(g / a);
                    result[o + 2] = (byte)MathF.Round(b / a);
                }

                result[o + 3] = (byte)MathF.Round(a / (samples * samples));
            }
        }

        Raylib.ImageResizeCanvas(image, size, size, 0, 0, Raylib_cs.Color.Blank);
        fixed (byte* pixels = result)
        {
            Buffer.MemoryCopy(pixels, image->Data, result.Length, result.Length);
        }
    }
}
