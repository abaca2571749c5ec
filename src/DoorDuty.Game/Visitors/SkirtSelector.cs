using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's skirts.</summary>
public sealed class SkirtSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_SKIRTS = 10;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Skirt;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Skirts = new GameObject?[MAXIMUM_NUMBER_SKIRTS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Skirts;

    /// <inheritdoc />
    public override int EditorIndex => Skirt;
}
