/*
 * Checks the flat physics of Physics2D through falling bodies and the contact notices their
 * objects receive. FlatJournal sits on an object beside its collider and lists the name of each
 * object it collides with, while a ScenarioRunner advances time. One test covers a landing, and
 * the other covers the cases in which no contact may be heard.
 */
using System.Numerics;
using DoorDuty.Engine.Physics2D;

namespace DoorDuty.Engine.Tests.Physics;

public sealed class FlatPhysicsTests
{
    private sealed class FlatJournal : Behaviour
    {
        public List<string> Entries { get; } = [];

        protected override void OnCollisionEnter2D(Collision2D collision) => Entries.Add(collision.GameObject.Name);
    }

    [Theory]
    [InlineData("circle", 0.25f)]
    [InlineData("box", 0.25f)]
    public void A_flat_body_falls_onto_a_flat_floor_stops_on_it_and_both_hear_the_contact_once(string shape, float half)
    {
        var runtime = new Runtime();
        var floor = runtime.CreateObject("Floor");
        floor.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(4f, 0.2f));
        var floorJournal = floor.AddComponent<FlatJournal>();
        var ball = runtime.CreateObject("Ball");
        // The depth of 7 has no part in flat physics and must come through the fall unchanged.
        ball.Transform.Position = new Vector3(0.5f, 3f, 7f);
        var body = ball.AddComponent<Rigidbody2D>();
        // The cast gives both branches a common type, without which the conditional would not
        // compile.
        _ = shape == "circle"
            ? (Collider2D)ball.AddComponent<CircleCollider2D>(c => c.Radius = half)
            : ball.AddComponent<BoxCollider2D>(c => c.Size = new Vector2(2f * half));
        var ballJournal = ball.AddComponent<FlatJournal>();

        new ScenarioRunner(runtime, 1f / 60f).RunSeconds(3f);

        // Each list holds a single name after three seconds, so lying on the floor does not repeat
        // the notice.
        Assert.Equal(["Ball"], floorJournal.Entries);
        Assert.Equal(["Floor"], ballJournal.Entries);
        // The floor is 0.2 thick and centred on y = 0, so its top is at 0.1; a half size of 0.25
        // rests with its centre at 0.35.
        Assert.Equal(0.1f + half, ball.Transform.Position.Y, 0.02f);
        Assert.Equal(7f, ball.Transform.Position.Z);
        Assert.InRange(body.Velocity.Y, -0.2f, 0f);
    }

    [Fact]
    public void Two_static_shapes_and_a_trigger_hear_nothing_and_a_scene_without_flat_pieces_has_no_flat_world()
    {
        var runtime = new Runtime();
        new ScenarioRunner(runtime, 1f / 60f).RunFrames(5);
        // The flat world is looked up after five frames, so running frames alone must not create
        // it.
        Assert.Null(runtime.Services.Get<Physics2DWorld>());

        var a = runtime.CreateObject("A");
        a.AddComponent<BoxCollider2D>();
        var journal = a.AddComponent<FlatJournal>();
        runtime.CreateObject("B").AddComponent<BoxCollider2D>();
        var ghost = runtime.CreateObject("Ghost");
        ghost.Transform.Position = new Vector3(0f, 2f, 0f);
        ghost.AddComponent<Rigidbody2D>();
        ghost.AddComponent<CircleCollider2D>(c => c.IsTrigger = true);
        new ScenarioRunner(runtime, 1f / 60f).RunSeconds(1.5f);
        Assert.Empty(journal.Entries);
        // The ghost started at y = 2, so a place below -1 means that it fell past the two boxes at
        // the origin.
        Assert.True(ghost.Transform.Position.Y < -1f);
    }
}
