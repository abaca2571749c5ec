using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's dresses.</summary>
public sealed class DressSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_DRESSES = 10;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Dress;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Dresses = new GameObject?[MAXIMUM_NUMBER_DRESSES];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Dresses;

    /// <inheritdoc />
    public override int EditorIndex => Dress;
}
