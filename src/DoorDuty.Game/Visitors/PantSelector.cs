using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's pants.</summary>
public sealed class PantSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_PANTS = 10;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Pant;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Pants = new GameObject?[MAXIMUM_NUMBER_PANTS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Pants;

    /// <inheritdoc />
    public override int EditorIndex => Pant;
}
