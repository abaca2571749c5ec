/*
 * Tests the Triggers marker by itself, on a bare runtime that each test creates and disposes, with
 * no guard post or level. One test moves a tagged body into a trigger volume and reads the log;
 * the other looks at the sound source a marker ends up with.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.Player;

namespace DoorDuty.Game.Tests.Player;

public sealed class TriggersTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Player_Hammer", true)]
    [InlineData("Untagged", false)]
    public void A_player_body_entering_the_volume_is_written_to_the_log(string tag, bool logged)
    {
        using var runtime = GameStatics.NewOwnRuntime();
        var shop = runtime.CreateObject("Shop");
        shop.AddComponent<BoxCollider>(b => b.IsTrigger = true);
        shop.AddComponent<Triggers>(t => t.triggerType = Triggers.TriggerType.Shop_Trigger);
        var body = runtime.CreateObject("Guard");
        body.Tag = tag;
        // Starts 3 m away and runs two frames there, so that the later move to the origin, where
        // the shop stands, is an entry and not an overlap from the start.
        body.Transform.Position = new Vector3(0f, 0f, 3f);
        body.AddComponent<BoxCollider>();
        body.AddComponent<Rigidbody>(r => r.IsKinematic = true);
        var runner = new ScenarioRunner(runtime);
        runner.RunFrames(2);
        body.Transform.Position = Vector3.Zero;
        runner.RunFrames(3);
        Assert.Equal(logged, runtime.Log.Contains("Triggered_Object = Guard"));
        Assert.Equal(logged, runtime.Log.Contains("Triggered_Type = Shop_Trigger"));
    }

    [Fact]
    public void A_marker_keeps_a_sound_source_it_was_given_and_otherwise_gets_a_silent_one()
    {
        using var runtime = GameStatics.NewOwnRuntime();
        var given = runtime.CreateObject("Given");
        var own = given.AddComponent<AudioSource>();
        // The source is handed over in the set-up callback, and the marker must keep it and not
        // replace it with one of its own.
        var a = given.AddComponent<Triggers>(t => t.soundSource = own);
        var bare = runtime.CreateObject("Bare").AddComponent<Triggers>();
        Assert.Same(own, a.soundSource);
        Assert.NotNull(bare.soundSource);
        Assert.False(bare.soundSource!.PlayOnAwake);
        Assert.False(bare.soundSource.IsPlaying);
    }
}
