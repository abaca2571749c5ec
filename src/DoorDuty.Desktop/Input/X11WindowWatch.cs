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
    private const int EventWindow = 32;
    private const int FocusMode = 40;
    private const int FocusDetail = 44;
    private const int NotifyNormal = 0;
    private const int NotifyWhileGrabbed = 3;
    private const int NotifyInferior = 2;

    private readonly X11Connection _x;
    private readonly nuint _window;
    private readonly byte[] _event = new byte[X11Connection.EventSize];

    private X11WindowWatch(X11Connection x, nuint window)
    {
        _x = x;
        _window = window;
    }

    /// <summary>Starts watching this process's window, or answers null (with the reason).</summary>
    public static X11WindowWatch? TryOpen(out string? problem)
    {
        if (X11Connection.TryOpen(out problem) is not { } x)
        {
            return null;
        }

        if (!x.Export("XSelectInput", out var select) || !x.Export("XDefaultRootWindow", out var root) || !x.Export("XQueryTree", out var tree)
            || !x.Export("XInternAtom", out var intern) || !x.Export("XGetWindowProperty", out var property) || !x.Export("XFree", out var free))
        {
            x.Dispose();
            problem = "libX11 lacks a function it needs";
            return null;
        }

        var display = x.Display;
        var calls = new TreeCalls(tree, property, free);
        nuint pidAtom;
        fixed (byte* name = "_NET_WM_PID"u8)
        {
            pidAtom = ((delegate* unmanaged<nint, byte*, int, nuint>)intern)(display, name, 0);
        }

        var window = FindOwn(display, ((delegate* unmanaged<nint, nuint>)root)(display), pidAtom, (ulong)Environment.ProcessId, calls, 0);
        if (window == 0)
        {
            x.Dispose();
            problem = "the game's window was not found on the display";
            return null;
        }

        // Several clients may each select these on one window; the game's own connection keeps its own selection.
        _ = ((delegate* unmanaged<nint, nuint, long, int>)select)(display, window, StructureNotifyMask | FocusChangeMask);
        x.Flush();
        return new X11WindowWatch(x, window);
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
        var left = false;
        fixed (byte* e = _event)
        {
            while (_x.Pending())
            {
                _x.Next(e);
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

    public void Dispose() => _x.Dispose();
}
