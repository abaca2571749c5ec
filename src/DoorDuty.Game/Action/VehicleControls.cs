using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The controls of a vehicle: the throttle, from -1 (full reverse) to 1 (full ahead). Whatever drives the vehicle — a
/// driver's keys or a scripted run — sets it; attachments such as the harvester's reel read it.
/// </summary>
public sealed class VehicleControls : Behaviour
{
    private float _throttle;

    /// <summary>Current throttle, kept within -1 to 1.</summary>
    public float Throttle
    {
        get => _throttle;
        set => _throttle = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
    }
}
