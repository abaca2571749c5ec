using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses the visitor's glasses; a tutorial visitor obeys the level's <c>glassesRule</c>.</summary>
public sealed class GlassesSelector : TutorialSteeredSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_GLASSES = 42;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Glass;

    /// <summary>The options; "none" at 0, 2, 4, 6 and items at 1, 3, 5, 7.</summary>
    public GameObject?[] Glasses = new GameObject?[MAXIMUM_NUMBER_GLASSES];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Glasses;

    /// <inheritdoc />
    public override int EditorIndex => Glass;

    /// <inheritdoc />
    protected override ObjectRule RuleOf(ILevelContext level) => level.GlassesRule;
}
