namespace DoorDuty.Engine;

/// <summary>Waits a number of seconds of real time, whatever the time scale. Instances may be reused.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    /// <summary>The wait in real seconds.</summary>
    public float Seconds { get; } = seconds;
}
