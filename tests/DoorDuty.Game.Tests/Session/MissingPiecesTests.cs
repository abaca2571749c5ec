/*
 * Checks that a level still reaches its payout when the surroundings are incomplete: no building,
 * a building without an AI_Manager, or one whose manager has no visitor under observation.
 */
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class MissingPiecesTests
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_level_without_a_building_or_a_visitor_line_sets_up_and_plays_to_its_win(bool building, bool line)
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(6);
        var env = world.Runtime.CreateObject("Env").AddComponent<EnvInfo>();
        if (building)
        {
            var bank = world.Runtime.CreateObject("Bank").AddComponent<BuildingInfo>();
            if (line)
            {
                bank.aI_Manager = bank.GameObject.AddComponent<AI_Manager>();
            }

            env.buildingInfos = [bank];
        }

        gm.envInfo = env;
        // OpenLevel has already set the level up once, so setup is repeated to make it work with
        // the bare surroundings just assigned.
        world.Level.SetupLevel();
        // Penalties are used because their notice describes the visitor under observation, and
        // here there is none to describe.
        world.Judge(world.Level.peopleToCheck, penalty: true);
        world.Runner.RunUntil(() => gm.completeButtonsPanel!.ActiveSelf, 900, "the win to pay out");

        // Looks for the word in entries of every severity, so an exception that was caught and
        // logged fails the test too.
        Assert.DoesNotContain(world.Runtime.Log.Entries, e => e.Message.Contains("Exception", StringComparison.Ordinal));
        Assert.Equal(":              40", gm.penalties_Reward_Text!.Value);
    }
}
