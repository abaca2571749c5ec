using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's shirts.</summary>
public sealed class ShirtSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_SHIRTS = 10;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Shirt;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Shirts = new GameObject?[MAXIMUM_NUMBER_SHIRTS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Shirts;

    /// <inheritdoc />
    public override int EditorIndex => Shirt;
}
