using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's watches.</summary>
public sealed class WatchSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_WATCHES = 32;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Watch;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Watches = new GameObject?[MAXIMUM_NUMBER_WATCHES];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Watches;

    /// <inheritdoc />
    public override int EditorIndex => Watch;
}
