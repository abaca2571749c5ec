/*
 * Checks the registry of renderers, lights and cameras, and the life of particles and trail points
 * over simulated time. Fixture gives a test its own runtime with a fixed seed and a runner that
 * advances 0.02 s a frame. The tests set up components, run frames or seconds, and compare the
 * counts and states with what rates, lifetimes and durations predict.
 */
using System.Numerics;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.Tests.Rendering;

public sealed class RenderingTests
{
    private static (Runtime Runtime, ScenarioRunner Runner) Fixture()
    {
        var runtime = new Runtime(new RuntimeOptions { Seed = 11 });
        return (runtime, new ScenarioRunner(runtime, 0.02f));
    }

    [Fact]
    public void The_registry_follows_enabling_deactivation_and_destruction_and_picks_the_deepest_camera()
    {
        var (runtime, runner) = Fixture();
        var room = runtime.CreateObject("room");
        var lamp = room.CreateChild("lamp");
        lamp.AddComponent<MeshRenderer>();
        var light = lamp.AddComponent<Light>();
        var player = runtime.CreateObject("player").AddComponent<Camera>(c => c.Depth = 1);
        var menu = runtime.CreateObject("menu").AddComponent<Camera>();
        var world = RenderWorld.For(runtime);

        // The player's camera has the greater Depth and wins while enabled; once disabled, it
        // gives way to the menu's.
        Assert.Same(player, Camera.Main(runtime));
        player.Enabled = false;
        Assert.Same(menu, Camera.Main(runtime));

        // The parent is switched off, not the lamp, so the lamp's components must follow the state
        // of what lies above them.
        room.SetActive(false);
        Assert.Empty(world.Renderers);
        Assert.Empty(world.Lights);
        room.SetActive(true);
        Assert.Same(light, Assert.Single(world.Lights));

        runtime.Destroy(lamp);
        runner.RunFrames(1);
        Assert.Empty(world.Renderers);
        // The disabled player camera is not listed, which leaves the menu's.
        Assert.Single(world.Cameras);
    }

    [Theory]
    [InlineData(true, 20f, 0, 0.5f, 10)]   // 20 a second living 0.5 s: about ten alive
    [InlineData(true, 0f, 12, 5f, 12)]     // one burst
    [InlineData(false, 20f, 0, 0.5f, 0)]   // emission off: nothing
    public void Emission_makes_particles_that_live_their_lifetime(bool emission, float rate, int burst, float lifetime, int expectedAlive)
    {
        var (runtime, runner) = Fixture();
        var fx = runtime.CreateObject("sparks").AddComponent<ParticleEffect>(p =>
        {
            p.Rate = rate;
            p.Burst = burst;
            p.Lifetime = lifetime;
            p.EmissionEnabled = emission;
        });
        fx.Play();
        runner.RunSeconds(2f);

        // One particle of slack either way covers births and deaths that fall on a frame's edge.
        Assert.InRange(fx.ParticleCount, expectedAlive - 1, expectedAlive + 1);
        foreach (var p in fx.Particles)
        {
            Assert.True(p.Age < lifetime);
        }
    }

    [Fact]
    public void A_single_cycle_stops_after_its_duration_and_ends_when_its_last_particle_dies()
    {
        var (runtime, runner) = Fixture();
        var fx = runtime.CreateObject("confetti").AddComponent<ParticleEffect>(p =>
        {
            p.Loop = false;
            p.Duration = 1f;
            p.Rate = 30f;
            p.Lifetime = 0.5f;
            p.Gravity = 9.81f;
            // With no start speed, gravity alone moves the particles, so a downward velocity shows
            // that it is applied.
            p.StartSpeed = 0f;
            p.Shape = ParticleShape.Sphere;
        });
        fx.Play();
        // At 1.2 s the one-second emission is over, but particles born after about 0.7 s still
        // live: not emitting, yet still playing.
        runner.RunSeconds(1.2f);
        Assert.False(fx.IsEmitting);
        Assert.True(fx.IsPlaying);
        Assert.All(fx.Particles.ToArray(), p => Assert.True(p.Velocity.Y < 0f && p.Position.Y < 0f));

        // At 1.7 s even a particle born at 1.0 s has passed its 0.5 s lifetime, which ends the
        // effect.
        runner.RunSeconds(0.5f);
        Assert.Equal(0, fx.ParticleCount);
        Assert.False(fx.IsPlaying);
    }

    [Fact]
    public void Particles_never_exceed_their_capacity_and_the_same_seed_gives_the_same_flight()
    {
        float[] Run()
        {
            var (runtime, runner) = Fixture();
            // 500 a second asks for about 500 particles in the second run, and none dies within
            // its 3 s lifetime, so only the capacity can hold the count at 16.
            var fx = runtime.CreateObject("smoke").AddComponent<ParticleEffect>(p => { p.Capacity = 16; p.Rate = 500f; p.Lifetime = 3f; });
            fx.Play();
            runner.RunSeconds(1f);
            Assert.Equal(16, fx.ParticleCount);
            return fx.Particles.ToArray().Select(p => p.Position.X).ToArray();
        }

        // Both runs build their own runtime from the same seed, so the positions must be equal to
        // the last bit.
        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void A_trail_keeps_only_the_points_of_its_duration()
    {
        var (runtime, runner) = Fixture();
        var go = runtime.CreateObject("bat");
        var trail = go.AddComponent<Trail>(t => { t.Time = 0.1f; t.MinVertexDistance = 0f; });
        runner.RunFrames(1);
        for (var i = 0; i < 30; i++)
        {
            go.Transform.Position = new Vector3(i, 0, 0);
            runner.RunFrames(1);
        }

        // Ages of 0, 0.02 and so on up to 0.1 make six points; rounding at the limit may drop the
        // oldest.
        Assert.InRange(trail.PointCount, 5, 6); // 0.1 s at 0.02 s a frame
        Assert.True(trail.GetPoint(0).Age <= 0.1f + 1e-4f);
        // Points run from oldest at index 0 to newest at the end, where the last position set is
        // found.
        Assert.Equal(new Vector3(29, 0, 0), trail.GetPoint(trail.PointCount - 1).Position);

        trail.Time = 0.05f;
        // The shorter time takes effect on the next frame: ages 0, 0.02 and 0.04 fit into 0.05 s.
        runner.RunFrames(1);
        Assert.True(trail.PointCount <= 4);
    }
}
