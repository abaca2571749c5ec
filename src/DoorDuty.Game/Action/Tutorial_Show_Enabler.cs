using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// A vehicle's tutorial stop: when the vehicle (root tagged "PlayerCar") rolls in, it is held still and the hint on its
/// transform button starts to play. Gone at start once the fighting tutorial has run.
/// </summary>
public sealed class Tutorial_Show_Enabler : Behaviour
{
    public GameObject? car;
    public GameObject? transformButton;

    /// <inheritdoc />
    protected override void Start()
    {
        if (Settings.GetInt(ActionKeys.Tutorial_Done) == 1)
        {
            GameObject.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Transform.Root.GameObject.CompareTag("PlayerCar"))
        {
            return;
        }

        if (car?.GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
        }

        if (transformButton?.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = true;
        }
    }
}
