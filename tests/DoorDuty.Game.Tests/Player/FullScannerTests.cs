/*
 * Follows one full scan from the first look at the visitor to the drop of the scanner. Tool 11 is
 * handed over through the rewarded ad, aiming alone starts the scan, and the panel's child objects
 * are then checked at moments just before and just after the verdict is due.
 */
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Tools;

namespace DoorDuty.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public sealed class FullScannerTests
{
    [Fact]
    public void The_full_scan_gives_its_verdict_at_one_plus_half_a_second_per_bar_and_runs_once_until_dropped()
    {
        using var post = new GuardPost();
        post.WaitForVisitorOnSpot();
        VisitorActionTests.GiveByAd(post, 11);
        // The panel is reached by child position, bars first and result second, so reordering the
        // scanner model's children breaks these lookups.
        var panel = post.Player.pickupObjects[11]!.Transform.GetChild(0).GetChild(1);
        var bars = panel.GetChild(0);
        var result = panel.GetChild(1).GameObject;
        Assert.Equal(ToolModels.FullScannerBars, bars.ChildCount);

        post.AimAt(post.Inspected.GameObject);
        // With four bars, for example, the verdict is due at 1 + 0.5 * 4 = 3 seconds, and the
        // checks fall at 2.95 and 3.05.
        var verdictAt = 1f + (0.5f * bars.ChildCount);
        post.Runner.RunSeconds(verdictAt - 0.05f);
        Assert.False(result.ActiveSelf);
        // The last bar is still hidden while the one before it shows, so it cannot come earlier
        // than 0.05 seconds before the verdict.
        Assert.False(bars.GetChild(bars.ChildCount - 1).GameObject.ActiveSelf);
        Assert.True(bars.GetChild(bars.ChildCount - 2).GameObject.ActiveSelf);
        post.Runner.RunSeconds(0.1f);
        Assert.True(result.ActiveSelf);
        var acceptable = post.Inspected.acceptable_AI;
        var label = result.GetComponent<WorldLabel>()!;
        Assert.Equal(acceptable ? "ACCEPT" : "REJECT", label.Text);
        var colour = acceptable ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
        // The words take a lighter tone of the bars' colour, readable on their dark plate.
        Assert.Equal(acceptable ? Color.FromBytes(120, 255, 160) : Color.FromBytes(255, 130, 120), label.Color);
        Assert.Equal(colour, bars.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Color);

        // Still aimed at the visitor: the scan does not start again.
        post.Runner.RunSeconds(2f);
        Assert.True(result.ActiveSelf);
        Assert.True(post.Handler.fullScannerStarted);

        // Dropping must hide everything and turn the bars black again, or the next scan would open
        // with the old verdict's colours.
        post.Manager.dropObject_Button!.Press();
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(result.ActiveSelf);
        Assert.False(bars.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), bars.GetChild(0).GameObject.GetComponent<MeshRenderer>()!.Color);
    }
}
