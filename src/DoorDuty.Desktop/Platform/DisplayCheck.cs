using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// Tells whether a window can be opened. On Linux, opening a window without a reachable X display kills the process
/// natively, so the display is opened and closed through libX11 first. Elsewhere the system's window manager serves.
/// </summary>
public static class DisplayCheck
{
    /// <summary>The advice printed when no display is reachable.</summary>
    public static string Advice { get; } =
        "Door Duty needs a display to open its window. Run it on a virtual display, for example:\n" +
        "  xvfb-run -s '-screen 0 1280x720x24' " + OwnCommand.Text() + "\n" +
        "or run it without a window: --headless";

    /// <summary>Null when a window can be opened, otherwise why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            // Raylib's GLFW build here talks to X11 only, so a Wayland session still needs its X server (DISPLAY).
            return "no display: DISPLAY is not set";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib))
        {
            return "libX11 is not installed, so no window can be opened";
        }

        try
        {
            return TryOpen(lib) ? null : $"the X display '{name}' cannot be reached";
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }

    private static unsafe bool TryOpen(nint lib)
    {
        if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
        {
            return false;
        }

        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            return false;
        }

        _ = ((delegate* unmanaged<nint, int>)close)(display);
        return true;
    }
}
