/*
 * Assembles the player object in one pass and returns the components a caller has to wire further.
 * Build nests three transforms: the root at the feet carries collider, movement and health, the
 * view at eye height carries both weapons, and the lens below it carries camera and shake. Weapons
 * are built after the view they hang from and before the WeaponTrigger that receives them.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Frontend;
using static DoorDuty.Game.Content.ActionRange.RangeKit;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>
/// The guard in the range: a body that walks (kept out of walls) and turns, a view with a lens that shakes, the
/// mini-gun and the rocket launcher in view, and hit points with the damage overlay.
/// </summary>
internal static class RangeGuard
{
    public const float EyeHeight = 1.65f;
    public const float Health = 400f;

    public sealed record Parts(
        GameObject Root,
        FirstPersonController Controller,
        HealthManager Health,
        ShakeCamera Shake,
        MiniGun_FireScript_Handler MiniGun,
        LauncherMechanics_Handler Launcher,
        WeaponTrigger Trigger);

    /// <summary>
    /// The position is where the feet go. The overlay ends up in HealthManager, while noTarget
    /// passes through the launcher into each rocket template.
    /// </summary>
    public static Parts Build(Scene scene, Vector3 position, GameObject damageOverlay, GameObject noTarget)
    {
        var root = scene.CreateObject("Player");
        root.Tag = "Player";
        root.Layer = PlayerLayer;
        root.Transform.Position = position;
        // Centre 0.9 with height 1.8 spans y 0 to 1.8, so the capsule stands on the root's origin
        // and the eye at 1.65 stays inside it.
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Center = V(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        Kinematic(root);

        var view = Group(root.Transform, "PlayerView", V(0f, EyeHeight, 0f));
        // The lens is a separate child so that ShakeCamera sits on a different transform from the
        // one given to the controller.
        var lens = Group(view.Transform, "Lens", Vector3.Zero);
        var camera = lens.AddComponent<Camera>();
        camera.FieldOfView = 70f;
        camera.NearClip = 0.05f;
        camera.Background = Hex("#9cc3e4");
        var shake = lens.AddComponent<ShakeCamera>(s =>
        {
            s.shakePosition = true;
            s.shakeRotation = true;
            s.shakeIntensity = 0.12f;
            s.shakeDecay = 0.006f;
        });

        var controller = root.AddComponent<FirstPersonController>(c =>
        {
            c.Body = root.Transform;
            c.CameraTransform = view.Transform;
            c.WalkSpeed = 4.5f;
            c.SetPitchLimits(-60f, 60f);
        });
        root.AddComponent<DesktopLookSettings>();
        // The mask is a bit field, not a layer number: 1 << 10 gives 1024, which selects WallLayer
        // alone.
        root.AddComponent<BodyBlocker>(b => b.layerMask = 1 << WallLayer);

        var miniGun = RangeWeapons.MiniGun(scene, view.Transform);
        var launcher = RangeWeapons.Launcher(view.Transform, noTarget);
        var trigger = root.AddComponent<WeaponTrigger>(w =>
        {
            w.miniGun = miniGun;
            w.launcher = launcher;
            w.controller = controller;
        });

        Sound(root, RangeClips.GuardDown, 0.8f);
        var health = root.AddComponent<HealthManager>(h =>
        {
            h.totalHealth = Health;
            h.isPlayer = true;
            h.dieSound = RangeClips.GuardDown;
            h.damageImage = damageOverlay;
            h.maxOverlayAlpha = 0.2f;
        });
        return new Parts(root, controller, health, shake, miniGun, launcher, trigger);
    }
}
