using System.Collections;
using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>Removes (or only hides) its object a set time after each time it is switched on.</summary>
public sealed class DisableMe : Behaviour
{
    public bool destroy = true;
    public float time = 2f;

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(Later());

    private IEnumerator Later()
    {
        yield return new WaitForSeconds(time);
        if (destroy)
        {
            Destroy(GameObject);
        }
        else
        {
            GameObject.SetActive(false);
        }
    }
}
