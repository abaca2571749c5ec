using DoorDuty.Engine;
using DoorDuty.Game.Shared;
using Raylib_cs;

namespace DoorDuty.Desktop.Hosting;

/// <summary>
/// Keeps the window as the display settings ask: its size when not fullscreen, fullscreen at the screen's own
/// resolution or at a chosen mode, vertical sync and the frame cap. Each is applied when its stored value changes (and
/// once at start), so the settings panel's choice takes effect at once and lasts across restarts.
/// </summary>
internal sealed class DisplayFollower
{
    private readonly Log _log;
    private readonly bool _capFrames;
    private string? _window;
    private string? _fullscreenSize;
    private int _cap = -1;
    private int _vsync = -1;

    /// <param name="log">Where a change is told.</param>
    /// <param name="capFrames">False leaves the frame rate and vertical sync alone (benchmarks run as fast as they draw).</param>
    /// <param name="keepWindowSize">True when the command line gave the size: the stored one waits for a change.</param>
    /// <param name="settings">The store read at start.</param>
    public DisplayFollower(Log log, bool capFrames, bool keepWindowSize, SettingsStore settings)
    {
        _log = log;
        _capFrames = capFrames;
        _fullscreenSize = PlayerOptions.Fullscreen(settings);
        if (keepWindowSize)
        {
            _window = PlayerOptions.Window(settings);
        }
    }

    /// <summary>True while the screen is switched to a mode of its own (not the borderless window over the desktop).</summary>
    public static bool InMode => Raylib.IsWindowFullscreen();

    /// <summary>True while the window fills the screen either way.</summary>
    public static bool IsFull => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    /// <summary>Fills the screen as the stored fullscreen size says, or goes back to the window.</summary>
    public void SetFull(SettingsStore settings, bool on)
    {
        if (on == IsFull)
        {
            return;
        }

        if (!on)
        {
            if (InMode)
            {
                Raylib.ToggleFullscreen();
            }
            else
            {
                Raylib.ToggleBorderlessWindowed();
            }

            _window = null;
            return;
        }

        var size = PlayerOptions.Fullscreen(settings);
        _fullscreenSize = size;
        if (PlayerOptions.TryParseSize(size, out var w, out var h))
        {
            Raylib.SetWindowSize(w, h);
            Raylib.ToggleFullscreen();
            var monitor = Raylib.GetCurrentMonitor();
            if (Raylib.GetMonitorWidth(monitor) == w && Raylib.GetMonitorHeight(monitor) == h)
            {
                _log.Info($"Fullscreen at {w}x{h}.");
                return;
            }

            // The screen kept its own mode (it has none of that size): a picture that size in a corner of it would
            // be no fullscreen, so the window fills the screen at its own resolution instead.
            Raylib.ToggleFullscreen();
            _log.Warning($"The screen has no {w}x{h} mode; fullscreen fills it at its own resolution.");
        }

        Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>Applies what changed in the store since the last frame.</summary>
    public void Follow(SettingsStore settings)
    {
        var cap = PlayerOptions.Cap(settings);
        if (_capFrames && cap != _cap)
        {
            _cap = cap;
            Raylib.SetTargetFPS(cap);
            _log.Info(cap == 0 ? "Frame rate not capped." : $"Frame rate capped at {cap} a second.");
        }

        var vsync = PlayerOptions.IsVSync(settings) ? 1 : 0;
        if (_capFrames && vsync != _vsync)
        {
            var first = _vsync < 0;
            _vsync = vsync;
            if (vsync == 1)
            {
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            }

            if (!first || vsync == 0)
            {
                _log.Info(vsync == 1 ? "Vertical sync on." : "Vertical sync off.");
            }
        }

        // A new fullscreen size while fullscreen: leave and come back at it.
        var full = PlayerOptions.Fullscreen(settings);
        if (full != _fullscreenSize)
        {
            _fullscreenSize = full;
            if (IsFull)
            {
                SetFull(settings, false);
                SetFull(settings, true);
            }
        }

        var window = PlayerOptions.Window(settings);
        if (window != _window && !IsFull)
        {
            _window = window;
            if (window is not null && PlayerOptions.TryParseSize(window, out var w, out var h))
            {
                // Never past the screen the window is on.
                var monitor = Raylib.GetCurrentMonitor();
                var mw = Raylib.GetMonitorWidth(monitor);
                var mh = Raylib.GetMonitorHeight(monitor);
                if (mw > 0 && mh > 0)
                {
                    w = Math.Min(w, mw);
                    h = Math.Min(h, mh);
                }

                if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight())
                {
                    Raylib.SetWindowSize(w, h);
                    _log.Info($"Window size {w}x{h}.");
                }
            }
        }
    }
}
