using DoorDuty.Engine;
using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.ActionScene;

/// <summary>The rattle of an enemy's rifle: it loops while the enemy fires and stops when it stops.</summary>
public sealed class GunfireSound : Behaviour
{
    public EnemyShooting_AI? shooter;
    public AudioSource? source;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (source is null)
        {
            return;
        }

        var firing = shooter is { IsAlive: true, Firing: true };
        if (firing && !source.IsPlaying)
        {
            source.Play();
        }
        else if (!firing && source.IsPlaying)
        {
            source.Stop();
        }
    }
}
