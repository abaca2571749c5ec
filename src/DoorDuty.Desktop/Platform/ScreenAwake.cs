using System.Runtime.InteropServices;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// Keeps the screensaver and the display's power saving away while the game asks for it and a level is played:
/// GLFW has no such call (it only holds the X screensaver off for a fullscreen window), so on Linux the X server's
/// idle timer is reset every few seconds through Xlib, as video players do, and on Windows the thread tells the
/// system the display is needed. macOS is left to its own settings (it would need a power assertion through IOKit,
/// which this game does not link).
/// </summary>
internal sealed partial class ScreenAwake : IDisposable
{
    // The shortest screensaver delay a desktop offers is a minute; a reset every 20 s stays well inside it.
    private const double ResetEverySeconds = 20;

    private const uint EsContinuous = 0x80000000;
    private const uint EsDisplayRequired = 0x00000002;

    private readonly Action<string> _log;
    private nint _display;
    private bool _unavailable;
    private bool _holding;
    private double _lastReset = double.NegativeInfinity;

    public ScreenAwake(Action<string> log) => _log = log;

    /// <summary>Whether the screen is being kept awake now.</summary>
    public bool Holding => _holding;

    /// <summary>Resets made so far (Linux).</summary>
    public int Resets { get; private set; }

    /// <summary>Called every frame with whether the screen should stay awake and the real time in seconds.</summary>
    public void Follow(bool keepAwake, double now)
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            if (keepAwake != _holding)
            {
                _holding = keepAwake;
                _log(keepAwake ? "Screensaver held off while the level runs." : "Screensaver allowed again.");
                if (OperatingSystem.IsWindows())
                {
                    _ = SetThreadExecutionState(keepAwake ? EsContinuous | EsDisplayRequired : EsContinuous);
                }
            }

            if (keepAwake && OperatingSystem.IsLinux() && now - _lastReset >= ResetEverySeconds)
            {
                _lastReset = now;
                if (_display == 0)
                {
                    _display = XOpenDisplay(0);
                }

                if (_display != 0)
                {
                    _ = XResetScreenSaver(_display);
                    _ = XFlush(_display);
                    Resets++;
                }
            }
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
            _log("The screensaver cannot be held off on this system: " + ex.Message);
        }
    }

    public void Dispose()
    {
        if (_holding && OperatingSystem.IsWindows() && !_unavailable)
        {
            _ = SetThreadExecutionState(EsContinuous);
        }

        _holding = false;
        if (_display != 0)
        {
            _ = XCloseDisplay(_display);
            _display = 0;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XResetScreenSaver")]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XFlush")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport("kernel32.dll", EntryPoint = "SetThreadExecutionState")]
    private static partial uint SetThreadExecutionState(uint flags);
}
