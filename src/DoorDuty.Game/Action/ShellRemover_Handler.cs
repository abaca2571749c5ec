using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>An ejected shell casing: kicked out along its own forward direction, gone half a second later.</summary>
public sealed class ShellRemover_Handler : Behaviour
{
    /// <summary>Seconds a casing lasts.</summary>
    public const float LifeSeconds = 0.5f;

    private double _goneAt;

    // Each time it appears (a casing from the pool appears again and again) it flies afresh.
    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;

            // Forces act over the next physics step, as a push of 40 to 69 units would.
            body.AddForce(Transform.Forward * Random.Range(40, 70));
        }

        _goneAt = Time.TimeAsDouble + LifeSeconds;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Time.TimeAsDouble + 1e-7 >= _goneAt)
        {
            EffectPool.Release(GameObject);
        }
    }
}
