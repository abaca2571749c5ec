using DoorDuty.Engine;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Drives the device's vibrator. The running game (<see cref="currentActivity"/>) is attached by the sound
/// controller and the menu when they start; the vibrator is looked up once, on first use, among that runtime's
/// services, and where the host registered none the view shakes (<see cref="ViewShake"/>).
/// </summary>
public static class VibratePhone
{
    /// <summary>The running game whose services hold the vibrator.</summary>
    public static Runtime? currentActivity;

    /// <summary>The vibrator, resolved on first use; null when the device has none.</summary>
    public static IVibrator? vibrator;

    /// <summary>Attaches the running game; a different runtime (a restart) resolves the vibrator again.</summary>
    public static void Attach(Runtime runtime)
    {
        if (ReferenceEquals(currentActivity, runtime))
        {
            return;
        }

        currentActivity = runtime;
        vibrator = null;
    }

    /// <summary>Vibrates for <paramref name="milliseconds"/>.</summary>
    public static void Vibrate(long milliseconds)
    {
        var v = Resolve();
        if (v is null)
        {
            return;
        }

        try
        {
            v.Vibrate(milliseconds);
        }
        catch (Exception ex)
        {
            currentActivity?.Log.Warning($"Vibration failed: {ex.Message}");
        }
    }

    /// <summary>Stops a running vibration.</summary>
    public static void Cancel()
    {
        var v = Resolve();
        if (v is null)
        {
            return;
        }

        try
        {
            v.Cancel();
        }
        catch (Exception ex)
        {
            currentActivity?.Log.Warning($"Vibration cancel failed: {ex.Message}");
        }
    }

    /// <summary>Kept for callers written for phones; the game only ever asks a vibrator for a duration.</summary>
    public static bool IsAndroid() => true;

    private static IVibrator? Resolve()
    {
        if (vibrator is not null || currentActivity is null)
        {
            return vibrator;
        }

        // A desktop has no vibrator of its own: the view shakes instead.
        vibrator = currentActivity.Services.Get<IVibrator>() ?? ViewShake.Install(currentActivity);
        return vibrator;
    }

    internal static void ResetStatics()
    {
        currentActivity = null;
        vibrator = null;
    }
}
