using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Whether the world's edges are smoothed when the player has not chosen: always on a graphics card; on a software
/// renderer (no card, a virtual machine, a remote desktop), which fills every pixel on the processor, only while the
/// window is no larger than <see cref="SoftwarePixels"/>, where a frame with the smoothing still fits in a 60 Hz
/// frame's time. Above it the smoothing pass alone takes a sixth of that time (2,000,000 pixels at 1920x1080).
/// </summary>
internal static unsafe class EdgeDefaults
{
    /// <summary>Most pixels a software renderer smooths by default: 1280x800 and anything smaller.</summary>
    public const int SoftwarePixels = 1280 * 800;

    private const uint GlRenderer = 0x1F01;

    /// <summary>The default for a renderer and a window of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public static bool SmoothByDefault(bool softwareRenderer, int width, int height) =>
        !softwareRenderer || (long)Math.Max(0, width) * Math.Max(0, height) <= SoftwarePixels;

    /// <summary>True for the renderers that draw on the processor, by the name the GL driver gives.</summary>
    public static bool IsSoftware(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("SwiftShader", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("Software", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase));

    /// <summary>The GL driver's name for the renderer of the current context, or null where it cannot be asked.</summary>
    public static string? RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)GlLibrary.Export("glGetString");
        if (getString == null)
        {
            return null;
        }

        var text = getString(GlRenderer);
        return text == null ? null : Marshal.PtrToStringUTF8((nint)text);
    }
}
