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
    private const int CookieExtension = 32;
    private const int CookieEvType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly X11Connection _x;
    private readonly int _opcode;
    private readonly delegate* unmanaged<nint, byte*, int> _getData;
    private readonly delegate* unmanaged<nint, byte*, void> _freeData;
    private readonly byte[] _event = new byte[X11Connection.EventSize];

    private X11RawButtons(X11Connection x, int opcode, nint getData, nint freeData)
    {
        _x = x;
        _opcode = opcode;
        _getData = (delegate* unmanaged<nint, byte*, int>)getData;
        _freeData = (delegate* unmanaged<nint, byte*, void>)freeData;
    }

    /// <summary>Opens the watch on the default display, or answers null (with the reason) when it cannot be had.</summary>
    public static X11RawButtons? TryOpen(out string? problem)
    {
        if (X11Connection.TryOpen(out problem) is not { } x)
        {
            return null;
        }

        if (!NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            x.Dispose();
            problem = "libXi is missing";
            return null;
        }

        if (!x.Export("XQueryExtension", out var query) || !x.Export("XDefaultRootWindow", out var root)
            || !x.Export("XGetEventData", out var getData) || !x.Export("XFreeEventData", out var freeData)
            || !NativeLibrary.TryGetExport(xi, "XIQueryVersion", out var version) || !NativeLibrary.TryGetExport(xi, "XISelectEvents", out var select))
        {
            x.Dispose();
            problem = "libX11 or libXi lacks a function it needs";
            return null;
        }

        var display = x.Display;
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
            x.Flush();
        }

        if (!ok)
        {
            x.Dispose();
            problem = "the X server has no XInput 2.1";
            return null;
        }

        return new X11RawButtons(x, opcode, getData, freeData);
    }

    /// <summary>
    /// Adds the presses since the last call to <paramref name="presses"/> (index 0 left, 1 right, 2 middle, as
    /// <see cref="DoorDuty.Engine.Input.PointerButton"/> counts). The wheel's clicks are not presses.
    /// </summary>
    public void Drain(Span<int> presses)
    {
        fixed (byte* e = _event)
        {
            while (_x.Pending())
            {
                _x.Next(e);
                if (*(int*)e != GenericEvent || *(int*)(e + CookieExtension) != _opcode || _getData(_x.Display, e) == 0)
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

                _freeData(_x.Display, e);
            }
        }
    }

    public void Dispose() => _x.Dispose();
}
