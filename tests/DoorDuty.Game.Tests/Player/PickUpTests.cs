/*
 * Follows a tool from the table into the guard's hand and back. Aiming fills the crosshair text
 * and the task button, and pressing that button starts the flight of the table object, which ends
 * by hiding it and showing its counterpart from pickupObjects. The drop button reverses this and
 * restores the table object's place, scale, layer and physics. Table tool and held tool are
 * separate objects sharing one number, and pickedupObject_Num is 0 when the hand is empty.
 */
using System.Numerics;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Player;

namespace DoorDuty.Game.Tests.Player;

[Collection(GameStateCollection.Name)]
public sealed class PickUpTests
{
    [Fact]
    public void A_tool_flies_into_the_hand_shrinking_with_the_controller_frozen_and_arrives_within_a_tenth()
    {
        using var post = new GuardPost();
        var table = post.TableTool(3);
        post.AimAt(table);
        Assert.True(post.Manager.task_Button!.GameObject.ActiveSelf);
        Assert.Equal("Thermometer\nPickable Object", post.Player.pointerText!.Value);
        Assert.True(table.GetComponent<Triggers>()!.outline!.Enabled);

        post.Manager.task_Button.Press();
        Assert.False(post.Mover.controllerOn);
        // The layer changes to 2 for the flight; the drop test checks that it is 0 again on the
        // table.
        Assert.Equal(2, table.Layer);
        var hand = post.Player.pickupObjects[3]!;
        var frames = 0;
        var lastDistance = float.MaxValue;
        while (table.ActiveSelf)
        {
            post.Runner.RunFrames(1);
            frames++;
            // Turns a flight that never arrives into a failure instead of an endless loop.
            Assert.True(frames < 300, "the flight ends");
            if (table.ActiveSelf)
            {
                Assert.False(post.Mover.controllerOn);
                lastDistance = Vector3.Distance(table.Transform.Position, hand.Transform.Position);
                // Checked only while the table tool is active: the frame that would leave it
                // closer than 0.1 also hides it, and the check after the loop finds it within
                // 0.0001 of the hand.
                Assert.True(lastDistance >= 0.1f, "still flying only while 0.1 or more away");
            }
        }

        Assert.True(Vector3.Distance(table.Transform.Position, hand.Transform.Position) < 1e-4f);
        Assert.InRange(table.Transform.LocalScale.X, 0.5f, 0.75f);
        Assert.True(hand.ActiveSelf);
        Assert.Equal(3, post.Player.pickedupObject_Num);
        Assert.True(post.Manager.dropObject_Button!.GameObject.ActiveSelf);
        Assert.True(post.Mover.controllerOn);
        Assert.Null(post.Handler.myObject);
    }

    [Fact]
    public void Without_an_ad_bridge_a_special_tool_says_the_ad_is_not_available_and_stays_on_the_table()
    {
        using var post = new GuardPost();
        var bat = post.TableTool(8);
        post.AimAt(bat);
        // Child 0 of the task button is the ad badge.
        Assert.True(post.Manager.task_Button!.Transform.GetChild(0).GameObject.ActiveSelf, "the ad badge shows");
        post.Manager.task_Button.Press();
        post.Runner.RunSeconds(1f);
        Assert.Equal("Ad not available", post.Manager.notice!.Current);
        Assert.True(bat.ActiveSelf);
        Assert.Equal(0, post.Player.pickedupObject_Num);
    }

    [Fact]
    public void A_drop_puts_the_tool_back_at_full_scale_solid_physical_and_aimable()
    {
        using var post = new GuardPost();
        var rest = post.Building.pickupObjectsPositions_OnTable[4]!;
        post.PickUp(4);
        Assert.True(post.Manager.dropObject_Button!.Press());
        var tool = post.TableTool(4);
        Assert.True(tool.ActiveSelf);
        Assert.Equal(rest.LocalScale, tool.Transform.LocalScale);
        Assert.Equal(rest.Position, tool.Transform.Position);
        Assert.Equal(0, tool.Layer);
        Assert.False(tool.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.False(tool.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Equal(0, post.Player.pickedupObject_Num);
        Assert.Null(post.Player.pickedupObject);
        Assert.True(post.Player.pointerImage!.GameObject.ActiveSelf);
        Assert.False(post.Manager.dropObject_Button.GameObject.ActiveSelf);

        // The tool is no longer kinematic, so physics gets 30 frames in which it could fall or be
        // pushed away.
        post.Runner.RunFrames(30);
        Assert.True(Vector3.Distance(rest.Position, tool.Transform.Position) < 0.01f, "it stays on the table");
        // Looks elsewhere first, so that the tool has to be found by a new aim.
        post.AimAt(new Vector3(0f, 3f, -10f));
        post.AimAt(tool);
        Assert.Same(tool, post.Handler.myObject);
    }
}
