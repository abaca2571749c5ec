using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Drives the harvester down its rows on a scripted run: the throttle is full while it moves and eases to nothing when
/// it stops, so the reel that reads the throttle spins up and runs down with it.
/// </summary>
public sealed class HarvesterDrive : Behaviour
{
    /// <summary>Throttle gained or lost per second.</summary>
    public const float ThrottleRate = 1.5f;

    public VehicleControls? controls;
    public PathFollower? follower;

    /// <inheritdoc />
    protected override void Update()
    {
        if (controls is null)
        {
            return;
        }

        var goal = follower is { IsMoving: true } ? 1f : 0f;
        controls.Throttle = MathUtil.MoveTowards(controls.Throttle, goal, ThrottleRate * Time.DeltaTime);
    }
}
