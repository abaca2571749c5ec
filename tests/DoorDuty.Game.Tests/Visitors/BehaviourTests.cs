/*
 * Drives single visitors through falling, arriving, flying off, idling, walking and prompting the
 * player. Each test takes a world from Line, whose SetupEnv call has already filled the queue,
 * then calls the visitor's own methods and lets the runner step the frames that delays and
 * movement need. Where the queue would interfere, a test first stops the path follower or places
 * the visitor by hand. Results are read from the visitor, the building's podium flag and the
 * instruction text.
 */
using System.Numerics;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Visitors;

[Collection(GameStateCollection.Name)]
public sealed class BehaviourTests
{
    /// <summary>
    /// The building has to exist before SetupEnv, since Env throws while no environment is set. The
    /// caller owns the world and disposes of it.
    /// </summary>
    private static VisitorWorld Line(bool tutorial = false, ulong seed = 1)
    {
        var world = new VisitorWorld(seed, tutorial);
        world.UseTestBuilding(TestVisitors.Set(2));
        world.Env.SetupEnv();
        return world;
    }

    [Fact]
    public void A_fallen_visitor_is_back_on_the_spot_two_seconds_later_idling_in_Idle_2_while_inspected()
    {
        using var world = Line();
        var visitor = world.Line.underObservationAI!;
        // With the follower stopped, only the fall's own recovery can move the visitor, so the
        // position check at 1.9 seconds is exact.
        visitor.pathFollower!.Stop();
        visitor.Transform.Position = new Vector3(3f, 0f, -4f);
        visitor.Fall();
        Assert.True(visitor.animationPlayer!.IsInState("Fall"));
        world.Runner.RunSeconds(1.9f);
        Assert.Equal(new Vector3(3f, 0f, -4f), visitor.Transform.Position);
        // The two waits add up to 2.05 seconds and so bracket the two-second mark: still down at
        // 1.9, back on the spot just after 2.
        world.Runner.RunSeconds(0.15f);
        var spot = world.Building.aiPos_Observation!;
        Assert.Equal(spot.Position, visitor.Transform.Position);
        Assert.Equal(spot.Rotation, visitor.Transform.Rotation);
        Assert.True(visitor.animationPlayer.IsInState("Idle_2"));
    }

    [Fact]
    public void Reaching_the_spot_enables_judging_once_and_a_judged_visitor_leaves_at_the_end_of_its_way()
    {
        using var world = Line();
        var line = world.Line;
        var visitor = line.underObservationAI!;
        visitor.GoTo_Observation_Postion();
        Assert.True(visitor.afterObservation);
        Assert.True(world.Building.podiumEnabled);
        Assert.Equal(world.Building.aiPos_Observation!.Position, visitor.Transform.Position);

        // Clearing the flag and moving the visitor away makes a repeat visible: had the second
        // call acted again, it would have switched the podium back on and returned the visitor to
        // the spot.
        world.Building.podiumEnabled = false;
        visitor.Transform.Position = new Vector3(1f, 0f, 1f);
        visitor.GoTo_Observation_Postion();
        Assert.False(world.Building.podiumEnabled);
        Assert.Equal(new Vector3(1f, 0f, 1f), visitor.Transform.Position);

        // A visitor further back that has never been inspected is left alone.
        line.ai[1].GoTo_Observation_Postion();
        Assert.True(line.ai[1].GameObject.ActiveSelf);

        // Once judged, the same method has the opposite effect: the visitor has reached the end of
        // its way out and is switched off.
        line.Go_To_Bank(true);
        visitor.GoTo_Observation_Postion();
        Assert.False(visitor.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_jetpack_flight_from_ten_units_takes_412_frames_at_60_per_second_and_a_long_frame_lands_at_once()
    {
        using var world = Line();
        var visitor = world.Line.ai[1];
        visitor.pathFollower!.Stop();
        // The marker is at height 10, so the flight starts from the origin and covers exactly ten
        // units.
        visitor.Transform.Position = world.Building.aiPos_FlyAway!.Position - new Vector3(0f, 10f, 0f);
        visitor.AI_Fly_Away();
        // RunUntil returns the number of frames it ran, here 412, or about 6.9 seconds. The 1000
        // is the limit it may run to.
        var frames = world.Runner.RunUntil(() => !visitor.flyAway, 1000, "the flight to end");
        Assert.Equal(412, frames);
        Assert.Equal(world.Building.aiPos_FlyAway.Position, visitor.Transform.Position);
        Assert.False(visitor.GameObject.ActiveSelf);

        var second = world.Line.ai[2];
        second.pathFollower!.Stop();
        second.AI_Fly_Away();
        // A step of 1/3 second at time scale 3 gives a delta of 1 second. One such frame must end
        // the flight exactly on the marker, without overshooting.
        world.Runtime.Time.TimeScale = 3f;
        world.Runtime.Step(1f / 3f);
        Assert.Equal(1f, world.Runtime.Time.DeltaTime, 1e-5f);
        Assert.False(second.flyAway);
        Assert.Equal(world.Building.aiPos_FlyAway.Position, second.Transform.Position);
    }

    [Theory]
    [InlineData(AI_Info.Gender.Male, false, new[] { "Idle_1", "Idle_2", "Idle_3" })]
    [InlineData(AI_Info.Gender.Female, false, new[] { "Idle_4", "Idle_5", "Idle_6", "Idle_7" })]
    [InlineData(AI_Info.Gender.Female, true, new[] { "Idle_2" })]
    [InlineData(AI_Info.Gender.Male, true, new[] { "Idle_2" })]
    public void Idle_picks_its_state_by_gender_and_the_inspected_visitor_always_stands_in_Idle_2(AI_Info.Gender gender, bool inspected, string[] states)
    {
        using var world = Line();
        var visitor = world.Line.ai[1];
        visitor.gender = gender;
        visitor.underObservation = inspected;
        var seen = new HashSet<string>();
        // Idle picks anew on each call, so 80 calls bring up every state open to the visitor.
        // Being inspected overrides gender and leaves only Idle_2.
        for (var i = 0; i < 80; i++)
        {
            visitor.Idle();
            seen.Add(visitor.animationPlayer!.CurrentStateName);
        }

        Assert.Equal(states, seen.Order());
    }

    [Theory]
    [InlineData(AI_Info.Gender.Male, "Walk_1")]
    [InlineData(AI_Info.Gender.Female, "Walk_2")]
    public void Walking_plays_the_gender_s_walk_and_stops_judging(AI_Info.Gender gender, string state)
    {
        using var world = Line();
        // The podium is switched on first, so finding it off afterwards shows that Walk did it.
        world.Building.podiumEnabled = true;
        var visitor = world.Line.ai[0];
        visitor.gender = gender;
        visitor.Walk();
        Assert.True(visitor.animationPlayer!.IsInState(state));
        Assert.False(world.Building.podiumEnabled);
    }

    [Fact]
    public void In_the_tutorial_the_arriving_visitor_prompts_for_the_scanner_a_second_later()
    {
        using var world = Line(tutorial: true);
        var visitor = world.Line.underObservationAI!;
        visitor.Check_Tutorial();
        // The waits of 0.9 and 0.2 seconds fall on either side of the one-second delay.
        world.Runner.RunSeconds(0.9f);
        Assert.Equal(string.Empty, world.Instruction.Value);
        world.Runner.RunSeconds(0.2f);
        Assert.Equal("Pickup The Scanner!", world.Instruction.Value);
        Assert.True(world.Manager.instructionObject!.ActiveSelf);
        var tools = world.Building.pickupObjects_OnTable;
        // Slot 1 is the one tool that becomes clickable. Slot 0 is empty in the test building, so
        // the check of the others starts at slot 2.
        Assert.True(tools[1]!.GetComponent<BoxCollider>()!.Enabled);
        Assert.All(tools.Skip(2), t => Assert.False(t!.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void The_tutorial_prompt_does_nothing_outside_the_tutorial_or_once_the_visitor_is_no_longer_inspected()
    {
        using var world = Line(tutorial: true);
        var visitor = world.Line.underObservationAI!;
        visitor.Check_Tutorial();
        // Inspection ends after the call but before the delay has run out, so the delayed part has
        // to check it again.
        visitor.underObservation = false;
        world.Runner.RunSeconds(1.2f);
        // The second half turns the conditions round: the visitor is inspected but the tutorial is
        // off. The static needs no restoring, as the next world's constructor sets it again.
        StaticVariables.InTutorial = false;
        visitor.underObservation = true;
        visitor.Check_Tutorial();
        world.Runner.RunSeconds(1.2f);
        Assert.Equal(string.Empty, world.Instruction.Value);
        Assert.False(world.Manager.instructionObject!.ActiveSelf);
        Assert.All(world.Building.pickupObjects_OnTable.Skip(1), t => Assert.False(t!.GetComponent<BoxCollider>()!.Enabled));
    }

    [Fact]
    public void Strikes_are_forgotten_when_the_visitor_is_shown_again()
    {
        using var world = Line();
        var visitor = world.Line.ai[1];
        // Switching the object off and on is all that happens between setting the strikes and
        // reading them.
        visitor.hits = 2;
        visitor.GameObject.SetActive(false);
        visitor.GameObject.SetActive(true);
        Assert.Equal(0, visitor.hits);
    }
}
