using DoorDuty.Engine;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>An ejected shell casing: kicked out along its own forward direction, gone half a second later.</summary>
public sealed class ShellRemover_Handler : Behaviour
{
    /// <summary>Seconds a casing lasts.</summary>
    public const float LifeSeconds = 0.5f;

    /// <inheritdoc />
    protected override void Start()
    {
        // Forces act over the next physics step, as a push of 40 to 69 units would.
        GetComponent<Rigidbody>()?.AddForce(Transform.Forward * Random.Range(40, 70));
        Runtime.Destroy(GameObject, LifeSeconds);
    }
}
