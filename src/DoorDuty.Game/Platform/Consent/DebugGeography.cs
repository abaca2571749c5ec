namespace DoorDuty.Game.Platform.Consent;

/// <summary>A region to pretend the device is in, for testing the consent flow; Disabled uses the real one.</summary>
public enum DebugGeography
{
    Disabled,
    EEA,
    NotEEA,
    RegulatedUSState,
    Other,
}
