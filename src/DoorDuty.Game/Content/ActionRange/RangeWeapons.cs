using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.ActionScene;
using static DoorDuty.Game.Content.ActionRange.RangeKit;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>
/// The guns and what they leave behind: the guard's mini-gun and rocket launcher, the rocket, its blast and fireball,
/// sparks, shell casings, and the tracers and flashes of every gun.
/// </summary>
internal static class RangeWeapons
{
    /// <summary>
    /// How far the mini-gun reaches: a little beyond an intruder's sight (30 m), so an intruder who can shoot at the
    /// guard can always be shot back (short of it, the guard was hit from where the gun could not answer).
    /// </summary>
    public const float Range = 32f;

    private static readonly Color Gunmetal = Hex("#3a3f45");
    private static readonly Color Olive = Hex("#556b2f");
    private static readonly Color Brass = Hex("#d4a838");
    private static readonly Color Flash = new(1f, 0.85f, 0.45f);

    public static readonly Template Sparks = new("Sparks", root =>
    {
        var fx = root.AddComponent<ParticleEffect>(p =>
        {
            p.Capacity = 16;
            p.Loop = false;
            p.Duration = 0.1f;
            p.Rate = 0f;
            p.Burst = 9;
            p.Lifetime = 0.28f;
            p.StartSpeed = 4.5f;
            p.Gravity = -9f;
            p.StartSize = 0.06f;
            p.Shape = ParticleShape.Sphere;
            p.Color = new Color(1f, 0.9f, 0.4f);
            p.EndColor = new Color(1f, 0.35f, 0.1f, 0f);
            p.PlayOnEnable = true;
        });
        root.AddComponent<HitParticles_Enabler>();
    });

    public static readonly Template Casing = new("ShellCasing", root =>
    {
        Piece(root.Transform, "Brass", PrimitiveShape.Cylinder, Brass, Vector3.Zero, V(0.018f, 0.05f, 0.018f), V(90f, 0f, 0f));
        root.AddComponent<Rigidbody>(b =>
        {
            b.Mass = 1f;
            b.Drag = 0.2f;
        });
        root.AddComponent<ShellRemover_Handler>();
    });

    public static readonly Template Explosion = new("Explosion", root =>
    {
        root.AddComponent<ParticleEffect>(p =>
        {
            p.Capacity = 80;
            p.Loop = false;
            p.Duration = 0.1f;
            p.Rate = 0f;
            p.Burst = 70;
            p.Lifetime = 0.9f;
            p.StartSpeed = 7f;
            p.Gravity = 2f;
            p.StartSize = 0.55f;
            p.Shape = ParticleShape.Sphere;
            p.Color = new Color(1f, 0.75f, 0.25f);
            p.EndColor = new Color(0.25f, 0.22f, 0.2f, 0f);
            p.PlayOnEnable = true;
        });
        var ball = Piece(root.Transform, "Fireball", PrimitiveShape.Sphere, new Color(1f, 0.6f, 0.2f, 0.8f), Vector3.Zero, V(2.4f, 2.4f, 2.4f), emission: 1f);
        ball.AddComponent<DisableMe>(d =>
        {
            d.destroy = false;
            d.time = 0.18f;
        });
        Sound(root, RangeClips.Explosion, 0.9f, playOnEnable: true);
        root.AddComponent<HitParticles_Enabler>();
    });

    public static readonly Template Blast = new("RocketBlast", root =>
    {
        // Bullets fly through a blast; it only catches the enemies inside it.
        root.Layer = IgnoreRaycastLayer;
        var sphere = root.AddComponent<SphereCollider>();
        sphere.IsTrigger = true;
        sphere.Radius = 3.5f;
        Kinematic(root);
        root.AddComponent<RocketDamage_AreaHandler>();
    });

    /// <summary>The rocket; <paramref name="noTarget"/> is where it flies when no enemy stands.</summary>
    public static Template Rocket(GameObject noTarget) => new("Rocket", root =>
    {
        root.Layer = RocketLayer;
        Piece(root.Transform, "Tube", PrimitiveShape.Cylinder, Olive, Vector3.Zero, V(0.12f, 0.5f, 0.12f), V(90f, 0f, 0f));
        Piece(root.Transform, "Nose", PrimitiveShape.Cone, Hex("#b23a2e"), V(0f, 0f, -0.32f), V(0.12f, 0.16f, 0.12f), V(-90f, 0f, 0f));
        Piece(root.Transform, "Flame", PrimitiveShape.Cone, new Color(1f, 0.7f, 0.2f), V(0f, 0f, 0.33f), V(0.1f, 0.2f, 0.1f), V(90f, 0f, 0f), emission: 1f);
        root.AddComponent<Trail>(t =>
        {
            t.Time = 0.45f;
            t.Width = 0.16f;
            t.Color = new Color(0.9f, 0.9f, 0.9f, 0.7f);
            t.EndColor = new Color(0.6f, 0.6f, 0.6f, 0f);
        });
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = 0.18f;
        Kinematic(root);
        root.AddComponent<HomingMissile_Launcher>(h =>
        {
            h.noTarget = noTarget;
            h.explosiveDamage = Blast;
            h.explosion = Explosion;
        });
    });

    /// <summary>A tracer: a quick stream of bright streaks along the object's forward.</summary>
    public static ParticleEffect Tracer(GameObject at, float speed, Color color)
    {
        return at.AddComponent<ParticleEffect>(p =>
        {
            p.Capacity = 48;
            p.Loop = true;
            p.Rate = 45f;
            p.Lifetime = 0.14f;
            p.StartSpeed = speed;
            p.StartSize = 0.11f;
            p.ConeAngle = 1.5f;
            p.Color = color;
            p.EndColor = color.WithAlpha(0f);
            p.EmissionEnabled = false;
            p.PlayOnEnable = true;
        });
    }

    /// <summary>A glowing streak for a gun's bursts, hidden until the gun fires.</summary>
    public static TracerBeam Beam(Scene scene, string name, Color color, float width)
    {
        var go = scene.CreateObject(name);
        Piece(go.Transform, "Streak", PrimitiveShape.Cube, color, Vector3.Zero, Vector3.One, emission: 1f);
        var beam = go.AddComponent<TracerBeam>(b => b.width = width);
        go.SetActive(false);
        return beam;
    }

    /// <summary>A star-shaped muzzle flash: two crossed glowing plates and a core.</summary>
    public static GameObject MuzzleFlash(Transform at, float size)
    {
        var flash = Group(at, "MuzzleFlash", Vector3.Zero);
        Piece(flash.Transform, "Core", PrimitiveShape.Sphere, Flash, Vector3.Zero, V(size * 0.6f, size * 0.6f, size * 0.6f), emission: 1f);
        Piece(flash.Transform, "Blade_1", PrimitiveShape.Cube, Flash.WithAlpha(0.85f), Vector3.Zero, V(size * 1.6f, size * 0.18f, size * 0.18f), emission: 1f);
        Piece(flash.Transform, "Blade_2", PrimitiveShape.Cube, Flash.WithAlpha(0.85f), Vector3.Zero, V(size * 0.18f, size * 1.6f, size * 0.18f), emission: 1f);
        flash.SetActive(false);
        return flash;
    }

    /// <summary>
    /// The guard's mini-gun. Its line runs from the middle of the view (where the crosshair is) as far as it reaches; the gun
    /// itself sits low on the right with its six barrels, flash, casing port and tracer.
    /// </summary>
    public static MiniGun_FireScript_Handler MiniGun(Scene scene, Transform view)
    {
        var gun = Group(view, "MiniGun", Vector3.Zero);
        Group(gun.Transform, "LineEnd", V(0f, 0f, -Range));
        var model = Group(gun.Transform, "Model", V(0.36f, -0.32f, -0.62f), V(0f, 3f, 0f)).Transform;
        Piece(model, "Body", PrimitiveShape.Cube, Gunmetal, V(0f, 0f, 0.12f), V(0.16f, 0.16f, 0.34f));
        Piece(model, "Handle", PrimitiveShape.Cube, Hex("#22262a"), V(0f, -0.1f, 0.2f), V(0.06f, 0.14f, 0.08f), V(-15f, 0f, 0f));
        Piece(model, "Drum", PrimitiveShape.Cylinder, Olive, V(-0.1f, -0.02f, 0.12f), V(0.12f, 0.1f, 0.12f), V(0f, 0f, 90f));
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            Piece(model, "Barrel_" + i, PrimitiveShape.Cylinder, Hex("#50565c"), V(MathF.Cos(a) * 0.035f, MathF.Sin(a) * 0.035f, -0.22f), V(0.025f, 0.42f, 0.025f), V(90f, 0f, 0f));
        }

        var muzzle = Group(model, "Muzzle", V(0f, 0f, -0.45f)).Transform;
        var flash = MuzzleFlash(muzzle, 0.16f);
        var tracerAt = Group(muzzle.GameObject.Transform, "Tracer", Vector3.Zero);
        Tracer(tracerAt, 70f, new Color(1f, 0.92f, 0.55f));
        var port = Group(model, "CasingPort", V(0.09f, 0.03f, 0.05f), V(-20f, -90f, 0f));
        var source = Sound(gun, RangeClips.MiniGun, 0.5f, loop: true);
        source.Clip = null;
        return gun.AddComponent<MiniGun_FireScript_Handler>(m =>
        {
            m.bulletTracer = tracerAt;
            m.miniGunFiring = RangeClips.MiniGun;
            m.muzzleFlash = flash;
            m.casingPort = port;
            m.shellCasing = Casing;
            m.hitSparks = Sparks;
            m.effectPool = scene.CreateObject("EffectPool").AddComponent<EffectPool>();
            m.tracerLine = Beam(scene, "MiniGunTracer", new Color(1f, 0.9f, 0.55f, 0.85f), 0.025f);
        });
    }

    /// <summary>The rocket launcher on the guard's left shoulder, tagged "Launcher" (the rockets measure from it).</summary>
    public static LauncherMechanics_Handler Launcher(Transform view, GameObject noTarget)
    {
        var launcher = Group(view, "RocketLauncher", V(-0.46f, -0.36f, -0.8f), V(0f, -3f, 0f));
        launcher.Tag = "Launcher";
        var t = launcher.Transform;
        Piece(t, "Tube", PrimitiveShape.Cylinder, Olive, V(0f, 0f, 0f), V(0.13f, 0.8f, 0.13f), V(90f, 0f, 0f));
        Piece(t, "Sight", PrimitiveShape.Cube, Gunmetal, V(0.06f, 0.1f, -0.1f), V(0.04f, 0.07f, 0.12f));
        Piece(t, "Grip", PrimitiveShape.Cube, Hex("#22262a"), V(0f, -0.12f, 0.05f), V(0.05f, 0.14f, 0.07f));
        Piece(t, "Rim", PrimitiveShape.Cylinder, Hex("#2b331f"), V(0f, 0f, -0.41f), V(0.18f, 0.04f, 0.18f), V(90f, 0f, 0f));
        var spawn = Group(t, "RocketSpawn", V(0f, 0f, -0.75f));
        var launch = Sound(launcher, RangeClips.Launch, 0.8f);
        return launcher.AddComponent<LauncherMechanics_Handler>(l =>
        {
            l.rocketSpawn_Point = spawn;
            l.rocket = Rocket(noTarget);
            l.fireRocket = launch;
        });
    }
}
