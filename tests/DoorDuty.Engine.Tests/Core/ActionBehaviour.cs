namespace DoorDuty.Engine.Tests.Core;

/// <summary>A behaviour whose update runs whatever the test hands it.</summary>
public sealed class ActionBehaviour : Behaviour
{
    public Action? OnUpdate { get; set; }

    public int Calls { get; private set; }

    protected override void Update() => OnUpdate?.Invoke();

    public void Ping() => Calls++;
}
