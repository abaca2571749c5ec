namespace DoorDuty.Game.Platform.Consent;

/// <summary>What a consent information update is asked with.</summary>
public sealed class ConsentRequestParameters
{
    /// <summary>The player is under the age of consent.</summary>
    public bool TagForUnderAgeOfConsent { get; init; }

    /// <summary>The region to pretend the device is in.</summary>
    public DebugGeography DebugGeography { get; init; }

    /// <summary>Hashed ids of test devices, for which the debug geography applies.</summary>
    public IReadOnlyList<string> TestDeviceHashedIds { get; init; } = [];
}
