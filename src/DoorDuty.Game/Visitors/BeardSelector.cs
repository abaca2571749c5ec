using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's beards; a woman's list holds only none entries.</summary>
public sealed class BeardSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_BEARDS = 92;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Beard;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Beards = new GameObject?[MAXIMUM_NUMBER_BEARDS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Beards;

    /// <inheritdoc />
    public override int EditorIndex => Beard;
}
