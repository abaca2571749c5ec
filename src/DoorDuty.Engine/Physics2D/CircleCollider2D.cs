using System.Numerics;

namespace DoorDuty.Engine.Physics2D;

/// <summary>A flat circle; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>Radius in the object's local units.</summary>
    public float Radius { get; set; } = 0.5f;

    internal float WorldRadius => Radius * MathF.Max(Scale.X, Scale.Y);

    internal override Vector2 HalfExtents => new(WorldRadius, WorldRadius);
}
