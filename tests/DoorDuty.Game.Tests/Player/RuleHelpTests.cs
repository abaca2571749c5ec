using DoorDuty.Engine.Input;
using DoorDuty.Game.Frontend;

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
        Assert.Contains("No Glasses — none at all; sunglasses count", help.text!.Value, StringComparison.Ordinal);
        post.Runner.RunSeconds(RuleHelp.FirstTimeSeconds + 0.2f);
        Assert.False(help.Showing);

        post.Runtime.Input.BeginFrame();
        post.Runtime.Input.TapKey(Key.Tab);
        post.Runner.RunFrames(1);
        post.Runtime.Input.BeginFrame();
        Assert.True(help.Showing, "Tab opens the explanations");

        // The rows keep their own short texts.
        Assert.Equal("Briefcase — must carry one", RuleHelp.Explain("Briefcase"));
        Assert.Equal("No Beard — a bare chin; a moustache counts as a beard", RuleHelp.Explain("No Beard"));
    }
}
