using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Banks;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Content.Menu;

/// <summary>
/// The lit 3D scene behind the menu: a bank forecourt with the two banks (the two modes), a few visitors from the line's templates waiting,
/// lamps and planters, the street in front and the town round it out to the horizon, and the camera that circles from
/// subject to subject.
/// </summary>
public static class MainMenuBackdrop
{
    private static readonly Color Paving = Color.FromBytes(196, 186, 170);
    private static readonly Color Road = Color.FromBytes(70, 72, 78);
    private static readonly Color Stone = Color.FromBytes(226, 218, 200);
    private static readonly Color StoneDark = Color.FromBytes(176, 166, 148);
    private static readonly Color Glass = Color.FromBytes(120, 170, 210);
    private static readonly Color Steel = Color.FromBytes(96, 104, 118);
    private static readonly Color Door = Color.FromBytes(92, 58, 36);
    private static readonly Color Leaf = Color.FromBytes(70, 140, 72);
    private static readonly Color Pot = Color.FromBytes(150, 90, 60);
    private static readonly Color Brass = Color.FromBytes(222, 178, 70);

    /// <summary>Builds the forecourt and returns the menu camera's follower, its subjects set.</summary>
    public static SmoothFollowMainMenu Build(Scene scene)
    {
        var sun = scene.CreateObject("Directional Light");
        sun.Transform.LocalEulerAngles = new Vector3(-50f, 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.15f;
        light.Color = new Color(1f, 0.95f, 0.86f);

        var root = scene.CreateObject("Forecourt");
        Part(root, "Paving", PrimitiveShape.Plane, new Vector3(0f, 0f, 0f), new Vector3(70f, 1f, 50f), Paving, SurfacePattern.Paving);
        Town(root);

        var classic = ClassicBank(root, new Vector3(-11f, 0f, -8f));
        var modern = ModernBank(root, new Vector3(11f, 0f, -8f));

        for (var i = 0; i < 4; i++)
        {
            Lamp(root, new Vector3(-21f + (i * 14f), 0f, 7f));
            Planter(root, new Vector3(-14f + (i * 9.3f), 0f, 2.5f));
        }

        // Visitors from the line's own templates, dressed at random, waiting on the forecourt.
        var templates = VisitorTemplates.Create();
        var first = Visitor(scene, root, templates[0], new Vector3(-9.5f, 0f, 1f), 200f, "Idle_1");
        var second = Visitor(scene, root, templates[3], new Vector3(-8f, 0f, 2.2f), 160f, "Idle_3");
        var third = Visitor(scene, root, templates[4], new Vector3(9f, 0f, 1.5f), 170f, "Idle_2");

        // The menu character's loop clip; the renderer poses the figure from it.
        var anim = second.AddComponent<LegacyAnimation>();
        anim.PlayAutomatically = false;
        anim.AddClip("RobotIntocar", 1.5f);
        second.AddComponent<MainMenuAnimation>();

        var cam = scene.CreateObject("Main Camera");
        cam.Transform.Position = new Vector3(0f, 6f, 18f);
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Background = Color.FromBytes(150, 190, 230);
        return cam.AddComponent<SmoothFollowMainMenu>(f =>
        {
            f.distance = 15f;
            f.height = 4f;
            // Every shot aims high and out on the forecourt, so whichever bank shows stands whole, roof and coin sign
            // included, right of the title and the buttons and below the banner: nothing of the menu covers a roof.
            f.target =
            [
                Subject(root, "Shot_ClassicBank", classic, new Vector3(-4f, 4f, 9f), 15f),
                Subject(root, "Shot_Visitors", first, new Vector3(0f, 3f, 6f), 30f),
                Subject(root, "Shot_ModernBank", modern, new Vector3(-7f, 6.5f, 12f), -10f),
                Subject(root, "Shot_Courier", third, new Vector3(0f, 3f, 4f), 80f),
            ];
            f.extraTarget = f.target[0];
        });
    }

    // The street along the forecourt's front, with kerbs, pavements, lamp posts and trees; rows of buildings across the
    // road, behind the banks and down both sides, taller ones beyond; open ground under all of it out to the haze; and
    // a block closing each end of the street, so no shot of the circling camera finds the edge of the world.
    private static void Town(GameObject root)
    {
        var t = root.Transform;
        Townscape.Ground(t, Vector3.Zero, 480f);
        // The street in three lengths: the one before the forecourt is cut finely for the shadows on it, the two
        // running off to the haze coarsely.
        foreach (var (x, length) in new[] { (0f, 70f), (-80f, 90f), (80f, 90f) })
        {
            Part(root, "Road", PrimitiveShape.Plane, new Vector3(x, 0.02f, 16f), new Vector3(length, 1f, 8f), Road);
            Part(root, "Kerb", PrimitiveShape.Cube, new Vector3(x, 0.08f, 11.85f), new Vector3(length, 0.16f, 0.3f), StoneDark);
            Part(root, "Kerb", PrimitiveShape.Cube, new Vector3(x, 0.08f, 20.15f), new Vector3(length, 0.16f, 0.3f), StoneDark);
            Part(root, "FarPavement", PrimitiveShape.Plane, new Vector3(x, 0.12f, 23.2f), new Vector3(length, 1f, 6f), Paving, SurfacePattern.Paving);
        }

        for (var i = -13; i <= 13; i++)
        {
            Part(root, "RoadMark", PrimitiveShape.Plane, new Vector3(i * 9f, 0.03f, 16f), new Vector3(4f, 1f, 0.3f), Color.White);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            Part(root, "SidePaving", PrimitiveShape.Plane, new Vector3(side * 45f, 0f, -1.5f), new Vector3(20f, 1f, 27f), Paving, SurfacePattern.Paving);
            Part(root, "Pavement", PrimitiveShape.Plane, new Vector3(side * 90f, 0.12f, 9f), new Vector3(70f, 1f, 5.4f), Paving, SurfacePattern.Paving);
        }

        Townscape.Row(t, -118f, 118f, 26.2f, facingBack: true, low: 2, high: 5, seed: 1);
        Townscape.Row(t, -118f, 118f, -27f, facingBack: false, low: 3, high: 7, seed: 11);
        Townscape.Row(t, -150f, 150f, -50f, facingBack: false, low: 6, high: 12, seed: 23);
        for (var i = 0; i < 3; i++)
        {
            var z = -20f + (i * 9f);
            Townscape.Building(t, new Vector3(-43f, 0f, z), new Vector3(8.6f, (3 + ((i * 2) % 3)) * 3.2f + 0.6f, 12f), 4 + i, 90f);
            Townscape.Building(t, new Vector3(43f, 0f, z), new Vector3(8.6f, (4 + (i % 2)) * 3.2f + 0.6f, 12f), 1 + i, -90f);
        }

        Townscape.Building(t, new Vector3(-128f, 0f, 0f), new Vector3(40f, 19.8f, 12f), 6, 90f);
        Townscape.Building(t, new Vector3(128f, 0f, 0f), new Vector3(40f, 16.6f, 12f), 2, -90f);

        for (var i = 0; i < 12; i++)
        {
            var x = -110f + (i * 20f);
            Townscape.Tree(t, new Vector3(x + 4f, 0.12f, 24.4f), 1f + (0.15f * (i % 3)), i);
            Townscape.StreetLamp(t, new Vector3(x + 14f, 0.12f, 20.7f), 180f);
            if (MathF.Abs(x) > 50f)
            {
                Townscape.StreetLamp(t, new Vector3(x, 0.12f, 11.3f), 0f);
                Townscape.Tree(t, new Vector3(x + 7f, 0.12f, 7.6f), 1.1f, i + 1);
            }
        }

        foreach (var x in new[] { -31f, -25f, 25f, 31f })
        {
            Townscape.Tree(t, new Vector3(x, 0f, -21f), 1.3f, (int)x);
        }
    }

    // A point for the camera to circle: in front of the subject, facing it from the forecourt.
    private static GameObject Subject(GameObject root, string name, GameObject of, Vector3 offset, float heading)
    {
        var go = root.CreateChild(name);
        go.Transform.Position = of.Transform.Position + offset;
        go.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        return go;
    }

    private static GameObject ClassicBank(GameObject root, Vector3 at)
    {
        var bank = root.CreateChild("Bank_Classic");
        bank.Transform.Position = at;
        Part(bank, "Hall", PrimitiveShape.Cube, new Vector3(0f, 4f, -3f), new Vector3(16f, 8f, 8f), Stone, SurfacePattern.Paving);
        Part(bank, "Steps", PrimitiveShape.Cube, new Vector3(0f, 0.25f, 2f), new Vector3(14f, 0.5f, 3f), StoneDark);
        Part(bank, "Steps2", PrimitiveShape.Cube, new Vector3(0f, 0.6f, 1.3f), new Vector3(13f, 0.3f, 1.8f), Stone);
        for (var i = 0; i < 6; i++)
        {
            Part(bank, "Column", PrimitiveShape.Cylinder, new Vector3(-6f + (i * 2.4f), 3.9f, 1.4f), new Vector3(0.8f, 6.4f, 0.8f), Stone);
        }

        Part(bank, "Beam", PrimitiveShape.Cube, new Vector3(0f, 7.5f, 1.4f), new Vector3(15f, 0.8f, 1.6f), StoneDark);
        var roof = Part(bank, "Pediment", PrimitiveShape.Cone, new Vector3(0f, 9f, 0f), new Vector3(11f, 2.2f, 6f), Stone);
        roof.Transform.LocalEulerAngles = new Vector3(0f, 45f, 0f);
        Part(bank, "Door", PrimitiveShape.Cube, new Vector3(0f, 2.2f, 1.02f), new Vector3(2.6f, 3.6f, 0.2f), Door);
        Sign(bank, new Vector3(0f, 8.8f, 1.6f));
        return bank;
    }

    private static GameObject ModernBank(GameObject root, Vector3 at)
    {
        var bank = root.CreateChild("Bank_Modern");
        bank.Transform.Position = at;
        Part(bank, "Tower", PrimitiveShape.Cube, new Vector3(0f, 6f, -3f), new Vector3(13f, 12f, 8f), Glass);
        for (var i = 0; i < 5; i++)
        {
            Part(bank, "Floor", PrimitiveShape.Cube, new Vector3(0f, 2.4f * (i + 1), 1.05f), new Vector3(13.2f, 0.25f, 0.3f), Steel);
        }

        Part(bank, "Canopy", PrimitiveShape.Cube, new Vector3(0f, 3.2f, 2.2f), new Vector3(7f, 0.3f, 3f), Steel);
        Part(bank, "DoorFrame", PrimitiveShape.Cube, new Vector3(0f, 1.5f, 1.05f), new Vector3(3.2f, 3f, 0.2f), Steel);

        // A revolving door that keeps turning.
        var revolving = Part(bank, "RevolvingDoor", PrimitiveShape.Cube, new Vector3(0f, 1.4f, 1.6f), new Vector3(2.2f, 2.6f, 0.08f), Glass.WithAlpha(0.6f));
        revolving.GetComponent<MeshRenderer>()!.IsStatic = false;
        revolving.AddComponent<RotateAnyObject>(r =>
        {
            r.yy = true;
            r.reverse = true;
            r.speed = 40f;
        });
        Sign(bank, new Vector3(0f, 12.8f, 1.2f));
        return bank;
    }

    // A gold coin over the entrance, spinning slowly about the vertical on an upright pivot.
    private static void Sign(GameObject bank, Vector3 at)
    {
        var pivot = bank.CreateChild("CoinSign");
        pivot.Transform.LocalPosition = at;
        pivot.AddComponent<Rotate>();
        var coin = Part(pivot, "Coin", PrimitiveShape.Cylinder, Vector3.Zero, new Vector3(1.6f, 0.12f, 1.6f), Brass);
        coin.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var face = coin.GetComponent<MeshRenderer>()!;
        face.Emission = 0.25f;
        face.IsStatic = false;
    }

    private static void Lamp(GameObject root, Vector3 at)
    {
        var lamp = root.CreateChild("Lamp");
        lamp.Transform.Position = at;
        Part(lamp, "Pole", PrimitiveShape.Cylinder, new Vector3(0f, 2f, 0f), new Vector3(0.15f, 4f, 0.15f), Steel);
        var bulb = Part(lamp, "Bulb", PrimitiveShape.Sphere, new Vector3(0f, 4.1f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Color.FromBytes(255, 240, 200));
        bulb.GetComponent<MeshRenderer>()!.Emission = 0.8f;
    }

    private static void Planter(GameObject root, Vector3 at)
    {
        var planter = root.CreateChild("Planter");
        planter.Transform.Position = at;
        Part(planter, "Pot", PrimitiveShape.Cylinder, new Vector3(0f, 0.4f, 0f), new Vector3(1.1f, 0.8f, 1.1f), Pot);
        Part(planter, "Bush", PrimitiveShape.Sphere, new Vector3(0f, 1.3f, 0f), new Vector3(1.5f, 1.3f, 1.5f), Leaf);
    }

    private static GameObject Visitor(Scene scene, GameObject root, Template template, Vector3 at, float heading, string idle)
    {
        var v = scene.Runtime.Instantiate(template, at, MathUtil.FromEulerDegrees(0f, heading, 0f), root.Transform);
        v.AddComponent<MenuVisitorDresser>(d => d.idleState = idle);
        return v;
    }

    private static GameObject Part(GameObject parent, string name, PrimitiveShape shape, Vector3 position, Vector3 scale, Color color,
        SurfacePattern pattern = SurfacePattern.None)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalScale = scale;
        var r = go.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.Color = color;
        r.IsStatic = true;
        r.Pattern = pattern;
        return go;
    }
}
