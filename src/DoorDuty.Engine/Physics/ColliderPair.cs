namespace DoorDuty.Engine.Physics;

/// <summary>Two colliders in touch and the physics step that last saw them so.</summary>
internal struct ColliderPair
{
    public Collider A;
    public Collider B;
    public int LastStep;
}
