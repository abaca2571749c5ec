using System.Numerics;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Content.Banks;
using DoorDuty.Game.Player;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Tests.Session;

namespace DoorDuty.Game.Tests.Player;

/// <summary>The guard and what it holds keep to the world: no walking through the desk, no tool through its top.</summary>
[Collection(GameStateCollection.Name)]
public sealed class HeldClearanceTests
{
    // The guard's footprint radius, less a little for the push-out's last step.
    private const float GuardRadius = 0.3f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_guard_pressed_against_the_desk_stays_behind_it_and_no_tool_in_hand_dips_into_its_top(int bank)
    {
        using var world = new SessionWorld();
        world.Settings.SetInt(StaticVariables.ModeNum, bank);
        var gm = world.OpenLevel(2);
        world.Runner.RunSeconds(2f);
        var player = gm.playerInfo!;
        var mover = player.playerMover!;
        var desk = BankSite.Furniture(gm.envInfo!.myBuilding!).First().Bounds;

        // Walk straight at the desk for longer than it takes to reach it: the guard stops at its edge.
        mover.controllerOn = true;
        mover.LookAt(desk.Center);
        var heading = mover.Yaw;
        Walk(world, player.Transform, desk, new Vector2(0f, 1f));

        var dips = new List<string>();
        Dips(world, player, desk, heading, dips, "at the front");

        // At the desk's end, side on, where the tool reaches over its top.
        player.Transform.Position = new Vector3(desk.Max.X + GuardRadius + 0.05f, player.Transform.Position.Y, desk.Center.Z);
        mover.LookAt(desk.Center);
        Dips(world, player, desk, mover.Yaw, dips, "at the end");
        Assert.Empty(dips);

        // Slanting into it the guard slides along it (and may go round its end), never through it.
        player.Transform.Position = new Vector3(desk.Center.X, player.Transform.Position.Y, desk.Max.Z + 0.6f);
        mover.SetView(heading, 0f);
        Walk(world, player.Transform, desk, new Vector2(0.4f, 0.9f));
        Walk(world, player.Transform, desk, new Vector2(-0.4f, 0.9f));
    }

    private static void Dips(SessionWorld world, PlayerInfo player, Bounds desk, float heading, List<string> dips, string where)
    {
        var mover = player.playerMover!;
        var hands = player.pickupObjects[0]!.Transform.Parent!;
        for (var tool = 1; tool < ToolCatalog.Slots; tool++)
        {
            for (var i = 0; i < player.pickupObjects.Length; i++)
            {
                player.pickupObjects[i]?.SetActive(i == tool);
            }

            foreach (var pitch in new[] { 0f, 35f, 60f, 85f })
            {
                foreach (var turn in new[] { -50f, 0f, 50f })
                {
                    mover.SetView(heading + turn, pitch);
                    world.Runner.RunFrames(1);
                    var dip = HeldClearance.LiftOver(hands, desk);
                    if (dip > 0.002f)
                    {
                        dips.Add($"{where}: {ToolCatalog.Row(tool).Name} {dip:0.000} m into the desk (pitch {pitch}, turn {turn})");
                    }
                }
            }
        }
    }

    private static void Walk(SessionWorld world, DoorDuty.Engine.Transform guard, Bounds desk, Vector2 push)
    {
        world.Runtime.Input.Move = push;
        for (var frame = 0; frame < 90; frame++)
        {
            world.Runner.RunFrames(1);
            var at = guard.Position;
            Assert.True(FromFootprint(at, desk) >= GuardRadius, $"walking {push} the guard came {FromFootprint(at, desk):0.00} m from the desk at {at}");
        }

        world.Runtime.Input.Move = Vector2.Zero;
        world.Runner.RunFrames(1);
    }

    private static float FromFootprint(Vector3 p, Bounds box)
    {
        var dx = MathF.Max(0f, MathF.Max(box.Min.X - p.X, p.X - box.Max.X));
        var dz = MathF.Max(0f, MathF.Max(box.Min.Z - p.Z, p.Z - box.Max.Z));
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }
}
