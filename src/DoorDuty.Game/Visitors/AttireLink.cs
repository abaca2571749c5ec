using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// Lets one appearance option span several limbs. The option object hangs on one bone (a shirt on the chest); the
/// parts that must move with other bones (its sleeves on the arms) hang there and are shown and hidden with it, so
/// a selector still shows or hides the whole garment by switching one object.
/// </summary>
public sealed class AttireLink : Behaviour
{
    /// <summary>Parts on other bones that share this option's visibility.</summary>
    public GameObject?[] linkedParts = [];

    /// <inheritdoc />
    protected override void OnEnable() => SetParts(true);

    /// <inheritdoc />
    protected override void OnDisable() => SetParts(false);

    private void SetParts(bool visible)
    {
        foreach (var part in linkedParts)
        {
            if (GameObject.Alive(part))
            {
                part!.SetActive(visible);
            }
        }
    }
}
