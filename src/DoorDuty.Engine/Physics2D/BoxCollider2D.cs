using System.Numerics;

namespace DoorDuty.Engine.Physics2D;

/// <summary>A flat axis-aligned box.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Width and height in the object's local units.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    internal override Vector2 HalfExtents => Size * Scale / 2f;
}
