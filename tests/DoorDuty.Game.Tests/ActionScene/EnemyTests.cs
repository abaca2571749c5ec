/*
 * Checks how enemy shooters see, fire at and stop firing at the guard, and how they walk a patrol.
 * Each test builds a small ActionWorld through a callback that hands the health managers and
 * shooters out to locals, then steps the world by frames, by seconds or until a condition holds,
 * and reads the public state. The scene exists only once the ActionWorld constructor has run, so
 * the locals must not be touched before it.
 */
using System.Numerics;
using DoorDuty.Game.ActionScene;

namespace DoorDuty.Game.Tests.ActionScene;

public sealed class EnemyTests
{
    [Theory]
    [InlineData(30f, false)]
    [InlineData(29.99f, true)]
    public void An_enemy_sees_the_guard_only_strictly_within_thirty(float distance, bool seen)
    {
        HealthManager guard = null!;
        EnemyShooting_AI shooter = null!;
        using var world = new ActionWorld(w =>
        {
            // The guard stands at the origin, so the enemy's z alone sets the distance: 29.99 is
            // seen and exactly 30 is not.
            guard = w.Guard(Vector3.Zero);
            shooter = w.Shooter(w.Enemy("Watcher", new Vector3(0f, 0f, -distance)), guard);
        });
        world.Frames(5);
        Assert.Equal(seen, shooter.detected);
        // The guard losing health is checked along with the flag, so detection must also lead to
        // fire within the five frames.
        Assert.Equal(seen, guard.totalHealth < 100f);
    }

    [Fact]
    public void Cover_stops_the_fire_and_a_fallen_enemy_fires_no_more_and_lifts_the_guards_damage()
    {
        HealthManager guard = null!;
        HealthManager enemy = null!;
        EnemyShooting_AI shooter = null!;
        using var world = new ActionWorld(w =>
        {
            guard = w.Guard(Vector3.Zero);
            enemy = w.Enemy("Shooter", new Vector3(0f, 0f, -12f), 50f);
            shooter = w.Shooter(enemy, guard);
            w.Wall(new Vector3(0f, 1.2f, -6f), new Vector3(3f, 3f, 0.3f));
        });
        world.Seconds(1f);
        // The wall halfway between them stops the damage but not the detection, so the shooter is
        // already alert when the wall goes.
        Assert.True(shooter.detected);
        Assert.Equal(100f, guard.totalHealth);

        world.Runtime.Destroy(world.Runtime.Find("Wall"));
        world.Seconds(1f);
        // One second of fire at 6 points a second takes 100 to 94, with 0.3 of slack either way.
        Assert.InRange(guard.totalHealth, 94f - 0.3f, 94f + 0.3f);
        Assert.True(guard.applyingDamage);

        enemy.applyDamage(49.5f);
        world.Frames(2);
        // The hit leaves 0.5 of 50 points, and the shooter is expected to count as fallen at that
        // remainder.
        Assert.True(shooter.died);
        Assert.False(guard.applyingDamage);
        var health = guard.totalHealth;
        world.Seconds(1f);
        Assert.Equal(health, guard.totalHealth);
    }

    [Fact]
    public void Once_the_guard_is_down_every_shooter_leaves_the_fight()
    {
        HealthManager guard = null!;
        var shooters = new List<EnemyShooting_AI>();
        using var world = new ActionWorld(w =>
        {
            guard = w.Guard(Vector3.Zero, 2f);
            shooters.Add(w.Shooter(w.Enemy("A", new Vector3(-3f, 0f, -10f)), guard));
            shooters.Add(w.Shooter(w.Enemy("B", new Vector3(3f, 0f, -15f)), guard));
            // At 60 units this shooter is beyond sight range, yet it must leave the fight with the
            // others.
            shooters.Add(w.Shooter(w.Enemy("Far", new Vector3(0f, 0f, -60f)), guard));
        });
        world.Runner.RunUntil(() => guard.isDead, 200, "the guard's fall");
        world.Frames(2);
        Assert.All(shooters, s => Assert.False(s.IsAlive));
        // Only the shooting component goes; the enemy's object stays in the scene.
        Assert.All(shooters, s => Assert.True(s.GameObject.IsAlive));
    }

    [Fact]
    public void A_patrol_walks_its_points_by_the_agents_arrival_and_starts_over_with_ping_pong()
    {
        EnemyShooting_AI shooter = null!;
        using var world = new ActionWorld(w =>
        {
            // Two hundred units away, the guard cannot be detected and break the patrol off.
            var guard = w.Guard(new Vector3(0f, 0f, 200f));
            // Points whose z the walk never hits exactly in floating point.
            shooter = w.Shooter(w.Enemy("Walker", Vector3.Zero), guard, new Vector3(0.1f, 0f, -3.3333333f), new Vector3(2.7f, 0f, 1.1111111f));
        });
        world.Runner.RunUntil(() => shooter.currentWaypoint_number == 1, 400, "the first waypoint");
        Assert.True(Vector3.Distance(shooter.Transform.Position, new Vector3(0.1f, 0f, -3.3333333f)) < 0.01f);
        // The index returns to 0 on reaching the last point, so the position is needed to tell
        // that from the start.
        world.Runner.RunUntil(() => shooter.currentWaypoint_number == 0 && Vector3.Distance(shooter.Transform.Position, new Vector3(2.7f, 0f, 1.1111111f)) < 0.01f, 400, "the second waypoint and the start again");
        world.Runner.RunUntil(() => shooter.currentWaypoint_number == 1, 400, "the first waypoint again");
        Assert.False(shooter.detected);
    }
}
