using System.Runtime.InteropServices;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Platform;

/// <summary>
/// When the X server goes away under the window (it was killed, the remote session dropped), Xlib ends the process
/// from inside whatever call found out, so the game's own close never runs. Xlib calls one handler first: it saves
/// the progress and writes the log's closing line, and then lets Xlib end the process as it must.
/// </summary>
internal static unsafe class DisplayLoss
{
    // Xlib calls its error handler with the display alone, no state of ours beside it, and the handler must be a
    // plain static function; so the runtime it saves is kept here, the one static slot the host has.
    private static Runtime? _runtime;

    /// <summary>Watches the display of the open window on behalf of <paramref name="runtime"/>.</summary>
    public static void Watch(Runtime runtime)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var lib) && !NativeLibrary.TryLoad("libX11.so", out lib))
        {
            return;
        }

        // The library stays loaded: the window uses it for the rest of the run anyway.
        if (!NativeLibrary.TryGetExport(lib, "XSetIOErrorHandler", out var set))
        {
            return;
        }

        _runtime = runtime;
        _ = ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)set)(&OnLost);
    }

    [UnmanagedCallersOnly]
    private static int OnLost(nint display)
    {
        var runtime = _runtime;
        _runtime = null;
        try
        {
            if (runtime is not null)
            {
                runtime.SaveProgress();
                var saved = !runtime.Settings.SavingFails && !runtime.Settings.SavingStopped;
                runtime.Log.Warning(saved
                    ? "The display went away under the window; progress saved, and the game ends here."
                    : "The display went away under the window; progress could not be saved (see above), and the game ends here.");
                runtime.Shutdown();
            }
        }
        catch (Exception ex)
        {
            // Nothing may leave this handler; Xlib ends the process next whatever happens here.
            Console.Error.WriteLine($"DoorDuty: the display went away, and saving failed: {ex.Message}");
        }

        return 0;
    }
}
