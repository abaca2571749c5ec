using Raylib_cs;

namespace DoorDuty.Desktop.Rendering;

/// <summary>
/// Hands the draws of the frame so far to the GL driver to start on (glFlush) while the rest is still being sent.
/// A software renderer only begins to fill pixels, on all its threads, once it is told to or at the end of the frame;
/// told after the figures, it paints them while the scenery is still being handed over, and told after the world,
/// while the interface is. To a graphics card it is a hint that costs next to nothing. Where the GL library cannot be
/// found, nothing is flushed and the frame is drawn as before.
/// </summary>
internal static unsafe class DriverFlush
{
    private static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)GlLibrary.Export("glFlush");

    /// <summary>True when the driver's flush was found.</summary>
    public static bool Available => Flush != null;

    /// <summary>Sends Raylib's pending batch and asks the driver to start on everything sent.</summary>
    public static void Now()
    {
        if (Flush == null)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Flush();
    }
}
