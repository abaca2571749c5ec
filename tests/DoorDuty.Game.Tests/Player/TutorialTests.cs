/*
 * Plays the tutorial from the first visitor to the first judgement and checks, after each action,
 * which prompt shows and which table tools can be picked up. The single test drives a GuardPost,
 * whose runner advances game time, while two helpers read the prompt's text and the table's
 * colliders back from the scene. The steps form a chain: each pickup, aim or press puts the
 * tutorial in the state that the next assertions read, so they can't be reordered.
 */
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

/// <summary>
/// InTutorial is static, and xUnit does not run the tests of one collection in parallel, so classes
/// that touch this state share the collection.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class TutorialTests
{
    [Fact]
    public void The_tutorial_prompts_scanner_then_drop_then_the_right_stamp_and_only_that_stamp_is_pickable()
    {
        using var post = new GuardPost(level: 1, tutorial: true);
        Assert.True(StaticVariables.InTutorial);
        post.WaitForVisitorOnSpot();
        post.Runner.RunSeconds(1.1f);
        Assert.Equal("Pickup The Scanner!", Instruction(post));
        Assert.True(post.Manager.instructionObject!.ActiveSelf);
        Assert.Equal([1], PickableTools(post));

        post.PickUp(1);
        Assert.True(post.Player.pointerImage!.GameObject.ActiveSelf, "the crosshair stays with the scanner");
        var visitor = post.Inspected;
        post.AimAt(visitor.GameObject);
        post.Runner.RunSeconds(1.6f);
        Assert.Equal("Drop The Object!", Instruction(post));

        post.Manager.dropObject_Button!.Press();
        // The right stamp depends on the visitor, so the expectation is taken from its own
        // verdict: 6 with the accept prompt, 7 with the reject prompt.
        var accept = visitor.acceptable_AI;
        Assert.Equal(accept ? "Pickup Accept Stamp!" : "Pickup Reject Stamp!", Instruction(post));
        var stamp = accept ? 6 : 7;
        Assert.Equal([stamp], PickableTools(post));

        post.PickUp(stamp);
        Assert.False(post.Manager.dropObject_Button.GameObject.ActiveSelf, "a tutorial stamp leaves the hands only by its use");
        Assert.False(post.Manager.instructionObject.ActiveSelf, "with the stamp in hand its prompt is done");
        post.AimAt(visitor.GameObject);
        post.Manager.task_Button!.Press();
        post.Runner.RunSeconds(1f);
        Assert.Equal(1, post.Manager.levelInfo!.goodJudjment);
        Assert.False(post.Manager.instructionObject.ActiveSelf);
        Assert.Empty(PickableTools(post));
        Assert.True(StaticVariables.InTutorial, "the tutorial runs until the second judgement");
    }

    private static string Instruction(GuardPost post) =>
        post.Manager.instructionObject!.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// A tool counts as pickable when its table collider is enabled. Tools 1 to 11 are scanned in
    /// ascending order, so the result compares directly with a list such as [6].
    /// </summary>
    private static int[] PickableTools(GuardPost post)
    {
        var on = new List<int>();
        for (var num = 1; num < 12; num++)
        {
            if (post.TableTool(num).GetComponent<BoxCollider>()!.Enabled)
            {
                on.Add(num);
            }
        }

        return [.. on];
    }
}
