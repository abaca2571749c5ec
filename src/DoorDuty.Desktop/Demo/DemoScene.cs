/*
 * Registers the demo scene and builds its content in code when the scene is opened. Setup only
 * stores a callback; Build then creates the guard with camera and controls, the light, the bank
 * front, the moving shapes and effects, and last the HUD, which needs the guard's bell. Piece
 * makes the plain shapes, and behaviours such as DemoSpinner and DemoOrbit move some of them
 * afterwards. The guard starts at z 5.5 and the bank stands at z -4, so smaller z is further down
 * the view.
 */
using System.Numerics;
using DoorDuty.Desktop.Cli;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Desktop.Demo;

/// <summary>
/// A small scene that exercises every part of the host on its own (--scene Demo): a lit bank front with moving shapes,
/// a glass pane, an outlined box, a world label, and a HUD with rich text, icons and buttons bound to keys.
/// </summary>
public static class DemoScene
{
    /// <summary>Name of the demo scene.</summary>
    public const string Name = "Demo";

    // A two-note door chime, synthesised once.
    private static readonly AudioClip BellClip = new(
        "demo.bell",
        new SequenceRecipe()
            .Then(new ToneRecipe(Waveform.Sine, 880f, 0.35f, 0.45f, Envelope.Pluck with { Decay = 0.3f }))
            .Then(new ToneRecipe(Waveform.Sine, 660f, 0.6f, 0.45f, Envelope.Pluck with { Decay = 0.55f })));

    /// <summary>Registers the demo scene (at the end of the build list) and answers no start scene of its own.</summary>
    public static string? Setup(Runtime runtime, LaunchOptions options)
    {
        // Without a level on the command line the demo shows 1; the number is fixed here, at
        // registration, and goes no further than the HUD's title.
        var level = options.Level ?? 1;
        runtime.Scenes.Register(Name, scene => Build(runtime, scene, level));
        return null;
    }

    private static void Build(Runtime runtime, Scene scene, int level)
    {
        var player = scene.CreateObject("Guard");
        player.Transform.Position = new Vector3(0f, 0f, 5.5f);
        var cam = player.CreateChild("Main Camera");
        cam.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        cam.AddComponent<Camera>(c => c.Background = new Color(0.55f, 0.74f, 0.92f));
        var look = player.AddComponent<FirstPersonController>(f =>
        {
            f.MouseSensitivity = 0.12f;
            f.CameraTransform = cam.Transform;
        });
        look.SetView(0f, 6f);
        // Must share the guard's object with the controller, because DemoLookReport looks it up
        // there with GetComponent.
        player.AddComponent<DemoLookReport>();
        player.AddComponent<DemoInputReport>();
        var bell = player.AddComponent<AudioSource>(a => a.Clip = BellClip);

        var sun = scene.CreateObject("Sun");
        // Positive pitch looks up, so -50 tips the light 50° below the horizon, and the negative
        // yaw turns it to the right.
        sun.Transform.LocalRotation = MathUtil.FromEulerDegrees(-50f, -35f, 0f);
        sun.AddComponent<Light>();

        Piece(scene, "Street", PrimitiveShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(40f, 1f, 40f), new Color(0.42f, 0.44f, 0.46f), true);
        Piece(scene, "Pavement", PrimitiveShape.Cube, new Vector3(0f, 0.05f, -1.5f), new Vector3(14f, 0.1f, 5f), new Color(0.72f, 0.70f, 0.66f), true);
        Piece(scene, "Bank front", PrimitiveShape.Cube, new Vector3(0f, 2.5f, -4f), new Vector3(12f, 5f, 0.4f), new Color(0.86f, 0.80f, 0.68f), true);
        // The wall's front face is at -4 + 0.2 = -3.8 and the door's at -3.78 + 0.05 = -3.73, so
        // the door stands 0.07 proud instead of being hidden in the wall.
        Piece(scene, "Door", PrimitiveShape.Cube, new Vector3(0f, 1.2f, -3.78f), new Vector3(1.6f, 2.4f, 0.1f), new Color(0.36f, 0.24f, 0.16f), true);
        for (var i = -2; i <= 2; i++)
        {
            // Skipping the middle leaves columns at x -4.4, -2.2, 2.2 and 4.4, clear of the door
            // at x 0.
            if (i != 0)
            {
                Piece(scene, "Column", PrimitiveShape.Cylinder, new Vector3(i * 2.2f, 2.2f, -3.4f), new Vector3(0.5f, 4.4f, 0.5f), new Color(0.93f, 0.91f, 0.86f), true);
            }
        }

        Piece(scene, "Roof", PrimitiveShape.Cube, new Vector3(0f, 5.2f, -3.6f), new Vector3(12.6f, 0.5f, 1.4f), new Color(0.55f, 0.30f, 0.24f), true);
        Piece(scene, "Table", PrimitiveShape.Cube, new Vector3(0f, 0.75f, 2.8f), new Vector3(2.4f, 0.1f, 0.9f), new Color(0.50f, 0.33f, 0.20f), true);

        var shapes = new[] { PrimitiveShape.Sphere, PrimitiveShape.Cube, PrimitiveShape.Cylinder, PrimitiveShape.Capsule, PrimitiveShape.Cone };
        var colors = new[] { new Color(0.90f, 0.30f, 0.25f), new Color(0.25f, 0.55f, 0.90f), new Color(0.30f, 0.75f, 0.35f), new Color(0.95f, 0.75f, 0.20f), new Color(0.70f, 0.35f, 0.80f) };
        // Shapes and colours are paired by index, so a shape added without a colour would read
        // past the end of the colour array.
        for (var i = 0; i < shapes.Length; i++)
        {
            var go = Piece(scene, shapes[i].ToString(), shapes[i], new Vector3(-2.4f + (i * 1.2f), 1.1f, 0.6f), shapes[i] == PrimitiveShape.Capsule ? new Vector3(0.35f, 0.7f, 0.35f) : new Vector3(0.6f, 0.6f, 0.6f), colors[i], false);
            // The phase is added inside DemoSpinner's sine, so neighbours bob one radian apart
            // rather than in step.
            go.AddComponent<DemoSpinner>(s => s.Phase = i);
        }

        var glass = Piece(scene, "Glass", PrimitiveShape.Cube, new Vector3(3.6f, 1.4f, 0.2f), new Vector3(1.4f, 1.6f, 0.05f), new Color(0.6f, 0.85f, 1f, 0.35f), false);
        glass.Transform.LocalRotation = MathUtil.FromEulerDegrees(0f, -25f, 0f);

        // The centre height of 0.45 less half the 0.7 size puts the underside at 0.1, level with
        // the pavement's top.
        var box = Piece(scene, "Parcel", PrimitiveShape.Cube, new Vector3(-3.6f, 0.45f, 0.8f), new Vector3(0.7f, 0.7f, 0.7f), new Color(0.76f, 0.58f, 0.36f), false);
        box.AddComponent<Outline>();

        var lamp = Piece(scene, "Lamp", PrimitiveShape.Sphere, new Vector3(0f, 4.3f, -3.5f), new Vector3(0.35f, 0.35f, 0.35f), new Color(1f, 0.95f, 0.6f), true);
        // Piece gives its object a MeshRenderer, so this lookup cannot come back null.
        lamp.GetComponent<MeshRenderer>()!.Emission = 1f;

        var sparks = scene.CreateObject("Sparks");
        sparks.Transform.Position = new Vector3(2.4f, 1.5f, 0.6f);
        // A pitch of 90° turns the object's forward direction straight up.
        sparks.Transform.LocalRotation = MathUtil.FromEulerDegrees(90f, 0f, 0f);
        sparks.AddComponent<ParticleEffect>(p =>
        {
            p.PlayOnEnable = true;
            p.Rate = 40f;
            p.Lifetime = 0.9f;
            p.StartSpeed = 2.6f;
            p.Gravity = 3f;
            p.StartSize = 0.09f;
            p.Color = new Color(1f, 0.85f, 0.3f);
            p.EndColor = new Color(1f, 0.3f, 0.1f, 0f);
        });

        var firefly = Piece(scene, "Firefly", PrimitiveShape.Sphere, new Vector3(0f, 2.2f, 0.6f), new Vector3(0.16f, 0.16f, 0.16f), new Color(0.5f, 1f, 0.9f), false);
        firefly.GetComponent<MeshRenderer>()!.Emission = 1f;
        firefly.AddComponent<DemoOrbit>(o =>
        {
            // DemoOrbit sets the position from this centre on each update, so the one given to
            // Piece lasts only until the first. Moving the firefly's path means changing the
            // centre.
            o.Centre = new Vector3(0f, 2.2f, 0.2f);
            o.Radius = 1.4f;
        });
        firefly.AddComponent<Trail>(t =>
        {
            // DemoOrbit turns 1.6 radians a second, so 0.6 s of trail covers 0.96 radians, about
            // 55° of the circle.
            t.Time = 0.6f;
            t.Width = 0.12f;
            t.Color = new Color(0.5f, 1f, 0.9f, 0.9f);
            t.EndColor = new Color(0.2f, 0.5f, 1f, 0f);
        });

        var sign = scene.CreateObject("Sign");
        // Placed 0.1 in front of the wall's face at z -3.8, and above the door, whose top is at
        // 2.4.
        sign.Transform.Position = new Vector3(0f, 3.4f, -3.7f);
        sign.AddComponent<WorldLabel>(l =>
        {
            l.Text = "CITY BANK";
            l.Size = 0.45f;
            l.Color = new Color(0.98f, 0.90f, 0.55f);
            l.Background = new Color(0.15f, 0.2f, 0.35f, 0.9f);
        });

        DemoHud.Build(runtime, scene, level, bell);
    }

    /// <summary>
    /// Position is the shape's centre, so a cube standing on the ground needs y at half its height,
    /// as the bank front has 2.5 for 5. Pieces moved by a behaviour pass false for isStatic.
    /// </summary>
    private static GameObject Piece(Scene scene, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color, bool isStatic)
    {
        var go = scene.CreateObject(name);
        go.Transform.Position = position;
        go.Transform.LocalScale = scale;
        go.AddComponent<MeshRenderer>(r =>
        {
            r.Shape = shape;
            r.Color = color;
            r.IsStatic = isStatic;
        });
        return go;
    }
}
