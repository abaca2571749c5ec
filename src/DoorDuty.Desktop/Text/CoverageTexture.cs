using DoorDuty.Desktop.Rendering;
using Raylib_cs;

namespace DoorDuty.Desktop.Text;

/// <summary>
/// Uploads a glyph atlas that holds each pixel's coverage in one channel. The GPU reads it as white with the coverage
/// as alpha (a texture swizzle), so text tints and blends exactly as it did from Raylib's two-channel atlas, in half
/// the memory. Where the GL library's texture-parameter call cannot be found, the atlas is widened to that
/// two-channel form and uploaded as before.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2D = 0x0DE1;
    private const int TextureSwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    private static readonly delegate* unmanaged<int, int, int*, void> TexParameteriv =
        (delegate* unmanaged<int, int, int*, void>)GlLibrary.Export("glTexParameteriv");

    /// <summary>Uploads a grayscale coverage image; the image stays the caller's.</summary>
    public static Texture2D Load(Image coverage)
    {
        if (TexParameteriv == null)
        {
            var wide = Widen(coverage);
            var fallback = Raylib.LoadTextureFromImage(wide);
            Raylib.UnloadImage(wide);
            return fallback;
        }

        var texture = Raylib.LoadTextureFromImage(coverage);
        if (texture.Id == 0)
        {
            return texture;
        }

        // Raylib reads a one-channel texture as opaque grey; text wants white with the channel as its alpha.
        var mask = stackalloc int[] { One, One, One, Red };
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture.Id);
        TexParameteriv(Texture2D, TextureSwizzleRgba, mask);
        Rlgl.DisableTexture();
        return texture;
    }

    // White, with the coverage as alpha: the form Raylib's own font atlas has.
    private static Image Widen(Image coverage)
    {
        var count = coverage.Width * coverage.Height;
        var source = (byte*)coverage.Data;
        var pixels = (byte*)Raylib.MemAlloc((uint)(count * 2));
        for (var i = 0; i < count; i++)
        {
            pixels[2 * i] = 255;
            pixels[(2 * i) + 1] = source[i];
        }

        return new Image { Data = pixels, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
