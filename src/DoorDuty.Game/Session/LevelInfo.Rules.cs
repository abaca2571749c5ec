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
            BrokenRule.Weapon => "Penalty: " + (weaponRule == ObjectRule.WithoutObject ? WeaponSeen(ai) : "no weapon") + " — rule " + ObjectText(weaponRule, "Weapon", "No Weapon"),
            BrokenRule.Gender => "Penalty: " + (ai.gender == AI_Info.Gender.Male ? "a man" : "a woman") + " — rule " + (genderRule == GenderRule.Female ? "Only Women" : "Only Men"),
            BrokenRule.Beard => ItemPenalty(beardRule, ai.beardSelector?.have, "beard", "Beard", "No Beard"),
            BrokenRule.Glasses => ItemPenalty(glassesRule, ai.glassesSelector?.have, "glasses", "Glasses", "No Glasses"),
            BrokenRule.Hat => ItemPenalty(hatRule, ai.hatSelector?.have, ai.DroppedHat ? "hat (dropped at their feet)" : "hat", "Hat", "No Hat"),
            BrokenRule.Headphones => ItemPenalty(headphonesRule, ai.headphoneSelector?.have, "headphones", "Headphones", "No Headphones"),
            BrokenRule.Tie => ItemPenalty(tieRule, ai.tieSelector?.have, "tie", "Tie", "No Tie"),
            BrokenRule.Briefcase => ItemPenalty(briefcaseRule, ai.briefcaseSelector?.have, ai.DroppedBriefcase ? "briefcase (dropped at their feet)" : "briefcase", "Briefcase", "No Briefcase"),
            BrokenRule.Temperature => "Penalty: " + ai.bodyTemp + "° — rule Temp Less Than 100",
            _ => "Penalty: this visitor broke no rule — they should have been let in",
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

        if (FirstBrokenRule(ai) == BrokenRule.Temperature)
        {
            return "Temp " + ai.bodyTemp + "° — rule Temp Less Than 100";
        }

        const string lead = "Penalty: ";
        var line = DescribePenalty(ai);
        var body = line.StartsWith(lead, StringComparison.Ordinal) ? line[lead.Length..] : line;
        return body.Length == 0 ? body : char.ToUpperInvariant(body[0]) + body[1..];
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

    private static string WeaponSeen(AI_Info ai) => ai.weaponSelector is { have: true } ? "weapon" : "hidden weapon";

    private static string ObjectText(ObjectRule rule, string with, string without) => rule == ObjectRule.WithObject ? with : without;

    private static string ItemPenalty(ObjectRule rule, bool? have, string item, string with, string without)
    {
        var seen = have == true ? item : "no " + item;
        return "Penalty: " + seen + " — rule " + ObjectText(rule, with, without);
    }
}
