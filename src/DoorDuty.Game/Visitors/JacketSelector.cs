using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's jackets.</summary>
public sealed class JacketSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_JACKETS = 10;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Jacket;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Jackets = new GameObject?[MAXIMUM_NUMBER_JACKETS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Jackets;

    /// <inheritdoc />
    public override int EditorIndex => Jacket;
}
