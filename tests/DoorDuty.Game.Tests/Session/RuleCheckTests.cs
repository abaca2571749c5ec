/*
 * Checks how a visitor is measured against a level's rules and how a wrong judgement is explained.
 * NewLevel turns a text such as "hat=WithObject" into a LevelInfo, and Visitor turns a list of
 * traits into a dressed AI_Info; most tests need nothing more and open no level.
 * LevelInfo.Check_Rules then writes its verdict to acceptable_AI, while DescribePenalty returns
 * the text for the player. The remaining tests open real levels to check the rule board and the
 * on-screen notice.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class RuleCheckTests
{
    // Rule "field=Value"; visitor traits: M/F, "weapon", "hidden", item names held, "-item" for a model without that item, "t=NN".
    [Theory]
    [InlineData("", "M", true)]
    [InlineData("weapon=WithoutObject", "M", true)]
    [InlineData("weapon=WithoutObject", "M weapon", false)]
    [InlineData("weapon=WithoutObject", "F hidden", false)]
    [InlineData("weapon=WithObject", "M hidden", true)]
    [InlineData("weapon=WithObject", "M", false)]
    [InlineData("gender=Male", "M", true)]
    [InlineData("gender=Male", "F", false)]
    [InlineData("gender=Female", "F", true)]
    [InlineData("gender=Female", "M", false)]
    [InlineData("beard=WithoutObject", "M beard", false)]
    [InlineData("beard=WithObject", "M beard", true)]
    [InlineData("beard=WithObject", "M", false)]
    [InlineData("glasses=WithoutObject", "F glasses", false)]
    [InlineData("glasses=WithObject", "F glasses", true)]
    [InlineData("glasses=WithObject", "F -glasses", false)]
    [InlineData("glasses=WithoutObject", "F -glasses", false)]
    [InlineData("hat=WithoutObject", "M hat", false)]
    [InlineData("hat=WithObject", "M", false)]
    [InlineData("headphones=WithoutObject", "M", true)]
    [InlineData("headphones=WithObject", "M headphones", true)]
    [InlineData("tie=WithoutObject", "M tie", false)]
    [InlineData("tie=WithObject", "M tie", true)]
    [InlineData("briefcase=WithoutObject", "F briefcase", false)]
    [InlineData("briefcase=WithObject", "F", false)]
    [InlineData("temp=TempRule", "M t=99", true)]
    [InlineData("temp=TempRule", "M t=100", false)]
    [InlineData("temp=TempRule", "M t=102", false)]
    [InlineData("", "M t=102 weapon -glasses", true)]
    public void A_visitor_is_admitted_only_when_it_meets_every_rule(string rule, string traits, bool acceptable)
    {
        using var world = new SessionWorld();
        var level = NewLevel(world, rule);
        var ai = Visitor(world, traits);
        // The verdict can only go from true to false, so it depends on Visitor having set
        // acceptable_AI to true. Some rows show the limits: 99 passes the temperature rule and 100
        // does not, a hidden weapon counts as a weapon, and a model without glasses is turned away
        // whichever way the glasses rule points.
        level.Check_Rules(ai);
        Assert.Equal(acceptable, ai.acceptable_AI);
    }

    [Fact]
    public void A_women_only_level_drops_its_beard_rule_and_lets_bearded_women_through()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(7);
        var level = world.Level;
        // Set before SetupLevel runs again, because that is the step which notices the women-only
        // rule and removes this one.
        level.beardRule = ObjectRule.WithoutObject;
        level.SetupLevel();
        Assert.Equal(ObjectRule.NoRule, level.beardRule);
        // Row 3 of the board belongs to the beard rule and row 1 to the gender rule, so the
        // removed rule must also disappear from view and from the total of 3.
        Assert.False(gm.rulesObjects[3].ActiveSelf);
        Assert.True(gm.rulesObjects[1].ActiveSelf);
        Assert.Equal("Only Women", JudgementTests.RowText(gm, 1));
        Assert.True(gm.rulesObjects[1].Transform.GetChild(1).GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(3, level.totalRules);

        // The level's other rules still apply, so the visitor's remaining traits have to satisfy
        // them for the beard to be what is tested.
        var ai = Visitor(world, "F beard glasses");
        level.Check_Rules(ai);
        Assert.True(ai.acceptable_AI);
    }

    [Fact]
    public void Check_Rules_never_makes_a_rejected_visitor_acceptable()
    {
        using var world = new SessionWorld();
        var ai = Visitor(world, "M");
        // The visitor meets every rule, since there are none, yet an earlier rejection has to
        // stand.
        ai.acceptable_AI = false;
        NewLevel(world, "").Check_Rules(ai);
        Assert.False(ai.acceptable_AI);
    }

    /// <summary>
    /// Each text gives what was found and then the rule as the board words it. When nothing was
    /// broken, it says the visitor should have been let in. The dropped note appears for a hat or a
    /// briefcase, but a visitor with both gets no note on the briefcase.
    /// </summary>
    [Theory]
    [InlineData("weapon=WithoutObject", "M hidden", "Penalty: hidden weapon — rule No Weapon")]
    [InlineData("weapon=WithoutObject", "M weapon", "Penalty: weapon — rule No Weapon")]
    [InlineData("temp=TempRule", "M t=101", "Penalty: 101° — rule Temp Less Than 100")]
    [InlineData("gender=Female", "M", "Penalty: a man — rule Only Women")]
    [InlineData("glasses=WithObject", "F -glasses", "Penalty: no glasses — rule Glasses")]
    [InlineData("tie=WithoutObject", "M tie", "Penalty: tie — rule No Tie")]
    [InlineData("", "M", "Penalty: this visitor broke no rule — they should have been let in")]
    [InlineData("hat=WithoutObject", "M hat dropped", "Penalty: hat (dropped at their feet) — rule No Hat")]
    [InlineData("briefcase=WithoutObject", "F briefcase dropped", "Penalty: briefcase (dropped at their feet) — rule No Briefcase")]
    [InlineData("briefcase=WithoutObject", "F hat briefcase dropped", "Penalty: briefcase — rule No Briefcase")]
    public void A_penalty_names_the_rule_the_visitor_broke(string rule, string traits, string expected)
    {
        using var world = new SessionWorld();
        // DescribePenalty compares the visitor with the rules itself; Check_Rules has not been
        // called here.
        Assert.Equal(expected, NewLevel(world, rule).DescribePenalty(Visitor(world, traits)));
    }

    [Fact]
    public void A_wrong_judgement_shows_its_reason_for_a_few_seconds_and_leaves_the_tallies_as_they_are()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(4);
        var building = world.Runtime.CreateObject("Bank").AddComponent<BuildingInfo>();
        building.aI_Manager = building.GameObject.AddComponent<AI_Manager>();
        // Level 4 has the temperature rule and no other, so 101 degrees is the one thing this
        // visitor can break.
        var visitor = Visitor(world, "M t=101");
        world.Level.Check_Rules(visitor);
        building.aI_Manager.underObservationAI = visitor;
        gm.envInfo = world.Runtime.CreateObject("Env").AddComponent<EnvInfo>();
        // The building is assigned directly, because SetupLevel is not run again after the
        // surroundings are replaced.
        gm.envInfo.myBuilding = building;

        world.Judge(1, penalty: true);
        Assert.Equal("Penalty: 101° — rule Temp Less Than 100", gm.notice!.Current);
        // Showing the reason must not count anything twice: one wrong judgement is one penalty and
        // no right one.
        Assert.Equal((1, 0), (world.Level.penalties, world.Level.goodJudjment));
        world.Runner.RunSeconds(LevelInfo.PenaltyNoticeSeconds + 0.1f);
        Assert.Equal(string.Empty, gm.notice.Current);

        // A right judgement answers with a short "Correct" instead.
        world.Judge(1);
        Assert.Equal("Correct", gm.notice.Current);
        world.Runner.RunSeconds(AnswerCover.SeenSeconds - 0.1f);
        Assert.Equal("Correct", gm.notice.Current);
        // Ends 0.2 seconds past SeenSeconds, so together with the check before it the notice must
        // vanish close to that time.
        world.Runner.RunSeconds(0.3f);
        Assert.Equal(string.Empty, gm.notice.Current);
    }

    /// <summary>
    /// Builds a level holding at most one rule, in the form "field=Value". An empty text leaves the
    /// rules at their defaults, which lets every visitor in. An unknown value makes Enum.Parse
    /// throw, so a misspelt row fails at once.
    /// </summary>
    internal static LevelInfo NewLevel(SessionWorld world, string rule)
    {
        var level = world.Runtime.CreateObject("Level").AddComponent<LevelInfo>();
        level.peopleToCheck = 3;
        if (rule.Length == 0)
        {
            return level;
        }

        var parts = rule.Split('=');
        var value = parts[1];
        switch (parts[0])
        {
            case "weapon": level.weaponRule = Enum.Parse<ObjectRule>(value); break;
            case "gender": level.genderRule = Enum.Parse<GenderRule>(value); break;
            case "beard": level.beardRule = Enum.Parse<ObjectRule>(value); break;
            case "glasses": level.glassesRule = Enum.Parse<ObjectRule>(value); break;
            case "hat": level.hatRule = Enum.Parse<ObjectRule>(value); break;
            case "headphones": level.headphonesRule = Enum.Parse<ObjectRule>(value); break;
            case "tie": level.tieRule = Enum.Parse<ObjectRule>(value); break;
            case "briefcase": level.briefcaseRule = Enum.Parse<ObjectRule>(value); break;
            // Any other field name ends up here, not just "temp", so a new kind of rule needs its
            // own case above.
            default: level.tempratureRule = Enum.Parse<TempratureRule>(value); break;
        }

        return level;
    }

    // A dressed visitor as customization leaves it: every item's selector present unless "-item", holding what the traits list.
    internal static AI_Info Visitor(SessionWorld world, string traits)
    {
        var go = world.Runtime.CreateObject("AI_Test");
        var ai = go.AddComponent<AI_Info>();
        var words = traits.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        ai.acceptable_AI = true;
        ai.gender = words.Contains("F") ? AI_Info.Gender.Female : AI_Info.Gender.Male;
        // A normal reading under the limit of 100, so temperature plays no part unless a row gives
        // "t=".
        ai.bodyTemp = 98;
        foreach (var w in words)
        {
            if (w.StartsWith("t=", StringComparison.Ordinal))
            {
                // Skips the two characters "t=", so "t=101" gives 101; anything that is not a
                // whole number throws.
                ai.bodyTemp = int.Parse(w[2..], System.Globalization.CultureInfo.InvariantCulture);
            }
        }

        ai.weaponSelector = Item<WeaponSelector>(go, words, "weapon");
        ai.weaponHiddenSelector = Item<WeaponHiddenSelector>(go, words, "hidden");
        // Either kind of weapon sets the flag. Both selectors are expected to exist here, so the
        // "-item" form must not be used for "weapon" or "hidden".
        ai.haveWeapon = ai.weaponSelector!.have || ai.weaponHiddenSelector!.have;
        ai.beardSelector = Item<BeardSelector>(go, words, "beard");
        ai.glassesSelector = Item<GlassesSelector>(go, words, "glasses");
        ai.hatSelector = Item<HatSelector>(go, words, "hat");
        ai.headphoneSelector = Item<HeadphoneSelector>(go, words, "headphones");
        ai.tieSelector = Item<TieSelector>(go, words, "tie");
        ai.briefcaseSelector = Item<BriefcaseSelector>(go, words, "briefcase");
        ai.attireDropped = words.Contains("dropped");
        return ai;
    }

    private static T? Item<T>(GameObject go, string[] words, string name) where T : AppearanceSelector, new()
    {
        // Null means the model has no such selector at all, which differs from a selector whose
        // have is false: under "glasses=WithoutObject" the first is refused and the second let in.
        if (words.Contains("-" + name))
        {
            return null;
        }

        var selector = go.AddComponent<T>();
        selector.have = words.Contains(name);
        return selector;
    }
}
