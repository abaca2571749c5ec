using System.Numerics;
using DoorDuty.Engine;

namespace DoorDuty.Desktop.Demo;

/// <summary>Turns its object slowly and bobs it up and down, so the demo shows moving, lit shapes.</summary>
internal sealed class DemoSpinner : Behaviour
{
    private Vector3 _home;

    public float DegreesPerSecond { get; set; } = 45f;

    public float Phase { get; set; }

    protected override void Start() => _home = Transform.Position;

    protected override void Update()
    {
        Transform.Rotate(new Vector3(0f, DegreesPerSecond * Time.DeltaTime, 0f));
        Transform.Position = _home + new Vector3(0f, 0.08f * MathF.Sin((Time.Time * 2f) + Phase), 0f);
    }
}
