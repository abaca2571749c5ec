namespace DoorDuty.Game.Shared;

/// <summary>
/// The guard's tools by tool number (0 = empty hands, then the eleven tools): their names under the crosshair, the
/// task button's icon for using each one, and the icons for picking up and handing in.
/// </summary>
public static class ToolCatalog
{
    /// <summary>Entries in every per-tool table.</summary>
    public const int Slots = 12;

    /// <summary>Task-button icon while something can be picked up.</summary>
    public const string PickupIcon = "hand.pickup";

    /// <summary>Task-button icon while carried attire can be handed in at the shop.</summary>
    public const string HandInIcon = "hand.hand_in";

    /// <summary>Names shown under the crosshair, by tool number.</summary>
    public static readonly string[] Names =
    [
        "Empty Hands", "Scanner", "Metal Detector", "Thermometer", "Hammer", "Water Gun", "Accept Stamp", "Reject Stamp",
        "Baseball Bat", "Boxing Gloves", "Jetpack", "Full Scanner",
    ];

    /// <summary>Task-button icons for using each tool, by tool number (none for empty hands).</summary>
    public static readonly string?[] UseIcons =
    [
        null, "tool.scanner", "tool.metal_detector", "tool.thermometer", "tool.hammer", "tool.water_gun",
        "tool.accept_stamp", "tool.reject_stamp", "tool.baseball_bat", "tool.boxing_gloves", "tool.jetpack",
        "tool.full_scanner",
    ];

    /// <summary>Tools that must be unlocked by a rewarded ad each time they are taken (bat, gloves, jetpack, full scanner).</summary>
    public static bool NeedsAd(int toolNumber) => toolNumber is >= 8 and <= 11;
}
