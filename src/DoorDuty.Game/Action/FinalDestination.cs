using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>The end of a stretch: the guard stepping in reveals the next path, and the marker goes.</summary>
public sealed class FinalDestination : Behaviour
{
    public GameObject? NextPath;

    /// <inheritdoc />
    protected override void Start() => NextPath?.SetActive(false);

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Player")
        {
            return;
        }

        NextPath?.SetActive(true);
        GameObject.SetActive(false);
    }
}
