using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Game.Frontend;

/// <summary>Spins its object about the vertical axis at 100 degrees a second, keeping the tilt it started with.</summary>
public sealed class Rotate : Behaviour
{
    public Vector3 angle;

    protected override void Start() => angle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += 100f * Time.DeltaTime;
        Transform.LocalEulerAngles = angle;
    }
}
