using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// Chooses the weapon hidden under the visitor's clothes. Nothing is shown here: the hidden weapons stay out of sight
/// until the scanner reveals <see cref="selectedObject"/>. In a tutorial level with a weapon rule the woman is clean
/// (index 0) and the man carries one (2 or 5), so the lesson has one of each.
/// </summary>
public sealed class WeaponHiddenSelector : AppearanceSelector
{
    /// <summary>The hidden options, as the template gives them.</summary>
    public GameObject?[] WeaponsHidden = [];

    /// <summary>The visitor that owns this selector, looked up at set-up.</summary>
    public AI_Info? aI_Info;

    /// <summary>The chosen hidden weapon, or null when <see cref="AppearanceSelector.have"/> is false.</summary>
    public GameObject? selectedObject;

    /// <inheritdoc />
    public override GameObject?[] OptionList => WeaponsHidden;

    /// <summary>Hidden weapons have no editor preview; -1 shows none of them.</summary>
    public override int EditorIndex => -1;

    /// <inheritdoc />
    public override void Setup()
    {
        aI_Info = OwnerInfo();
        var level = aI_Info?.Context;
        if (aI_Info is not null && aI_Info.tutorial_AI && level is { HasLevel: true } && level.WeaponRule != ObjectRule.NoRule)
        {
            rnd = aI_Info.gender == AI_Info.Gender.Female ? 0 : (Random.Range(0, 2) == 0 ? 2 : 5);
        }
        else
        {
            rnd = Random.Range(0, WeaponsHidden.Length);
        }

        UpdateHave();
        selectedObject = have && rnd >= 0 && rnd < WeaponsHidden.Length ? WeaponsHidden[rnd] : null;
    }
}
