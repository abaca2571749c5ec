namespace DoorDuty.Game.Shared;

/// <summary>
/// The rules' names as the game knows them ("No Hat", "Only Women": level logic, logs and stored keys use these)
/// and as the player reads them, in the language chosen.
/// </summary>
public static class RuleWords
{
    private static readonly Dictionary<string, string> Keys = new(StringComparer.Ordinal)
    {
        ["Only Men"] = "rule.onlyMen",
        ["Only Women"] = "rule.onlyWomen",
        ["Weapon"] = "rule.weapon",
        ["No Weapon"] = "rule.noWeapon",
        ["Beard"] = "rule.beard",
        ["No Beard"] = "rule.noBeard",
        ["Glasses"] = "rule.glasses",
        ["No Glasses"] = "rule.noGlasses",
        ["Hat"] = "rule.hat",
        ["No Hat"] = "rule.noHat",
        ["Headphones"] = "rule.headphones",
        ["No Headphones"] = "rule.noHeadphones",
        ["Tie"] = "rule.tie",
        ["No Tie"] = "rule.noTie",
        ["Briefcase"] = "rule.briefcase",
        ["No Briefcase"] = "rule.noBriefcase",
        ["Temp Less Than 100"] = "rule.tempBelow100",
    };

    /// <summary>Every rule's own name.</summary>
    public static IEnumerable<string> All => Keys.Keys;

    /// <summary>The rule's name in the language chosen; a name that is no rule as it stands.</summary>
    public static string Show(string rule) => Keys.TryGetValue(rule, out var key) ? Texts.Get(key) : rule;

    /// <summary>What the rule asks, in the language chosen, or null for a name that is no rule.</summary>
    public static string? Explain(string rule) => Keys.TryGetValue(rule, out var key) ? Texts.Get(key + ".means") : null;
}
