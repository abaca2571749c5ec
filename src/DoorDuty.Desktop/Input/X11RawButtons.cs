using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Input;

/// <summary>
/// Counts the mouse-button presses the X server saw, in order, on a connection of our own. Raylib keeps only each
/// button's state at the end of its once-a-frame event poll, so a click whose press and release both arrive during one
/// long frame never shows there; the server's raw device events still carry it. Linux with XInput 2.1 or later only;
/// elsewhere (or without it) <see cref="TryOpen"/> answers null and Raylib's own edges serve alone.
/// </summary>
internal sealed unsafe class X11RawButtons : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int AllMasterDevices = 1;
    private const int EventSize = 192;
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint _lib;
    private readonly nint _display;
    private readonly int _opcode;
    private readonly delegate* unmanaged<nint, int> _pending;
    private readonly delegate* unmanaged<nint, byte*, int> _next;
    private readonly delegate* unmanaged<nint, byte*, int> _getData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeData;
    private readonly delegate* unmanaged<nint, int> _close;
    private readonly byte[] _event = new byte[EventSize];
    private bool _disposed;

    private X11RawButtons(nint lib, nint display, int opcode, nint pending, nint next, nint getData, nint freeData, nint close)
    {
        _lib = lib;
        _display = display;
        _opcode = opcode;
        _pending = (delegate* unmanaged<nint, int>)pending;
        _next = (delegate* unmanaged<nint, byte*, int>)next;
        _getData = (delegate* unmanaged<nint, byte*, int>)getData;
        _freeData = (delegate* unmanaged<nint, byte*, void>)freeData;
        _close = (delegate* unmanaged<nint, int>)close;
    }

    /// <summary>Opens the watch on the default display, or answers null (with the reason) when it cannot be had.</summary>
    public static X11RawButtons? TryOpen(out string? problem)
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

        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            NativeLibrary.Free(x11);
            problem = "libXi is missing";
            return null;
        }

        if (!Export(x11, "XOpenDisplay", out var open) || !Export(x11, "XCloseDisplay", out var close)
            || !Export(x11, "XQueryExtension", out var query) || !Export(x11, "XDefaultRootWindow", out var root)
            || !Export(x11, "XPending", out var pending) || !Export(x11, "XNextEvent", out var next)
            || !Export(x11, "XGetEventData", out var getData) || !Export(x11, "XFreeEventData", out var freeData)
            || !Export(x11, "XFlush", out var flush)
            || !Export(xi, "XIQueryVersion", out var version) || !Export(xi, "XISelectEvents", out var select))
        {
            NativeLibrary.Free(x11);
            problem = "libX11 or libXi lacks a function it needs";
            return null;
        }

        var display = ((delegate* unmanaged<nint, nint>)open)(0);
        if (display == 0)
        {
            NativeLibrary.Free(x11);
            problem = "the display cannot be opened";
            return null;
        }

        int opcode, firstEvent, firstError;
        var name = "XInputExtension"u8;
        int major = 2, minor = 2;
        bool ok;
        fixed (byte* n = name)
        {
            // The literal carries its terminating zero.
            ok = ((delegate* unmanaged<nint, byte*, int*, int*, int*, int>)query)(display, n, &opcode, &firstEvent, &firstError) != 0
                && ((delegate* unmanaged<nint, int*, int*, int>)version)(display, &major, &minor) == 0
                && (major > 2 || (major == 2 && minor >= 1));
        }

        if (ok)
        {
            // Raw events on the root window reach every client that asks, whatever window has the pointer or a grab
            // (the captured cursor of mouse look is one), so this never takes a click from the game's own window.
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
            var mask = stackalloc byte[16];
            *(int*)mask = AllMasterDevices;
            *(int*)(mask + 4) = 4;
            *(byte**)(mask + 8) = bits;
            var window = ((delegate* unmanaged<nint, nuint>)root)(display);
            ok = ((delegate* unmanaged<nint, nuint, byte*, int, int>)select)(display, window, mask, 1) == 0;
            _ = ((delegate* unmanaged<nint, int>)flush)(display);
        }

        if (!ok)
        {
            _ = ((delegate* unmanaged<nint, int>)close)(display);
            NativeLibrary.Free(x11);
            problem = "the X server has no XInput 2.1";
            return null;
        }

        return new X11RawButtons(x11, display, opcode, pending, next, getData, freeData, close);
    }

    /// <summary>
    /// Adds the presses since the last call to <paramref name="presses"/> (index 0 left, 1 right, 2 middle, as
    /// <see cref="DoorDuty.Engine.Input.PointerButton"/> counts). The wheel's clicks are not presses.
    /// </summary>
    public void Drain(Span<int> presses)
    {
        if (_disposed)
        {
            return;
        }

        fixed (byte* e = _event)
        {
            while (_pending(_display) > 0)
            {
                _ = _next(_display, e);
                if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != _opcode || _getData(_display, e) == 0)
                {
                    continue;
                }

                if (*(int*)(e + CookieEvType) == RawButtonPress)
                {
                    var raw = *(byte**)(e + CookieData);
                    var index = *(int*)(raw + RawDetail) switch
                    {
                        1 => 0,
                        3 => 1,
                        2 => 2,
                        _ => -1,
                    };
                    if (index >= 0 && index < presses.Length)
                    {
                        presses[index]++;
                    }
                }

                _freeData(_display, e);
            }
        }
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

    private static bool Export(nint lib, string name, out nint address) => NativeLibrary.TryGetExport(lib, name, out address);
}
