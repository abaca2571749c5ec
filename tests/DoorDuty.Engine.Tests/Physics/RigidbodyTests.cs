/*
 * Checks how Rigidbody falls, lands, takes forces and reports contacts. MakeTable and MakeTool
 * build the scene for the landing tests and attach a ContactJournal, which the assertions read
 * after a ScenarioRunner has advanced time. Tests that count steps use frames of 0.02 s, so that
 * their expected values can be worked out by hand.
 */
using System.Numerics;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Engine.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// Half of the table's 0.05 thickness, since the box is centred on y = 0.
    /// </summary>
    private const float TableTop = 0.025f;

    /// <summary>A table top 5 cm thick with its upper face at y = 0.025.</summary>
    private static ContactJournal MakeTable(Runtime runtime)
    {
        var table = runtime.CreateObject("Table");
        table.AddComponent<BoxCollider>(c => c.Size = new Vector3(2f, 0.05f, 2f));
        return table.AddComponent<ContactJournal>();
    }

    private static (Rigidbody Body, ContactJournal Journal) MakeTool(Runtime runtime, string shape, float height)
    {
        var tool = runtime.CreateObject("Tool");
        // The place is off centre in X and Z, so a sideways slip on landing would show in the
        // final position.
        tool.Transform.Position = new Vector3(0.3f, height, -0.2f);
        var body = tool.AddComponent<Rigidbody>();
        _ = shape switch
        {
            "sphere" => tool.AddComponent<SphereCollider>(c => c.Radius = 0.05f),
            "capsule" => tool.AddComponent<CapsuleCollider>(c =>
            {
                c.Radius = 0.05f;
                c.Height = 0.3f;
            }),
            _ => (Collider)tool.AddComponent<BoxCollider>(c => c.Size = new Vector3(0.1f)),
        };
        return (body, tool.AddComponent<ContactJournal>());
    }

    /// <summary>Dropped from table height and from high enough to cross the table top in a fraction of one step.</summary>
    [Theory]
    [InlineData("box", 1f, 0.05f)]
    [InlineData("sphere", 1f, 0.05f)]
    [InlineData("capsule", 1f, 0.15f)]
    [InlineData("box", 8f, 0.05f)]
    [InlineData("capsule", 8f, 0.15f)]
    public void A_dropped_tool_lands_and_rests_on_the_table_top(string shape, float height, float halfHeight)
    {
        var runtime = new Runtime();
        var table = MakeTable(runtime);
        var (body, journal) = MakeTool(runtime, shape, height);

        // From 8 units up the tool arrives at about 12.5 units/s and moves some 0.2 units in 1/60
        // s, four times the table's thickness. Testing for overlap at the end of a step alone
        // could miss the table.
        new ScenarioRunner(runtime, 1f / 60f).RunSeconds(3f);

        Assert.Equal(TableTop + halfHeight, body.Transform.Position.Y, 3);
        Assert.Equal(0.3f, body.Transform.Position.X, 4);
        Assert.True(body.Velocity.Length() < 1e-3f, $"still moving at {body.Velocity}");
        // Exactly one collision is allowed, so neither a bounce nor lying still may raise another.
        var landing = Assert.Single(journal.Collisions);
        Assert.Equal("Table", landing.GameObject.Name);
        // The tool's journal sees the normal point up, from the table towards the tool.
        Assert.True(landing.Normal.Y > 0.99f, $"normal {landing.Normal}");
        Assert.True(landing.RelativeVelocity.Y < -1f);
        // The step number depends on the drop height, so it is cut off before the comparison.
        Assert.Equal(["Collide Tool"], table.Entries.Select(e => e[..e.IndexOf('@', StringComparison.Ordinal)]));
    }

    [Fact]
    public void Switching_to_kinematic_stops_the_fall_and_switching_back_starts_from_rest()
    {
        var runtime = new Runtime();
        var (body, _) = MakeTool(runtime, "box", 10f);
        var runner = new ScenarioRunner(runtime, 0.02f);
        runner.RunFrames(25);
        // After 25 steps of 0.02 s gravity has built up about 9.81 * 0.5 = 4.9 units/s.
        Assert.True(body.Velocity.Y < -4f);

        body.IsKinematic = true;
        // The push is given while the body is kinematic. It must neither move the body now nor be
        // kept for later.
        body.AddForce(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        var held = body.Transform.Position;
        runner.RunFrames(50);

        Assert.Equal(held, body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);

        body.IsKinematic = false;
        runner.RunFrames(1);
        // One step of gravity from rest gives -0.1962; leftover fall speed or a stored impulse
        // would change this.
        Assert.Equal(-9.81f * 0.02f, body.Velocity.Y, 4);
    }

    /// <summary>Every mode brings a 2 kg body floating free to 1 unit/s along X in one step.</summary>
    [Theory]
    [InlineData(ForceMode.Force, 100f)]
    [InlineData(ForceMode.Acceleration, 50f)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 1f)]
    public void Forces_act_at_the_next_step_by_mode(ForceMode mode, float amount)
    {
        var runtime = new Runtime();
        var body = runtime.CreateObject("Crate").AddComponent<Rigidbody>(b =>
        {
            b.UseGravity = false;
            b.Mass = 2f;
        });
        // With a mass of 2 and a step of 0.02, Force gives 100 * 0.02 / 2 = 1 and Acceleration 50
        // * 0.02 = 1. Impulse gives 2 / 2 = 1 without the step, and VelocityChange is used as it
        // stands.
        body.AddForce(new Vector3(amount, 0f, 0f), mode);

        var runner = new ScenarioRunner(runtime, 0.02f);
        runner.RunFrames(1);
        Assert.Equal(1f, body.Velocity.X, 4);
        // The body already moves by 1 * 0.02 in this step, so the velocity is updated before the
        // position.
        Assert.Equal(0.02f, body.Transform.Position.X, 4);

        runner.RunFrames(1);
        // The speed stays at 1 because a force lasts for a single step and is then cleared.
        Assert.Equal(1f, body.Velocity.X, 4);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_reports_what_it_runs_into_once()
    {
        var runtime = new Runtime();
        var enemy = runtime.CreateObject("Enemy");
        enemy.Transform.Position = new Vector3(0f, 0f, -3f);
        enemy.AddComponent<CapsuleCollider>();
        var enemyJournal = enemy.AddComponent<ContactJournal>();
        var rocket = runtime.CreateObject("Rocket");
        rocket.AddComponent<Rigidbody>(b => b.IsKinematic = true);
        rocket.AddComponent<SphereCollider>(c => c.Radius = 0.1f);
        var rocketJournal = rocket.AddComponent<ContactJournal>();
        var runner = new ScenarioRunner(runtime, 0.02f);

        // The position is changed before each step, and the 40 moves carry the rocket to z = -4,
        // right through the enemy. The overlap lasts many steps but must give one entry.
        for (var i = 0; i < 40; i++)
        {
            rocket.Transform.Position += new Vector3(0f, 0f, -0.1f);
            runner.RunFrames(1);
        }

        // The rocket's edge passes the capsule's surface (z = -2.5) once its centre is beyond -2.4: frame 25.
        Assert.Equal(["Collide Enemy@25"], rocketJournal.Entries);
        Assert.Equal(["Collide Rocket@25"], enemyJournal.Entries);
        // The normal points from the enemy back towards the rocket, which came from +Z.
        Assert.Equal(Vector3.UnitZ, rocketJournal.Collisions[0].Normal);
    }

    [Fact]
    public void Bad_values_are_refused_with_a_warning()
    {
        var runtime = new Runtime();
        var body = runtime.CreateObject("Crate").AddComponent<Rigidbody>();
        body.Mass = 0f;
        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        var box = body.GameObject.AddComponent<BoxCollider>();
        box.Size = new Vector3(-2f, 1f, 1f);

        // The refused mass and velocity leave the earlier values in place, while the negative size
        // is kept as its absolute value. Each of the three logs one warning that names the object.
        Assert.Equal(1f, body.Mass);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(2f, 1f, 1f), box.Size);
        Assert.Equal(3, runtime.Log.Count("Crate", LogLevel.Warning));
    }
}
