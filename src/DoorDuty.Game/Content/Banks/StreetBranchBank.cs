using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Banks;

/// <summary>
/// The second bank: a modern branch on a sunny street. The guard stands on the pavement beside the glass doors;
/// the line runs along the facade, the accepted go in through the doors on the guard's right, the rejected walk
/// off down the street, and a jetpack flies its wearer up over the rooftops.
/// </summary>
internal static class StreetBranchBank
{
    private static readonly Color Pavement = Color.FromHex("#B3ADA2");
    private static readonly Color Kerb = Color.FromHex("#9A958C");
    private static readonly Color Road = Color.FromHex("#4A4C52");
    private static readonly Color Facade = Color.FromHex("#EDEFF2");
    private static readonly Color Glass = Color.FromHex("#7FB8D9");
    private static readonly Color Brand = Color.FromHex("#1565C0");
    private static readonly Color Sky = Color.FromHex("#A8D8F8");

    public static BuildingInfo Build(Transform environment)
    {
        var info = BankSite.Create(environment, "Bank_StreetBranch");
        var root = info.Transform;
        BankSite.Light(root, V(-60f, 215f, 0f), 1.2f, new Color(0.5f, 0.52f, 0.56f));
        Street(root);
        Building(root);
        Props(root);

        BankSite.Table(info, Color.FromHex("#37474F"), Color.FromHex("#8D6E63"));
        // Far up the street and high, at an angle the guard's view holds, so the flight is watched into the sky.
        BankSite.Markers(info, new Vector3(0f, 24f, -110f));
        BankSite.Shop(info, new Vector3(-1.9f, 0f, 2.3f), 0f, Color.FromHex("#F4A259"), Color.FromHex("#D1495B"));
        BankSite.Queue(info,
            entrance: new Vector3(0f, 0f, -10.5f),
            lineDirection: -Vector3.UnitZ,
            spacing: 1.1f,
            intoBank: [BankSite.Spot, V(1.4f, 0, -0.3f), V(1.5f, 0, 2.6f), V(3.2f, 0, 2.9f), V(5.5f, 0, 2.9f)],
            outOfBank: [BankSite.Spot, V(-1.2f, 0, -0.5f), V(-1.7f, 0, -6f), V(-1.7f, 0, -14f)]);
        return info;
    }

    private static void Street(Transform root)
    {
        Patterned(Scenery(root, "Pavement", PrimitiveShape.Cube, Pavement, V(0.5f, -0.05f, -4f), V(6f, 0.1f, 26f)), SurfacePattern.Paving);
        for (var z = -16; z <= 8; z += 2)
        {
            Scenery(root, "Slab", PrimitiveShape.Cube, Kerb, V(0.5f, 0.001f, z), V(6f, 0.01f, 0.03f));
        }

        Scenery(root, "Kerb", PrimitiveShape.Cube, Kerb, V(-2.6f, 0.06f, -4f), V(0.25f, 0.12f, 26f));
        Scenery(root, "Road", PrimitiveShape.Cube, Road, V(-7f, -0.1f, -4f), V(8.6f, 0.1f, 26f));
        for (var z = -16; z <= 8; z += 4)
        {
            Scenery(root, "Lane", PrimitiveShape.Cube, Palette.White, V(-7f, -0.04f, z), V(0.15f, 0.01f, 1.8f));
        }

        Patterned(Scenery(root, "FarPavement", PrimitiveShape.Cube, Pavement, V(-13f, -0.05f, -4f), V(3.5f, 0.1f, 26f)), SurfacePattern.Paving);
        Scenery(root, "SkyBack", PrimitiveShape.Cube, Sky, V(-4f, 8f, -18f), V(30f, 18f, 0.2f), emission: 0.75f);
        Scenery(root, "SkyLeft", PrimitiveShape.Cube, Sky, V(-17f, 8f, -4f), V(0.2f, 18f, 30f), emission: 0.75f);
        Scenery(root, "SkyBehind", PrimitiveShape.Cube, Sky, V(-4f, 8f, 9f), V(30f, 18f, 0.2f), emission: 0.75f);

        // The houses across the road.
        var colours = new[] { "#E07A5F", "#F2CC8F", "#81B29A", "#3D405B", "#E9C46A" };
        for (var i = 0; i < 5; i++)
        {
            var z = -15f + (i * 5f);
            var height = 5f + ((i * 3) % 4);
            Patterned(Scenery(root, "House", PrimitiveShape.Cube, Color.FromHex(colours[i]), V(-15f, height * 0.5f, z), V(3f, height, 4.8f)), SurfacePattern.Bricks);
            for (var w = 0; w < 2; w++)
            {
                Scenery(root, "Window", PrimitiveShape.Cube, Color.FromHex("#FDF6D8"), V(-13.45f, 1.8f + (w * 1.8f), z), V(0.05f, 0.9f, 1.4f), emission: 0.4f);
            }
        }
    }

    private static void Building(Transform root)
    {
        // The facade runs along the pavement on the right; its glass doors open beside the guard.
        Patterned(Scenery(root, "Facade_Front", PrimitiveShape.Cube, Facade, V(3.6f, 3.5f, -7.5f), V(0.4f, 7f, 19f)), SurfacePattern.Tiles);
        Patterned(Scenery(root, "Facade_Door_Top", PrimitiveShape.Cube, Facade, V(3.6f, 5f, 2.9f), V(0.4f, 4f, 1.8f)), SurfacePattern.Tiles);
        Patterned(Scenery(root, "Facade_Back", PrimitiveShape.Cube, Facade, V(3.6f, 3.5f, 6.4f), V(0.4f, 7f, 5.2f)), SurfacePattern.Tiles);
        Scenery(root, "Interior", PrimitiveShape.Cube, Color.FromHex("#FFF8E7"), V(8f, 3.5f, 0f), V(0.2f, 7f, 30f), emission: 0.35f);
        Scenery(root, "Roof", PrimitiveShape.Cube, Color.FromHex("#B0BEC5"), V(6f, 7.1f, -2f), V(5f, 0.3f, 30f));
        Scenery(root, "Cornice", PrimitiveShape.Cube, Brand, V(3.35f, 6.6f, -2f), V(0.3f, 0.5f, 27f));
        for (var i = 0; i < 5; i++)
        {
            var z = -15f + (i * 3.2f);
            Scenery(root, "Window", PrimitiveShape.Cube, Glass.WithAlpha(0.8f), V(3.38f, 2.2f, z), V(0.06f, 2.6f, 2.2f), emission: 0.15f);
            Scenery(root, "Mullion", PrimitiveShape.Cube, Palette.Gunmetal, V(3.36f, 2.2f, z), V(0.05f, 2.6f, 0.06f));
            Scenery(root, "UpperWindow", PrimitiveShape.Cube, Glass.WithAlpha(0.8f), V(3.38f, 5f, z), V(0.06f, 1.4f, 2.2f), emission: 0.15f);
        }

        Scenery(root, "DoorGlass_L", PrimitiveShape.Cube, Glass.WithAlpha(0.45f), V(3.55f, 1.5f, 2.45f), V(0.06f, 3f, 0.85f));
        Scenery(root, "DoorGlass_R", PrimitiveShape.Cube, Glass.WithAlpha(0.45f), V(3.55f, 1.5f, 3.35f), V(0.06f, 3f, 0.85f));
        Scenery(root, "DoorFrame", PrimitiveShape.Cube, Palette.Gunmetal, V(3.5f, 3.05f, 2.9f), V(0.12f, 0.1f, 1.85f));
        Scenery(root, "Step", PrimitiveShape.Cube, Kerb, V(3.2f, 0.04f, 2.9f), V(0.8f, 0.08f, 2f));

        var sign = Group(root, "BankSign", V(3.15f, 6.6f, -3f)).AddComponent<WorldLabel>();
        sign.Text = "<b>CITYLINE BANK</b>";
        sign.Color = Palette.White;
        sign.Size = 0.5f;
        sign.Billboard = false;
        sign.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 90f, 0);
        sign.Background = Brand;

        // A cash machine in the wall, its screen glowing.
        Scenery(root, "ATM", PrimitiveShape.Cube, Color.FromHex("#546E7A"), V(3.3f, 1.2f, -4.6f), V(0.3f, 1.6f, 0.9f));
        Scenery(root, "ATMScreen", PrimitiveShape.Cube, Color.FromHex("#4FC3F7"), V(3.14f, 1.45f, -4.6f), V(0.02f, 0.35f, 0.5f), emission: 0.9f);
        var atm = Group(root, "ATMSign", V(3.12f, 2.15f, -4.6f)).AddComponent<WorldLabel>();
        atm.Text = "ATM 24h";
        atm.Color = Palette.White;
        atm.Size = 0.12f;
        atm.Background = Brand;
    }

    private static void Props(Transform root)
    {
        // Queue barrier posts with a blue belt, lamp posts and trees along the kerb, a parked car.
        for (var i = 0; i < 4; i++)
        {
            var z = -4.2f + (i * 1.2f);
            Scenery(root, "BarrierPost", PrimitiveShape.Cylinder, Palette.Silver, V(-0.75f, 0.5f, z), V(0.07f, 1f, 0.07f));
            Scenery(root, "BarrierBase", PrimitiveShape.Cylinder, Palette.Gunmetal, V(-0.75f, 0.02f, z), V(0.3f, 0.04f, 0.3f));
            if (i < 3)
            {
                Scenery(root, "Belt", PrimitiveShape.Cube, Brand, V(-0.75f, 0.9f, z + 0.6f), V(0.02f, 0.06f, 1.15f));
            }
        }

        foreach (var z in new[] { -12f, -4f, 4f })
        {
            Scenery(root, "Lamp", PrimitiveShape.Cylinder, Palette.Gunmetal, V(-2.3f, 2.2f, z), V(0.12f, 4.4f, 0.12f));
            Scenery(root, "LampHead", PrimitiveShape.Sphere, Color.FromHex("#FFF3C0"), V(-2.3f, 4.5f, z), V(0.35f, 0.25f, 0.35f), emission: 0.9f);
        }

        foreach (var z in new[] { -8f, 0f, 7f })
        {
            Scenery(root, "TreePit", PrimitiveShape.Cube, Color.FromHex("#5D4037"), V(-2f, 0.01f, z), V(0.9f, 0.02f, 0.9f));
            Scenery(root, "Trunk", PrimitiveShape.Cylinder, Color.FromHex("#6D4C41"), V(-2f, 1.1f, z), V(0.18f, 2.2f, 0.18f));
            Scenery(root, "Crown", PrimitiveShape.Sphere, Color.FromHex("#43A047"), V(-2f, 2.9f, z), V(1.6f, 1.6f, 1.6f));
        }

        var car = Group(root, "ParkedCar", V(-4.3f, 0f, -7f));
        var t = car.Transform;
        Scenery(t, "Body", PrimitiveShape.Cube, Color.FromHex("#C62828"), V(0, 0.55f, 0), V(1.8f, 0.6f, 4f));
        Scenery(t, "Cabin", PrimitiveShape.Cube, Glass.WithAlpha(0.7f), V(0, 1.1f, 0.2f), V(1.6f, 0.55f, 2.2f));
        foreach (var (x, z) in new[] { (-0.85f, -1.3f), (0.85f, -1.3f), (-0.85f, 1.3f), (0.85f, 1.3f) })
        {
            Scenery(t, "Wheel", PrimitiveShape.Cylinder, Palette.Black, V(x, 0.33f, z), V(0.66f, 0.25f, 0.66f), V(0, 0, 90f));
        }

        Scenery(root, "Bench", PrimitiveShape.Cube, Color.FromHex("#8D6E63"), V(2.6f, 0.45f, -10f), V(0.6f, 0.1f, 2f));
        Scenery(root, "BenchLegs", PrimitiveShape.Cube, Palette.Gunmetal, V(2.6f, 0.2f, -10f), V(0.5f, 0.4f, 1.8f));
    }
}
