using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Content.Figures.FigureKit;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Banks;

/// <summary>
/// The first bank: a marble banking hall. Visitors come in through the great doors at the far end and queue
/// between brass posts; the accepted walk past the guard into the vault corridor behind him, the rejected turn
/// back out through the doors, and a jetpack carries its wearer up through the skylight.
/// </summary>
internal static class GrandHallBank
{
    // Mid-tone marble, so white labels, the crosshair and pale tools stand out against the floor.
    private static readonly Color Marble = Color.FromHex("#C4B8A4");
    private static readonly Color MarbleDark = Color.FromHex("#8C7F6C");
    private static readonly Color Wall = Color.FromHex("#D8C8A8");
    private static readonly Color Wainscot = Color.FromHex("#6B4A2E");
    private static readonly Color Column = Color.FromHex("#F2EEE4");
    private static readonly Color Brass = Color.FromHex("#C9A441");
    private static readonly Color Velvet = Color.FromHex("#9E1B2B");
    private static readonly Color Sky = Color.FromHex("#9CC9F0");

    // Indoors the light is mostly the room's own (ambient); the sun comes in through the skylight and the doorway.
    // The flight goes out through the great doorway far and high, at an angle the guard's view holds, and is watched
    // shrinking into the distance rather than leaving the frame at once.
    internal static readonly BankPlan Plan = new(
        "Bank_GrandHall",
        SunEuler: V(-50f, 160f, 0f),
        SunIntensity: 0.8f,
        Ambient: new Color(0.74f, 0.7f, 0.64f),
        TableWood: Wainscot,
        TableTop: Color.FromHex("#3E2A1A"),
        FlyAway: new Vector3(0f, 21f, -100f),
        ShopPosition: new Vector3(-2.6f, 0f, 1.6f),
        ShopYaw: 90f,
        ShopBody: Color.FromHex("#2F5D50"),
        ShopSign: Color.FromHex("#17705A"),
        Entrance: new Vector3(0f, 0f, -8.6f),
        IntoBank: [BankSite.Spot, V(1.5f, 0, -0.5f), V(1.8f, 0, 1.15f), V(1.75f, 0, 3.1f), V(1.45f, 0, 4.2f), V(1.45f, 0, 6.5f)],
        OutOfBank: [BankSite.Spot, V(-1.3f, 0, -0.9f), V(-1.6f, 0, -5.2f), V(-1.2f, 0, -7.4f), V(-1.2f, 0, -9.5f)]);

    public static BuildingInfo Build(Transform environment) => BankSite.Assemble(environment, Plan, root =>
    {
        Hall(root);
        Lane(root);
        Furnishings(root);
        Windows(root);
        Posters(root);
    });

    private static void Hall(Transform root)
    {
        // Floor: marble in two tones of squares, with a brass-ringed velvet inlay at the inspection spot.
        Patterned(Scenery(root, "Floor", PrimitiveShape.Cube, Marble, V(0, -0.05f, 0), V(14f, 0.1f, 16f)), SurfacePattern.Checker);

        Scenery(root, "SpotInlay", PrimitiveShape.Cylinder, Brass, V(0, 0.006f, -0.1f), V(0.9f, 0.01f, 0.9f));
        Scenery(root, "SpotCentre", PrimitiveShape.Cylinder, Velvet, V(0, 0.012f, -0.1f), V(0.6f, 0.01f, 0.6f));

        // Walls, with the great doorway in the far wall and the vault corridor door behind the guard.
        Patterned(Scenery(root, "Wall_L", PrimitiveShape.Cube, Wall, V(-7f, 3.5f, 0), V(0.3f, 7f, 16f)), SurfacePattern.Paving);
        Patterned(Scenery(root, "Wall_R", PrimitiveShape.Cube, Wall, V(7f, 3.5f, 0), V(0.3f, 7f, 16f)), SurfacePattern.Paving);
        Patterned(Scenery(root, "Wall_Front_L", PrimitiveShape.Cube, Wall, V(-4.75f, 3.5f, -8f), V(4.5f, 7f, 0.3f)), SurfacePattern.Paving);
        Patterned(Scenery(root, "Wall_Front_R", PrimitiveShape.Cube, Wall, V(4.75f, 3.5f, -8f), V(4.5f, 7f, 0.3f)), SurfacePattern.Paving);
        Patterned(Scenery(root, "Wall_Front_Top", PrimitiveShape.Cube, Wall, V(0, 5.5f, -8f), V(5f, 3f, 0.3f)), SurfacePattern.Paving);
        Patterned(Scenery(root, "Wall_Back_L", PrimitiveShape.Cube, Wall, V(-3.175f, 3.5f, 4.6f), V(7.65f, 7f, 0.3f)), SurfacePattern.Paving);
        Patterned(Scenery(root, "Wall_Back_R", PrimitiveShape.Cube, Wall, V(4.625f, 3.5f, 4.6f), V(4.75f, 7f, 0.3f)), SurfacePattern.Paving);
        Patterned(Scenery(root, "Wall_Back_Top", PrimitiveShape.Cube, Wall, V(1.45f, 4.75f, 4.6f), V(1.6f, 4.5f, 0.3f)), SurfacePattern.Paving);
        Scenery(root, "VaultDoorFrame", PrimitiveShape.Cube, Brass, V(1.45f, 2.55f, 4.5f), V(1.7f, 0.12f, 0.35f));
        Scenery(root, "VaultCorridor", PrimitiveShape.Cube, Color.FromHex("#3B3B44"), V(1.45f, 1.25f, 7.5f), V(1.6f, 2.5f, 0.2f));
        Scenery(root, "VaultWheel", PrimitiveShape.Cylinder, Color.FromHex("#A0A4AA"), V(1.45f, 1.3f, 7.35f), V(0.9f, 0.06f, 0.9f), V(90f, 0, 0));
        foreach (var x in new[] { -7f, 7f })
        {
            Scenery(root, "Wainscot", PrimitiveShape.Cube, Wainscot, V(x * 0.98f, 0.6f, 0), V(0.1f, 1.2f, 16f));
        }

        // Columns along both sides.
        for (var i = 0; i < 4; i++)
        {
            var z = -6f + (i * 3.4f);
            foreach (var x in new[] { -5.4f, 5.4f })
            {
                Scenery(root, "Column", PrimitiveShape.Cylinder, Column, V(x, 3.5f, z), V(0.6f, 7f, 0.6f));
                Scenery(root, "Plinth", PrimitiveShape.Cube, MarbleDark, V(x, 0.2f, z), V(0.8f, 0.4f, 0.8f));
                Scenery(root, "Capital", PrimitiveShape.Cube, Column, V(x, 6.85f, z), V(0.8f, 0.3f, 0.8f));
            }
        }

        // Ceiling with an open skylight over the spot.
        var ceiling = Color.FromHex("#EFE7D6");
        Patterned(Scenery(root, "Ceiling_L", PrimitiveShape.Cube, ceiling, V(-4.5f, 7.1f, 0), V(5f, 0.2f, 16f)), SurfacePattern.Tiles);
        Patterned(Scenery(root, "Ceiling_R", PrimitiveShape.Cube, ceiling, V(4.5f, 7.1f, 0), V(5f, 0.2f, 16f)), SurfacePattern.Tiles);
        Patterned(Scenery(root, "Ceiling_F", PrimitiveShape.Cube, ceiling, V(0, 7.1f, -5.5f), V(4f, 0.2f, 5f)), SurfacePattern.Tiles);
        Patterned(Scenery(root, "Ceiling_B", PrimitiveShape.Cube, ceiling, V(0, 7.1f, 4.5f), V(4f, 0.2f, 7f)), SurfacePattern.Tiles);
        Scenery(root, "SkylightFrame_F", PrimitiveShape.Cube, Brass, V(0, 7.0f, -3f), V(4.1f, 0.1f, 0.1f));
        Scenery(root, "SkylightFrame_B", PrimitiveShape.Cube, Brass, V(0, 7.0f, 1f), V(4.1f, 0.1f, 0.1f));
        Scenery(root, "SkyAbove", PrimitiveShape.Plane, Sky, V(0, 12f, -1.5f), V(8f, 1f, 8f), V(180f, 0, 0), 0.8f);

        // The street seen through the doors.
        Patterned(Scenery(root, "Street", PrimitiveShape.Cube, Color.FromHex("#7D7F86"), V(0, -0.04f, -13f), V(20f, 0.1f, 10f)), SurfacePattern.Paving);
        // Past the houses, the town: blocks behind them under the real sky, and open ground to the horizon. The sun
        // stands over the street and shines in through the doors and the skylight, so the blocks stay low enough
        // (and far enough) to let its light onto the hall's floor.
        Townscape.Ground(root, V(0f, -0.1f, -30f), 240f);
        Townscape.Building(root, V(-6f, 0f, -27f), V(10f, 13.4f, 9f), 3);
        Townscape.Building(root, V(5f, 0f, -28f), V(11f, 16.6f, 10f), 6);
        Townscape.Building(root, V(16f, 0f, -25f), V(9f, 10.2f, 8f), 0);
        Townscape.Building(root, V(-16f, 0f, -25f), V(9f, 10.2f, 8f), 5);
        Patterned(Scenery(root, "HouseOpposite", PrimitiveShape.Cube, Color.FromHex("#C98B62"), V(-3f, 3f, -16.5f), V(7f, 6f, 2f)), SurfacePattern.Bricks);
        Patterned(Scenery(root, "HouseOpposite2", PrimitiveShape.Cube, Color.FromHex("#9AA7B5"), V(5f, 4f, -16.5f), V(6f, 8f, 2f)), SurfacePattern.Bricks);
        for (var i = 0; i < 4; i++)
        {
            Scenery(root, "Window", PrimitiveShape.Cube, Color.FromHex("#F5E6A8"), V(-5f + (i * 1.4f), 3.5f, -15.45f), V(0.7f, 1f, 0.05f), emission: 0.6f);
        }

        var sign = Group(root, "BankSign", V(0, 4.6f, -7.8f)).AddComponent<WorldLabel>();
        sign.Text = "<b>GRAND CITY BANK</b>";
        sign.Color = Brass;
        sign.Size = 0.55f;
        sign.Billboard = false;
        sign.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180f, 0);
        sign.Background = Color.FromHex("#2B2118");
    }

    private static void Lane(Transform root)
    {
        // Brass posts with velvet ropes mark the line from the doors to the spot.
        for (var i = 0; i < 5; i++)
        {
            var z = -5.6f + (i * 1.2f);
            foreach (var x in new[] { -0.75f, 0.75f })
            {
                Scenery(root, "Post", PrimitiveShape.Cylinder, Brass, V(x, 0.5f, z), V(0.07f, 1f, 0.07f));
                Scenery(root, "PostBase", PrimitiveShape.Cylinder, Brass, V(x, 0.02f, z), V(0.3f, 0.04f, 0.3f));
                Scenery(root, "PostTop", PrimitiveShape.Sphere, Brass, V(x, 1.02f, z), V(0.1f, 0.1f, 0.1f));
                if (i < 4)
                {
                    Scenery(root, "Rope", PrimitiveShape.Cylinder, Velvet, V(x, 0.88f, z + 0.6f), V(0.04f, 1.15f, 0.04f), V(90f, 0, 0));
                }
            }
        }

        // A banner across the top of the doorway: high enough that no visitor in line stands in front of it.
        var lane = Group(root, "LaneSign", V(0, 3.55f, -7.8f)).AddComponent<WorldLabel>();
        lane.Text = Texts.Get("world.waitToBeChecked");
        lane.Color = Palette.White;
        lane.Size = 0.3f;
        lane.Billboard = false;
        lane.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180f, 0);
        lane.Background = Velvet;
    }

    private static void Furnishings(Transform root)
    {
        // Chandeliers glow overhead.
        foreach (var z in new[] { -5.5f, 3f })
        {
            Scenery(root, "Chain", PrimitiveShape.Cylinder, Brass, V(0, 6.4f, z), V(0.03f, 1.2f, 0.03f));
            Scenery(root, "Chandelier", PrimitiveShape.Sphere, Color.FromHex("#FFF2C4"), V(0, 5.7f, z), V(0.7f, 0.4f, 0.7f), emission: 1f);
            Scenery(root, "Crown", PrimitiveShape.Cone, Brass, V(0, 6.0f, z), V(0.9f, 0.3f, 0.9f));
            Scenery(root, "ChandelierRing", PrimitiveShape.Cylinder, Brass, V(0, 5.55f, z), V(1.5f, 0.04f, 1.5f));
            for (var i = 0; i < 6; i++)
            {
                var a = i * MathF.Tau / 6f;
                var (x, dz) = (MathF.Cos(a) * 0.75f, MathF.Sin(a) * 0.75f);
                // Candle bulbs as small glowing blocks: at that height they read as flames and cost few vertices.
                Scenery(root, "Candle", PrimitiveShape.Cube, Palette.Cream, V(x, 5.66f, z + dz), V(0.05f, 0.18f, 0.05f));
                Scenery(root, "Bulb", PrimitiveShape.Cube, Color.FromHex("#FFE7A0"), V(x, 5.8f, z + dz), V(0.08f, 0.11f, 0.08f), emission: 1f);
            }
        }

        // Teller counters along the left wall, plants in the corners and a clock.
        for (var i = 0; i < 3; i++)
        {
            Teller(root, -4f + (i * 2.6f), i + 1);
        }

        foreach (var (x, z) in new[] { (-6.3f, -7.3f), (6.3f, -7.3f), (5.9f, 3.8f), (-5.9f, 3.8f) })
        {
            BankProps.Plant(root, V(x, 0, z), 1.9f, Color.FromHex("#7A4B2A"));
        }

        // A waiting bench against the right wall, under the windows.
        Scenery(root, "BenchSeat", PrimitiveShape.Cube, Wainscot, V(6.35f, 0.46f, -2.6f), V(0.5f, 0.08f, 1.8f));
        Scenery(root, "BenchBack", PrimitiveShape.Cube, Wainscot, V(6.6f, 0.8f, -2.6f), V(0.08f, 0.6f, 1.8f));
        foreach (var z in new[] { -3.35f, -1.85f })
        {
            Scenery(root, "BenchLeg", PrimitiveShape.Cube, Brass, V(6.35f, 0.21f, z), V(0.45f, 0.42f, 0.06f));
        }

        Scenery(root, "Clock", PrimitiveShape.Cylinder, Palette.White, V(6.8f, 4.2f, -1f), V(1f, 0.06f, 1f), V(0, 0, 90f), 0.3f);
        Scenery(root, "ClockRim", PrimitiveShape.Cylinder, Brass, V(6.82f, 4.2f, -1f), V(1.1f, 0.05f, 1.1f), V(0, 0, 90f));
        Scenery(root, "Rug", PrimitiveShape.Cube, Velvet, V(0, 0.008f, 2.4f), V(3f, 0.01f, 2f));
    }

    // One teller's place: a wood counter with a marble top and a brass kick strip, a glass screen with a brass grille
    // and a bell, and the window's number on a plaque that faces into the hall.
    private static void Teller(Transform root, float z, int number)
    {
        Scenery(root, "TellerDesk", PrimitiveShape.Cube, Wainscot, V(-6.3f, 0.55f, z), V(1f, 1.1f, 2f));
        Scenery(root, "TellerPanel", PrimitiveShape.Cube, Shade(Wainscot, 0.8f), V(-5.79f, 0.6f, z), V(0.03f, 0.7f, 1.7f));
        Scenery(root, "TellerKick", PrimitiveShape.Cube, Brass, V(-5.79f, 0.06f, z), V(0.04f, 0.1f, 2f));
        Scenery(root, "TellerTop", PrimitiveShape.Cube, Marble, V(-6.25f, 1.13f, z), V(1.15f, 0.06f, 2.1f));
        Scenery(root, "TellerGlass", PrimitiveShape.Cube, Color.FromHex("#BFE3F2").WithAlpha(0.35f), V(-6.3f, 1.6f, z), V(0.05f, 0.9f, 1.9f));
        Scenery(root, "TellerGrilleTop", PrimitiveShape.Cube, Brass, V(-6.28f, 2.07f, z), V(0.06f, 0.05f, 1.95f));
        for (var i = -2; i <= 2; i++)
        {
            Scenery(root, "TellerBar", PrimitiveShape.Cube, Brass, V(-6.26f, 1.85f, z + (i * 0.36f)), V(0.025f, 0.42f, 0.025f));
        }

        Scenery(root, "Bell", PrimitiveShape.Sphere, Brass, V(-5.95f, 1.2f, z + 0.6f), V(0.1f, 0.07f, 0.1f));
        Scenery(root, "Slip", PrimitiveShape.Cube, Palette.Cream, V(-5.95f, 1.165f, z - 0.4f), V(0.18f, 0.006f, 0.24f));

        // Plaques on the window face into the hall; seen from the post at the screen's edge they read as signs.
        var teller = Group(root, "TellerSign", V(-6.2f, 2.3f, z)).AddComponent<WorldLabel>();
        teller.Text = Texts.Format("world.teller", number);
        teller.Color = Brass;
        teller.Size = 0.2f;
        teller.Billboard = false;
        teller.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, -90f, 0);
        teller.Background = Color.FromHex("#2B2118");
    }

    // Tall windows high in the side walls between the columns, and lamps on the walls under them.
    private static void Windows(Transform root)
    {
        var frame = Color.FromHex("#5A3E26");
        var glass = Color.FromHex("#D6ECF8");
        foreach (var z in new[] { -4.3f, -0.9f, 2.5f })
        {
            BankProps.Window(root, V(-6.84f, 4.2f, z), 90f, new Vector2(1.3f, 2.2f), frame, glass, 0.6f);
        }

        foreach (var z in new[] { -4.3f, 2.5f })
        {
            BankProps.Window(root, V(6.84f, 4.2f, z), -90f, new Vector2(1.3f, 2.2f), frame, glass, 0.6f);
        }

        foreach (var z in new[] { -6f, -2.6f, 0.8f })
        {
            BankProps.Sconce(root, V(-6.84f, 2.75f, z), 90f, Brass);
            BankProps.Sconce(root, V(6.84f, 2.75f, z), -90f, Brass);
        }

        foreach (var x in new[] { -2.85f, 2.85f })
        {
            BankProps.Sconce(root, V(x, 2.7f, -7.84f), 0f, Brass);
        }
    }

    // The front wall either side of the doors: what the bank sells, where everyone in the line reads it.
    private static void Posters(Transform root)
    {
        BankProps.Poster(root, V(-3.95f, 2.05f, -7.84f), 0f, new Vector2(1.1f, 1.5f), Color.FromHex("#1E5E3A"), Palette.Cream,
            Texts.Get("world.saveWithUs"), Texts.Get("world.interest"), PosterPicture.Coin);
        BankProps.Poster(root, V(3.95f, 2.05f, -7.84f), 0f, new Vector2(1.1f, 1.5f), Color.FromHex("#1F2D4F"), Brass,
            Texts.Get("world.safeDeposit"), Texts.Get("world.boxesToLet"), PosterPicture.Key);
    }
}
