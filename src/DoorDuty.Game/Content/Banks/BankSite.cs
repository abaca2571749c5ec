using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Figures;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Player;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Content.Figures.FigureKit;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Content.Banks;

/// <summary>
/// What every bank building shares: the guard's post and table with the tools' resting places, the line of visitors
/// with its paths, the way in and the way out, the shop counter and the markers the guard's view turns to.
/// The guard stands at the origin's +Z side looking down the line (-Z); the inspection spot is just beyond the table.
/// </summary>
internal static class BankSite
{
    /// <summary>Tool numbers 0 to 11: entry 0 is the empty-hands slot, not a tool.</summary>
    public const int ToolSlots = 12;

    public static readonly Vector3 GuardPosition = new(0f, 0f, 2f);
    public static readonly Vector3 Spot = new(0f, 0f, -0.1f);
    public const float EyeHeight = PlayerRig.EyeHeight;

    /// <summary>
    /// The point the guard's view rests on when facing a visitor: just under the chest, so head, upper body and every
    /// tool on the table's far half show at once, above the controls hint and clear of the corner buttons.
    /// </summary>
    public static readonly Vector3 VisitorViewPoint = Spot + new Vector3(0f, 1.05f, 0f);
    public const float TableTop = 0.86f;

    /// <summary>
    /// Where each table tool rests on the table top, by tool number: two rows on the far half of the top, where the
    /// visitor view reaches. The standing tools at the back; in front only flat ones (the metal detector and the bat
    /// lying along the table, the full scanner on its back), low enough that the view to the middle of every tool
    /// behind passes over them. The stamps stand together at the right with only free tools round them, and the tools
    /// an ad unlocks keep to the left half, so a stamp aimed at a little low never starts an ad.
    /// </summary>
    private static readonly Vector3[] ToolRests =
    [
        new(0.0f, 0f, 1.38f),    // 0: the empty-hands slot, a tray at the guard's edge
        new(-0.04f, 0f, 0.87f),  // 1 scanner
        new(0.52f, 0f, 1.1f),    // 2 metal detector
        new(0.12f, 0f, 0.87f),   // 3 thermometer
        new(0.75f, 0f, 0.87f),   // 4 hammer
        new(-0.58f, 0f, 0.94f),  // 5 water gun
        new(0.32f, 0f, 0.87f),   // 6 accept stamp
        new(0.52f, 0f, 0.87f),   // 7 reject stamp
        new(-0.63f, 0f, 1.13f),  // 8 baseball bat
        new(-0.32f, 0f, 0.87f),  // 9 boxing gloves
        new(-0.78f, 0f, 0.87f),  // 10 jetpack
        new(-0.1f, 0f, 1.05f),   // 11 full scanner
    ];

    // Long tools lie on their side along the table and the full scanner on its back, screen up, so they keep low;
    // the rest stand.
    private static Vector3 RestEuler(int tool) => tool switch
    {
        2 or 8 => new Vector3(0f, 0f, 90f),
        11 => new Vector3(-90f, 90f, 0f),
        _ => Vector3.Zero,
    };

    /// <summary>
    /// Builds a bank: its root, light and the scenery <paramref name="dress"/> puts up, then the guard's table, the
    /// markers, the lost-property counter and the line, as its plan has them.
    /// </summary>
    public static BuildingInfo Assemble(Transform environment, BankPlan plan, Action<Transform> dress)
    {
        var info = Create(environment, plan.Name);
        Light(info.Transform, plan.SunEuler, plan.SunIntensity, plan.Ambient);
        dress(info.Transform);
        Table(info, plan.TableWood, plan.TableTop);
        Markers(info, plan.FlyAway);
        Shop(info, plan.ShopPosition, plan.ShopYaw, plan.ShopBody, plan.ShopSign);
        Queue(info, plan.Entrance, -Vector3.UnitZ, 1.1f, plan.IntoBank, plan.OutOfBank);
        return info;
    }

    /// <summary>Creates the building root with its <see cref="BuildingInfo"/> and <see cref="AI_Manager"/>.</summary>
    public static BuildingInfo Create(Transform environment, string name)
    {
        var root = Group(environment, name, Vector3.Zero);
        var info = root.AddComponent<BuildingInfo>();
        info.ai_Objects = Group(root.Transform, "AI_Objects", Vector3.Zero);
        info.aI_Manager = Group(root.Transform, "AI_Manager", Vector3.Zero).AddComponent<AI_Manager>();
        info.aI_Manager.aiCharacters = VisitorTemplates.Create();
        return info;
    }

    /// <summary>A warm key light from above and behind the guard.</summary>
    public static void Light(Transform root, Vector3 euler, float intensity, Color ambient)
    {
        var light = Group(root, "Light", Vector3.Zero, euler).AddComponent<Light>();
        light.Intensity = intensity;
        light.Ambient = ambient;
    }

    /// <summary>
    /// The line: place i's path ends at place i (place 0 is the inspection spot). Path roots stand one behind the
    /// other beyond the entrance, so the first line walks in as a file; newcomers appear at path 0's root.
    /// </summary>
    public static void Queue(BuildingInfo info, Vector3 entrance, Vector3 lineDirection, float spacing, Vector3[] intoBank, Vector3[] outOfBank)
    {
        var manager = info.aI_Manager!;
        var root = info.Transform;
        var places = 4;
        manager.pathManagers = new WaypointPath?[places];
        var facing = MathUtil.LookRotation(-lineDirection, Vector3.UnitY);

        // Waiting places step a little to either side, so the guard sees who is coming behind the front visitor.
        var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, lineDirection));
        for (var i = 0; i < places; i++)
        {
            var stagger = i == 0 ? Vector3.Zero : side * (i % 2 == 1 ? 0.32f : -0.32f);
            var path = Group(root, "Path_Place_" + i, entrance + (lineDirection * (spacing * i)) + stagger).AddComponent<WaypointPath>();
            path.Transform.Rotation = facing;
            var place = i == 0 ? Spot : Spot + (lineDirection * (1.2f * i)) + stagger;
            path.AddPoint(path.Transform.InverseTransformPoint(place));
            var end = path.GetPointEvent(0);
            end.AddListener(ReachedPlace);
            if (i == 0)
            {
                end.AddListener(ReachedSpot);
            }

            manager.pathManagers[i] = path;
        }

        manager.pathManager_Into_Bank = Way(root, "Path_Into_Bank", intoBank);
        manager.pathManager_Out_Of_Bank = Way(root, "Path_Out_Of_Bank", outOfBank);
    }

    private static WaypointPath Way(Transform root, string name, Vector3[] points)
    {
        var path = Group(root, name, points[0]).AddComponent<WaypointPath>();
        foreach (var p in points)
        {
            path.AddPoint(p - points[0]);
        }

        path.GetPointEvent(points.Length - 1).AddListener(LeftTheLine);
        return path;
    }

    // Bound to path points: what a visitor does on arriving.
    private static void ReachedPlace(PathFollower follower) => follower.GetComponent<AI_Info>()?.Idle();

    private static void ReachedSpot(PathFollower follower)
    {
        var visitor = follower.GetComponent<AI_Info>();
        visitor?.GoTo_Observation_Postion();
        visitor?.Check_Tutorial();
    }

    private static void LeftTheLine(PathFollower follower) => follower.GetComponent<AI_Info>()?.GoTo_Observation_Postion();

    /// <summary>The guard's post: start marker, the view markers, the inspection spot and the fly-away point.</summary>
    public static void Markers(BuildingInfo info, Vector3 flyAway)
    {
        var root = info.Transform;
        // The post faces the spot like the visitor view, so a level opens on the line and the table.
        info.playerPos = ViewMarker(root, "PlayerPos", VisitorViewPoint);
        info.aiPos_Observation = Group(root, "AI_Pos_Observation", Spot, V(0, 180f, 0)).Transform;
        info.aiPos_FlyAway = Group(root, "AI_Pos_FlyAway", flyAway).Transform;
        // Left of the table, where the guard's view over it reaches the floor and the way out does not pass;
        // its +X runs on towards the lost-property counter.
        info.felledAttireSpot = Group(root, "FelledAttireSpot", V(-1.7f, 0f, 0.2f), V(0, 180f, 0)).Transform;
        info.playerPos_Facing_AI = ViewMarker(root, "PlayerPos_Facing_AI", VisitorViewPoint);
        info.playerPos_Facing_Scanner = ViewMarker(root, "PlayerPos_Facing_Scanner", RestPosition(1));
        info.playerPos_Facing_Stamp_Accept = ViewMarker(root, "PlayerPos_Facing_Stamp_Accept", RestPosition(6));
        info.playerPos_Facing_Stamp_Reject = ViewMarker(root, "PlayerPos_Facing_Stamp_Reject", RestPosition(7));
    }

    // A view marker: its own rotation is the body's heading, its first child's the camera's.
    private static Transform ViewMarker(Transform root, string name, Vector3 target)
    {
        var eye = GuardPosition + new Vector3(0f, EyeHeight, 0f);
        var look = target - eye;
        var flat = new Vector3(look.X, 0f, look.Z);
        var marker = Group(root, name, GuardPosition);
        marker.Transform.Rotation = MathUtil.LookRotation(flat, Vector3.UnitY);
        var camera = Group(marker.Transform, "Camera", new Vector3(0f, EyeHeight, 0f));
        camera.Transform.Rotation = MathUtil.LookRotation(look, Vector3.UnitY);
        return marker.Transform;
    }

    /// <summary>How a tool lies on the table.</summary>
    public static System.Numerics.Quaternion RestRotation(int tool) => MathUtil.FromEulerDegrees(RestEuler(tool));

    /// <summary>A tool rests with its volume's lowest point on the table.</summary>
    public static Vector3 RestPosition(int tool)
    {
        var rotation = MathUtil.FromEulerDegrees(RestEuler(tool));
        var half = tool < ToolModels.VolumeHalfExtents.Length ? ToolModels.VolumeHalfExtents[tool] : new Vector3(0.05f);
        var lift = (MathF.Abs(Vector3.Transform(Vector3.UnitX, rotation).Y) * half.X)
            + (MathF.Abs(Vector3.Transform(Vector3.UnitY, rotation).Y) * half.Y)
            + (MathF.Abs(Vector3.Transform(Vector3.UnitZ, rotation).Y) * half.Z);
        return new Vector3(ToolRests[tool].X, TableTop + lift + 0.005f, ToolRests[tool].Z);
    }

    /// <summary>The guard's table on the floor plan: centre and half size along x and z (the top is 1.9 by 0.72).</summary>
    public static readonly (Vector3 Centre, float HalfX, float HalfZ) TableBounds = (new Vector3(0f, 0f, 1.15f), 0.95f, 0.36f);

    /// <summary>Name of the guard's table under a bank's root.</summary>
    public const string TableName = "GuardTable";

    /// <summary>A bank's solid desk and lost-property counter, which the guard's held things keep out of.</summary>
    public static IEnumerable<BoxCollider> Furniture(BuildingInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        if (info.Transform.Find(TableName)?.GameObject.GetComponent<BoxCollider>() is { } table)
        {
            yield return table;
        }

        if (info.shop?.GetComponent<BoxCollider>() is { } counter)
        {
            yield return counter;
        }
    }

    /// <summary>The guard's table with a resting marker per tool number and the empty-hands tray on slot 0.</summary>
    public static void Table(BuildingInfo info, Color wood, Color top)
    {
        var root = info.Transform;
        var table = Group(root, TableName, new Vector3(0f, 0f, 1.15f));
        var t = table.Transform;
        Patterned(Scenery(t, "Top", PrimitiveShape.Cube, top, V(0, TableTop - 0.03f, 0), V(1.9f, 0.06f, 0.72f)), SurfacePattern.Planks);
        Scenery(t, "Front", PrimitiveShape.Cube, wood, V(0, 0.42f, -0.33f), V(1.85f, 0.8f, 0.05f));
        Scenery(t, "Side_L", PrimitiveShape.Cube, wood, V(-0.92f, 0.42f, 0), V(0.05f, 0.8f, 0.68f));
        Scenery(t, "Side_R", PrimitiveShape.Cube, wood, V(0.92f, 0.42f, 0), V(0.05f, 0.8f, 0.68f));
        Scenery(t, "Trim", PrimitiveShape.Cube, Palette.Gold, V(0, TableTop - 0.065f, -0.36f), V(1.9f, 0.015f, 0.01f));
        var solid = table.AddComponent<BoxCollider>();
        solid.Center = new Vector3(0f, 0.43f, 0f);
        solid.Size = new Vector3(1.9f, 0.86f, 0.72f);

        info.pickupObjectsPositions_OnTable = new Transform?[ToolSlots];
        info.pickupObjects_OnTable = new GameObject?[ToolSlots];
        for (var i = 0; i < ToolSlots; i++)
        {
            info.pickupObjectsPositions_OnTable[i] = Group(root, "ToolRest_" + i, RestPosition(i), RestEuler(i)).Transform;
        }

        // Slot 0 is what a drop with empty hands puts back: a felt tray that is always there.
        var tray = Group(root, "ToolTray", RestPosition(0));
        Piece(tray.Transform, "Felt", PrimitiveShape.Cube, Palette.Burgundy, V(0, 0, 0), V(0.5f, 0.015f, 0.18f));
        Piece(tray.Transform, "Rim", PrimitiveShape.Cube, Palette.Gold, V(0, 0.006f, -0.09f), V(0.5f, 0.02f, 0.01f));
        info.pickupObjects_OnTable[0] = tray;

        // The eleven tools, each on its resting place.
        TableTools.Furnish(info, t);
    }

    /// <summary>The counter where carried attire is handed in, with its coins text (shown briefly on a hand-in).</summary>
    public static void Shop(BuildingInfo info, Vector3 position, float yaw, Color body, Color sign)
    {
        var shop = Group(info.Transform, "Shop", position, V(0, yaw, 0));
        var t = shop.Transform;
        Scenery(t, "Counter", PrimitiveShape.Cube, body, V(0, 0.5f, 0), V(1.1f, 1f, 0.55f));
        Scenery(t, "Top", PrimitiveShape.Cube, Palette.Cream, V(0, 1.02f, 0), V(1.16f, 0.04f, 0.6f));
        Scenery(t, "Awning", PrimitiveShape.Cube, sign, V(0, 2.05f, 0.05f), V(1.3f, 0.1f, 0.7f));
        Scenery(t, "Post_L", PrimitiveShape.Cylinder, Palette.Silver, V(-0.6f, 1.5f, 0.25f), V(0.04f, 1f, 0.04f));
        Scenery(t, "Post_R", PrimitiveShape.Cylinder, Palette.Silver, V(0.6f, 1.5f, 0.25f), V(0.04f, 1f, 0.04f));
        var label = Group(t, "Sign", V(0, 2.25f, 0)).AddComponent<WorldLabel>();
        label.Text = Texts.Get("world.lostPropertySign");
        label.Color = Palette.White;
        label.Size = 0.14f;
        label.Background = sign;
        var volume = shop.AddComponent<BoxCollider>();
        volume.Center = new Vector3(0f, 0.6f, 0f);
        volume.Size = new Vector3(1.2f, 1.2f, 0.7f);

        var cash = Group(t, "CashText", V(0, 1.45f, 0));
        var cashLabel = cash.AddComponent<WorldLabel>();
        cashLabel.Text = ShopCounter.CashText;
        cashLabel.Color = Palette.Yellow;
        cashLabel.Size = 0.16f;
        cash.SetActive(false);

        shop.AddComponent<Triggers>(tr =>
        {
            tr.triggerType = Triggers.TriggerType.Shop_Trigger;
            tr.info = "Lost Property";
            tr.cashText = cash;
        });
        info.shop = shop;
        info.pickedup_AI_Attire_Drop_Position = Group(t, "AttireDrop", V(0, 1.08f, 0)).Transform;
    }
}
