using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>What a collision-enter notice tells: the other collider and where they touched.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider Collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Contact point in world space.</summary>
    public Vector3 Point { get; }

    /// <summary>Contact normal pointing away from the other collider.</summary>
    public Vector3 Normal { get; }

    /// <summary>Velocity of this body relative to the other at contact.</summary>
    public Vector3 RelativeVelocity { get; }
}
