namespace DoorDuty.Game.Player;

public sealed partial class Triggers
{
    /// <summary>What an aimable thing is.</summary>
    public enum TriggerType
    {
        PlayerDestination_Trigger = 0,
        PickableObject_Trigger = 1,
        AI_Trigger = 2,
        AI_Attires_Trigger = 3,
        Shop_Trigger = 4,
    }

    /// <summary>Which tool a table tool is; its tool number is the value + 1 (0 means empty hands).</summary>
    public enum PickableObjectType
    {
        Scanner = 0,
        MetalDetector = 1,
        Thermometer = 2,
        Hammer = 3,
        WaterGun = 4,
        StampAccept = 5,
        StampReject = 6,
        BaseballBat = 7,
        BoxingGlove = 8,
        JetPack = 9,
        FullScanner = 10,
    }
}
