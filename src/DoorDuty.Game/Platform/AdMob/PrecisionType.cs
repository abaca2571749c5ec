namespace DoorDuty.Game.Platform.AdMob;

/// <summary>How exact a paid value is.</summary>
public enum PrecisionType
{
    Unknown,
    Estimated,
    PublisherProvided,
    Precise,
}
