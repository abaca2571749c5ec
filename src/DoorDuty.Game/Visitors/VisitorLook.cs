using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// What a visitor looked like at the desk, read off the pieces the figure really wears, so the shift report can
/// draw a small front-view likeness after the figure itself has walked off and been put away.
/// </summary>
public readonly record struct VisitorLook(
    Color Skin,
    Color Hair,
    Color Top,
    Color HatColour,
    bool Female,
    bool HasHair,
    bool Beard,
    bool Glasses,
    bool Hat,
    bool Headphones,
    bool Tie,
    bool Briefcase,
    bool Weapon)
{
    private static readonly Color DefaultSkin = Color.FromBytes(224, 172, 130);
    private static readonly Color DefaultHair = Color.FromBytes(60, 40, 28);
    private static readonly Color DefaultTop = Color.FromBytes(90, 110, 150);

    /// <summary>The likeness of a visitor standing dressed at the desk; a missing piece falls back to a plain tone.</summary>
    public static VisitorLook Of(AI_Info? ai)
    {
        if (ai is null || !ai.IsAlive)
        {
            return new VisitorLook(DefaultSkin, DefaultHair, DefaultTop, DefaultHair, false, true, false, false, false, false, false, false, false);
        }

        var top = Worn(ai.jacketSelector) ?? Worn(ai.dressSelector) ?? Worn(ai.shirtSelector) ?? DefaultTop;
        return new VisitorLook(
            Colour(ai.skinSelector) ?? DefaultSkin,
            Worn(ai.hairSelector) ?? DefaultHair,
            top,
            Worn(ai.hatSelector) ?? DefaultHair,
            ai.gender == AI_Info.Gender.Female,
            ai.hairSelector is { have: true },
            ai.beardSelector is { have: true },
            ai.glassesSelector is { have: true },
            ai.hatSelector is { have: true } && !ai.DroppedHat,
            ai.headphoneSelector is { have: true },
            ai.tieSelector is { have: true },
            ai.briefcaseSelector is { have: true } && !ai.DroppedBriefcase,
            ai.weaponSelector is { have: true });
    }

    private static Color? Worn(AppearanceSelector? selector) => selector is { have: true } ? Colour(selector) : null;

    // The colour of the chosen option's first painted piece: what the guard saw of it.
    private static Color? Colour(AppearanceSelector? selector)
    {
        if (selector is null)
        {
            return null;
        }

        var options = selector.OptionList;
        if (selector.rnd < 0 || selector.rnd >= options.Length || !GameObject.Alive(options[selector.rnd]))
        {
            return null;
        }

        return options[selector.rnd]!.GetComponentInChildren<MeshRenderer>(true)?.Color;
    }
}
