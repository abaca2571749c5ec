using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>Which rule a row of the rules card shows, by the rule's own name, whatever language the row is written in.</summary>
public sealed class RuleRow : Component
{
    /// <summary>The rule's own name ("No Hat"), empty on a row that shows none.</summary>
    public string rule = string.Empty;
}
