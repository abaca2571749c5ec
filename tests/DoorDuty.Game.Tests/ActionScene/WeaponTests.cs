/*
 * Runs the mini-gun, homing rocket, ejected casings and effect pool in a simulated ActionWorld and
 * checks their timing, damage and targeting. Each test places objects through the world's setup
 * callback, advances frames or seconds, then reads health, flags, positions or warnings. Forward
 * is -Z throughout, so targets sit at negative Z. Gun builds the weapon for the firing tests,
 * while Rocket launches a missile whose blast is replaced by a harmless BlastMark. FindBlast then
 * looks for that mark, which is how a test learns where a rocket ended after the rocket itself has
 * been destroyed.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.ActionScene;

namespace DoorDuty.Game.Tests.ActionScene;

public sealed class WeaponTests
{
    // A gun at chest height at the origin, its line 30 m along -Z.
    private static MiniGun_FireScript_Handler Gun(ActionWorld w)
    {
        // LineEnd is a child with a local offset, so it keeps the gun's height of 1.2 and the line
        // ends at (0, 1.2, -30). Tests that put something in the line must cover that height.
        var go = w.Scene.CreateObject("MiniGun");
        go.Transform.Position = new Vector3(0f, 1.2f, 0f);
        go.CreateChild("LineEnd").Transform.LocalPosition = new Vector3(0f, 0f, -30f);
        return go.AddComponent<MiniGun_FireScript_Handler>();
    }

    [Fact]
    public void The_gun_spins_up_for_one_step_then_deals_sixty_a_second()
    {
        // The setup callback fills these locals while the world is being built, so they may be
        // read only after that.
        MiniGun_FireScript_Handler gun = null!;
        HealthManager enemy = null!;
        GameObject wall = null!;
        using var world = new ActionWorld(w =>
        {
            gun = Gun(w);
            enemy = w.Enemy("Target", new Vector3(0f, 0f, -10f), 500f);
            // The wall stands at z -5, between the gun and the enemy at z -10, so the line meets
            // it first and the gun stays idle.
            wall = w.Wall(new Vector3(0f, 1.2f, -5f), new Vector3(2f, 3f, 0.2f));
        });
        world.Frames(3);
        Assert.False(gun.firing);
        Assert.Equal(500f, enemy.totalHealth);

        // The wall goes: the line meets the enemy, the gun fires by itself, and the first step does no harm.
        world.Runtime.Destroy(wall);
        // Stops as soon as firing turns true, within a limit of 10. Full health at that moment
        // proves that starting to fire and dealing damage are separate steps.
        world.Runner.RunUntil(() => gun.firing, 10);
        Assert.Equal(500f, enemy.totalHealth);
        // The elapsed fixed time is measured instead of taken as exactly 1 second, because damage
        // follows whole fixed steps. At 60 a second, 1.02 s of steps would have to cost 61.2
        // health.
        var firstStep = world.Runtime.Time.FixedTime;
        world.Seconds(1f);
        var seconds = (float)(world.Runtime.Time.FixedTime - firstStep);
        Assert.Equal(60f * seconds, 500f - enemy.totalHealth, 2);
    }

    /// <summary>
    /// Both rows expect firing: a held trigger does not need a target, unlike the automatic fire in
    /// the test above.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    public void A_held_trigger_fires_at_a_wall_or_at_nothing_and_harms_nobody(bool wallInLine, bool expectFiring)
    {
        MiniGun_FireScript_Handler gun = null!;
        HealthManager enemy = null!;
        using var world = new ActionWorld(w =>
        {
            gun = Gun(w);
            // Five metres to the side of the line, so this enemy loses health only if the gun
            // hurts something it is not aimed at.
            enemy = w.Enemy("Aside", new Vector3(5f, 0f, -10f), 100f);
            if (wallInLine)
            {
                w.Wall(new Vector3(0f, 1.2f, -5f), new Vector3(2f, 3f, 0.2f));
            }
        });
        world.Frames(1);
        gun.fireButton_State("Down");
        world.Frames(30);
        Assert.Equal(expectFiring, gun.firing);
        Assert.Equal(100f, enemy.totalHealth);
        // A word that is neither Down nor Up leaves the trigger as it was, so the gun goes on
        // firing until Up arrives.
        gun.fireButton_State("Sideways");
        world.Frames(2);
        Assert.True(gun.firing);
        gun.fireButton_State("Up");
        world.Frames(2);
        Assert.False(gun.firing);
    }

    [Fact]
    public void The_rocket_marks_the_nearest_enemy_earlier_in_the_list_on_a_tie_and_never_one_made_later()
    {
        GameObject launcher = null!;
        HealthManager first = null!;
        HealthManager second = null!;
        using var world = new ActionWorld(w =>
        {
            launcher = w.Scene.CreateObject("Launcher");
            launcher.Tag = "Launcher";
            // From the rocket's start at (0, 1, 0) both enemies are equally far, the square root
            // of 25 + 1 + 400, about 20.6 m. Only their order can decide, and First is created
            // first.
            first = w.Enemy("First", new Vector3(-5f, 0f, -20f));
            second = w.Enemy("Second", new Vector3(5f, 0f, -20f));
        });
        world.Frames(1);
        var rocket = Rocket(world, out _);
        world.Frames(2);
        var homing = rocket.GetComponent<HomingMissile_Launcher>()!;
        Assert.Same(first.GameObject, homing.closestTarget);
        // An enemy's first child is its target mark, so exactly one of the two may be active here.
        Assert.True(first.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.False(second.Transform.GetChild(0).GameObject.ActiveSelf);

        // A nearer enemy that arrives after the launch is not in the rocket's list.
        world.Enemy("Late", new Vector3(0f, 0f, -3f));
        world.Frames(2);
        Assert.Same(first.GameObject, homing.closestTarget);

        // The marked enemy falls mid-flight: the mark moves on, the path does not.
        var goal = first.Transform.Position;
        world.Runtime.Destroy(first.GameObject);
        world.Frames(2);
        Assert.Same(second.GameObject, homing.closestTarget);
        world.Runner.RunUntil(() => !rocket.IsAlive, 200, "the rocket's burst");
        // Second carries the mark but keeps its health, as the rocket still bursts where First
        // stood, 10 m away.
        Assert.Equal(100f, second.totalHealth);
        Assert.NotNull(FindBlast(world, goal));
    }

    [Fact]
    public void A_rocket_with_no_enemy_flies_to_the_no_target_marker_and_bursts_there()
    {
        using var world = new ActionWorld(_ => { });
        world.Frames(1);
        var rocket = Rocket(world, out var noTarget);
        world.Runner.RunUntil(() => !rocket.IsAlive, 200, "the rocket's burst");
        // The marker is at (0, 1, -25), level with the launch point, and serves as the goal when
        // no enemy was found.
        Assert.NotNull(FindBlast(world, noTarget.Transform.Position));
    }

    [Fact]
    public void A_rocket_without_a_no_target_marker_warns_and_flies_straight_on()
    {
        using var world = new ActionWorld(_ => { });
        world.Frames(1);
        // The marker object still exists in the scene. Only the launcher's reference to it is
        // null, which is what triggers the warning.
        var rocket = Rocket(world, out _, withNoTarget: false);
        world.Runner.RunUntil(() => !rocket.IsAlive, 200, "the rocket's burst");
        Assert.Contains(world.Lines(LogLevel.Warning), l => l.Contains("no 'no target' marker", StringComparison.Ordinal));
        // With no goal at all, the flight ends BlindRange metres along -Z from the launch point.
        Assert.NotNull(FindBlast(world, new Vector3(0f, 1f, -HomingMissile_Launcher.BlindRange)));
    }

    [Fact]
    public void A_direct_hit_deals_300()
    {
        HealthManager enemy = null!;
        // Starting at 400 leaves 100 after the hit. BlastMark does no damage, so the whole 300
        // comes from the rocket's own contact.
        using var world = new ActionWorld(w => enemy = w.Enemy("Target", new Vector3(0f, 0f, -10f), 400f));
        world.Frames(1);
        var rocket = Rocket(world, out _);
        world.Runner.RunUntil(() => !rocket.IsAlive, 200, "the rocket's burst");
        Assert.Equal(100f, enemy.totalHealth);
        Assert.NotNull(FindBlast(world, new Vector3(0f, 1f, -10f)));
    }

    [Fact]
    public void An_enemy_without_health_is_skipped_with_a_warning_by_rocket_and_gun()
    {
        MiniGun_FireScript_Handler gun = null!;
        using var world = new ActionWorld(w =>
        {
            gun = Gun(w);
            // Has the Enemy tag and a collider but no HealthManager. The box is tall enough to be
            // met by both the gun's line at 1.2 and the rocket at 1.
            var hollow = w.Scene.CreateObject("Hollow");
            hollow.Tag = "Enemy";
            hollow.Transform.Position = new Vector3(0f, 0f, -10f);
            hollow.AddComponent<BoxCollider>().Size = new Vector3(1f, 4f, 1f);
        });
        world.Frames(1);
        var rocket = Rocket(world, out _);
        world.Runner.RunUntil(() => !rocket.IsAlive, 200, "the rocket's burst");
        var warnings = world.Lines(LogLevel.Warning).ToList();
        Assert.Contains(warnings, l => l.Contains("A rocket hit enemy 'Hollow', which has no health", StringComparison.Ordinal));
        Assert.Contains(warnings, l => l.Contains("The mini-gun is on enemy 'Hollow', which has no health", StringComparison.Ordinal));
        // Missing health stops the damage, not the gun.
        Assert.True(gun.firing);
    }

    [Fact]
    public void A_casing_flies_out_forward_and_is_gone_after_half_a_second()
    {
        GameObject casing = null!;
        using var world = new ActionWorld(w =>
        {
            casing = w.Scene.CreateObject("Casing");
            // Without gravity, the casing's motion comes from its own handler.
            casing.AddComponent<Rigidbody>(b => b.UseGravity = false);
            casing.AddComponent<ShellRemover_Handler>();
        });
        world.Frames(5);
        Assert.True(casing.Transform.Position.Z < -0.05f);
        // Together with the five frames already run, this takes the casing past its half second of
        // life.
        world.Seconds(0.5f);
        Assert.False(casing.IsAlive);
    }

    [Fact]
    public void A_pool_hands_out_spent_casings_again_instead_of_making_new_ones()
    {
        EffectPool pool = null!;
        using var world = new ActionWorld(w => pool = w.Scene.CreateObject("Pool").AddComponent<EffectPool>());
        var casing = new Template("Casing", root =>
        {
            root.AddComponent<Rigidbody>(b => b.UseGravity = false);
            root.AddComponent<ShellRemover_Handler>();
        });
        world.Frames(1);
        var first = pool.Take(casing, Vector3.Zero, Quaternion.Identity);
        // The ages matter: at 0.55 s the first casing is past its half second, while the second is
        // only 0.3 s old and still out. The next Take can therefore reuse only the first.
        world.Seconds(0.25f);
        var second = pool.Take(casing, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, second);
        world.Seconds(0.3f);
        Assert.False(first.ActiveSelf);
        // A pooled casing is switched off rather than destroyed, unlike the loose one in the
        // previous test.
        Assert.True(first.IsAlive);

        // Back out at a new place, flying afresh from rest.
        var again = pool.Take(casing, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        Assert.Same(first, again);
        world.Frames(5);
        // The upper bound shows that it moves again; the lower one shows that it did not carry on
        // its earlier flight.
        Assert.InRange(again.Transform.Position.Z, -0.5f, -0.02f);
        // Three takes but two objects made, since the third was a reuse.
        Assert.Equal(2, pool.Made);
    }

    /// <summary>
    /// Launches a rocket from (0, 1, 0) along -Z. The marker is created and returned in either
    /// case; withNoTarget decides only whether the launcher is given it.
    /// </summary>
    private static GameObject Rocket(ActionWorld world, out GameObject noTarget, bool withNoTarget = true)
    {
        var marker = world.Scene.CreateObject("NoTarget");
        marker.Transform.Position = new Vector3(0f, 1f, -25f);
        noTarget = marker;
        var template = new Template("Rocket", root =>
        {
            root.AddComponent<SphereCollider>().Radius = 0.2f;
            // A kinematic body is not pushed by forces, so the flight path is the launcher's own
            // work.
            root.AddComponent<Rigidbody>(b =>
            {
                b.IsKinematic = true;
                b.UseGravity = false;
            });
            root.AddComponent<HomingMissile_Launcher>(h =>
            {
                h.noTarget = withNoTarget ? marker : null;
                h.explosiveDamage = new Template("Blast", b => b.AddComponent<BlastMark>());
            });
        });
        return world.Runtime.Instantiate(template, new Vector3(0f, 1f, 0f), Quaternion.Identity);
    }

    /// <summary>
    /// Gives null when no mark lies within 1.5 m, a margin for the rocket bursting slightly short
    /// of its goal.
    /// </summary>
    private static BlastMark? FindBlast(ActionWorld world, Vector3 near)
    {
        var list = new List<BlastMark>();
        world.Runtime.FindObjectsOfType(list);
        return list.FirstOrDefault(b => Vector3.Distance(b.Transform.Position, near) < 1.5f);
    }

    /// <summary>Stands in for the blast volume so a test can see where a rocket burst.</summary>
    private sealed class BlastMark : Behaviour
    {
    }
}
