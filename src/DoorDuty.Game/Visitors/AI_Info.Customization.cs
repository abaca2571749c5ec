using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;

namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Info
{
    /// <summary>
    /// Rolls the visitor's look and temperature and asks the level whether its rules admit it. Runs once per visitor,
    /// right after creation. Order matters: the head follows the skin (its range depends on it) and the visible
    /// weapon follows the briefcase (a briefcase leaves no hand free for one).
    /// </summary>
    public void Check_Customization()
    {
        haveWeapon = false;
        acceptable_AI = true;
        bodyTemp = Random.Range(95, 103);
        jetPack?.SetActive(false);

        LookUpParts();

        fatnessLevel?.Setup();
        hairSelector?.Setup();
        skinSelector?.Setup();
        headSelector?.Setup();
        glassesSelector?.Setup();
        earringSelector?.Setup();
        watchSelector?.Setup();
        braceletSelector?.Setup();
        headphoneSelector?.Setup();
        hatSelector?.Setup();
        chokerSelector?.Setup();
        shirtSelector?.Setup();
        skirtSelector?.Setup();
        shoeSelector?.Setup();
        dressSelector?.Setup();
        pantSelector?.Setup();
        beardSelector?.Setup();
        jacketSelector?.Setup();
        tieSelector?.Setup();
        briefcaseSelector?.Setup();
        weaponSelector?.Setup();
        weaponHiddenSelector?.Setup();

        haveWeapon = weaponSelector is { have: true } || weaponHiddenSelector is { have: true };

        var level = Context;
        if (level is not { HasLevel: true })
        {
            Log.Warning($"{GameObject.Name}: no level is loaded, so the rules cannot judge this visitor; it stays acceptable.");
            return;
        }

        level.CheckRules(this);
    }

    // A part found on the visitor's own object replaces the template's reference; a missing one keeps it.
    private void LookUpParts()
    {
        animationPlayer = GetComponent<Animator>() ?? animationPlayer;
        pathFollower = GetComponent<PathFollower>() ?? pathFollower;
        fatnessLevel = GetComponent<FatnessLevel>() ?? fatnessLevel;
        hairSelector = GetComponent<HairSelector>() ?? hairSelector;
        skinSelector = GetComponent<SkinSelector>() ?? skinSelector;
        headSelector = GetComponent<HeadSelector>() ?? headSelector;
        glassesSelector = GetComponent<GlassesSelector>() ?? glassesSelector;
        earringSelector = GetComponent<EarringSelector>() ?? earringSelector;
        watchSelector = GetComponent<WatchSelector>() ?? watchSelector;
        braceletSelector = GetComponent<BraceletSelector>() ?? braceletSelector;
        headphoneSelector = GetComponent<HeadphoneSelector>() ?? headphoneSelector;
        hatSelector = GetComponent<HatSelector>() ?? hatSelector;
        chokerSelector = GetComponent<ChokerSelector>() ?? chokerSelector;
        shirtSelector = GetComponent<ShirtSelector>() ?? shirtSelector;
        skirtSelector = GetComponent<SkirtSelector>() ?? skirtSelector;
        shoeSelector = GetComponent<ShoeSelector>() ?? shoeSelector;
        dressSelector = GetComponent<DressSelector>() ?? dressSelector;
        pantSelector = GetComponent<PantSelector>() ?? pantSelector;
        beardSelector = GetComponent<BeardSelector>() ?? beardSelector;
        jacketSelector = GetComponent<JacketSelector>() ?? jacketSelector;
        tieSelector = GetComponent<TieSelector>() ?? tieSelector;
        briefcaseSelector = GetComponent<BriefcaseSelector>() ?? briefcaseSelector;
        weaponSelector = GetComponent<WeaponSelector>() ?? weaponSelector;
        weaponHiddenSelector = GetComponent<WeaponHiddenSelector>() ?? weaponHiddenSelector;
    }
}
