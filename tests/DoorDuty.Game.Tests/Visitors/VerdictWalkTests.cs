using System.Numerics;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Visitors;

[Collection(GameStateCollection.Name)]
public sealed class VerdictWalkTests
{
    // The walk away shows the verdict: the glad visitor goes faster with the head up, the sad one slower with the head
    // hung and the body slumped, and the steps keep time with the pace.
    [Theory]
    [InlineData(true, VisitorMood.Glad, AI_Info.GladPace)]
    [InlineData(false, VisitorMood.Sad, AI_Info.SadPace)]
    public void A_judged_visitor_walks_off_glad_or_sad(bool letIn, VisitorMood expected, float pace)
    {
        using var world = new VisitorWorld(seed: 5);
        world.UseRealBanks();
        world.Env.SetupEnv();
        var building = world.Building;
        var judged = world.Line.underObservationAI!;
        world.Runner.RunUntil(() => building.podiumEnabled, 60 * 15, "the first visitor to reach the spot");
        var lineSpeed = judged.pathFollower!.Speed;
        var next = world.Line.ai[1];

        world.Line.Go_To_Bank(letIn);
        Assert.Equal(expected, judged.mood);
        Assert.Equal(lineSpeed * pace, judged.pathFollower.Speed, 4);
        Assert.Equal(pace, judged.animationPlayer!.Speed, 4);
        Assert.Equal(VisitorMood.Neutral, next.mood);

        // Walking: sample the head's lean over a whole stride.
        world.Runner.RunUntil(() => judged.pathFollower.IsMoving && judged.animationPlayer.CurrentStateName.StartsWith("Walk_", StringComparison.Ordinal),
            60 * 5, "the judged visitor to set off");
        var pose = judged.GetComponent<FigurePose>()!;
        float lean = 0f, slump = 0f;
        const int frames = 60;
        for (var i = 0; i < frames; i++)
        {
            world.Runner.RunFrames(1);
            var forward = Vector3.Transform(-Vector3.UnitZ, judged.Transform.Rotation);
            lean += Vector3.Dot(Vector3.Transform(Vector3.UnitY, pose.neck!.Rotation), forward) / frames;
            slump += Vector3.Dot(Vector3.Transform(Vector3.UnitY, pose.spine!.Rotation), forward) / frames;
        }

        if (letIn)
        {
            Assert.True(lean < -0.1f, $"a glad visitor holds the head up (lean {lean:0.00})");
            Assert.True(slump < 0f, $"a glad visitor walks upright (slump {slump:0.00})");
        }
        else
        {
            Assert.True(lean > 0.6f, $"a sad visitor hangs the head (lean {lean:0.00})");
            Assert.True(slump > 0.2f, $"a sad visitor slumps (slump {slump:0.00})");
        }

        // Judged once: a second verdict changes nothing.
        judged.TakeVerdict(!letIn);
        Assert.Equal(expected, judged.mood);
        Assert.Equal(lineSpeed * pace, judged.pathFollower.Speed, 4);
    }
}
