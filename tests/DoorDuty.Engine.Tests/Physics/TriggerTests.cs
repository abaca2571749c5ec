/*
 * Checks which trigger volumes send enter, stay and exit notices, and on which fixed step. The
 * tests build objects in a fresh Runtime, let a ScenarioRunner run frames of 0.02 s, which gives
 * one physics step a frame, and then read what was noted. A ContactJournal keeps entries of the
 * form "Enter Ball@63", with the first step numbered 1. The two private helpers serve the test
 * that adds an engine system from inside a notice.
 */
using System.Numerics;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Engine.Tests.Physics;

public sealed class TriggerTests
{
    private sealed class StepCounter : IEngineSystem
    {
        public int Steps { get; private set; }

        void IEngineSystem.OnFixedStep(float fixedDeltaTime) => Steps++;
    }

    /// <summary>Starts a system from inside a notice, as the first tween of a run does when a volume event starts it.</summary>
    private sealed class StartsSystemOnEnter : Behaviour
    {
        public StepCounter System { get; } = new();

        /// <summary>
        /// Runs while the physics step that found the overlap is still under way, so the runtime
        /// gains a system in mid-step.
        /// </summary>
        protected override void OnTriggerEnter(Collider other) => Runtime.AddSystem(System);
    }

    /// <summary>
    /// A ball of radius 0.25 glides along +X at 1 unit/s (0.02 per step) through a unit trigger box centred at x = 2:
    /// it first overlaps at step 63 (x = 1.26) and is clear at step 138 (x = 2.76).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_passing_through_a_volume_enters_stays_and_leaves_on_exact_steps(bool colliderOnChild)
    {
        var runtime = new Runtime();
        var volume = runtime.CreateObject("Volume");
        volume.Transform.Position = new Vector3(2f, 0f, 0f);
        volume.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var volumeJournal = volume.AddComponent<ContactJournal>();
        var ball = runtime.CreateObject("Ball");
        ball.AddComponent<Rigidbody>(b =>
        {
            b.UseGravity = false;
            b.Velocity = Vector3.UnitX;
        });
        // With the collider on a child, the Rigidbody and the journal stay on the parent. The
        // volume must then name the child "Shell", while the notices on the ball's side must still
        // reach the parent.
        var shape = colliderOnChild ? ball.CreateChild("Shell") : ball;
        shape.AddComponent<SphereCollider>(c => c.Radius = 0.25f);
        var ballJournal = ball.AddComponent<ContactJournal>();

        new ScenarioRunner(runtime, 0.02f).RunFrames(150);

        var expected = new List<string> { $"Enter {shape.Name}@63" };
        // Steps 64 to 137 give 74 stays; the entering and leaving steps send no stay of their own.
        for (var step = 64; step < 138; step++)
        {
            expected.Add($"Stay {shape.Name}@{step}");
        }

        expected.Add($"Exit {shape.Name}@138");
        Assert.Equal(expected, volumeJournal.Entries);
        // The ball's side must tell the same story on the same steps, with only the name of the
        // other party changed.
        Assert.Equal(expected.Select(e => e.Replace(shape.Name, "Volume", StringComparison.Ordinal)), ballJournal.Entries);
        Assert.Equal(150, runtime.Physics.StepCount);
    }

    [Fact]
    public void A_body_switched_off_inside_a_volume_leaves_it_at_the_next_step()
    {
        var runtime = new Runtime();
        var volume = runtime.CreateObject("Volume");
        volume.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var journal = volume.AddComponent<ContactJournal>();
        var visitor = runtime.CreateObject("Visitor");
        visitor.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        visitor.AddComponent<CapsuleCollider>();
        var runner = new ScenarioRunner(runtime, 0.02f);
        runner.RunFrames(2);

        visitor.SetActive(false);
        runner.RunFrames(2);

        // Step 3 is the first after the switch-off and brings the exit; step 4 adds nothing, so
        // the exit is sent once.
        Assert.Equal(["Enter Visitor@1", "Stay Visitor@2", "Exit Visitor@3"], journal.Entries);
    }

    [Fact]
    public void A_notice_may_add_an_engine_system_in_the_middle_of_the_physics_step()
    {
        var runtime = new Runtime();
        var volume = runtime.CreateObject("Volume");
        volume.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var starter = volume.AddComponent<StartsSystemOnEnter>();
        runtime.CreateObject("Visitor").AddComponent<Rigidbody>(b => b.IsKinematic = true);
        runtime.Find("Visitor")!.AddComponent<SphereCollider>();

        new ScenarioRunner(runtime, 0.02f).RunFrames(3);

        // The visitor overlaps from step 1, where the notice adds the system. A count of 3 after
        // three frames means the new system is also called in the step that added it.
        Assert.Equal(3, starter.System.Steps);
    }

    [Fact]
    public void Static_colliders_never_trigger_each_other_and_ignored_layers_stay_silent()
    {
        var runtime = new Runtime();
        var volume = runtime.CreateObject("Volume");
        volume.AddComponent<BoxCollider>(c => c.IsTrigger = true);
        var journal = volume.AddComponent<ContactJournal>();
        // Neither the floor nor the volume has a Rigidbody, so this overlapping pair must stay
        // silent.
        runtime.CreateObject("Floor").AddComponent<BoxCollider>();
        var ghost = runtime.CreateObject("Ghost");
        ghost.Layer = 9;
        ghost.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        ghost.AddComponent<SphereCollider>();
        // The ghost does have a body, so only the ignored layer pair keeps it quiet. The pair has
        // no order: set as (0, 9), it reads back as (9, 0).
        runtime.Physics.IgnoreLayerCollision(0, 9);

        new ScenarioRunner(runtime, 0.02f).RunFrames(3);

        Assert.Empty(journal.Entries);
        Assert.True(runtime.Physics.GetIgnoreLayerCollision(9, 0));
    }
}
