using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;

namespace DoorDuty.Game.ActionScene;

/// <summary>A figure on a ledge who loses her footing ten seconds after the scene starts.</summary>
public sealed class WomanFalling : Behaviour
{
    /// <summary>Seconds before the fall.</summary>
    public const float Delay = 10f;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Fall());

    private IEnumerator Fall()
    {
        yield return new WaitForSeconds(Delay);
        var anim = GetComponent<LegacyAnimation>();
        if (anim is null)
        {
            Log.Warning($"'{GameObject.Name}' has no animation to fall with.");
            yield break;
        }

        anim.CrossFade("falling");
    }
}
