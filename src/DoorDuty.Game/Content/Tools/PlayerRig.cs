using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Player;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Content.Tools;

/// <summary>
/// The guard: a body that turns and walks, the view with the aim ray, the hand-held copy of every tool in view, the
/// hold point for carried attire, and the crosshair with its line.
/// </summary>
public static class PlayerRig
{
    /// <summary>Eye height above the guard's feet.</summary>
    public const float EyeHeight = 1.65f;

    /// <summary>Default aim-ray length: the table and the inspection spot are within reach, the line behind is not.</summary>
    public const float AimDistance = 4f;

    /// <summary>
    /// Builds the guard at a pose and returns its player component. The heads-up display's crosshair and its line serve
    /// when given; otherwise the guard gets a small canvas of its own.
    /// </summary>
    public static PlayerInfo Build(Scene scene, Vector3 position, Quaternion rotation, Image? crosshair = null, Text? crosshairLine = null)
    {
        var root = scene.CreateObject("Player");
        root.Tag = "Player";
        root.Transform.SetPositionAndRotation(position, rotation);

        var view = root.CreateChild("PlayerView");
        view.Transform.LocalPosition = new Vector3(0f, EyeHeight, 0f);
        var camera = view.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.NearClip = 0.05f;
        camera.Background = Color.FromBytes(120, 150, 190);

        var mover = root.AddComponent<FirstPersonController>(c =>
        {
            c.Body = root.Transform;
            c.CameraTransform = view.Transform;
        });

        // The menu's mouse speed and inverted look reach the controller each time the guard wakes for a level.
        root.AddComponent<DesktopLookSettings>();

        var hands = view.CreateChild("Hands");
        var copies = new GameObject?[ToolCatalog.Slots];
        copies[0] = hands.CreateChild("EmptyHands");
        for (var num = 1; num < ToolCatalog.Slots; num++)
        {
            copies[num] = HandHeld(hands, num);
        }

        var hold = view.CreateChild("AttireHoldPosition");
        hold.Transform.LocalPosition = new Vector3(-0.2f, -0.25f, -0.6f);
        view.AddComponent<HeldClearance>(c => c.held = [hands.Transform, hold.Transform]);

        // The guard walks round the furniture, never through the desk into the line.
        root.AddComponent<BodyBlocker>(b => b.layerMask = 1);

        var pointer = crosshair is not null && crosshairLine is not null
            ? (canvas: crosshair.GameObject.Transform.Root.GameObject, crosshair, line: crosshairLine)
            : BuildPointer(scene);
        var handler = view.AddComponent<RayCastHandler>(h => h.distance = AimDistance);
        var player = root.AddComponent<PlayerInfo>(p =>
        {
            p.playerCanvas = pointer.canvas;
            p.pickupObjects = copies;
            p.pickupBtnSprites = ToolCatalog.UseIcons();
            p.pickupSprite = ToolCatalog.PickupIcon;
            p.dropSprite = ToolCatalog.HandInIcon;
            p.pickedup_AI_Attire_Picked_Position = hold.Transform;
            p.rayCastHandler = handler;
            p.playerMover = mover;
            p.pointerImage = pointer.crosshair;
            p.pointerText = pointer.line;
        });
        handler.playerInfo = player;
        return player;
    }

    private static GameObject HandHeld(GameObject hands, int num)
    {
        var row = ToolCatalog.Row(num);
        var copy = hands.CreateChild("Hand_" + row.ObjectName);
        copy.Transform.LocalPosition = row.Hand.Offset;
        copy.Transform.LocalEulerAngles = row.Hand.Euler;

        // Hand-held copies are about half their table size, as the pick-up flight shrinks them.
        copy.Transform.LocalScale = new Vector3(0.5f);
        ToolModels.Build(copy, num);
        var animator = copy.AddComponent<Animator>();
        animator.AddState("Idle", 1f, loop: true);
        animator.AddState("Hit", row.Hand.HitSeconds, loop: false, next: "Idle");
        copy.AddComponent<ToolSwing>(s => s.style = row.Hand.Swing);
        ToolSounds.Attach(copy, num);
        copy.SetActive(false);
        return copy;
    }

    private static (GameObject canvas, Image crosshair, Text line) BuildPointer(Scene scene)
    {
        var canvas = Canvas(scene, "PlayerCanvas", 8);
        var crosshair = Image(canvas, "Crosshair", Center, Vector2.Zero, new Vector2(18f, 18f), Color.White, radius: 9f, pivot: Center);
        crosshair.RaycastTarget = false;
        var line = Label(canvas, "PointerText", Center, new Vector2(0f, 70f), new Vector2(700f, 110f), string.Empty, 34f, TextAlignment.MiddleCenter, true, Color.White, Center);
        return (canvas, crosshair, line);
    }
}
