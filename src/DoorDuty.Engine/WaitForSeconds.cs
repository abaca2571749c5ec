namespace DoorDuty.Engine;

/// <summary>Waits a number of seconds of game time (stands still while the time scale is 0). Instances may be reused.</summary>
public sealed class WaitForSeconds(float seconds)
{
    /// <summary>The wait in game seconds.</summary>
    public float Seconds { get; } = seconds;
}
