/*
 * Checks the plate that explains a level's rules, and the pictures that go with the explanations.
 * The first test opens level 2, lets the plate show and close by itself, then calls it back with
 * Tab; the second needs no level and compares the explained rules with the icon book.
 */
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content.Icons;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public sealed class RuleHelpTests
{
    [Fact]
    public void A_new_kind_of_rule_explains_itself_and_Tab_brings_the_explanations_back()
    {
        using var post = new GuardPost(level: 2);
        var help = post.Runtime.FindObjectOfType<RuleHelp>()!;
        post.Runner.RunFrames(5);

        // Level 2's rule is new to this player: the plate opens by itself, and closes by itself.
        Assert.True(help.Showing);
        Assert.Contains("No Glasses — none at all; sunglasses count", help.Shown, StringComparison.Ordinal);
        var picture = help.lines[0].Transform.Find("Picture")!.GameObject;
        Assert.True(picture.ActiveInHierarchy, "the line shows its picture");
        Assert.Equal(IconNames.RulePicture("No Glasses"), picture.GetComponent<Image>()!.Icon);
        // The 0.2 s margin steps past the moment of closing.
        post.Runner.RunSeconds(RuleHelp.FirstTimeSeconds + 0.2f);
        Assert.False(help.Showing);

        // The tap is made inside a fresh input frame, and the game runs one frame to see it before
        // the next input frame begins.
        post.Runtime.Input.BeginFrame();
        post.Runtime.Input.TapKey(Key.Tab);
        post.Runner.RunFrames(1);
        post.Runtime.Input.BeginFrame();
        Assert.True(help.Showing, "Tab opens the explanations");

        // The rows keep their own short texts.
        Assert.Equal("Briefcase — must carry one", RuleHelp.Explain("Briefcase"));
        Assert.Equal("No Beard — a bare chin; a moustache counts as a beard", RuleHelp.Explain("No Beard"));
    }

    [Fact]
    public void Every_rule_that_is_explained_has_a_picture_drawn_by_its_own_recipe()
    {
        var book = GameIcons.Build();
        // A rule fails if the book has no recipe under its picture name or if the recipe draws no
        // shapes; the failing rule names then appear in the assertion message.
        var missing = RuleHelp.ExplainedRules.Where(rule => !book.TryGet(IconNames.RulePicture(rule), out var recipe) || recipe.Shapes.Count == 0);
        Assert.Empty(missing);
    }
}
