namespace DoorDuty.Game.Shared;

/// <summary>The guard's tools by tool number: the index of every per-tool array, 0 being empty hands.</summary>
public enum ToolKind
{
    EmptyHands = 0,
    Scanner = 1,
    MetalDetector = 2,
    Thermometer = 3,
    Hammer = 4,
    WaterGun = 5,
    AcceptStamp = 6,
    RejectStamp = 7,
    BaseballBat = 8,
    BoxingGloves = 9,
    JetPack = 10,
    FullScanner = 11,
}
