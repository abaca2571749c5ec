/*
 * Checks that a NavAgent walks in a straight line, stops where it should and can be paused. Tests
 * set a destination, let a ScenarioRunner step frames and read position, facing and remaining
 * distance. Movement is flat: the height of the destination is ignored.
 */
using System.Numerics;
using DoorDuty.Engine.Helpers;

namespace DoorDuty.Engine.Tests.Helpers;

public sealed class NavAgentTests
{
    // 10 units to go at 4 units/s: frames at 1/60 s = (10 - stopping distance) / (4 / 60).
    [Theory]
    [InlineData(0f, 150)]
    [InlineData(2f, 120)]
    [InlineData(9.5f, 8)]
    public void An_agent_walks_straight_and_stops_at_its_stopping_distance(float stopping, int frames)
    {
        var runtime = new Runtime();
        var agent = runtime.CreateObject("enemy").AddComponent<NavAgent>();
        agent.Transform.Position = new Vector3(0, 1, 0);
        agent.Speed = 4f;
        agent.StoppingDistance = stopping;
        // From (0, 1, 0) the flat offset is (6, -8), 10 units long, which gives the facing (0.6,
        // -0.8) below. The target height of 5 must not lift the agent from 1.
        agent.SetDestination(new Vector3(6, 5, -8));
        var runner = new ScenarioRunner(runtime);

        var taken = runner.RunUntil(() => agent.HasArrived, 1000, "arrival");
        // Further frames after arrival show that the agent stays put and does not creep closer.
        runner.RunFrames(30);

        Assert.Equal(frames, taken);
        // With a stopping distance of 9.5 only 0.5 units are walked, 7.5 steps of 4/60. The eighth
        // step must therefore be shortened, or the agent would end too close.
        Assert.Equal(stopping, agent.RemainingDistance, 4);
        Assert.Equal(1f, agent.Transform.Position.Y);
        Assert.Equal(0.6f, agent.Transform.Forward.X, 3);
        Assert.Equal(-0.8f, agent.Transform.Forward.Z, 3);
        if (stopping == 0f)
        {
            // Patrols compare positions exactly; an arrival lands on the point itself.
            Assert.Equal(-8f, agent.Transform.Position.Z);
        }
    }

    [Fact]
    public void A_stopped_agent_keeps_its_destination_and_stands()
    {
        var runtime = new Runtime();
        var agent = runtime.CreateObject("enemy").AddComponent<NavAgent>();
        agent.SetDestination(new Vector3(0, 0, -10));
        agent.IsStopped = true;
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(30);
        Assert.Equal(Vector3.Zero, agent.Transform.Position);
        Assert.Equal(10f, agent.RemainingDistance, 4);

        agent.IsStopped = false;
        runner.RunFrames(30);
        Assert.True(agent.Transform.Position.Z < 0f);
        // A NaN coordinate is turned down with a return value of false and a warning, not an
        // exception.
        Assert.False(agent.SetDestination(new Vector3(float.NaN, 0, 0)));
        Assert.True(runtime.Log.Contains("is not a point", LogLevel.Warning));
    }
}
