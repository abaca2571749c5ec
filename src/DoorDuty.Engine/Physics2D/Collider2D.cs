using System.Numerics;

namespace DoorDuty.Engine.Physics2D;

/// <summary>
/// A flat shape in the x-y plane of the world (z is ignored), for the few flat pieces a scene may hold beside its 3D
/// world. It follows its object's world position and scale (rotation is ignored: boxes stay axis-aligned). A collider
/// moves with the <see cref="Rigidbody2D"/> on its own object; without one it is static. Collision notices need a
/// moving body on at least one side and reach the behaviours on both objects.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>When true the collider is only a volume: it neither blocks nor reports collisions.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Centre of the shape relative to the object's position, in its local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The body this collider moves with, or null for a static collider.</summary>
    public Rigidbody2D? Body => GetComponent<Rigidbody2D>() is { Enabled: true } b ? b : null;

    internal Vector2 Scale
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector2(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal Vector2 WorldCenter
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y) + (Offset * Scale);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Physics2DWorld.Of(Runtime).Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => Physics2DWorld.Of(Runtime).Unregister(this);

    /// <summary>Half extents of the shape's box in world units.</summary>
    internal abstract Vector2 HalfExtents { get; }
}
