using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's hairstyles.</summary>
public sealed class HairSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_HAIRSTYLES = 100;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Hairstyle;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Hairstyles = new GameObject?[MAXIMUM_NUMBER_HAIRSTYLES];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Hairstyles;

    /// <inheritdoc />
    public override int EditorIndex => Hairstyle;
}
