using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// Chooses the visitor's visible weapon. A visitor carrying a briefcase has its hands full and takes index 0, the
/// "none" entry; so does a tutorial visitor when the level rules weapons (its hidden weapon carries the lesson).
/// </summary>
public sealed class WeaponSelector : AppearanceSelector
{
    /// <summary>Length of a new selector's list, before the template gives its own.</summary>
    public const int MAXIMUM_NUMBER_WEAPONS = 20;

    /// <summary>Index previewed while authoring a template; the game never reads it.</summary>
    public int Weapon;

    /// <summary>The options; index 0 is the "none" entry.</summary>
    public GameObject?[] Weapons = new GameObject?[MAXIMUM_NUMBER_WEAPONS];

    /// <summary>The visitor that owns this selector, looked up at set-up.</summary>
    public AI_Info? aI_Info;

    /// <summary>The chosen weapon object, or null when <see cref="AppearanceSelector.have"/> is false.</summary>
    public GameObject? selectedObject;

    /// <inheritdoc />
    public override GameObject?[] OptionList => Weapons;

    /// <inheritdoc />
    public override int EditorIndex => Weapon;

    /// <inheritdoc />
    public override void Setup()
    {
        aI_Info = OwnerInfo();
        var level = aI_Info?.Context;
        var tutorialWeaponRule = aI_Info is not null && aI_Info.tutorial_AI && level is { HasLevel: true }
            && level.WeaponRule != ObjectRule.NoRule;
        var briefcase = aI_Info?.briefcaseSelector is { have: true };
        rnd = tutorialWeaponRule || briefcase ? 0 : Random.Range(0, Weapons.Length);
        UpdateHave();
        selectedObject = have && rnd >= 0 && rnd < Weapons.Length ? Weapons[rnd] : null;
        ValidateObject(rnd, Weapons);
    }
}
