using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's ties.</summary>
public sealed class TieSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_TIES = 10;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Tie;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Ties = new GameObject?[MAXIMUM_NUMBER_TIES];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Ties;

    /// <inheritdoc />
    public override int EditorIndex => Tie;
}
