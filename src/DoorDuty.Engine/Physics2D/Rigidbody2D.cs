using System.Numerics;

namespace DoorDuty.Engine.Physics2D;

/// <summary>A flat moving body: it moves its object in the x-y plane by its velocity and falls with gravity.</summary>
public sealed class Rigidbody2D : Behaviour
{
    /// <summary>Velocity in world units per second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How strongly gravity (9.81 downwards) pulls it; 0 floats.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>A kinematic body moves by its velocity but is never pushed back by what it meets.</summary>
    public bool IsKinematic { get; set; }

    /// <inheritdoc />
    protected override void OnEnable() => Physics2DWorld.Of(Runtime).Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => Physics2DWorld.Of(Runtime).Unregister(this);
}
