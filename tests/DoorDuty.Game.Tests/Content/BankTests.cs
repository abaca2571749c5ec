/*
 * Checks the two bank buildings inside a VisitorWorld that uses the real banks: which one the
 * stored mode selects, how visitors pass through it, and which markers and places it must supply.
 * The mode has to be stored before SetupEnv runs, because that call makes the choice. The walking
 * test then advances the runner until podiumEnabled or the visitor's active flag shows that a walk
 * has ended.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Shared;
using VisitorWorld = DoorDuty.Game.Tests.Visitors.VisitorWorld;

namespace DoorDuty.Game.Tests.Content;

[Collection(GameStateCollection.Name)]
public sealed class BankTests
{
    [Theory]
    [InlineData(null, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 0)]
    public void The_stored_mode_chooses_the_bank_and_an_unknown_one_falls_back_to_the_first(int? mode, int expected)
    {
        using var world = new VisitorWorld();
        var env = world.UseRealBanks();
        // A null mode leaves the setting unwritten, which tests the case of a player with nothing
        // stored.
        if (mode is { } m)
        {
            world.Runtime.Settings.SetInt(StaticVariables.ModeNum, m);
        }

        env.SetupEnv();
        Assert.Same(env.buildingInfos[expected], env.myBuilding);
        Assert.True(env.myBuilding!.GameObject.ActiveSelf);
        // With two banks, 1 - expected is the index of the other one, which must be switched off.
        Assert.False(env.buildingInfos[1 - expected]!.GameObject.ActiveSelf);
        Assert.Same(env.myBuilding.playerPos, world.Level.playerPosition);
        Assert.False(env.myBuilding.podiumEnabled);
        Assert.Equal(4, world.Line.ai.Count);
        // Only the unknown mode 7 logs a warning; a mode that was never stored falls back to the
        // first bank without one.
        Assert.Equal(mode == 7, world.Runtime.Log.Contains("no bank building for mode 7", LogLevel.Warning));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void In_either_bank_the_first_visitor_walks_to_the_spot_and_an_accepted_one_walks_in_and_is_gone(int mode)
    {
        using var world = new VisitorWorld(seed: 3);
        world.UseRealBanks();
        world.Runtime.Settings.SetInt(StaticVariables.ModeNum, mode);
        world.Env.SetupEnv();
        var building = world.Building;
        // Kept in a local because underObservationAI points to another visitor once this one has
        // been let in.
        var first = world.Line.underObservationAI!;

        world.Runner.RunUntil(() => building.podiumEnabled, 60 * 15, "the first visitor to reach the spot");
        Assert.True(first.afterObservation);
        Assert.Equal(building.aiPos_Observation!.Position, first.Transform.Position);
        Assert.True(first.animationPlayer!.IsInState("Idle_2"));
        // Those behind must already be standing still when the first visitor reaches the spot.
        Assert.All(world.Line.ai.Skip(1), v => Assert.False(v.pathFollower!.IsMoving));

        world.Line.Go_To_Bank(true);
        world.Runner.RunUntil(() => !first.GameObject.ActiveSelf, 60 * 15, "the accepted visitor to walk into the bank");
        // Setup leaves four visitors in the line, yet aiCount must read 5 here, not 3, once one
        // has gone in.
        Assert.Equal(5, world.Line.aiCount);
        world.Runner.RunUntil(() => building.podiumEnabled, 60 * 15, "the next visitor to reach the spot");
        // The visitor being observed is again the head of the list, so the accepted one must have
        // left it.
        Assert.Same(world.Line.ai[0], world.Line.underObservationAI);
    }

    [Fact]
    public void Each_bank_provides_the_table_rests_the_view_markers_and_the_shop()
    {
        using var world = new VisitorWorld();
        var env = world.UseRealBanks();
        Assert.Equal(2, env.buildingInfos.Length);
        foreach (var b in env.buildingInfos)
        {
            Assert.Equal(12, b!.pickupObjectsPositions_OnTable.Length);
            Assert.All(b.pickupObjectsPositions_OnTable, Assert.NotNull);
            Assert.NotNull(b.pickupObjects_OnTable[0]);
            foreach (var marker in new[] { b.playerPos_Facing_AI, b.playerPos_Facing_Scanner, b.playerPos_Facing_Stamp_Accept, b.playerPos_Facing_Stamp_Reject })
            {
                Assert.True(marker!.ChildCount > 0);
            }

            Assert.NotNull(b.shop!.Transform.Find("CashText"));
            Assert.NotNull(b.pickedup_AI_Attire_Drop_Position);
            Assert.True(b.aiPos_FlyAway!.Position.Y > 20f);
            Assert.Equal(4, b.aI_Manager!.pathManagers.Length);
        }
    }
}
