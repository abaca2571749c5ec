using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's bracelets.</summary>
public sealed class BraceletSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_BRACELETS = 26;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Bracelet;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Bracelets = new GameObject?[MAXIMUM_NUMBER_BRACELETS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Bracelets;

    /// <inheritdoc />
    public override int EditorIndex => Bracelet;
}
