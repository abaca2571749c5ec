/*
 * Checks what each held tool does to a visitor when the task button is pressed: strikes, metal
 * detector, stamps, thermometer and jetpack. Each test waits for a visitor on the spot, takes a
 * tool, aims, presses and then runs game time until the effect can be read from the visitor, the
 * player or the level's counters. The aim decides which object the handler holds, but the
 * thermometer and the jetpack act on the inspected visitor even when another one is aimed at.
 * Tools unlocked by an ad come through GiveByAd instead of a plain pickup.
 */
using System.Globalization;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public sealed class VisitorActionTests
{
    [Theory]
    [InlineData(4)]
    [InlineData(8)]
    [InlineData(9)]
    public void Three_strikes_fell_the_visitor_and_a_fourth_counts_one_again(int tool)
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        // Both branches end with the tool in hand, so the strikes below are the same for plain and
        // ad-unlocked tools.
        if (ToolCatalog.NeedsAd(tool))
        {
            GiveByAd(post, tool);
        }
        else
        {
            post.PickUp(tool);
        }

        var visitor = post.Inspected;
        for (var strike = 1; strike <= 4; strike++)
        {
            // The aim is renewed for every strike, and each round lasts 2.9 seconds in all, so one
            // strike is over before the next press.
            post.AimAt(visitor.GameObject);
            Assert.Same(visitor.GameObject, post.Handler.myObject);
            Assert.True(post.Manager.task_Button!.Press());
            post.Runner.RunSeconds(0.3f);
            // The expected counts are 1, 2, 3 and then 1 again: the fourth strike starts a new
            // count instead of reaching 4.
            Assert.Equal(strike == 4 ? 1 : strike, visitor.hits);
            post.Runner.RunSeconds(2.6f);
        }

        // Striking is no judgement, so the same visitor stays inspected and nobody is counted as
        // checked.
        Assert.Same(visitor, post.Inspected);
        Assert.Equal(0, post.Manager.levelInfo!.peopleChecked);
    }

    [Fact]
    public void The_metal_detector_sweeps_for_two_and_a_half_seconds_and_never_strikes()
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        post.PickUp(2);
        post.AimAt(post.Inspected.GameObject);
        post.Manager.task_Button!.Press();
        var hand = post.Player.pickupObjects[2]!.GetComponent<Engine.Animation.Animator>()!;
        Assert.Equal("Hit", hand.CurrentStateName);
        // The two runs bracket the sweep's length: after 2.4 seconds the player still can't move,
        // and after 2.6 the controller is back on.
        post.Runner.RunSeconds(2.4f);
        Assert.False(post.Mover.controllerOn);
        post.Runner.RunSeconds(0.2f);
        Assert.True(post.Mover.controllerOn);
        Assert.Equal("Idle", hand.CurrentStateName);
        Assert.Equal(0, post.Inspected.hits);
    }

    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_stamp_judges_the_inspected_visitor_once_and_a_second_stamp_finds_no_target(int stamp, bool accept)
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        var visitor = post.Inspected;
        post.PickUp(stamp);
        post.AimAt(visitor.GameObject);
        post.Manager.task_Button!.Press();
        post.Runner.RunSeconds(1f);
        var level = post.Manager.levelInfo!;
        Assert.Equal(1, level.peopleChecked);
        // A judgement is good when stamp and verdict agree, so the reject stamp on an unacceptable
        // visitor (false == false) scores 1, and the accept stamp on the same visitor scores 0.
        Assert.Equal(accept == visitor.acceptable_AI ? 1 : 0, level.goodJudjment);
        Assert.True(post.Runtime.Log.Contains("AI_UnderObservation = " + visitor.GameObject.Name));
        Assert.False(visitor.GetComponent<BoxCollider>()!.Enabled);
        Assert.Equal(0, post.Player.pickedupObject_Num);
        Assert.True(post.TableTool(stamp).ActiveSelf);

        // The used stamp is back on the table and the hands are empty, which lets it be taken
        // again. The judged visitor's collider is off, so this aim must not find that visitor.
        post.PickUp(stamp);
        post.AimAt(visitor.GameObject);
        Assert.NotSame(visitor.GameObject, post.Handler.myObject);
        post.Runner.RunSeconds(3f);
        Assert.Equal(1, level.peopleChecked);
    }

    [Fact]
    public void The_thermometer_reads_the_inspected_visitor_while_another_is_aimed_at()
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        post.PickUp(3);
        var other = post.Line.ai[1];
        // The second visitor has to stand still before it is aimed at, otherwise it could walk out
        // of the aim.
        post.Runner.RunUntil(() => !other.pathFollower!.IsMoving, 600, "the second visitor in its place");
        post.AimAt(other.GameObject);
        Assert.Same(other.GameObject, post.Handler.myObject);
        post.Manager.task_Button!.Press();
        var thermometer = post.Player.pickupObjects[3]!;
        var glow = thermometer.Transform.GetChild(0).GetChild(0).GameObject;
        Assert.True(glow.ActiveSelf);
        Assert.False(post.Mover.controllerOn);
        post.Runner.RunSeconds(1.05f);
        Assert.False(glow.ActiveSelf);
        Assert.True(post.Mover.controllerOn);
        var reading = thermometer.Transform.GetChild(1).GetChild(1).GetChild(0).GameObject.GetComponent<WorldLabel>()!.Text;
        // The label is the whole-number temperature, a point and one digit from 1 to 9. For a
        // bodyTemp of 98 the prefix is "98.", so a reading such as 98.4 passes with its four
        // characters. The invariant culture keeps the expected text the same on every machine.
        var expected = post.Inspected.bodyTemp.ToString(CultureInfo.InvariantCulture) + ".";
        Assert.StartsWith(expected, reading);
        Assert.InRange(reading[^1], '1', '9');
        Assert.Equal(expected.Length + 1, reading.Length);
        Assert.False(post.Manager.task_Button.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_jetpack_on_a_visitor_further_back_flies_it_off_and_rejects_the_inspected_one()
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        var inspected = post.Inspected;
        var behind = post.Line.ai[1];
        post.Runner.RunUntil(() => !behind.pathFollower!.IsMoving, 600, "the second visitor in its place");
        GiveByAd(post, 10);
        post.AimAt(behind.GameObject);
        Assert.Same(behind.GameObject, post.Handler.myObject);
        post.Manager.task_Button!.Press();
        Assert.Equal(0, post.Player.pickedupObject_Num);
        Assert.True(behind.jetPack!.ActiveSelf);
        post.Runner.RunSeconds(0.6f);
        var level = post.Manager.levelInfo!;
        Assert.Equal(1, level.peopleChecked);
        // Flying off the visitor behind counts as rejecting the inspected one. That is a mistake
        // only if the inspected visitor was acceptable, so the expected penalties are 1 for an
        // acceptable visitor and 0 otherwise.
        Assert.Equal(inspected.acceptable_AI ? 1 : 0, level.penalties);
        Assert.True(post.Runtime.Log.Contains("AI_UnderObservation = " + inspected.GameObject.Name));
        post.Runner.RunSeconds(1f);
        Assert.True(behind.flyAway);
        post.Runner.RunUntil(() => !behind.GameObject.ActiveSelf, 1200, "the jetpack flight to end");
    }

    /// <summary>Takes an ad-unlocked tool the way the game does: the press asks for an ad and the ad's reward hands it over.</summary>
    internal static void GiveByAd(GuardPost post, int tool)
    {
        var bridge = new FakeAdBridge();
        // The bridge has to be registered before the press, because the press is what asks it for
        // the ad.
        DoorDuty.Game.Shared.GameAdBridge.Register(post.Runtime, bridge);
        post.AimAt(post.TableTool(tool));
        Assert.Same(post.TableTool(tool), post.Handler.myObject);
        Assert.True(post.Manager.task_Button!.Press());
        Assert.Equal(1, bridge.RewardedShown);
        // The press alone must not hand the tool over; only the reward call below may do that, and
        // the tool is then waited for.
        Assert.NotEqual(tool, post.Player.pickedupObject_Num);
        post.Manager.GiveRewardAfterRewardedAd(true);
        post.Runner.RunUntil(() => post.Player.pickedupObject_Num == tool, 600, "tool " + tool + " in hand");
    }
}
