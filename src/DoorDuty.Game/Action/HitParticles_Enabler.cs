using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>Removes a spark or explosion effect once it has played.</summary>
public sealed class HitParticles_Enabler : Behaviour
{
    /// <summary>Seconds the effect stays.</summary>
    public const float LifeSeconds = 2f;

    /// <inheritdoc />
    protected override void Start() => Runtime.Destroy(GameObject, LifeSeconds);
}
