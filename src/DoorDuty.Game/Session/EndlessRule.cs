using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

/// <summary>
/// One admission rule of the endless shift: which thing it rules (named as the rule a visitor breaks) and which way.
/// For the worn and carried things and the weapon <see cref="With"/> true asks for the thing and false forbids it;
/// for gender true lets in only men and false only women; the temperature rule always reads "below 100".
/// </summary>
public readonly record struct EndlessRule(BrokenRule Kind, bool With)
{
    /// <summary>The rule as the rules list writes it: "No Hat", "Only Women", "Temp Less Than 100".</summary>
    public string Text => Kind switch
    {
        BrokenRule.Weapon => With ? "Weapon" : "No Weapon",
        BrokenRule.Gender => With ? "Only Men" : "Only Women",
        BrokenRule.Beard => With ? "Beard" : "No Beard",
        BrokenRule.Glasses => With ? "Glasses" : "No Glasses",
        BrokenRule.Hat => With ? "Hat" : "No Hat",
        BrokenRule.Headphones => With ? "Headphones" : "No Headphones",
        BrokenRule.Tie => With ? "Tie" : "No Tie",
        BrokenRule.Briefcase => With ? "Briefcase" : "No Briefcase",
        BrokenRule.Temperature => "Temp Less Than 100",
        _ => string.Empty,
    };

    /// <summary>The rule as the player reads it, in the language chosen.</summary>
    public string Shown => RuleWords.Show(Text);

    /// <summary>True for a rule that asks every visitor to carry or wear something (gender and fever are not).</summary>
    public bool AsksForSomething => With && Kind is not (BrokenRule.Gender or BrokenRule.Temperature or BrokenRule.None);

    /// <summary>Writes this rule into the level's rule fields.</summary>
    public void ApplyTo(LevelInfo level)
    {
        ArgumentNullException.ThrowIfNull(level);
        var item = With ? ObjectRule.WithObject : ObjectRule.WithoutObject;
        switch (Kind)
        {
            case BrokenRule.Weapon:
                level.weaponRule = item;
                break;
            case BrokenRule.Gender:
                level.genderRule = With ? GenderRule.Male : GenderRule.Female;
                break;
            case BrokenRule.Beard:
                level.beardRule = item;
                break;
            case BrokenRule.Glasses:
                level.glassesRule = item;
                break;
            case BrokenRule.Hat:
                level.hatRule = item;
                break;
            case BrokenRule.Headphones:
                level.headphonesRule = item;
                break;
            case BrokenRule.Tie:
                level.tieRule = item;
                break;
            case BrokenRule.Briefcase:
                level.briefcaseRule = item;
                break;
            case BrokenRule.Temperature:
                level.tempratureRule = TempratureRule.TempRule;
                break;
        }
    }

    /// <summary>Clears every rule field of the level, so the rules applied next are the only ones.</summary>
    public static void ClearAll(LevelInfo level)
    {
        ArgumentNullException.ThrowIfNull(level);
        level.weaponRule = ObjectRule.NoRule;
        level.genderRule = GenderRule.NoRule;
        level.beardRule = ObjectRule.NoRule;
        level.glassesRule = ObjectRule.NoRule;
        level.hatRule = ObjectRule.NoRule;
        level.headphonesRule = ObjectRule.NoRule;
        level.tieRule = ObjectRule.NoRule;
        level.briefcaseRule = ObjectRule.NoRule;
        level.tempratureRule = TempratureRule.NoRule;
    }
}
