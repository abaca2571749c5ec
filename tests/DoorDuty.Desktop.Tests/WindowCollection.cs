namespace DoorDuty.Desktop.Tests;

/// <summary>Window tests share one display and run one at a time, so their windows never fight over focus.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<VirtualDisplay>
{
    public const string Name = "Window";
}
