using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Game.ActionScene;

namespace DoorDuty.Game.Tests.ActionScene;

/// <summary>
/// The same scripted fight at 30, 60 and 144 frames a second: two shooters fire at the guard while the guard holds
/// the mini-gun on the nearer one. Damage per second and the moments of death must agree across frame rates.
/// </summary>
public sealed class FrameRateTests
{
    private sealed record Fight(float GuardAfterOneSecond, double EnemyDeath, double GuardDeath, float FarEnemyLeft);

    private static Fight Run(float fps)
    {
        HealthManager guard = null!;
        HealthManager near = null!;
        HealthManager far = null!;
        MiniGun_FireScript_Handler gun = null!;
        using var world = new ActionWorld(w =>
        {
            guard = w.Guard(Vector3.Zero, health: 30f);
            near = w.Enemy("Near", new Vector3(0f, 0f, -10f), health: 100f);
            far = w.Enemy("Far", new Vector3(4f, 0f, -20f), health: 100f);
            w.Shooter(near, guard);
            w.Shooter(far, guard);

            // The guard's gun at eye height, its line running straight at the near enemy's chest.
            var gunObject = guard.GameObject.CreateChild("MiniGun");
            gunObject.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
            gunObject.CreateChild("LineEnd").Transform.LocalPosition = new Vector3(0f, 0f, -60f);
            gun = gunObject.AddComponent<MiniGun_FireScript_Handler>();
        }, fps);

        world.Frames(1);
        gun.fireButton_State("Down");
        var start = world.Runtime.Time.FixedTime;
        var healthAtStart = guard.totalHealth;
        world.Runner.RunUntil(() => world.Runtime.Time.FixedTime - start >= 1f - 1e-4f, 1000);
        var afterOne = healthAtStart - guard.totalHealth;
        world.Runner.RunUntil(() => guard.DeathHasRun, 5000, "the guard's death");
        return new Fight(afterOne, near.DeathTime - start, guard.DeathTime - start, far.totalHealth);
    }

    [Fact]
    public void The_same_fight_runs_alike_at_30_60_and_144_frames_a_second()
    {
        var fights = new[] { Run(30f), Run(60f), Run(144f) };
        var step = GameTimeStep;
        foreach (var f in fights)
        {
            Console.WriteLine(f);
            // Two shooters at 6 points a second each: 12 in the first second, whatever the frame rate.
            Assert.InRange(f.GuardAfterOneSecond, 12f - 0.25f, 12f + 0.25f);
            // 100 points at 60 a second, after the frame that spins the barrel up: about 1.7 s.
            Assert.InRange(f.EnemyDeath, 1.6, 1.8);
            Assert.Equal(100f, f.FarEnemyLeft);
        }

        for (var i = 1; i < fights.Length; i++)
        {
            Assert.InRange(Math.Abs(fights[i].EnemyDeath - fights[0].EnemyDeath), 0, step + 1e-6);
            Assert.InRange(Math.Abs(fights[i].GuardDeath - fights[0].GuardDeath), 0, step + 1e-6);
        }
    }

    private static double GameTimeStep => GameTime.DefaultFixedDeltaTime;
}
