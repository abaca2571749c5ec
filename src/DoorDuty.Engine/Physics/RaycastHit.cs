using System.Numerics;

namespace DoorDuty.Engine.Physics;

/// <summary>What a ray or line cast found. Only meaningful when the cast returned true.</summary>
public readonly struct RaycastHit
{
    private readonly Collider? _collider;

    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        _collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
    }

    /// <summary>The collider hit.</summary>
    public Collider Collider => _collider ?? throw new InvalidOperationException("This ray cast hit nothing.");

    /// <summary>The collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The body the collider belongs to, if any.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>World point where the ray entered the shape.</summary>
    public Vector3 Point { get; }

    /// <summary>Surface normal at the hit point, facing the ray.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance from the ray's origin to <see cref="Point"/>.</summary>
    public float Distance { get; }
}
