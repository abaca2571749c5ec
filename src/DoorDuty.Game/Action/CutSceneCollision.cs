using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>A volume that trips a figure tagged "lady": one second after she walks in, she falls.</summary>
public sealed class CutSceneCollision : Behaviour
{
    /// <summary>Seconds between the entry and the fall.</summary>
    public const float Delay = 1f;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        if (body.CompareTag("lady"))
        {
            StartCoroutine(Trip(body));
        }
    }

    private IEnumerator Trip(GameObject lady)
    {
        yield return new WaitForSeconds(Delay);
        if (lady.IsAlive)
        {
            lady.GetComponent<LegacyAnimation>()?.CrossFade("falling");
        }
    }
}
