/*
 * Builds the static scenery of the street bank and holds the plan of its light, colours and
 * walking paths. Build passes that plan and a callback to BankSite.Assemble, and the callback
 * hangs five groups of pieces on the root it receives; Street also calls Town, which carries the
 * street on past both ends. The line stands along z, with the facade near x = 3.6 and the road on
 * the negative x side. No section reads what another has built: they fit only because their
 * literal coordinates agree, so moving a wall, window or house means moving what is fixed to it in
 * the other methods.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Content.Figures.FigureKit;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Banks;

/// <summary>
/// The second bank: a modern branch on a sunny street. The guard stands on the pavement beside the glass doors;
/// the line runs along the facade, the accepted go in through the doors on the guard's right, the rejected walk
/// off down the street, and a jetpack flies its wearer up over the rooftops.
/// </summary>
internal static class StreetBranchBank
{
    /// <summary>
    /// Shared by Street and Town, so the near stretch and its continuations match in colour where
    /// they meet.
    /// </summary>
    private static readonly Color Pavement = Color.FromHex("#B3ADA2");
    /// <summary>
    /// Also colours the thin joints between paving slabs and the step at the bank's doors.
    /// </summary>
    private static readonly Color Kerb = Color.FromHex("#9A958C");
    private static readonly Color Road = Color.FromHex("#4A4C52");
    private static readonly Color Facade = Color.FromHex("#EDEFF2");
    /// <summary>
    /// Opaque as stored; each use sets its own alpha, 0.8 for the bank's windows, 0.7 for the car's
    /// cabin and 0.45 for the doors, which show the room behind most clearly.
    /// </summary>
    private static readonly Color Glass = Color.FromHex("#7FB8D9");
    /// <summary>
    /// Ties the bank's pieces together: the cornice, the sign backgrounds, the queue belt, the
    /// blade signs and one poster take this blue, so a change here recolours them together.
    /// </summary>
    private static readonly Color Brand = Color.FromHex("#1565C0");

    // The flight goes far up the street and high, at an angle the guard's view holds, so it is watched into the sky.
    internal static readonly BankPlan Plan = new(
        "Bank_StreetBranch",
        SunEuler: V(-60f, 215f, 0f),
        SunIntensity: 1.2f,
        Ambient: new Color(0.5f, 0.52f, 0.56f),
        TableWood: Color.FromHex("#37474F"),
        TableTop: Color.FromHex("#8D6E63"),
        FlyAway: new Vector3(0f, 24f, -110f),
        ShopPosition: new Vector3(-1.9f, 0f, 2.3f),
        ShopYaw: 0f,
        ShopBody: Color.FromHex("#F4A259"),
        ShopSign: Color.FromHex("#B8364A"),
        Entrance: new Vector3(0f, 0f, -10.5f),
        IntoBank: [BankSite.Spot, V(1.5f, 0, -0.5f), V(1.8f, 0, 1.15f), V(1.85f, 0, 2.8f), V(3.2f, 0, 2.95f), V(5.5f, 0, 2.95f)],
        OutOfBank: [BankSite.Spot, V(-1.2f, 0, -0.9f), V(-1.7f, 0, -6f), V(-1.7f, 0, -14f)]);

    /// <summary>
    /// The lambda only adds children under the root it is given. Positions inside it are relative
    /// to that root, as are the paths in Plan that have to line up with them.
    /// </summary>
    public static BuildingInfo Build(Transform environment) => BankSite.Assemble(environment, Plan, root =>
    {
        Street(root);
        Building(root);
        Props(root);
        Shopfront(root);
        Across(root);
    });

    /// <summary>
    /// Sets the levels the rest relies on: the pavement's top is y = 0 (centre -0.05 plus half of
    /// 0.1) and the road's top is y = -0.05. The near stretch runs from z = -17 to 9, where Town's
    /// pieces take over.
    /// </summary>
    private static void Street(Transform root)
    {
        Patterned(Scenery(root, "Pavement", PrimitiveShape.Cube, Pavement, V(0.5f, -0.05f, -4f), V(6f, 0.1f, 26f)), SurfacePattern.Paving);
        // Thirteen joints, one every 2 units from z = -16 to 8. Each strip's top is at 0.006, just
        // proud of the pavement, so the two surfaces do not share a plane and flicker.
        for (var z = -16; z <= 8; z += 2)
        {
            Scenery(root, "Slab", PrimitiveShape.Cube, Kerb, V(0.5f, 0.001f, z), V(6f, 0.01f, 0.03f));
        }

        Scenery(root, "Kerb", PrimitiveShape.Cube, Kerb, V(-2.6f, 0.06f, -4f), V(0.25f, 0.12f, 26f));
        Scenery(root, "Road", PrimitiveShape.Cube, Road, V(-7f, -0.1f, -4f), V(8.6f, 0.1f, 26f));
        // The dashes are 1.8 long and start 4 apart, leaving gaps of 2.2. They float 0.005 above
        // the road's top at -0.05, again to keep the surfaces apart.
        for (var z = -16; z <= 8; z += 4)
        {
            Scenery(root, "Lane", PrimitiveShape.Cube, Palette.White, V(-7f, -0.04f, z), V(0.15f, 0.01f, 1.8f));
        }

        Patterned(Scenery(root, "FarPavement", PrimitiveShape.Cube, Pavement, V(-13f, -0.05f, -4f), V(3.5f, 0.1f, 26f)), SurfacePattern.Paving);
        Town(root);

        // The houses across the road.
        var colours = new[] { "#E07A5F", "#F2CC8F", "#81B29A", "#3D405B", "#E9C46A" };
        // Must stay within the five entries of colours. Across repeats this count and the z
        // formula to place the windows, so change both together.
        for (var i = 0; i < 5; i++)
        {
            var z = -15f + (i * 5f);
            // Multiplying by 3 before the remainder shuffles the heights: i = 0 to 4 gives 5, 8,
            // 7, 6, 5. The cube is centred at half its height so that it stands on y = 0.
            var height = 5f + ((i * 3) % 4);
            Patterned(Scenery(root, "House", PrimitiveShape.Cube, Color.FromHex(colours[i]), V(-15f, height * 0.5f, z), V(3f, height, 4.8f)), SurfacePattern.Bricks);
        }
    }

    private static void Building(Transform root)
    {
        // The facade runs along the pavement on the right; its glass doors open beside the guard.
        Patterned(Scenery(root, "Facade_Front", PrimitiveShape.Cube, Facade, V(3.6f, 3.5f, -7.5f), V(0.4f, 7f, 19f)), SurfacePattern.Tiles);
        // Fills the wall only from y = 3 to 7, above the doorway. The front wall ends at z = 2 and
        // the back wall starts at z = 3.8, and Plan's way into the bank crosses the facade between
        // them at z = 2.95.
        Patterned(Scenery(root, "Facade_Door_Top", PrimitiveShape.Cube, Facade, V(3.6f, 5f, 2.9f), V(0.4f, 4f, 1.8f)), SurfacePattern.Tiles);
        Patterned(Scenery(root, "Facade_Back", PrimitiveShape.Cube, Facade, V(3.6f, 3.5f, 6.4f), V(0.4f, 7f, 5.2f)), SurfacePattern.Tiles);
        // A faintly glowing wall that closes the view through the doorway. Its near face is at x =
        // 7.9, beyond the last point of the way in at x = 5.5.
        Scenery(root, "Interior", PrimitiveShape.Cube, Color.FromHex("#FFF8E7"), V(8f, 3.5f, 0f), V(0.2f, 7f, 30f), emission: 0.35f);
        Scenery(root, "Roof", PrimitiveShape.Cube, Color.FromHex("#B0BEC5"), V(6f, 7.1f, -2f), V(5f, 0.3f, 30f));
        Scenery(root, "Cornice", PrimitiveShape.Cube, Brand, V(3.35f, 6.6f, -2f), V(0.3f, 0.5f, 27f));
        for (var i = 0; i < 5; i++)
        {
            // Window centres fall at z = -15, -11.8, -8.6, -5.4 and -2.2. Shopfront hangs its
            // posters on the second and third by literal z, so a new spacing here must be carried
            // over there.
            var z = -15f + (i * 3.2f);
            Scenery(root, "Window", PrimitiveShape.Cube, Glass.WithAlpha(0.8f), V(3.38f, 2.2f, z), V(0.06f, 2.6f, 2.2f), emission: 0.15f);
            // Set 0.02 nearer the street than the glass, so the bar shows in front of the pane
            // instead of inside it.
            Scenery(root, "Mullion", PrimitiveShape.Cube, Palette.Gunmetal, V(3.36f, 2.2f, z), V(0.05f, 2.6f, 0.06f));
            Scenery(root, "UpperWindow", PrimitiveShape.Cube, Glass.WithAlpha(0.8f), V(3.38f, 5f, z), V(0.06f, 1.4f, 2.2f), emission: 0.15f);
        }

        // The two panes run from z = 2.025 to 2.875 and from 2.925 to 3.775, leaving a 0.05 slit
        // at the middle of the doorway, z = 2.9.
        Scenery(root, "DoorGlass_L", PrimitiveShape.Cube, Glass.WithAlpha(0.45f), V(3.55f, 1.5f, 2.45f), V(0.06f, 3f, 0.85f));
        Scenery(root, "DoorGlass_R", PrimitiveShape.Cube, Glass.WithAlpha(0.45f), V(3.55f, 1.5f, 3.35f), V(0.06f, 3f, 0.85f));
        Scenery(root, "DoorFrame", PrimitiveShape.Cube, Palette.Gunmetal, V(3.5f, 3.05f, 2.9f), V(0.12f, 0.1f, 1.85f));
        Scenery(root, "Step", PrimitiveShape.Cube, Kerb, V(3.2f, 0.04f, 2.9f), V(0.8f, 0.08f, 2f));

        // The label sits at x = 3.15, just in front of the cornice's street face at 3.2; further
        // back the cornice would hide it.
        var sign = Group(root, "BankSign", V(3.15f, 6.6f, -3f)).AddComponent<WorldLabel>();
        sign.Text = "<b>CITYLINE BANK</b>";
        sign.Color = Palette.White;
        sign.Size = 0.5f;
        // Fixed to the wall rather than turning to the viewer; the quarter turn below makes it
        // face the street.
        sign.Billboard = false;
        sign.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 90f, 0);
        sign.Background = Brand;

        // A cash machine in the wall, its screen glowing.
        Scenery(root, "ATM", PrimitiveShape.Cube, Color.FromHex("#546E7A"), V(3.3f, 1.2f, -4.6f), V(0.3f, 1.6f, 0.9f));
        // Its back touches the machine's front face at x = 3.15, so it must move with the machine;
        // the label above stands slightly further out.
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
            // Posts stand at z = -4.2, -3, -1.8 and -0.6. At x = -0.75 they part the queue from
            // Plan's way out, which passes on the kerb side at x = -1.7.
            var z = -4.2f + (i * 1.2f);
            Scenery(root, "BarrierPost", PrimitiveShape.Cylinder, Palette.Silver, V(-0.75f, 0.5f, z), V(0.07f, 1f, 0.07f));
            Scenery(root, "BarrierBase", PrimitiveShape.Cylinder, Palette.Gunmetal, V(-0.75f, 0.02f, z), V(0.3f, 0.04f, 0.3f));
            // Four posts have three gaps, so the last post starts no belt. Each belt is centred
            // half a spacing on, and its 1.15 length just reaches into the posts at both ends.
            if (i < 3)
            {
                Scenery(root, "Belt", PrimitiveShape.Cube, Brand, V(-0.75f, 0.9f, z + 0.6f), V(0.02f, 0.06f, 1.15f));
            }
        }

        // Lamps and the trees below alternate along the kerb, with 3 or 4 units between
        // neighbours; the yaw of -90 turns them towards the road.
        foreach (var z in new[] { -12f, -4f, 4f })
        {
            BankProps.StreetLamp(root, V(-2.3f, 0, z), -90f, Palette.Gunmetal);
        }

        foreach (var z in new[] { -8f, 0f, 7f })
        {
            // At x = -2 the trunk, 0.1 in radius, leaves about 0.2 clear of the way out at x =
            // -1.7; a tree moved further in would stand in the path of the rejected.
            Tree(root, V(-2f, 0, z));
        }

        // The parts below are placed relative to this group, so the car can be moved by changing
        // this one position.
        var car = Group(root, "ParkedCar", V(-4.3f, 0f, -7f));
        var t = car.Transform;
        Scenery(t, "Body", PrimitiveShape.Cube, Color.FromHex("#C62828"), V(0, 0.55f, 0), V(1.8f, 0.6f, 4f));
        Scenery(t, "Cabin", PrimitiveShape.Cube, Glass.WithAlpha(0.7f), V(0, 1.1f, 0.2f), V(1.6f, 0.55f, 2.2f));
        foreach (var (x, z) in new[] { (-0.85f, -1.3f), (0.85f, -1.3f), (-0.85f, 1.3f), (0.85f, 1.3f) })
        {
            // Turning the cylinder 90 degrees about z lays its axis across the car, so 0.25
            // becomes the tyre's width. The centre height of 0.33 is the wheel's radius, which
            // puts its lowest point at the group's y = 0.
            Scenery(t, "Wheel", PrimitiveShape.Cylinder, Palette.Black, V(x, 0.33f, z), V(0.66f, 0.25f, 0.66f), V(0, 0, 90f));
        }

        Scenery(root, "Bench", PrimitiveShape.Cube, Color.FromHex("#8D6E63"), V(2.6f, 0.45f, -10f), V(0.6f, 0.1f, 2f));
        Scenery(root, "BenchLegs", PrimitiveShape.Cube, Palette.Gunmetal, V(2.6f, 0.2f, -10f), V(0.5f, 0.4f, 1.8f));
    }

    // A street tree: a grate round its foot, a trunk that forks and a crown of three leafy masses.
    private static void Tree(Transform root, Vector3 at)
    {
        var t = Group(root, "Tree", at).Transform;
        Scenery(t, "TreePit", PrimitiveShape.Cube, Color.FromHex("#5D4037"), V(0, 0.01f, 0), V(0.9f, 0.02f, 0.9f));
        Scenery(t, "Grate", PrimitiveShape.Cylinder, Palette.Gunmetal, V(0, 0.02f, 0), V(0.8f, 0.02f, 0.8f));
        Scenery(t, "Trunk", PrimitiveShape.Cylinder, Color.FromHex("#6D4C41"), V(0, 1f, 0), V(0.2f, 2f, 0.2f));
        // Tilted so that its lower end starts inside the trunk and its upper end, near (0.35,
        // 2.45), finishes inside the side crown; moving either leaves a visible loose end.
        Scenery(t, "Bough", PrimitiveShape.Cylinder, Color.FromHex("#6D4C41"), V(0.15f, 2.1f, 0), V(0.1f, 0.8f, 0.1f), V(0, 0, -30f));
        Scenery(t, "Crown", PrimitiveShape.Sphere, Color.FromHex("#43A047"), V(0, 2.9f, 0), V(1.6f, 1.4f, 1.6f));
        Scenery(t, "Crown_Side", PrimitiveShape.Sphere, Color.FromHex("#388E3C"), V(0.45f, 2.55f, 0.3f), V(1.1f, 1f, 1.1f));
        Scenery(t, "Crown_Top", PrimitiveShape.Sphere, Color.FromHex("#66BB6A"), V(-0.2f, 3.45f, -0.2f), V(1f, 0.9f, 1f));
    }

    // What the bank shows the street: posters in its windows, a blade sign the line reads from afar, lanterns by the
    // doors, a night safe beside the cash machine, planters and a board on the pavement.
    private static void Shopfront(Transform root)
    {
        // Posters share the z of two windows, -8.6 here and -11.8 below, and lie at x = 3.33, just
        // in front of the mullions, whose street face is at 3.335.
        BankProps.Poster(root, V(3.33f, 1.7f, -8.6f), -90f, new Vector2(1f, 1.3f), Palette.Cream, Brand,
            Texts.Get("world.mortgages"), Texts.Get("world.mortgageRate"), PosterPicture.House);
        BankProps.Poster(root, V(3.33f, 1.7f, -11.8f), -90f, new Vector2(1f, 1.3f), Color.FromHex("#FFD54F"), Color.FromHex("#263238"),
            Texts.Get("world.newAccount"), Texts.Get("world.startCoins"), PosterPicture.Coin);

        foreach (var z in new[] { -3.2f, -12.4f })
        {
            var blade = Group(root, "BladeSign", V(2.75f, 3.9f, z)).Transform;
            // Reaches from the board's middle to x = 3.5 in the root's space, past the facade's
            // face at 3.4, so the sign appears held by the wall.
            Scenery(blade, "Bracket", PrimitiveShape.Cube, Palette.Gunmetal, V(0.35f, 0.42f, 0), V(0.8f, 0.05f, 0.05f));
            Scenery(blade, "Board", PrimitiveShape.Cube, Brand, V(0, 0, 0), V(1.1f, 0.7f, 0.08f));
            // Turned about x so the disc's flat side faces along z, and sunk flush with the
            // board's face at 0.04. The last argument is a slight glow.
            Scenery(blade, "Coin", PrimitiveShape.Cylinder, Palette.Gold, V(-0.32f, 0, 0.045f), V(0.36f, 0.01f, 0.36f), V(90f, 0, 0), 0.3f);
            BankProps.Text(blade, "Word", V(0.14f, 0, 0.05f), Texts.Get("world.bank"), Palette.White, 0.2f, null);
        }

        // One on each side of the doorway, 0.25 beyond its edges at z = 2 and 3.8.
        foreach (var z in new[] { 1.75f, 4.05f })
        {
            BankProps.Sconce(root, V(3.38f, 2.5f, z), -90f, Palette.Gunmetal);
        }

        Scenery(root, "NightSafe", PrimitiveShape.Cube, Palette.Silver, V(3.36f, 1.25f, -3.55f), V(0.06f, 0.55f, 0.55f));
        Scenery(root, "NightSafeSlot", PrimitiveShape.Cube, Palette.Gunmetal, V(3.33f, 1.35f, -3.55f), V(0.02f, 0.06f, 0.38f));

        foreach (var z in new[] { -13.2f, -15.6f })
        {
            Scenery(root, "Planter", PrimitiveShape.Cube, Color.FromHex("#78909C"), V(3f, 0.3f, z), V(0.6f, 0.6f, 1.6f));
            Scenery(root, "PlanterSoil", PrimitiveShape.Cube, Color.FromHex("#4E342E"), V(3f, 0.61f, z), V(0.5f, 0.02f, 1.5f));
            // Shrubs sit at -0.48, 0 and 0.48 along a planter 1.6 long. At 0.55 across they
            // overlap a little yet stay inside its ends, and their undersides dip into the soil.
            for (var i = -1; i <= 1; i++)
            {
                Scenery(root, "Shrub", PrimitiveShape.Sphere, i == 0 ? Color.FromHex("#558B2F") : Color.FromHex("#689F38"),
                    V(3f, 0.85f, z + (i * 0.48f)), V(0.55f, 0.55f, 0.55f));
            }
        }

        // An A-board on the pavement, leaning towards the line.
        var board = Group(root, "ABoard", V(2.85f, 0, -6.1f), V(0, -60f, 0)).Transform;
        // The two boards tilt 12 degrees in opposite directions, so their tops nearly meet while
        // their feet stand about 0.44 apart.
        Scenery(board, "Face", PrimitiveShape.Cube, Color.FromHex("#263238"), V(0, 0.5f, 0.12f), V(0.6f, 0.95f, 0.04f), V(-12f, 0, 0));
        Scenery(board, "Back", PrimitiveShape.Cube, Color.FromHex("#263238"), V(0, 0.5f, -0.12f), V(0.6f, 0.95f, 0.04f), V(12f, 0, 0));
        // Replaces the label's rotation after it is made: the same 12 degree tilt as the board,
        // and a half turn because the writing belongs on the +z face.
        BankProps.Text(board, "Chalk", V(0, 0.62f, 0.16f), Texts.Get("world.coffee"), Palette.Cream, 0.07f, null).Transform.LocalRotation =
            MathUtil.FromEulerDegrees(-12f, 180f, 0);
    }

    // The street runs on both ways past the bank to the haze, between more houses and taller blocks behind them, with
    // trees and lamp posts along its pavements and open ground out to the horizon under the real sky.
    private static void Town(Transform root)
    {
        // Ground lowers this by another 0.03, to y = -0.13, which keeps the grass below the road's
        // surface at -0.05.
        Townscape.Ground(root, V(-4f, -0.1f, -4f), 360f);
        // Centre and length of the two continuations: z = -77 to -17 and 9 to 59. Their inner ends
        // meet the near street's ends exactly, so resizing that street means changing these pairs
        // too.
        foreach (var (z, length) in new[] { (-47f, 60f), (34f, 50f) })
        {
            // A plane has no thickness, so it lies directly at the height of the near road's top,
            // -0.05, and the pavements at 0, leaving no step at the seam.
            Scenery(root, "RoadOn", PrimitiveShape.Plane, Road, V(-7f, -0.05f, z), V(8.6f, 1f, length));
            Patterned(Scenery(root, "PavementOn", PrimitiveShape.Plane, Pavement, V(0.5f, 0f, z), V(6f, 1f, length)), SurfacePattern.Paving);
            Patterned(Scenery(root, "FarPavementOn", PrimitiveShape.Plane, Pavement, V(-13f, 0f, z), V(3.5f, 1f, length)), SurfacePattern.Paving);
            Scenery(root, "KerbOn", PrimitiveShape.Cube, Kerb, V(-2.6f, 0.06f, z), V(0.25f, 0.12f, length));
        }

        // Behind the houses across the road, taller blocks; up and down the street, more houses on both sides.
        for (var i = 0; i < 4; i++)
        {
            // The quarter turn puts the 11.5 width along the street, leaving 0.5 between blocks
            // set 12 apart. Storeys come out as 4, 7, 6 and 5, or 13.4, 23, 19.8 and 16.6 high,
            // above the tallest house at 8.
            Townscape.Building(root, V(-24f, 0f, -20f + (i * 12f)), V(11.5f, (4 + ((i * 3) % 4)) * 3.2f + 0.6f, 12f), i + 2, 90f);
        }

        for (var i = 0; i < 5; i++)
        {
            // Storeys cycle 2, 3, 4, 2, 3, so heights are 7, 10.2, 13.4, 7 and 10.2. Adding 3.2 on
            // one side below makes it a storey taller than the house opposite.
            var height = (2 + (i % 3)) * 3.2f + 0.6f;
            // The different offsets added to i give the four rows different wall colours at the
            // same step; Building wraps the index, so going past the last colour is allowed.
            Townscape.Building(root, V(-19f, 0f, -30f - (i * 11f)), V(10.6f, height, 9f), i + 4, 90f);
            Townscape.Building(root, V(9.5f, 0f, -30f - (i * 11f)), V(10.6f, height + 3.2f, 12f), i + 1, -90f);
            Townscape.Building(root, V(-19f, 0f, 18f + (i * 11f)), V(10.6f, height + 3.2f, 9f), i + 6, 90f);
            Townscape.Building(root, V(9.5f, 0f, 18f + (i * 11f)), V(10.6f, height, 12f), i + 3, -90f);
            // Trees and lamps are added only along the negative z stretch, the side the queue
            // comes from. The scale alternates between 0.9 and 1, and i picks the leaf colour in
            // turn.
            Townscape.Tree(root, V(-13f, 0f, -24f - (i * 11f)), 0.9f + (0.1f * (i % 2)), i);
            Townscape.StreetLamp(root, V(-2.2f, 0f, -28f - (i * 11f)), -90f);
        }
    }

    // Across the road: framed windows on every house, a striped awning and a cafe's sign, and a bus stop by the kerb.
    private static void Across(Transform root)
    {
        for (var i = 0; i < 5; i++)
        {
            // The same z as the houses in Street. The windows sit at x = -13.47, 0.03 in front of
            // the house fronts at -13.5.
            var z = -15f + (i * 5f);
            for (var w = 0; w < 2; w++)
            {
                BankProps.Window(root, V(-13.47f, 1.8f + (w * 1.8f), z), 90f, new Vector2(1.4f, 0.9f), Palette.White, Color.FromHex("#FDF6D8"), 0.4f);
            }
        }

        // The cafe on the second house.
        var stripes = new[] { Color.FromHex("#D32F2F"), Palette.White };
        // Six strips of 0.5 side by side cover z = -12.5 to -9.5, alternating red and white by the
        // remainder. The tilt lowers the edge over the pavement and brings the other up against
        // the wall.
        for (var s = 0; s < 6; s++)
        {
            Scenery(root, "Awning", PrimitiveShape.Cube, stripes[s % 2], V(-13.1f, 2.8f, -12.25f + (s * 0.5f)), V(0.9f, 0.06f, 0.5f), V(0, 0, -18f));
        }

        // The quarter turn is opposite to the bank sign's, because this label faces back across
        // the road towards the bank.
        BankProps.Text(root, "Cafe", V(-13.4f, 3.35f, -10.8f), "<b>CAFE</b>", Palette.White, 0.32f, Color.FromHex("#6D4C41")).Transform.LocalRotation =
            MathUtil.FromEulerDegrees(0, -90f, 0);

        var stop = Group(root, "BusStop", V(-2.35f, 0, -6f)).Transform;
        Scenery(stop, "Pole", PrimitiveShape.Cylinder, Palette.Silver, V(0, 1.3f, 0), V(0.07f, 2.6f, 0.07f));
        // Stood on edge by the turn about x, the disc is 0.015 thick on either side of the pole's
        // axis; the word at 0.02 therefore lies just in front of it.
        Scenery(stop, "Plate", PrimitiveShape.Cylinder, Color.FromHex("#C62828"), V(0, 2.6f, 0), V(0.5f, 0.03f, 0.5f), V(90f, 0, 0));
        BankProps.Text(stop, "Word", V(0, 2.6f, 0.02f), Texts.Get("world.bus"), Palette.White, 0.12f, null);
    }
}
