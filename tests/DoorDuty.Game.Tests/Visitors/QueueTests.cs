/*
 * Checks how the line of visitors fills, moves up and is scored. SetupEnv puts one visitor on each
 * path, with the one at index 0 under observation. Go_To_Bank judges that visitor, takes it out of
 * the list and sends it in or out; a second later the others move up one path and a newcomer joins
 * at the back. Tests bracket that second with short runs of the world.
 */
using DoorDuty.Engine;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Visitors;

[Collection(GameStateCollection.Name)]
public sealed class QueueTests
{
    /// <summary>
    /// The number of paths decides the length of the line, and the number of templates what it can
    /// be filled with.
    /// </summary>
    private static VisitorWorld Line(int templates = 4, int paths = 4, bool tutorial = false, ulong seed = 1)
    {
        var world = new VisitorWorld(seed, tutorial);
        world.UseTestBuilding(TestVisitors.Set(templates), paths);
        world.Env.SetupEnv();
        return world;
    }

    private static string[] Names(AI_Manager line) => [.. line.ai.Select(v => v.GameObject.Name)];

    [Fact]
    public void The_line_fills_four_places_and_the_first_judgement_brings_the_fifth_a_second_later()
    {
        using var world = Line();
        var line = world.Line;
        Assert.Equal(["AI_1", "AI_2", "AI_3", "AI_4"], Names(line));
        Assert.Same(line.ai[0], line.underObservationAI);
        Assert.True(line.ai[0].underObservation);
        Assert.All(line.ai, v => Assert.True(v.pathFollower!.IsMoving));

        // The reference is kept because Go_To_Bank removes this visitor from the list, after which
        // index 0 is AI_2.
        var first = line.ai[0];
        line.Go_To_Bank(true);
        Assert.True(world.Runtime.Log.Contains("AI_UnderObservation = AI_1"));
        Assert.Equal(3, line.ai.Count);
        Assert.Same(first, line.checkedAI);
        Assert.False(first.underObservation);
        Assert.Same(line.pathManager_Into_Bank, first.pathFollower!.Path);

        // The list must still hold three after 0.95 seconds and four after 1.05, which places the
        // refill at the one-second mark.
        world.Runner.RunSeconds(0.95f);
        Assert.Equal(3, line.ai.Count);
        world.Runner.RunSeconds(0.1f);
        Assert.Equal(["AI_2", "AI_3", "AI_4", "AI_5"], Names(line));
        Assert.True(line.ai[0].underObservation);
        Assert.Same(line.ai[0], line.underObservationAI);
        // Paths go by place in the line, not by visitor: AI_2 has moved from path 1 to path 0, and
        // the newcomer AI_5 takes path 3.
        Assert.Same(line.pathManagers[0], line.ai[0].pathFollower!.Path);
        Assert.Same(line.pathManagers[3], line.ai[3].pathFollower!.Path);
        Assert.True(first.pathFollower.IsMoving);
    }

    [Fact]
    public void The_tutorial_opens_with_templates_0_and_1_then_draws_at_random_never_the_last()
    {
        using var world = Line(templates: 3, tutorial: true, seed: 5);
        var line = world.Line;
        Assert.Equal(["T0", "T1"], line.ai.Take(2).Select(v => v.GameObject.Tag));
        Assert.True(line.ai[0].tutorial_AI && line.ai[1].tutorial_AI);
        Assert.All(line.ai.Skip(2), v => Assert.False(v.tutorial_AI));

        var drawn = new List<string>();
        // Create_AI appends to the end of the list without waiting for a judgement, so each new
        // draw is read from the last entry. With three templates, only T0 and T1 may come up.
        for (var i = 0; i < 40; i++)
        {
            line.Create_AI();
            drawn.Add(line.ai[^1].GameObject.Tag);
            Assert.False(line.ai[^1].tutorial_AI);
        }

        Assert.DoesNotContain("T2", drawn);
        Assert.Contains("T0", drawn);
        Assert.Contains("T1", drawn);
    }

    /// <summary>
    /// A verdict is wrong when go and acceptable differ. Letting in an unacceptable visitor (true,
    /// false) gives one penalty and no good judgement.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Letting_in_the_unacceptable_or_turning_away_the_acceptable_is_a_penalty(bool go, bool acceptable, bool penalty)
    {
        using var world = Line();
        // The flag is overwritten so that the verdict does not depend on how the visitor happened
        // to be dressed.
        world.Line.underObservationAI!.acceptable_AI = acceptable;
        world.Line.Go_To_Bank(go);
        Assert.Equal(1, world.Level.peopleChecked);
        Assert.Equal(penalty ? 1 : 0, world.Level.penalties);
        Assert.Equal(penalty ? 0 : 1, world.Level.goodJudjment);
        Assert.True(world.Line.checkedAI!.animationPlayer!.IsInState(go ? "Victory" : "Scream"));
    }

    [Fact]
    public void With_a_single_path_the_newcomer_is_at_once_the_front_of_the_line()
    {
        using var world = Line(paths: 1);
        var line = world.Line;
        Assert.Equal(["AI_1"], Names(line));
        // This empties the line, so the newcomer has nobody ahead of it and must be put under
        // observation as it is created.
        line.Go_To_Bank(false);
        world.Runner.RunSeconds(1.05f);
        Assert.Equal(["AI_2"], Names(line));
        Assert.True(line.ai[0].underObservation);
        Assert.Same(line.pathManagers[0], line.ai[0].pathFollower!.Path);
        Assert.Same(line.pathManager_Out_Of_Bank, line.checkedAI!.pathFollower!.Path);
    }

    [Fact]
    public void A_visitor_fitted_with_the_jetpack_is_not_started_on_its_way_out()
    {
        using var world = Line();
        var line = world.Line;
        // The front visitor has ten units to walk at speed 4, so five seconds let it arrive and
        // stand still. Otherwise it could still be moving from its first walk.
        world.Runner.RunSeconds(5f);
        var flier = line.underObservationAI!;
        flier.jetPack!.SetActive(true);
        line.Go_To_Bank(false);
        world.Runner.RunSeconds(1.05f);
        Assert.Same(flier, line.checkedAI);
        Assert.False(flier.pathFollower!.IsMoving);
        // The newcomer walking shows that the delayed step did run and passed over only the flier.
        Assert.True(line.ai[^1].pathFollower!.IsMoving);
    }

    /// <summary>
    /// An empty template array must end in a logged error and an empty line, not in an exception.
    /// </summary>
    [Fact]
    public void A_line_without_templates_says_so_and_stays_empty()
    {
        using var world = Line(templates: 0);
        Assert.Empty(world.Line.ai);
        Assert.True(world.Runtime.Log.Contains("there are no visitor templates", LogLevel.Error));
    }
}
