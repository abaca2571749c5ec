namespace DoorDuty.Engine.Physics;

/// <summary>The notices a physics step hands to behaviours.</summary>
internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
}
