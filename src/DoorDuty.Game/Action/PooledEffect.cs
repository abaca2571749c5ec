using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>Marks an effect that goes back to its pool instead of being destroyed.</summary>
public sealed class PooledEffect : Component
{
    public EffectPool? pool;
    public Template? template;
}
