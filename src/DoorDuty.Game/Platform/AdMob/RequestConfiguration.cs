namespace DoorDuty.Game.Platform.AdMob;

/// <summary>Settings applied to every ad request.</summary>
public sealed class RequestConfiguration
{
    /// <summary>Devices that get test ads.</summary>
    public IReadOnlyList<string> TestDeviceIds { get; init; } = [];
}
