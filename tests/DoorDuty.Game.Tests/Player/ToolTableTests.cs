/*
 * Runs each tool in the catalogue through its whole life: aim at it on the table, pick it up, aim
 * it at the visitor and use it. What is expected at each stage comes from the tool's own catalogue
 * row, so the one test covers plain tools, ad tools and scanners alike. The row's Use decides at
 * the end which effect on the visitor, the level or the controller is checked.
 */
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public sealed class ToolTableTests
{
    /// <summary>
    /// Starts at 1 because 0 stands for an empty hand, and gives one test case for each tool number
    /// below Slots.
    /// </summary>
    public static TheoryData<int> Tools()
    {
        var data = new TheoryData<int>();
        for (var num = 1; num < ToolCatalog.Slots; num++)
        {
            data.Add(num);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Tools))]
    public void A_tools_row_names_it_under_the_crosshair_decides_its_pick_up_its_button_icon_and_its_use(int num)
    {
        var row = ToolCatalog.Row(num);
        using var post = new GuardPost();
        // Without a bridge an ad tool would only answer "Ad not available" and stay on the table.
        var bridge = new FakeAdBridge();
        GameAdBridge.Register(post.Runtime, bridge);
        post.WaitForVisitorOnSpot();
        var task = post.Manager.task_Button!;

        // The aim: the row's name under the crosshair, the ad badge and a plain line for a tool that needs an ad.
        post.AimAt(post.TableTool(num));
        Assert.Equal(row.Name + "\nPickable Object" + (row.NeedsAd ? "\nWatch an ad to use the " + row.Name : string.Empty), post.Player.pointerText!.Value);
        Assert.Equal(ToolCatalog.PickupIcon, task.GameObject.GetComponent<Image>()!.Icon);
        Assert.Equal(row.NeedsAd, task.Transform.GetChild(0).GameObject.ActiveSelf);

        // The press: an ad first for the ad tools, straight into the hand for the rest.
        Assert.True(task.Press());
        Assert.Equal(row.NeedsAd ? 1 : 0, bridge.RewardedShown);
        if (row.NeedsAd)
        {
            // The fake bridge has counted the ad; the test hands over the reward itself, and only
            // then can the tool reach the hand.
            post.Manager.GiveRewardAfterRewardedAd(true);
        }

        post.Runner.RunUntil(() => post.Player.pickedupObject_Num == num, 600, row.Name + " in hand");
        Assert.True(post.Player.pickupObjects[num]!.ActiveSelf);

        // On the visitor: the row's icon on the task button, and the row's use when it is pressed.
        var visitor = post.Inspected;
        post.AimAt(visitor.GameObject);
        // Scanning tools work by aiming alone, so the task button stays hidden and the case ends
        // after checking whether the full scan has started.
        var hasButton = row.Use is not (ToolUse.Scan or ToolUse.FullScan);
        Assert.Equal(hasButton, task.GameObject.ActiveSelf);
        if (!hasButton)
        {
            Assert.Equal(row.Use == ToolUse.FullScan, post.Handler.fullScannerStarted);
            return;
        }

        Assert.Equal(row.UseIcon, task.GameObject.GetComponent<Image>()!.Icon);
        Assert.True(task.Press());
        // Every use that has a button takes control from the player at the press; for Measure it
        // must be back 1.2 s later.
        Assert.False(post.Mover.controllerOn);
        post.Runner.RunSeconds(1.2f);
        var level = post.Manager.levelInfo!;
        switch (row.Use)
        {
            case ToolUse.Sweep:
                Assert.Equal("Hit", post.Player.pickupObjects[num]!.GetComponent<Animator>()!.CurrentStateName);
                Assert.Equal(0, visitor.hits);
                break;
            // Rough tools add a hit, but one strike does not judge the visitor.
            case ToolUse.Strike or ToolUse.Spray:
                Assert.Equal(1, visitor.hits);
                Assert.Equal(0, level.peopleChecked);
                break;
            case ToolUse.Measure:
                Assert.Equal(0, visitor.hits);
                Assert.True(post.Mover.controllerOn);
                break;
            case ToolUse.Stamp:
                Assert.Equal(1, level.peopleChecked);
                Assert.Equal(num == ToolCatalog.AcceptStamp ? "Victory" : "Scream", visitor.animationPlayer!.CurrentStateName);
                break;
            case ToolUse.Jetpack:
                Assert.True(visitor.jetPack!.ActiveSelf);
                // Flying a visitor off counts as a checked person, just as a stamp does.
                Assert.Equal(1, level.peopleChecked);
                break;
            default:
                // A use without a case of its own fails here, so a new kind of tool cannot pass
                // unchecked.
                Assert.Fail("no use checked for " + row.Name);
                break;
        }
    }
}
