using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Demo;

/// <summary>Flies its object in a circle, so its trail shows.</summary>
internal sealed class DemoOrbit : Behaviour
{
    public Vector3 Centre { get; set; }

    public float Radius { get; set; } = 1f;

    protected override void Update()
    {
        var a = Time.Time * 1.6f;
        Transform.Position = Centre + new Vector3(MathF.Cos(a) * Radius, 0.25f * MathF.Sin(a * 2f), MathF.Sin(a) * Radius);
    }
}
