using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

public sealed partial class LevelInfo
{
    /// <summary>
    /// Tests a freshly dressed visitor against every rule of the level; each rule it breaks clears its
    /// <c>acceptable_AI</c>. Never sets it: the visitor starts acceptable.
    /// </summary>
    public void Check_Rules(AI_Info ai)
    {
        if (ai is null)
        {
            Log.Error("LevelInfo.Check_Rules: no visitor given.");
            return;
        }

        ai.brokenRule = FirstBrokenRule(ai);
        if (ai.brokenRule != BrokenRule.None)
        {
            ai.acceptable_AI = false;
        }
    }

    /// <summary>
    /// Why a judgement was wrong, in a line the player can learn from: the first rule the visitor broke, or that
    /// it broke none and should have been let in.
    /// </summary>
    public string DescribePenalty(AI_Info ai)
    {
        if (ai is null)
        {
            return string.Empty;
        }

        return FirstBrokenRule(ai) switch
        {
            BrokenRule.Temperature => Texts.Format("penalty.temp", ai.bodyTemp, RuleWords.Show("Temp Less Than 100")),
            BrokenRule.None => Texts.Get("penalty.none"),
            _ => Texts.Format("penalty.line", Seen(ai), Broken(ai)),
        };
    }

    /// <summary>
    /// The same reason without the notice's "Penalty: " lead, as the shift report lists it: the first rule broken
    /// ("Temp 101° — rule Temp Less Than 100", "Hat — rule No Hat") or that none was.
    /// </summary>
    public string DescribeMistake(AI_Info ai)
    {
        if (ai is null)
        {
            return string.Empty;
        }

        return FirstBrokenRule(ai) switch
        {
            BrokenRule.Temperature => Texts.Format("mistake.temp", ai.bodyTemp, RuleWords.Show("Temp Less Than 100")),
            BrokenRule.None => Texts.Get("mistake.none"),
            _ => Texts.Format("mistake.line", Texts.Capitalize(Seen(ai)), Broken(ai)),
        };
    }

    // The rules in the order they are checked; the first one broken is the one reported.
    private BrokenRule FirstBrokenRule(AI_Info ai)
    {
        if ((weaponRule == ObjectRule.WithoutObject && ai.haveWeapon) || (weaponRule == ObjectRule.WithObject && !ai.haveWeapon))
        {
            return BrokenRule.Weapon;
        }

        if ((genderRule == GenderRule.Female && ai.gender == AI_Info.Gender.Male) || (genderRule == GenderRule.Male && ai.gender == AI_Info.Gender.Female))
        {
            return BrokenRule.Gender;
        }

        if (Fails(beardRule, ai.beardSelector))
        {
            return BrokenRule.Beard;
        }

        if (Fails(glassesRule, ai.glassesSelector))
        {
            return BrokenRule.Glasses;
        }

        if (Fails(hatRule, ai.hatSelector))
        {
            return BrokenRule.Hat;
        }

        if (Fails(headphonesRule, ai.headphoneSelector))
        {
            return BrokenRule.Headphones;
        }

        if (Fails(tieRule, ai.tieSelector))
        {
            return BrokenRule.Tie;
        }

        if (Fails(briefcaseRule, ai.briefcaseSelector))
        {
            return BrokenRule.Briefcase;
        }

        return tempratureRule == TempratureRule.TempRule && ai.bodyTemp >= AI_Info.FeverFrom ? BrokenRule.Temperature : BrokenRule.None;
    }

    // A visitor model without the item's selector cannot show the item either way, so it never meets a rule on it.
    private static bool Fails(ObjectRule rule, AppearanceSelector? selector) => rule switch
    {
        ObjectRule.NoRule => false,
        _ when selector is null => true,
        ObjectRule.WithoutObject => selector.have,
        _ => !selector.have,
    };

    // What the visitor showed against the first rule it broke ("no beard", "a woman", "hidden weapon").
    private string Seen(AI_Info ai) => FirstBrokenRule(ai) switch
    {
        BrokenRule.Weapon => Texts.Get(weaponRule == ObjectRule.WithoutObject ? (ai.weaponSelector is { have: true } ? "seen.weapon" : "seen.hiddenWeapon") : "seen.noWeapon"),
        BrokenRule.Gender => Texts.Get(ai.gender == AI_Info.Gender.Male ? "seen.man" : "seen.woman"),
        BrokenRule.Beard => Texts.Get(ai.beardSelector?.have == true ? "seen.beard" : "seen.noBeard"),
        BrokenRule.Glasses => Texts.Get(ai.glassesSelector?.have == true ? "seen.glasses" : "seen.noGlasses"),
        BrokenRule.Hat => Texts.Get(ai.hatSelector?.have == true ? (ai.DroppedHat ? "seen.hatDropped" : "seen.hat") : "seen.noHat"),
        BrokenRule.Headphones => Texts.Get(ai.headphoneSelector?.have == true ? "seen.headphones" : "seen.noHeadphones"),
        BrokenRule.Tie => Texts.Get(ai.tieSelector?.have == true ? "seen.tie" : "seen.noTie"),
        BrokenRule.Briefcase => Texts.Get(ai.briefcaseSelector?.have == true ? (ai.DroppedBriefcase ? "seen.briefcaseDropped" : "seen.briefcase") : "seen.noBriefcase"),
        _ => string.Empty,
    };

    // The rule it broke, as the rules card names it.
    private string Broken(AI_Info ai) => RuleWords.Show(FirstBrokenRule(ai) switch
    {
        BrokenRule.Weapon => ObjectText(weaponRule, "Weapon", "No Weapon"),
        BrokenRule.Gender => genderRule == GenderRule.Female ? "Only Women" : "Only Men",
        BrokenRule.Beard => ObjectText(beardRule, "Beard", "No Beard"),
        BrokenRule.Glasses => ObjectText(glassesRule, "Glasses", "No Glasses"),
        BrokenRule.Hat => ObjectText(hatRule, "Hat", "No Hat"),
        BrokenRule.Headphones => ObjectText(headphonesRule, "Headphones", "No Headphones"),
        BrokenRule.Tie => ObjectText(tieRule, "Tie", "No Tie"),
        BrokenRule.Briefcase => ObjectText(briefcaseRule, "Briefcase", "No Briefcase"),
        _ => "Temp Less Than 100",
    });

    private static string ObjectText(ObjectRule rule, string with, string without) => rule == ObjectRule.WithObject ? with : without;
}
