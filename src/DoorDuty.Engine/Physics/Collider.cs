namespace DoorDuty.Engine.Physics;

/// <summary>
/// A shape that ray casts, triggers and rigid bodies see. A trigger collider reports overlaps instead of blocking.
/// </summary>
public abstract class Collider : Behaviour
{
    /// <summary>When true the collider reports enter, stay and leave instead of blocking bodies.</summary>
    public bool IsTrigger { get; set; }
}
