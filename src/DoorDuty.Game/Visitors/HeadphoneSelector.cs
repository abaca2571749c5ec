using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses the visitor's headphones; a tutorial visitor obeys the level's <c>headphonesRule</c>.</summary>
public sealed class HeadphoneSelector : TutorialSteeredSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_HEADPHONES = 12;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Headphone;

    /// <summary>The options; "none" at 0, 2, 4, 6 and items at 1, 3, 5, 7.</summary>
    public GameObject?[] Headphones = new GameObject?[MAXIMUM_NUMBER_HEADPHONES];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Headphones;

    /// <inheritdoc />
    public override int EditorIndex => Headphone;

    /// <inheritdoc />
    protected override ObjectRule RuleOf(ILevelContext level) => level.HeadphonesRule;
}
