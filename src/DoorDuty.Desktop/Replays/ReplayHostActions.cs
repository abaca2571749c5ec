using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Shared;

namespace DoorDuty.Desktop.Replays;

/// <summary>
/// What the window does to the game besides the services' answers, noted for replays the same way: storing the
/// fullscreen choice (F11). A replay does each again; the watcher's own window stays as it is.
/// </summary>
public static class ReplayHostActions
{
    /// <summary>The fullscreen choice was stored: argument 1 fullscreen, 0 windowed.</summary>
    public const byte FullscreenStored = HostAnswers.FirstHostCode;

    /// <summary>Stores the window's fullscreen choice.</summary>
    public static void StoreFullscreen(Runtime runtime, int fullscreen)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Recorder?.HostAction(FullscreenStored, fullscreen);
        runtime.Settings.SetInt(DesktopSettings.Fullscreen, fullscreen);
    }

    /// <summary>Does a recorded host action again; an unknown one is logged and skipped.</summary>
    public static void Replay(Runtime runtime, byte code, int argument)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (code == FullscreenStored)
        {
            StoreFullscreen(runtime, argument);
        }
        else if (!HostAnswers.Replay(runtime, code, argument))
        {
            runtime.Log.Warning($"Replay: a host action of code {code} is not known to this build; it is skipped.");
        }
    }
}
