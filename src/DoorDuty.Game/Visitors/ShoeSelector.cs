using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's shoes.</summary>
public sealed class ShoeSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_SHOES = 10;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Shoe;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Shoes = new GameObject?[MAXIMUM_NUMBER_SHOES];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Shoes;

    /// <inheritdoc />
    public override int EditorIndex => Shoe;
}
