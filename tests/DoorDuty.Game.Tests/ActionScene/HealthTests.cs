/*
 * Checks health, death, blast damage, the guard's damage overlay and the camera shake. Hits are
 * dealt by calling applyDamage or explosionDamage directly, except where two real blast volumes
 * are spawned from a template and must find the enemy through physics. Most results appear only
 * after the world is stepped, because death, removal, fading and shaking run over frames. Where
 * frames are counted, the numbers assume 60 a second, so changing the default rate of ActionWorld
 * would upset them.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.ActionScene;

namespace DoorDuty.Game.Tests.ActionScene;

public sealed class HealthTests
{
    [Theory]
    [InlineData(1f, 1f, 0f, false)]
    [InlineData(1f, 1.5f, -0.5f, true)]
    [InlineData(5f, 2f, 3f, false)]
    public void A_hit_kills_only_below_zero_by_the_end_of_its_frame(float start, float hit, float left, bool dead)
    {
        HealthManager enemy = null!;
        using var world = new ActionWorld(w => enemy = w.Enemy("Target", Vector3.Zero, start));
        world.Frames(1);
        enemy.applyDamage(hit);
        // Health is read before any frame runs: the hit is subtracted at once and may go below
        // zero, as 1 - 1.5 = -0.5.
        Assert.Equal(left, enemy.totalHealth, 4);
        world.Frames(1);
        // One more frame lets a death follow from the negative health; exactly zero, as in the
        // first row, does not kill.
        Assert.Equal(dead, enemy.DeathHasRun);
    }

    [Fact]
    public void At_zero_the_next_hit_kills_and_hits_after_death_change_nothing()
    {
        HealthManager enemy = null!;
        using var world = new ActionWorld(w => enemy = w.Enemy("Target", Vector3.Zero, 1f));
        world.Frames(1);
        enemy.applyDamage(1f);
        world.Frames(3);
        // Resting at exactly zero for several frames is still not death.
        Assert.False(enemy.DeathHasRun);
        enemy.applyDamage(0.01f);
        // No frame is stepped here: a hit on health already at zero runs the death inside the call
        // itself.
        Assert.True(enemy.DeathHasRun);
        Assert.True(enemy.isDead);
        enemy.applyDamage(50f);
        // Neither the 0.01 nor the 50 is subtracted, so health stays at 0 and does not go
        // negative.
        Assert.Equal(0f, enemy.totalHealth);
    }

    [Fact]
    public void An_enemy_is_removed_two_seconds_after_death_but_is_marked_dead_only_with_its_dead_clip()
    {
        HealthManager animated = null!;
        HealthManager plain = null!;
        using var world = new ActionWorld(w =>
        {
            animated = w.Enemy("Animated", Vector3.Zero, 1f);
            // Without the animation there is no dead clip to play, which is the one difference
            // between the two enemies that matters here.
            plain = w.Enemy("Plain", new Vector3(3f, 0f, 0f), 1f, withAnimation: false);
        });
        world.Frames(1);
        animated.applyDamage(5f);
        plain.applyDamage(5f);
        world.Frames(1);
        Assert.True(animated.isDead);
        // DeathHasRun and isDead are separate: the death runs for both enemies, but isDead stays
        // false on the one without a clip.
        Assert.True(plain.DeathHasRun);
        Assert.False(plain.isDead);
        world.Seconds(1.9f);
        // About 1.9 seconds after death the body is still there; 0.2 more passes the two-second
        // mark and both are gone.
        Assert.True(animated.GameObject.IsAlive);
        world.Seconds(0.2f);
        Assert.False(animated.GameObject.IsAlive);
        Assert.False(plain.GameObject.IsAlive);
    }

    [Fact]
    public void The_guard_is_marked_dead_and_stays()
    {
        HealthManager guard = null!;
        using var world = new ActionWorld(w => guard = w.Guard(Vector3.Zero, 1f));
        world.Frames(1);
        guard.applyDamage(2f);
        world.Seconds(3f);
        Assert.True(guard.isDead);
        // Three seconds is past the point at which an enemy would be removed, so this shows that
        // the guard is exempt.
        Assert.True(guard.GameObject.IsAlive);
    }

    [Fact]
    public void Two_blasts_within_three_seconds_count_once_and_a_later_one_counts_again()
    {
        HealthManager enemy = null!;
        using var world = new ActionWorld(w => enemy = w.Enemy("Target", Vector3.Zero, 500f));
        world.Frames(1);
        enemy.explosionDamage(110f);
        world.Seconds(1f);
        enemy.explosionDamage(110f);
        // 500 - 110 = 390: the second blast, one second after the first, is ignored.
        Assert.Equal(390f, enemy.totalHealth);
        world.Seconds(2.1f);
        enemy.explosionDamage(110f);
        // 3.1 seconds after the first blast the next one counts, 390 - 110 = 280. The ignored
        // blast at one second must not restart the wait, or this one would fall only 2.1 seconds
        // into it.
        Assert.Equal(280f, enemy.totalHealth);
    }

    [Fact]
    public void Two_blast_volumes_over_one_enemy_deal_110_once()
    {
        HealthManager enemy = null!;
        using var world = new ActionWorld(w => enemy = w.Enemy("Target", Vector3.Zero, 500f));
        world.Frames(1);
        for (var i = 0; i < 2; i++)
        {
            // The centres are 0.5 apart and the radius is 3, so both volumes cover the enemy at
            // the origin from the moment they appear.
            var blast = world.Runtime.Instantiate(BlastTemplate(), new Vector3(0.5f * i, 1f, 0f), Quaternion.Identity);
            Assert.NotNull(blast);
        }

        world.Seconds(0.5f);
        Assert.Equal(390f, enemy.totalHealth);
        world.Seconds(2f);
        // By 2.5 seconds the blast volumes must have removed themselves.
        Assert.Empty(Blasts(world));
    }

    [Fact]
    public void The_overlay_darkens_under_fire_and_clears_once_the_hits_stop()
    {
        HealthManager guard = null!;
        Image overlay = null!;
        using var world = new ActionWorld(w =>
        {
            var canvas = w.Scene.CreateObject("Canvas");
            canvas.AddComponent<RectTransform>().Stretch();
            canvas.AddComponent<Canvas>();
            var image = canvas.CreateChild("Overlay");
            image.AddComponent<RectTransform>().Stretch();
            overlay = image.AddComponent<Image>();
            overlay.Color = new Color(1f, 0f, 0f, 0f);
            // The overlay begins switched off and fully transparent, so the later checks prove
            // that the hits switched it on and the fade switched it off.
            image.SetActive(false);
            // 180 hits of 0.1 take only 18 of the 1000 points, so the guard cannot die during the
            // test.
            guard = w.Guard(Vector3.Zero, 1000f);
            guard.damageImage = image;
        });
        world.Frames(1);

        // Three seconds of steady fire: about 0.06 of alpha a second, the colour untouched.
        for (var i = 0; i < 180; i++)
        {
            guard.applyDamage(0.1f);
            world.Frames(1);
        }

        Assert.True(overlay.GameObject.ActiveSelf);
        Assert.InRange(overlay.Color.A, 0.17f, 0.19f);
        Assert.Equal(1f, overlay.Color.R);

        // The shooting stops: within the running phase and the next one the overlay is gone.
        world.Seconds(4.1f);
        Assert.False(guard.applyingDamage);
        Assert.False(overlay.GameObject.ActiveSelf);
        Assert.Equal(0f, overlay.Color.A);
    }

    [Fact]
    public void A_shake_returns_the_lens_to_its_pose_and_a_zero_shake_does_nothing()
    {
        ShakeCamera lens = null!;
        ShakeCamera still = null!;
        using var world = new ActionWorld(w =>
        {
            var body = w.Scene.CreateObject("Body");
            var go = body.CreateChild("Lens");
            // A local height of 1.6 makes the rest pose differ from zero, so a shake that reset
            // the lens to the origin would be caught.
            go.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
            lens = go.AddComponent<ShakeCamera>(s =>
            {
                s.shakePosition = true;
                s.shakeRotation = true;
            });
            still = w.Scene.CreateObject("Still").AddComponent<ShakeCamera>(s =>
            {
                s.shakePosition = true;
                // With zero intensity the request must not even start a shake, though position
                // shaking is enabled.
                s.shakeIntensity = 0f;
            });
        });
        world.Frames(1);
        var rest = lens.Transform.LocalPosition;
        lens.DoShake();
        still.DoShake();
        world.Frames(2);
        Assert.True(lens.IsShaking);
        Assert.NotEqual(rest, lens.Transform.LocalPosition);
        Assert.False(still.IsShaking);

        // A second request while shaking keeps the first pose; 0.5 at 1.2 a second lasts 25 frames at 60 a second.
        lens.DoShake();
        world.Frames(23);
        Assert.False(lens.IsShaking);
        // The pose is compared exactly, so the shake has to put back the stored pose and not
        // merely settle near it.
        Assert.Equal(rest, lens.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, lens.Transform.LocalRotation);
        Assert.Equal(Vector3.Zero, still.Transform.LocalPosition);
    }

    /// <summary>
    /// Builds a spherical trigger on a kinematic body without gravity, so the volume stays where it
    /// is placed and still reports overlaps. RocketDamage_AreaHandler is added last, once the
    /// collider and body are there.
    /// </summary>
    private static Template BlastTemplate() => new("Blast", root =>
    {
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 3f;
        root.AddComponent<Rigidbody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        root.AddComponent<RocketDamage_AreaHandler>();
    });

    private static List<RocketDamage_AreaHandler> Blasts(ActionWorld world)
    {
        var list = new List<RocketDamage_AreaHandler>();
        world.Runtime.FindObjectsOfType(list);
        return list;
    }
}
