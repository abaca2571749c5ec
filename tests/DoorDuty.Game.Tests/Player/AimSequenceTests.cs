using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Player;
using DoorDuty.Game.Tests.Session;

namespace DoorDuty.Game.Tests.Player;

/// <summary>
/// Aim sequences over the real bank's table: after every step the label under the crosshair, the lit outline and
/// what E acts on name the same thing.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class AimSequenceTests
{
    // Steps: "T<n>" aim at table tool n, "V" at the visitor on the spot, "-" into empty space, "E" press the key on
    // the task button and let the hands finish, "Q" drop, "=<n>" tool n is in hand.
    [Theory]
    [InlineData("T2 T3 T4 E =4")] // tool to neighbouring tool, the press takes the last one named
    [InlineData("T6 T7 E =7")]
    [InlineData("T7 T6 E =6")]
    [InlineData("T2 V T2 E =2")] // tool to visitor (empty hands: nothing to do there) and back
    [InlineData("T2 - E =2")] // empty space keeps the target
    [InlineData("T2 - T3 E =3")]
    [InlineData("T3 E =3 V E T4 V E")] // a tool used on the visitor, the ray crossing the table on the way back
    [InlineData("T4 E =4 V E Q T5 T6 E =6")] // after a strike and a drop the table tools are offered again
    public void The_label_the_outline_and_the_press_follow_the_ray(string sequence)
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        var building = gm.envInfo!.myBuilding!;
        world.Runner.RunUntil(() => building.podiumEnabled && building.aI_Manager!.underObservationAI is { afterObservation: true }, 60 * 40, "a visitor on the spot");
        var player = gm.playerInfo!;
        var handler = player.rayCastHandler!;

        foreach (var step in sequence.Split(' '))
        {
            switch (step[0])
            {
                case 'T':
                    Aim(world, player, Centre(building.pickupObjects_OnTable[int.Parse(step[1..])]!));
                    break;
                case 'V':
                    Aim(world, player, Centre(building.aI_Manager!.underObservationAI!.GameObject));
                    break;
                case '-':
                    var eye = handler.Transform.Position;
                    Aim(world, player, eye + new Vector3(-12f, 2.5f, 0f));
                    break;
                case 'E':
                    Tap(world, Key.E);
                    world.Runner.RunUntil(() => player.playerMover!.controllerOn, 60 * 5, "the hands to finish");
                    world.Runner.RunFrames(2);
                    break;
                case 'Q':
                    Tap(world, Key.Q);
                    break;
                case '=':
                    Assert.Equal(int.Parse(step[1..]), player.pickedupObject_Num);
                    continue;
            }

            AssertOneTarget(world.Runtime, player, handler, step);
        }
    }

    // The stuck-tool fault: after the thermometer was used on the visitor and put down, every table tool can be
    // highlighted and taken again without first looking at something unmarked.
    [Fact]
    public void After_the_thermometer_was_used_and_dropped_every_table_tool_can_be_taken_again()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(4);
        var building = gm.envInfo!.myBuilding!;
        world.Runner.RunUntil(() => building.podiumEnabled && building.aI_Manager!.underObservationAI is { afterObservation: true }, 60 * 40, "a visitor on the spot");
        var player = gm.playerInfo!;
        var handler = player.rayCastHandler!;
        Aim(world, player, Centre(building.pickupObjects_OnTable[3]!));
        Tap(world, Key.E);
        world.Runner.RunUntil(() => player.pickedupObject_Num == 3, 300, "the thermometer in hand");
        Aim(world, player, Centre(building.aI_Manager!.underObservationAI!.GameObject));
        Tap(world, Key.E);
        world.Runner.RunSeconds(1.5f);
        Tap(world, Key.Q);
        Assert.Equal(0, player.pickedupObject_Num);

        foreach (var num in new[] { 1, 2, 3, 4, 5, 6, 7 })
        {
            var tool = building.pickupObjects_OnTable[num]!;
            Aim(world, player, Centre(tool));
            Assert.Same(tool, handler.myObject);
            Assert.True(gm.task_Button!.GameObject.ActiveSelf, "E is offered for tool " + num);
        }

        Tap(world, Key.E);
        world.Runner.RunUntil(() => player.pickedupObject_Num == 7, 300, "the last tool aimed at in hand");
    }

    private static void AssertOneTarget(Runtime runtime, PlayerInfo player, RayCastHandler handler, string step)
    {
        var all = new List<Triggers>();
        runtime.FindObjectsOfType(all);
        var lit = new List<Triggers>();
        foreach (var t in all)
        {
            if (t.outline is { Enabled: true } && t.GameObject.ActiveInHierarchy)
            {
                lit.Add(t);
            }
        }

        var acquired = handler.myObject;
        var label = player.pointerText!.Value;
        if (acquired is null)
        {
            Assert.True(lit.Count == 0, $"after {step} nothing is acquired but {lit.Count} outline(s) are lit");
            // With full hands over another tool the line says how to free them; otherwise nothing.
            Assert.True(label.Length == 0 || label == RayCastHandler.DropFirstLine(player.pickedupObject_Num), $"after {step} nothing is acquired but the label reads '{label}'");
            return;
        }

        var marker = acquired.GetComponent<Triggers>()!;
        Assert.Same(marker, handler.triggers_AfterBtn);
        Assert.All(lit, t => Assert.Same(marker, t));
        if (marker.triggerType == Triggers.TriggerType.PickableObject_Trigger)
        {
            Assert.Single(lit);
            Assert.Equal(marker.info + "\nPickable Object", label);
        }
    }

    private static void Aim(SessionWorld world, PlayerInfo player, Vector3 point)
    {
        player.playerMover!.LookAt(point);
        world.Runner.RunFrames(1);
    }

    private static void Tap(SessionWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
    }

    private static Vector3 Centre(GameObject target) =>
        target.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : target.Transform.Position;
}
