using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses the visitor's hats; a tutorial visitor obeys the level's <c>hatRule</c>.</summary>
public sealed class HatSelector : TutorialSteeredSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_HATS = 52;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Hat;

    /// <summary>The options; "none" at 0, 2, 4, 6 and items at 1, 3, 5, 7.</summary>
    public GameObject?[] Hats = new GameObject?[MAXIMUM_NUMBER_HATS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Hats;

    /// <inheritdoc />
    public override int EditorIndex => Hat;

    /// <inheritdoc />
    protected override ObjectRule RuleOf(ILevelContext level) => level.HatRule;
}
