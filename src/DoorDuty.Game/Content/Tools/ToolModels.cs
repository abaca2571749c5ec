using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Player;
using static DoorDuty.Game.Content.Tools.Shapes;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Tools;

/// <summary>
/// The tools' figures from primitives, about life size, centred on the object's origin. The same figure serves the
/// table copy and the hand-held copy; the thermometer and the full scanner keep their working parts at fixed child
/// places because the interaction finds them there.
/// </summary>
public static class ToolModels
{
    // The dark plate behind a tool's readout, so its lit digits and words stand out against any case.
    private static readonly Color ReadoutBacking = new(0.02f, 0.02f, 0.03f, 0.92f);

    private static readonly Color Steel = Color.FromBytes(150, 156, 166);
    private static readonly Color Dark = Color.FromBytes(40, 44, 52);
    private static readonly Color Wood = Color.FromBytes(150, 100, 55);
    private static readonly Color Screen = Color.FromBytes(40, 200, 120);
    private static readonly Color Plastic = Color.FromBytes(235, 235, 240);
    private static readonly Color AcceptGreen = Color.FromBytes(30, 130, 60);
    private static readonly Color RejectRed = Color.FromBytes(200, 40, 40);
    private static readonly Color WaterBlue = Color.FromBytes(60, 140, 230);
    private static readonly Color GloveRed = Color.FromBytes(210, 30, 30);
    private static readonly Color Orange = Color.FromBytes(255, 140, 20);
    private static readonly Color ScannerGlass = Color.FromBytes(150, 172, 168);

    /// <summary>Bars on the full scanner's display.</summary>
    public const int FullScannerBars = 6;

    /// <summary>Half extents of each tool's box volume, by tool number.</summary>
    public static readonly Vector3[] VolumeHalfExtents =
    [
        new(0.05f), new(0.06f, 0.12f, 0.04f), new(0.05f, 0.3f, 0.12f), new(0.04f, 0.1f, 0.03f), new(0.12f, 0.15f, 0.04f),
        new(0.05f, 0.1f, 0.14f), new(0.07f, 0.08f, 0.07f), new(0.07f, 0.08f, 0.07f), new(0.04f, 0.4f, 0.04f),
        new(0.16f, 0.08f, 0.08f), new(0.14f, 0.18f, 0.08f), new(0.12f, 0.16f, 0.03f),
    ];

    /// <summary>Builds tool <paramref name="num"/>'s figure under <paramref name="root"/>.</summary>
    public static void Build(GameObject root, int num) => ToolLooks.Of(num)?.Model(root);

    internal static void Scanner(GameObject root)
    {
        Part(root, "Handle", PrimitiveShape.Cylinder, Dark, new(0f, -0.06f, 0f), new(0.04f, 0.12f, 0.04f));
        Part(root, "Head", PrimitiveShape.Cube, Plastic, new(0f, 0.06f, 0f), new(0.12f, 0.1f, 0.04f));
        var screen = Part(root, "Screen", PrimitiveShape.Cube, Screen, new(0f, 0.06f, 0.021f), new(0.1f, 0.08f, 0.004f), emission: 0.6f);

        // The screen shows what it finds: red "WEAPON" or green "CLEAR" while pointed at a visitor.
        var readout = Label(root, "Readout", string.Empty, Color.White, new(0f, 0.06f, 0.024f), 0.015f);
        root.AddComponent<ScannerDisplay>(d =>
        {
            d.screen = screen.GetComponent<MeshRenderer>();
            d.readout = readout;
        });
    }

    internal static void MetalDetector(GameObject root)
    {
        // A shaft with the arm cuff and grip at the top, the control box with its lamp, and the coil: a flat ring
        // on a short neck at the foot, the silhouette everyone knows from the beach.
        Part(root, "Rod", PrimitiveShape.Cylinder, Steel, new(0f, 0f, 0f), new(0.025f, 0.5f, 0.025f));
        Part(root, "Grip", PrimitiveShape.Capsule, Dark, new(0f, 0.2f, 0.035f), new(0.035f, 0.11f, 0.035f), new(-25f, 0f, 0f));
        Part(root, "CuffBack", PrimitiveShape.Cube, Dark, new(0f, 0.29f, -0.035f), new(0.08f, 0.06f, 0.012f));
        Part(root, "CuffLeft", PrimitiveShape.Cube, Dark, new(-0.04f, 0.29f, 0f), new(0.012f, 0.06f, 0.07f));
        Part(root, "CuffRight", PrimitiveShape.Cube, Dark, new(0.04f, 0.29f, 0f), new(0.012f, 0.06f, 0.07f));
        Part(root, "ControlBox", PrimitiveShape.Cube, Orange, new(0f, 0.1f, 0.035f), new(0.06f, 0.09f, 0.05f));
        Part(root, "Lamp", PrimitiveShape.Sphere, Color.Red, new(0f, 0.13f, 0.062f), new(0.025f), emission: 0.8f);
        Part(root, "Neck", PrimitiveShape.Cube, Dark, new(0f, -0.255f, 0f), new(0.03f, 0.03f, 0.04f));
        const int segments = 12;
        for (var i = 0; i < segments; i++)
        {
            var a = i * MathF.Tau / segments;
            var at = new Vector3(MathF.Sin(a) * 0.1f, -0.275f, MathF.Cos(a) * 0.075f);
            var heading = MathF.Atan2(MathF.Sin(a) * 0.075f, MathF.Cos(a) * 0.1f) * 180f / MathF.PI;
            Part(root, "Coil_" + (i + 1), PrimitiveShape.Cube, Orange, at, new(0.058f, 0.016f, 0.016f), new(0f, heading, 0f));
        }

        Part(root, "CoilPlate", PrimitiveShape.Cylinder, Dark, new(0f, -0.278f, 0f), new(0.17f, 0.006f, 0.12f));
    }

    internal static void Thermometer(GameObject root)
    {
        // Child 0 → child 0 is the measuring glow; child 1 → child 1 → child 0 holds the reading.
        var body = Part(root, "Body", PrimitiveShape.Cube, Plastic, new(0f, -0.02f, 0f), new(0.06f, 0.16f, 0.04f));
        var glow = Part(body, "MeasuringGlow", PrimitiveShape.Sphere, Color.FromBytes(255, 60, 60, 180), new(0f, 0.75f, 0f), new(0.9f, 0.35f, 1.2f), emission: 1f);
        glow.SetActive(false);
        var head = Group(root, "Head", new(0f, 0.02f, 0.021f));
        Part(head, "Frame", PrimitiveShape.Cube, Dark, Vector3.Zero, new(0.084f, 0.05f, 0.004f));
        var display = Group(head, "Display", new(0f, 0f, 0.003f));

        // Sized so a five-character reading ("101.4") stays inside the frame and reads at arm's length; its own
        // black backing keeps the digits clear of the lit frame.
        var reading = Label(display, "Reading", "--.-", Color.FromBytes(120, 255, 160), Vector3.Zero, 0.021f);
        reading.Background = ReadoutBacking;
        Part(root, "Probe", PrimitiveShape.Cylinder, Steel, new(0f, 0.09f, 0f), new(0.015f, 0.04f, 0.015f));
    }

    internal static void Hammer(GameObject root)
    {
        Part(root, "Handle", PrimitiveShape.Cylinder, Wood, new(0f, -0.04f, 0f), new(0.035f, 0.26f, 0.035f));
        Part(root, "Head", PrimitiveShape.Cube, Steel, new(0f, 0.11f, 0f), new(0.22f, 0.07f, 0.07f));
    }

    internal static void WaterGun(GameObject root)
    {
        Part(root, "Body", PrimitiveShape.Cube, WaterBlue, new(0f, 0.02f, 0f), new(0.07f, 0.08f, 0.22f));
        Part(root, "Grip", PrimitiveShape.Cube, Orange, new(0f, -0.06f, 0.06f), new(0.05f, 0.12f, 0.05f), new(-15f, 0f, 0f));
        Part(root, "Tank", PrimitiveShape.Cylinder, Color.FromBytes(120, 200, 255, 200), new(0f, 0.09f, 0.02f), new(0.07f, 0.06f, 0.07f));
        Part(root, "Barrel", PrimitiveShape.Cylinder, Orange, new(0f, 0.03f, -0.14f), new(0.025f, 0.08f, 0.025f), new(90f, 0f, 0f));
    }

    internal static void Stamp(GameObject root, bool accept)
    {
        // Accept and reject differ in shape and text as well as colour: a round green pad against a square red one.
        var colour = accept ? AcceptGreen : RejectRed;
        Part(root, "Knob", PrimitiveShape.Sphere, Wood, new(0f, 0.07f, 0f), new(0.06f));
        Part(root, "Handle", PrimitiveShape.Cylinder, Wood, new(0f, 0.02f, 0f), new(0.035f, 0.06f, 0.035f));
        Part(root, "Pad", accept ? PrimitiveShape.Cylinder : PrimitiveShape.Cube, colour, new(0f, -0.04f, 0f), accept ? new(0.13f, 0.04f, 0.13f) : new(0.13f, 0.04f, 0.13f));
        var label = Label(root, "Word", Texts.Get(accept ? "world.stampAccept" : "world.stampReject"), Color.White, new(0f, -0.04f, 0.068f), 0.028f);
        label.Background = colour;
    }

    internal static void Bat(GameObject root)
    {
        // Thick at the barrel, tapering down a long neck to a taped grip and the knob.
        Part(root, "Barrel", PrimitiveShape.Capsule, Wood, new(0f, 0.22f, 0f), new(0.075f, 0.34f, 0.075f));
        Part(root, "Taper", PrimitiveShape.Cone, Wood, new(0f, -0.02f, 0f), new(0.07f, 0.3f, 0.07f), new(180f, 0f, 0f));
        Part(root, "Handle", PrimitiveShape.Cylinder, Wood, new(0f, -0.2f, 0f), new(0.03f, 0.3f, 0.03f));
        Part(root, "Grip", PrimitiveShape.Cylinder, Dark, new(0f, -0.3f, 0f), new(0.036f, 0.14f, 0.036f));
        Part(root, "Knob", PrimitiveShape.Cylinder, Dark, new(0f, -0.385f, 0f), new(0.055f, 0.025f, 0.055f));
    }

    internal static void Gloves(GameObject root)
    {
        Glove(root, "Left", -1f);
        Glove(root, "Right", 1f);
    }

    // A padded fist, the thumb lying along its inner side, a white cuff with a red band and laces.
    private static void Glove(GameObject root, string side, float x)
    {
        var c = new Vector3(x * 0.08f, 0f, 0f);
        Part(root, side + "Glove", PrimitiveShape.Sphere, GloveRed, c + new Vector3(0f, 0.015f, 0f), new(0.12f, 0.14f, 0.14f));
        Part(root, side + "Knuckles", PrimitiveShape.Capsule, GloveRed, c + new Vector3(0f, 0.03f, 0.035f), new(0.11f, 0.08f, 0.08f), new(0f, 0f, 90f));
        Part(root, side + "Thumb", PrimitiveShape.Capsule, Shade(GloveRed, 0.85f), c + new Vector3(-x * 0.052f, 0f, 0.03f), new(0.04f, 0.09f, 0.045f), new(15f, 0f, x * 20f));
        Part(root, side + "Cuff", PrimitiveShape.Cylinder, Plastic, c + new Vector3(0f, -0.075f, 0f), new(0.095f, 0.06f, 0.095f));
        Part(root, side + "Band", PrimitiveShape.Cylinder, GloveRed, c + new Vector3(0f, -0.075f, 0f), new(0.098f, 0.015f, 0.098f));
        Part(root, side + "Laces", PrimitiveShape.Cube, Plastic, c + new Vector3(0f, -0.045f, -0.05f), new(0.02f, 0.05f, 0.01f));
    }

    private static Color Shade(Color c, float k) => new(c.R * k, c.G * k, c.B * k, c.A);

    internal static void Jetpack(GameObject root)
    {
        // Twin tanks on a back frame, shoulder straps over the front, nozzles with a hot rim underneath.
        Part(root, "Frame", PrimitiveShape.Cube, Dark, Vector3.Zero, new(0.1f, 0.3f, 0.06f));
        Part(root, "LeftTank", PrimitiveShape.Capsule, Steel, new(-0.08f, 0.02f, 0.02f), new(0.09f, 0.3f, 0.09f));
        Part(root, "RightTank", PrimitiveShape.Capsule, Steel, new(0.08f, 0.02f, 0.02f), new(0.09f, 0.3f, 0.09f));
        Part(root, "LeftNozzle", PrimitiveShape.Cone, Orange, new(-0.08f, -0.17f, 0.02f), new(0.06f, 0.05f, 0.06f), new(180f, 0f, 0f));
        Part(root, "RightNozzle", PrimitiveShape.Cone, Orange, new(0.08f, -0.17f, 0.02f), new(0.06f, 0.05f, 0.06f), new(180f, 0f, 0f));
        Part(root, "LeftBand", PrimitiveShape.Cylinder, Orange, new(-0.08f, 0.1f, 0.02f), new(0.094f, 0.02f, 0.094f));
        Part(root, "RightBand", PrimitiveShape.Cylinder, Orange, new(0.08f, 0.1f, 0.02f), new(0.094f, 0.02f, 0.094f));
        Part(root, "LeftStrap", PrimitiveShape.Cube, Dark, new(-0.045f, 0.02f, -0.045f), new(0.025f, 0.26f, 0.012f));
        Part(root, "RightStrap", PrimitiveShape.Cube, Dark, new(0.045f, 0.02f, -0.045f), new(0.025f, 0.26f, 0.012f));
        Part(root, "LeftBuckle", PrimitiveShape.Cube, Steel, new(-0.045f, 0.06f, -0.052f), new(0.032f, 0.02f, 0.006f));
        Part(root, "RightBuckle", PrimitiveShape.Cube, Steel, new(0.045f, 0.06f, -0.052f), new(0.032f, 0.02f, 0.006f));
    }

    internal static void FullScanner(GameObject root)
    {
        // Child 0 → child 1 is the display panel: its child 0 holds the bars, its child 1 the verdict.
        var body = Group(root, "Body");
        Part(body, "Case", PrimitiveShape.Cube, Dark, Vector3.Zero, new(0.24f, 0.32f, 0.03f));
        var panel = Group(body, "Panel", new(0f, 0f, 0.017f));
        var bars = Group(panel, "Bars", new(0f, 0.04f, 0f));
        for (var i = 0; i < FullScannerBars; i++)
        {
            var bar = Part(bars, "Bar_" + (i + 1), PrimitiveShape.Cube, Color.Black, new(-0.085f + (i * 0.034f), 0f, 0f), new(0.026f, 0.16f, 0.004f), emission: 0.7f);
            bar.SetActive(false);
        }

        // Sized so the longer verdict keeps inside the case.
        var verdict = Label(panel, "Result", string.Empty, Color.Black, new(0f, -0.1f, 0.003f), 0.034f);
        verdict.Background = ReadoutBacking;
        verdict.GameObject.SetActive(false);
        panel.SetActive(false);

        // A lit glass behind the display: the case reads as a screen at rest, and unfilled bars show dark on it.
        Part(body, "Glass", PrimitiveShape.Cube, ScannerGlass, new(0f, 0f, 0.0155f), new(0.21f, 0.29f, 0.002f), emission: 0.35f);
    }
}
