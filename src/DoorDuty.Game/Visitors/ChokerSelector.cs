using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's chokers.</summary>
public sealed class ChokerSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_CHOKERS = 8;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Choker;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Chokers = new GameObject?[MAXIMUM_NUMBER_CHOKERS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Chokers;

    /// <inheritdoc />
    public override int EditorIndex => Choker;
}
