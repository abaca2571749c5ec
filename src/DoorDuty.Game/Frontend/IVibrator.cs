namespace DoorDuty.Game.Frontend;

/// <summary>
/// The device's vibrator as the host provides it (registered in the runtime's services). On the desktop the host
/// turns a vibration into a short shake of the view.
/// </summary>
public interface IVibrator
{
    /// <summary>Vibrates for the given number of milliseconds.</summary>
    void Vibrate(long milliseconds);

    /// <summary>Stops a vibration that is running.</summary>
    void Cancel();
}
