using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.ActionScene;

/// <summary>The harvester's reel: while switched on it turns about its own x axis with the throttle.</summary>
public sealed class HarvesterRotate : Behaviour
{
    /// <summary>Degrees per second at full throttle: 5 a frame at 60 frames a second.</summary>
    public const float DegreesPerSecond = 300f;

    public bool enableRotation;
    public VehicleControls? controls;

    /// <summary>Switches the reel on or off.</summary>
    public void EnableRotation(bool enable) => enableRotation = enable;

    /// <inheritdoc />
    protected override void Start()
    {
        enableRotation = false;
        controls ??= FindObjectOfType<VehicleControls>();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (controls is null || !controls.IsAlive || !enableRotation)
        {
            return;
        }

        var degrees = controls.Throttle * DegreesPerSecond * Time.DeltaTime;
        if (degrees != 0f)
        {
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * (MathF.PI / 180f));
        }
    }
}
