using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's skin tones; the head selector reads the choice.</summary>
public sealed class SkinSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_SKINS = 10;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Skin;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Skins = new GameObject?[MAXIMUM_NUMBER_SKINS];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Skins;

    /// <inheritdoc />
    public override int EditorIndex => Skin;
}
