/*
 * Checks how a visitor's look is drawn and how the level's rules judge it. Most tests instantiate
 * one of the real visitor templates through the Visitor helper, redraw the same visitor many times
 * with Check_Customization and collect the indices that come up. Each world has a fixed seed, so
 * the sequence of draws repeats from run to run. The skin overflow and display tests build a bare
 * object by hand and call a single selector directly.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Visitors;

[Collection(GameStateCollection.Name)]
public sealed class AppearanceTests
{
    private static readonly Template[] Templates = VisitorTemplates.Create();

    /// <summary>
    /// The tutorial flag is set before the first draw, so that draw already follows the level's
    /// tutorial rules. Later calls to Check_Customization redraw the same visitor and keep the
    /// flag.
    /// </summary>
    private static AI_Info Visitor(VisitorWorld world, int template, bool tutorial = false)
    {
        var info = world.Runtime.Instantiate(Templates[template]).GetComponent<AI_Info>()!;
        info.tutorial_AI = tutorial;
        info.Check_Customization();
        return info;
    }

    [Fact]
    public void Body_temperature_takes_every_value_from_95_to_102_and_never_103()
    {
        using var world = new VisitorWorld(seed: 7);
        var visitor = Visitor(world, 0);
        var seen = new HashSet<int>();
        for (var i = 0; i < 800; i++)
        {
            visitor.Check_Customization();
            seen.Add(visitor.bodyTemp);
        }

        // Range(95, 8) is 95 to 102. Comparing the whole sorted set fails both on a stray 103 and
        // on a value that never came up in the 800 draws.
        Assert.Equal(Enumerable.Range(95, 8), seen.Order());
    }

    [Fact]
    public void A_briefcase_always_leaves_the_visible_weapon_at_its_none_entry_and_haveWeapon_follows_either_weapon()
    {
        using var world = new VisitorWorld(seed: 3);
        var visitor = Visitor(world, 2);
        int briefcases = 0, hiddenOnly = 0;
        for (var i = 0; i < 400; i++)
        {
            visitor.Check_Customization();
            if (visitor.briefcaseSelector!.have)
            {
                // Index 0 is the none entry, so with a briefcase in hand nothing may be selected
                // as a visible weapon. The hidden weapon is not restricted here.
                briefcases++;
                Assert.Equal(0, visitor.weaponSelector!.rnd);
                Assert.False(visitor.weaponSelector.have);
                Assert.Null(visitor.weaponSelector.selectedObject);
            }

            Assert.Equal(visitor.weaponSelector!.have || visitor.weaponHiddenSelector!.have, visitor.haveWeapon);
            // With no visible weapon, a true haveWeapon can only come from the hidden one.
            if (!visitor.weaponSelector.have && visitor.weaponHiddenSelector!.have)
            {
                hiddenOnly++;
                Assert.True(visitor.haveWeapon);
            }
        }

        // Both cases sit behind an if, so without these counts the test would pass even when no
        // draw ever reached them.
        Assert.True(briefcases > 0 && hiddenOnly > 0);
    }

    /// <summary>
    /// Odd indices carry an object and even ones do not: index 5 gives 5 % 2 == 1, so have must be
    /// true, while index 4 must give false.
    /// </summary>
    [Theory]
    [InlineData(ObjectRule.WithoutObject, new[] { 0, 2, 4, 6 })]
    [InlineData(ObjectRule.WithObject, new[] { 1, 3, 5, 7 })]
    [InlineData(ObjectRule.NoRule, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    public void A_tutorial_visitor_obeys_the_levels_glasses_hat_and_headphone_rules(ObjectRule rule, int[] indices)
    {
        using var world = new VisitorWorld(seed: 11);
        // All three selectors get the same rule, so one list of allowed indices serves for each of
        // them.
        world.Level.glassesRule = world.Level.hatRule = world.Level.headphonesRule = rule;
        var visitor = Visitor(world, 0, tutorial: true);
        var seen = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            visitor.Check_Customization();
            foreach (AppearanceSelector s in new AppearanceSelector[] { visitor.glassesSelector!, visitor.hatSelector!, visitor.headphoneSelector! })
            {
                Assert.Contains(s.rnd, indices);
                Assert.Equal(s.rnd % 2 == 1, s.have);
                seen.Add(s.rnd);
            }
        }

        // The set pools the three selectors, so this shows that together they reach every allowed
        // index, not that each one does so alone.
        Assert.Equal(indices, seen.Order());
    }

    [Fact]
    public void A_visitor_outside_the_tutorial_ignores_the_rules_when_dressing_and_the_rules_then_judge_it()
    {
        using var world = new VisitorWorld(seed: 5);
        world.Level.glassesRule = ObjectRule.WithObject;
        var visitor = Visitor(world, 0);
        int without = 0;
        for (var i = 0; i < 100; i++)
        {
            visitor.Check_Customization();
            // Only the glasses rule is set, so the verdict must match the glasses exactly: a draw
            // without them makes the visitor unacceptable.
            Assert.Equal(visitor.glassesSelector!.have, visitor.acceptable_AI);
            without += visitor.glassesSelector.have ? 0 : 1;
        }

        // At least one visitor without glasses proves that the WithObject rule did not steer the
        // draw.
        Assert.True(without > 0);
    }

    /// <summary>
    /// Template 1 must always draw hidden index 0, the none entry, while template 0 must draw 2 or
    /// 5 and so is armed every time.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0 })]
    [InlineData(0, new[] { 2, 5 })]
    public void In_a_tutorial_weapon_level_the_woman_is_clean_and_the_man_hides_a_weapon(int template, int[] hidden)
    {
        using var world = new VisitorWorld(seed: 2);
        world.Level.weaponRule = ObjectRule.WithoutObject;
        var visitor = Visitor(world, template, tutorial: true);
        var seen = new HashSet<int>();
        for (var i = 0; i < 60; i++)
        {
            visitor.Check_Customization();
            seen.Add(visitor.weaponHiddenSelector!.rnd);
            // The visible weapon stays at none for both templates, which leaves the hidden one as
            // the only source of haveWeapon.
            Assert.Equal(0, visitor.weaponSelector!.rnd);
            Assert.Equal(template == 0, visitor.haveWeapon);
        }

        Assert.Equal(hidden, seen.Order());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_head_comes_from_the_range_of_the_chosen_skin_and_gender(int template)
    {
        using var world = new VisitorWorld(seed: 9);
        var visitor = Visitor(world, template);
        // Heads are stored in blocks, one block per skin, with 5 heads for a man and 7 for a
        // woman. For a woman with skin 2 the block is 14 to 20; for a man it is 10 to 14.
        var perSkin = visitor.gender == AI_Info.Gender.Male ? 5 : 7;
        for (var i = 0; i < 200; i++)
        {
            visitor.Check_Customization();
            var skin = visitor.skinSelector!.rnd;
            Assert.InRange(skin, 0, 4);
            Assert.InRange(visitor.headSelector!.rnd, skin * perSkin, (skin * perSkin) + perSkin - 1);
            Assert.True(visitor.headSelector.Heads[visitor.headSelector.rnd]!.ActiveSelf);
        }
    }

    [Fact]
    public void A_skin_beyond_the_five_tones_keeps_head_index_0()
    {
        using var world = new VisitorWorld();
        var go = world.Runtime.CreateObject("Visitor");
        // Skin 5 is one past the last valid tone, 4. It is in place before the head selector is
        // added and set up, because the head is chosen from the skin.
        go.AddComponent<AI_Info>().skinSelector = go.AddComponent<SkinSelector>(s => s.rnd = 5);
        var head = go.AddComponent<HeadSelector>();
        head.Setup();
        Assert.Equal(0, head.rnd);
    }

    [Fact]
    public void Fatness_reaches_both_0_and_100_and_widens_the_body()
    {
        using var world = new VisitorWorld(seed: 4);
        var visitor = Visitor(world, 2);
        var fat = visitor.fatnessLevel!;
        var seen = new HashSet<int>();
        // The loop ends as soon as both extremes have been drawn; 3000 is only the upper limit.
        for (var i = 0; i < 3000 && !(seen.Contains(0) && seen.Contains(100)); i++)
        {
            fat.Setup();
            seen.Add(fat.rnd);
        }

        Assert.Contains(0, seen);
        Assert.Contains(100, seen);

        var body = visitor.GameObject.Transform.Find("Body")!;
        var mesh = body.GameObject.GetComponent<SkinnedMesh>()!;
        var torso = body.Find("Hips/Spine/Shape")!;
        // A frame runs after each change before the torso is measured, so the scale read is the
        // one for the new value. The full weight must make it over 30 percent wider than the slim
        // one.
        fat.SetFatValue(0);
        world.Runner.RunFrames(1);
        var slim = torso.LossyScale.X;
        fat.SetFatValue(100);
        world.Runner.RunFrames(1);
        Assert.Equal(100f, mesh.GetBlendShapeWeight(mesh.GetBlendShapeIndex("Fat")));
        Assert.True(torso.LossyScale.X > slim * 1.3f);
    }

    [Fact]
    public void The_display_routine_shows_only_the_chosen_option_skips_empty_entries_and_hides_all_past_the_end()
    {
        using var world = new VisitorWorld();
        var go = world.Runtime.CreateObject("Visitor");
        var hats = go.AddComponent<HatSelector>();
        // The gap at index 1 stands for a none entry, which the routine has to step over on its
        // way to index 2.
        GameObject?[] list = [go.CreateChild("A"), null, go.CreateChild("C")];
        hats.ValidateObject(2, list);
        Assert.False(list[0]!.ActiveSelf);
        Assert.True(list[2]!.ActiveSelf);
        // Index 3 matches no entry, so the object shown by the previous call must be hidden and
        // nothing takes its place.
        hats.ValidateObject(list.Length, list);
        Assert.False(list[2]!.ActiveSelf);
    }
}
