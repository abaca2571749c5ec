using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Input;

/// <summary>
/// A connection of our own to the X server, beside the one the window system keeps for the game's window: libX11
/// loaded by hand, the default display opened, and the few calls every watcher of its events needs. The watchers that
/// stand on it ask it for the further calls they use. Linux only; elsewhere <see cref="TryOpen"/> answers null.
/// </summary>
internal sealed unsafe class X11Connection : IDisposable
{
    /// <summary>Big enough for any XEvent (the union is 24 longs).</summary>
    public const int EventSize = 192;

    private readonly nint _lib;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _next;
    private readonly delegate* unmanaged<nint, int> _flush;
    private readonly delegate* unmanaged<nint, int> _close;
    private bool _disposed;

    private X11Connection(nint lib, nint display, nint pending, nint next, nint flush, nint close)
    {
        _lib = lib;
        Display = display;
        _pending = (delegate* unmanaged<nint, int>)pending;
        _next = (delegate* unmanaged<nint, byte*, int>)next;
        _flush = (delegate* unmanaged<nint, int>)flush;
        _close = (delegate* unmanaged<nint, int>)close;
    }

    /// <summary>The open display.</summary>
    public nint Display { get; }

    /// <summary>Opens the default display, or answers null (with the reason) when it cannot be had.</summary>
    public static X11Connection? TryOpen(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            problem = "libX11 is missing";
            return null;
        }

        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)
            || !NativeLibrary.TryGetExport(x11, "XPending", out var pending) || !NativeLibrary.TryGetExport(x11, "XNextEvent", out var next)
            || !NativeLibrary.TryGetExport(x11, "XFlush", out var flush))
        {
            NativeLibrary.Free(x11);
            problem = "libX11 lacks a function it needs";
            return null;
        }

        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            NativeLibrary.Free(x11);
            problem = "the display cannot be opened";
            return null;
        }

        return new X11Connection(x11, display, pending, next, flush, close);
    }

    /// <summary>Another libX11 call by name.</summary>
    public bool Export(string name, out nint address) => NativeLibrary.TryGetExport(_lib, name, out address);

    /// <summary>True while an event waits; false once the connection is closed.</summary>
    public bool Pending() => !_disposed && _pending(Display) > 0;

    /// <summary>Takes the next event into <paramref name="e"/> (at least <see cref="EventSize"/> bytes).</summary>
    public void Next(byte* e) => _ = _next(Display, e);

    /// <summary>Sends what was asked so far to the server.</summary>
    public void Flush() => _ = _flush(Display);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _ = _close(Display);
        NativeLibrary.Free(_lib);
    }
}
