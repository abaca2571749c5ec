/*
 * Checks the visitor templates against what the rest of the game reads from them: the order of the
 * first two, the layout of the appearance selectors, the look of a revealed weapon and of a
 * shirt's sleeves, and faces that are built on first showing. Each test instantiates a template in
 * its own seeded world and calls Check_Customization to dress it before reading the selectors.
 * ValidateObject is then used to change what is shown. Indices also supplies the rows for other
 * test classes.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Visitors;
using VisitorWorld = DoorDuty.Game.Tests.Visitors.VisitorWorld;

namespace DoorDuty.Game.Tests.Content;

[Collection(GameStateCollection.Name)]
public sealed class TemplateTests
{
    /// <summary>
    /// One row per template, counted from the array itself, so an added template is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<int> Indices() => [.. Enumerable.Range(0, VisitorTemplates.Create().Length)];

    [Fact]
    public void The_tutorial_pair_is_a_man_then_a_woman_and_there_are_at_least_seven_templates()
    {
        using var world = new VisitorWorld();
        var templates = VisitorTemplates.Create();
        Assert.True(templates.Length >= 8);
        Assert.Equal(AI_Info.Gender.Male, world.Runtime.Instantiate(templates[0]).GetComponent<AI_Info>()!.gender);
        Assert.Equal(AI_Info.Gender.Female, world.Runtime.Instantiate(templates[1]).GetComponent<AI_Info>()!.gender);
    }

    [Theory]
    [MemberData(nameof(Indices))]
    public void Every_template_carries_the_selectors_the_rules_read_in_the_layout_the_tutorial_needs(int index)
    {
        using var world = new VisitorWorld(seed: (ulong)index + 1);
        var go = world.Runtime.Instantiate(VisitorTemplates.Create()[index]);
        var visitor = go.GetComponent<AI_Info>()!;
        visitor.Check_Customization();

        Assert.NotNull(visitor.beardSelector);
        Assert.NotNull(visitor.tieSelector);
        Assert.NotNull(visitor.briefcaseSelector);
        foreach (var steered in new AppearanceSelector[] { visitor.glassesSelector!, visitor.hatSelector!, visitor.headphoneSelector! })
        {
            // Even options mean nothing is worn and odd ones must show something, so code that
            // steers these selectors can pick either case by index.
            Assert.Equal([0, 2, 4, 6], steered.emptyValues);
            Assert.All(new[] { 1, 3, 5, 7 }, i => Assert.True(Visible(steered.OptionList[i])));
        }

        // Option 0 means no weapon: its slot is null and its index is listed as empty.
        Assert.Null(visitor.weaponSelector!.Weapons[0]);
        Assert.Contains(0, visitor.weaponSelector.emptyValues);
        var hidden = visitor.weaponHiddenSelector!;
        Assert.Contains(0, hidden.emptyValues);
        // Options 2 and 5 must stay real hidden weapons; listing either as empty would break code
        // that asks for it by number.
        Assert.DoesNotContain(2, hidden.emptyValues);
        Assert.DoesNotContain(5, hidden.emptyValues);
        // Dressing must leave hidden weapons switched off until they are revealed; null slots
        // count as off.
        Assert.All(hidden.WeaponsHidden, w => Assert.False(w?.ActiveSelf ?? false));

        Assert.Equal(5, visitor.skinSelector!.Skins.Length);
        Assert.Equal(visitor.gender == AI_Info.Gender.Male ? 25 : 35, visitor.headSelector!.Heads.Length);
        if (visitor.gender == AI_Info.Gender.Female)
        {
            // Women still have a beard selector, which the check above requires, but all of its
            // options are null.
            Assert.All(visitor.beardSelector!.Beards, b => Assert.Null(b));
        }

        Assert.False(visitor.jetPack!.ActiveSelf);
        Assert.True(visitor.shoeSelector!.have && visitor.skinSelector.have && visitor.hairSelector!.have);
    }

    [Fact]
    public void A_revealed_hidden_weapon_glows_and_is_outlined_and_a_shirt_shows_its_sleeves_with_it()
    {
        using var world = new VisitorWorld();
        var visitor = world.Runtime.Instantiate(VisitorTemplates.Create()[0]).GetComponent<AI_Info>()!;
        visitor.Check_Customization();
        var pistol = visitor.weaponHiddenSelector!.WeaponsHidden[2]!;
        pistol.SetActive(true);
        Assert.NotNull(pistol.GetComponent<Outline>());
        Assert.All(Renderers(pistol), r => Assert.True(r.Emission > 0.5f));

        var shirts = visitor.shirtSelector!;
        var worn = shirts.Shirts[shirts.rnd]!;
        var sleeves = worn.GetComponent<AttireLink>()!.linkedParts;
        Assert.NotEmpty(sleeves);
        Assert.All(sleeves, s => Assert.True(s!.ActiveInHierarchy));
        // No shirt has index -1, so this takes off the one being worn.
        shirts.ValidateObject(-1, shirts.Shirts);
        // ActiveSelf is read here, not ActiveInHierarchy, so each sleeve must itself be switched
        // off; a hidden parent would not be enough.
        Assert.All(sleeves, s => Assert.False(s!.ActiveSelf));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_face_is_built_when_it_is_first_shown_and_then_looks_as_it_would_have_from_the_start(int index)
    {
        using var world = new VisitorWorld(seed: 3);
        var visitor = world.Runtime.Instantiate(VisitorTemplates.Create()[index]).GetComponent<AI_Info>()!;
        visitor.Check_Customization();
        var heads = visitor.headSelector!;
        var worn = heads.Heads[heads.rnd]!;
        Assert.Contains(worn.Transform.Children, c => c.GameObject.Name == "Skull");
        Assert.Contains(worn.Transform.Children, c => c.GameObject.Name == "Pupil");
        Assert.All(Renderers(worn), r => Assert.True(r.IsActiveAndEnabled));

        // The other faces wait as empty groups until the selector shows one of them.
        var other = heads.Heads[(heads.rnd + 1) % heads.Heads.Length]!;
        // No children means that the face has not been built yet.
        Assert.Equal(0, other.Transform.ChildCount);
        heads.ValidateObject(Array.IndexOf(heads.Heads, other), heads.Heads);
        Assert.False(worn.ActiveSelf);
        Assert.Equal(worn.Transform.ChildCount, other.Transform.ChildCount);
        // The names must match in order as well as in number, so a face built late has the same
        // pieces as one built while dressing.
        Assert.Equal(worn.Transform.Children.Select(c => c.GameObject.Name), other.Transform.Children.Select(c => c.GameObject.Name));
        Assert.All(Renderers(other), r => Assert.True(r.IsActiveAndEnabled));

        // Shown again, the first face is the same tree, not a second set of pieces.
        var built = worn.Transform.ChildCount;
        heads.ValidateObject(heads.rnd, heads.Heads);
        // A second build would add its pieces to the first and raise this count.
        Assert.Equal(built, worn.Transform.ChildCount);
        Assert.All(Renderers(worn), r => Assert.True(r.IsActiveAndEnabled));
        // The pieces are tested through the hierarchy because hiding a face switches off its
        // group, not necessarily each piece in it.
        Assert.All(Renderers(other), r => Assert.False(r.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Options not chosen are inactive, so this counts renderers whether they are active or not: it
    /// asks if the option has anything to draw, not if it is drawn now.
    /// </summary>
    private static bool Visible(GameObject? option) => option is not null && Renderers(option).Count > 0;

    private static List<MeshRenderer> Renderers(GameObject go)
    {
        var list = new List<MeshRenderer>();
        go.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
