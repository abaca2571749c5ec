using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>Removes a spark or explosion effect once it has played (two seconds after it appears).</summary>
public sealed class HitParticles_Enabler : Behaviour
{
    /// <summary>Seconds the effect stays.</summary>
    public const float LifeSeconds = 2f;

    private double _goneAt;

    /// <inheritdoc />
    protected override void OnEnable() => _goneAt = Time.TimeAsDouble + LifeSeconds;

    /// <inheritdoc />
    protected override void Update()
    {
        if (Time.TimeAsDouble + 1e-7 >= _goneAt)
        {
            EffectPool.Release(GameObject);
        }
    }
}
