using System.Numerics;

namespace DoorDuty.Engine.Physics2D;

/// <summary>What a flat collision-enter notice tells: the other collider and how fast they met.</summary>
public sealed class Collision2D
{
    public Collision2D(Collider2D collider, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider2D Collider { get; }

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The other collider's body, if it has one.</summary>
    public Rigidbody2D? Rigidbody => Collider.Body;

    /// <summary>Contact normal pointing away from the other collider.</summary>
    public Vector2 Normal { get; }

    /// <summary>Velocity of this body relative to the other at contact.</summary>
    public Vector2 RelativeVelocity { get; }
}
