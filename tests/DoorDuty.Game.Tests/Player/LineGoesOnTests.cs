using DoorDuty.Engine.Physics;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

/// <summary>Two ways a line used to stop for good: each time the next visitor still reaches the spot and can be judged.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LineGoesOnTests
{
    [Theory]
    [InlineData(ToolCatalog.AcceptStamp)]
    [InlineData(ToolCatalog.RejectStamp)]
    public void A_stamp_on_a_visitor_further_back_judges_nobody_and_leaves_them_aimable(int stamp)
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        var behind = post.Line.ai[1];
        post.Runner.RunUntil(() => !behind.pathFollower!.IsMoving, 600, "the second visitor in its place");
        post.PickUp(stamp);
        post.AimAt(behind.GameObject);
        Assert.Same(behind.GameObject, post.Handler.myObject);
        post.Manager.task_Button!.Press();
        post.Runner.RunSeconds(1f);

        var level = post.Manager.levelInfo!;
        Assert.Equal(0, level.peopleChecked);
        Assert.True(behind.GetComponent<BoxCollider>()!.Enabled, "the visitor further back stays aimable");
        Assert.Equal("Stamp the visitor at the desk", post.Manager.notice!.Current);
        Assert.Equal(0, post.Player.pickedupObject_Num);

        // The line goes on: the inspected visitor is judged, the one stamped before comes up and is judged too.
        JudgeOnSpot(post, ToolCatalog.RejectStamp);
        Assert.Equal(1, level.peopleChecked);
        post.WaitForVisitorOnSpot();
        Assert.Same(behind, post.Inspected);
        JudgeOnSpot(post, ToolCatalog.AcceptStamp);
        Assert.Equal(2, level.peopleChecked);
    }

    [Fact]
    public void A_visitor_flown_off_from_further_back_leaves_the_line_and_the_next_one_reaches_the_spot()
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        var inspected = post.Inspected;
        var behind = post.Line.ai[1];
        var last = post.Line.ai[2];
        post.Runner.RunUntil(() => !behind.pathFollower!.IsMoving, 600, "the second visitor in its place");
        VisitorActionTests.GiveByAd(post, ToolCatalog.JetPack);
        post.AimAt(behind.GameObject);
        post.Manager.task_Button!.Press();
        post.Runner.RunSeconds(2.5f);

        Assert.DoesNotContain(behind, post.Line.ai);
        Assert.True(post.Runtime.Log.Contains(behind.GameObject.Name + " left the line."));
        Assert.Equal(1, post.Manager.levelInfo!.peopleChecked);
        Assert.True(post.Runtime.Log.Contains("AI_UnderObservation = " + inspected.GameObject.Name));

        // The visitor who stood behind the flown one is next, walks up and can be judged; the line is full again.
        post.WaitForVisitorOnSpot();
        Assert.Same(last, post.Inspected);
        Assert.Equal(GuardPost.Places.Length, post.Line.ai.Count);
        JudgeOnSpot(post, ToolCatalog.AcceptStamp);
        Assert.Equal(2, post.Manager.levelInfo!.peopleChecked);
    }

    private static void JudgeOnSpot(GuardPost post, int stamp)
    {
        post.WaitForVisitorOnSpot();
        var visitor = post.Inspected;
        post.PickUp(stamp);
        post.AimAt(visitor.GameObject);
        Assert.Same(visitor.GameObject, post.Handler.myObject);
        post.Manager.task_Button!.Press();
        post.Runner.RunSeconds(1f);
    }
}
