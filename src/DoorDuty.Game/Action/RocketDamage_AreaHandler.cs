using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>The short-lived blast volume a rocket leaves: enemies inside take an explosion's hit; it is gone after 2 s.</summary>
public sealed class RocketDamage_AreaHandler : Behaviour
{
    /// <summary>Points an enemy in the blast takes (once per three seconds, through the explosion lockout).</summary>
    public const float BlastDamage = 110f;

    /// <summary>Seconds the volume lasts.</summary>
    public const float LifeSeconds = 2f;

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(RemoveLater());

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Transform.GameObject.CompareTag("Enemy"))
        {
            return;
        }

        var health = other.GetComponent<HealthManager>() ?? other.AttachedRigidbody?.GetComponent<HealthManager>();
        if (health is null)
        {
            Log.Warning($"The blast of '{GameObject.Name}' reached enemy '{other.GameObject.Name}', which has no health; skipped.");
            return;
        }

        health.explosionDamage(BlastDamage);
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(LifeSeconds);
        Destroy(GameObject);
    }
}
