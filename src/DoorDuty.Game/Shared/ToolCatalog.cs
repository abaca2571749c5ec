using System.Numerics;

namespace DoorDuty.Game.Shared;

/// <summary>
/// The guard's tools by tool number (0 = empty hands, then the eleven tools): the one table that the aim, the press,
/// the heads-up display, the bot and the builders of the table and the hands read.
/// </summary>
public static class ToolCatalog
{
    /// <summary>Entries in every per-tool table.</summary>
    public const int Slots = 12;

    public const int EmptyHands = (int)ToolKind.EmptyHands;
    public const int Scanner = (int)ToolKind.Scanner;
    public const int MetalDetector = (int)ToolKind.MetalDetector;
    public const int Thermometer = (int)ToolKind.Thermometer;
    public const int Hammer = (int)ToolKind.Hammer;
    public const int WaterGun = (int)ToolKind.WaterGun;
    public const int AcceptStamp = (int)ToolKind.AcceptStamp;
    public const int RejectStamp = (int)ToolKind.RejectStamp;
    public const int BaseballBat = (int)ToolKind.BaseballBat;
    public const int BoxingGloves = (int)ToolKind.BoxingGloves;
    public const int JetPack = (int)ToolKind.JetPack;
    public const int FullScanner = (int)ToolKind.FullScanner;

    /// <summary>Task-button icon while something can be picked up.</summary>
    public const string PickupIcon = IconNames.HandPickup;

    /// <summary>Task-button icon while carried attire can be handed in at the shop.</summary>
    public const string HandInIcon = IconNames.HandHandIn;

    // Where a hand-held copy sits in view (right hand, below the crosshair), before its own offset.
    private static readonly Vector3 Hand = new(0.24f, -0.2f, -0.5f);
    private static readonly Vector3 Turned = new(0f, -10f, 0f);

    /// <summary>Every tool, indexed by tool number.</summary>
    public static readonly ToolRow[] Rows =
    [
        new(EmptyHands, "Empty Hands", null, false, ToolUse.None, 0f, new(Hand, Turned, SwingStyle.Hold, 0.5f)),
        new(Scanner, "Scanner", "tool.scanner", false, ToolUse.Scan, 0f,
            new(Hand, Turned, SwingStyle.Hold, 0.5f)),
        new(MetalDetector, "Metal Detector", "tool.metal_detector", false, ToolUse.Sweep, 2.5f,
            new(Hand + new Vector3(0.05f, -0.12f, -0.15f), new(-50f, 0f, 0f), SwingStyle.Sweep, 2.5f)),
        new(Thermometer, "Thermometer", "tool.thermometer", false, ToolUse.Measure, 1f,
            new(Hand, Turned, SwingStyle.Hold, 0.5f)),
        new(Hammer, "Hammer", "tool.hammer", false, ToolUse.Strike, 0.5f,
            new(Hand, new(10f, 0f, -20f), SwingStyle.Swing, 0.5f)),
        new(WaterGun, "Water Gun", "tool.water_gun", false, ToolUse.Spray, 0.5f,
            new(Hand, Turned, SwingStyle.Squeeze, 0.5f)),
        new(AcceptStamp, "Accept Stamp", "tool.accept_stamp", false, ToolUse.Stamp, 0.5f,
            new(Hand, Vector3.Zero, SwingStyle.StampDown, 0.5f)),
        new(RejectStamp, "Reject Stamp", "tool.reject_stamp", false, ToolUse.Stamp, 0.5f,
            new(Hand, Vector3.Zero, SwingStyle.StampDown, 0.5f)),
        new(BaseballBat, "Baseball Bat", "tool.baseball_bat", true, ToolUse.Strike, 0.5f,
            new(Hand, new(10f, 0f, -20f), SwingStyle.Swing, 0.5f)),
        new(BoxingGloves, "Boxing Gloves", "tool.boxing_gloves", true, ToolUse.Strike, 0.5f,
            new(Hand, Turned, SwingStyle.Punch, 0.5f)),
        new(JetPack, "Jetpack", "tool.jetpack", true, ToolUse.Jetpack, 0.5f,
            new(Hand + new Vector3(0f, -0.05f, -0.05f), Turned, SwingStyle.Hold, 0.5f), StandIn: RejectStamp),
        new(FullScanner, "Full Scanner", "tool.full_scanner", true, ToolUse.FullScan, 0f,
            new(Hand + new Vector3(-0.1f, 0.05f, 0f), Turned, SwingStyle.Hold, 0.5f), StandIn: Scanner),
    ];

    /// <summary>The row of tool <paramref name="number"/>; empty hands for a number outside the table.</summary>
    public static ToolRow Row(int number) => (uint)number < Slots ? Rows[number] : Rows[EmptyHands];

    /// <summary>Tools that must be unlocked by a rewarded ad each time they are taken (bat, gloves, jetpack, full scanner).</summary>
    public static bool NeedsAd(int toolNumber) => Row(toolNumber).NeedsAd;

    /// <summary>Task-button icons for using each tool, by tool number, for the player's per-tool array.</summary>
    public static string?[] UseIcons() => Array.ConvertAll(Rows, r => r.UseIcon);
}
