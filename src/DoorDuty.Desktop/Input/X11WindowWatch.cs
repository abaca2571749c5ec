using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Input;

/// <summary>
/// Notices, on a connection of our own, that the game's window was hidden (unmapped: minimised under a window manager,
/// or unmapped by hand on a bare X server) or lost the keyboard focus since the last look. Raylib keeps only the state
/// at the end of its once-a-frame event poll, and a minimised window draws no frames: iconify and restore both arrive
/// in the same poll, so the state it reports never changed. The server's events still say it happened. Linux only;
/// elsewhere <see cref="TryOpen"/> answers null and Raylib's own state serves alone.
/// </summary>
internal sealed unsafe class X11WindowWatch : IDisposable
{
    private const int FocusOut = 10;
    private const int UnmapNotify = 18;
    private const long StructureNotifyMask = 1L << 17;
    private const long FocusChangeMask = 1L << 21;
    private const int EventSize = 192;
    private const int EventWindow = 32;
    private const int FocusMode = 40;
    private const int FocusDetail = 44;
    private const int NotifyNormal = 0;
    private const int NotifyWhileGrabbed = 3;
    private const int NotifyInferior = 2;

    private readonly nint _lib;
    private readonly nint _display;
    private readonly nuint _window;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _next;
    private readonly delegate* unmanaged<nint, int> _close;
    private readonly byte[] _event = new byte[EventSize];
    private bool _disposed;

    private X11WindowWatch(nint lib, nint display, nuint window, nint pending, nint next, nint close)
    {
        _lib = lib;
        _display = display;
        _window = window;
        _pending = (delegate* unmanaged<nint, int>)pending;
        _next = (delegate* unmanaged<nint, byte*, int>)next;
        _close = (delegate* unmanaged<nint, int>)close;
    }

    /// <summary>Starts watching this process's window, or answers null (with the reason).</summary>
    public static X11WindowWatch? TryOpen(out string? problem)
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
            || !NativeLibrary.TryGetExport(x11, "XSelectInput", out var select) || !NativeLibrary.TryGetExport(x11, "XPending", out var pending)
            || !NativeLibrary.TryGetExport(x11, "XNextEvent", out var next) || !NativeLibrary.TryGetExport(x11, "XFlush", out var flush)
            || !NativeLibrary.TryGetExport(x11, "XDefaultRootWindow", out var root) || !NativeLibrary.TryGetExport(x11, "XQueryTree", out var tree)
            || !NativeLibrary.TryGetExport(x11, "XInternAtom", out var intern) || !NativeLibrary.TryGetExport(x11, "XGetWindowProperty", out var property)
            || !NativeLibrary.TryGetExport(x11, "XFree", out var free))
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

        var calls = new TreeCalls(tree, property, free);
        nuint pidAtom;
        fixed (byte* name = "_NET_WM_PID"u8)
        {
            pidAtom = ((delegate* unmanaged<nint, byte*, int, nuint>)intern)(display, name, 0);
        }

        var window = FindOwn(display, ((delegate* unmanaged<nint, nuint>)root)(display), pidAtom, (ulong)Environment.ProcessId, calls, 0);
        if (window == 0)
        {
            _ = ((delegate* unmanaged<nint, int>)close)(display);
            NativeLibrary.Free(x11);
            problem = "the game's window was not found on the display";
            return null;
        }

        // Several clients may each select these on one window; the game's own connection keeps its own selection.
        _ = ((delegate* unmanaged<nint, nuint, long, int>)select)(display, window, StructureNotifyMask | FocusChangeMask);
        _ = ((delegate* unmanaged<nint, int>)flush)(display);
        return new X11WindowWatch(x11, display, window, pending, next, close);
    }

    private readonly record struct TreeCalls(nint Tree, nint Property, nint Free);

    // The window whose _NET_WM_PID is this process (the window system sets it for the game's window), searched depth
    // first from the root: a window manager puts its frame in between.
    private static nuint FindOwn(nint display, nuint window, nuint pidAtom, ulong pid, TreeCalls calls, int depth)
    {
        nuint actualType;
        int format;
        nuint count, after;
        byte* data = null;
        var read = ((delegate* unmanaged<nint, nuint, nuint, long, long, int, nuint, nuint*, int*, nuint*, nuint*, byte**, int>)calls.Property)(
            display, window, pidAtom, 0, 1, 0, 6, &actualType, &format, &count, &after, &data);
        if (data is not null)
        {
            var found = read == 0 && format == 32 && count == 1 && *(ulong*)data == pid;
            _ = ((delegate* unmanaged<void*, int>)calls.Free)(data);
            if (found)
            {
                return window;
            }
        }

        if (depth > 4)
        {
            return 0;
        }

        nuint rootOut, parent;
        nuint* children = null;
        uint n = 0;
        if (((delegate* unmanaged<nint, nuint, nuint*, nuint*, nuint**, uint*, int>)calls.Tree)(display, window, &rootOut, &parent, &children, &n) == 0)
        {
            return 0;
        }

        nuint own = 0;
        for (var i = 0; i < n && own == 0; i++)
        {
            own = FindOwn(display, children[i], pidAtom, pid, calls, depth + 1);
        }

        if (children is not null)
        {
            _ = ((delegate* unmanaged<void*, int>)calls.Free)(children);
        }

        return own;
    }

    /// <summary>True when the window was hidden or lost the focus since the last call.</summary>
    public bool LeftSinceLastLook()
    {
        if (_disposed)
        {
            return false;
        }

        var left = false;
        fixed (byte* e = _event)
        {
            while (_pending(_display) > 0)
            {
                _ = _next(_display, e);
                if (*(nuint*)(e + EventWindow) != _window)
                {
                    continue;
                }

                var type = *(int*)e;
                if (type == UnmapNotify)
                {
                    left = true;
                }
                else if (type == FocusOut)
                {
                    // A grab of our own (the captured cursor) or focus moving inside the window is not leaving it.
                    var mode = *(int*)(e + FocusMode);
                    var detail = *(int*)(e + FocusDetail);
                    left |= (mode == NotifyNormal || mode == NotifyWhileGrabbed) && detail != NotifyInferior;
                }
            }
        }

        return left;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _ = _close(_display);
        NativeLibrary.Free(_lib);
    }
}
