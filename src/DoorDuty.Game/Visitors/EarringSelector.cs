using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's earrings.</summary>
public sealed class EarringSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_EARRINGS = 38;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Earring;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Earrings = new GameObject?[MAXIMUM_NUMBER_EARRINGS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Earrings;

    /// <inheritdoc />
    public override int EditorIndex => Earring;
}
