using DoorDuty.Engine;

namespace DoorDuty.Game.Visitors;

/// <summary>Chooses one of the visitor's briefcases carried in hand.</summary>
public sealed class BriefcaseSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_BRIEFCASE = 5;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Briefcase;

    /// <summary>The options; an entry may be empty.</summary>
    public GameObject?[] Briefcases = new GameObject?[MAXIMUM_NUMBER_BRIEFCASE];

    /// <inheritdoc />
    public override GameObject?[] OptionList => Briefcases;

    /// <inheritdoc />
    public override int EditorIndex => Briefcase;
}
