namespace DoorDuty.Game.Shared;

/// <summary>One of the guard's tools, as the aim, the press, the heads-up display, the bot and the builders know it.</summary>
/// <param name="Number">Tool number: the index of every per-tool array (0 = empty hands).</param>
/// <param name="Name">Shown under the crosshair and used in object names.</param>
/// <param name="UseIcon">The task button's icon while the tool can be used on the visitor; none without a button.</param>
/// <param name="NeedsAd">Taken only after a rewarded ad, each time.</param>
/// <param name="Use">What the press does with it.</param>
/// <param name="UseSeconds">How long a use freezes the guard.</param>
/// <param name="Hand">Its hand-held copy.</param>
/// <param name="StandIn">For a tool that needs an ad: the tool a guard without it uses instead (empty hands: none).</param>
public sealed record ToolRow(
    int Number,
    string Name,
    string? UseIcon,
    bool NeedsAd,
    ToolUse Use,
    float UseSeconds,
    HandHeld Hand,
    int StandIn = 0)
{
    /// <summary>Which tool this is.</summary>
    public ToolKind Kind => (ToolKind)Number;

    /// <summary>A stamp: the accept or the reject one.</summary>
    public bool IsStamp => Use == ToolUse.Stamp;

    /// <summary>The id of the name the player reads ("tools.Accept_Stamp").</summary>
    public string TitleKey => "tools." + ObjectName;

    /// <summary>The name as the player reads it, in the language chosen (<see cref="Name"/> is the log's).</summary>
    public string Title => Texts.Get(TitleKey);

    /// <summary>The name as objects carry it ("Accept_Stamp").</summary>
    public string ObjectName => Name.Replace(' ', '_');
}
