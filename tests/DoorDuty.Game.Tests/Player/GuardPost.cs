/*
 * Builds a small playable bank in code and offers the moves a test needs to act as the guard. The
 * constructor registers the scene, stores the chosen level and tutorial state, loads the scene and
 * steps one frame; Build assembles display, building, visitors' line, player and controller in
 * that order. Afterwards the properties reach everything through the static
 * GamePlayManager.instance, so tests using this class belong in GameStateCollection. A typical
 * test waits for a visitor, then aims, presses and steps the runner.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Player;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Player;

/// <summary>
/// A small bank for the guard's tests: the real heads-up display, gameplay controller, level files, player rig and
/// table tools, around a plain building whose line has three places and box-shaped visitors.
/// </summary>
internal sealed class GuardPost : TestWorld
{
    public const string SceneName = "GuardPost";

    /// <summary>Inspection spot and the two waiting places, in world space.</summary>
    public static readonly Vector3[] Places = [new(0f, 0f, 0f), new(1.1f, 0f, -1.2f), new(2.2f, 0f, -2.4f)];

    public GuardPost(int level = 2, bool tutorial = false, ulong seed = 3)
        : base(new WorldOptions { Seed = seed })
    {
        LevelResources.Register(Runtime);
        Runtime.Scenes.Register(SceneName, Build);
        // Levels are counted from one here but stored from zero, so level 2 is saved as 1. Both
        // settings are written before the scene loads, so that its components can already find
        // them.
        Runtime.Settings.SetInt(StaticVariables.SelectedLevel, level - 1);
        // The stored flag is the reverse of the parameter: asking for the tutorial saves 0,
        // meaning not yet complete.
        Runtime.Settings.SetInt(StaticVariables.TutorialComplete, tutorial ? 0 : 1);
        Runtime.Scenes.LoadScene(SceneName);
        Runner.RunFrames(1);
    }

    /// <summary>
    /// Looked up anew on each access, so it follows the current controller and fails with a clear
    /// message when there is none.
    /// </summary>
    public GamePlayManager Manager => GamePlayManager.instance ?? throw new InvalidOperationException("No gameplay controller.");

    public PlayerInfo Player => Manager.playerInfo ?? throw new InvalidOperationException("No player.");

    public RayCastHandler Handler => Player.rayCastHandler!;

    public BuildingInfo Building => Manager.envInfo!.myBuilding!;

    public AI_Manager Line => Building.aI_Manager!;

    /// <summary>
    /// Null while nobody is being inspected, so call WaitForVisitorOnSpot before using it.
    /// </summary>
    public AI_Info Inspected => Line.underObservationAI!;

    public FirstPersonController Mover => Player.playerMover!;

    /// <summary>
    /// The number indexes the building's table array directly and is the same one that
    /// pickedupObject_Num reports once the tool is in hand.
    /// </summary>
    public GameObject TableTool(int num) => Building.pickupObjects_OnTable[num]!;

    /// <summary>Runs until the inspected visitor stands on the spot and may be judged.</summary>
    public void WaitForVisitorOnSpot() =>
        Runner.RunUntil(() => Building.podiumEnabled && Line.underObservationAI is { afterObservation: true }, 900, "a visitor on the inspection spot");

    /// <summary>Turns the view at a point, as a player moving the mouse would, and lets the ray see it.</summary>
    public void AimAt(Vector3 point)
    {
        Mover.LookAt(point);
        Runner.RunFrames(1);
    }

    public void AimAt(GameObject target) => AimAt(Centre(target));

    /// <summary>
    /// An object's position need not lie in the middle of its shape, so the collider's centre is
    /// the surer point for the ray to hit; the position serves only where there is no box.
    /// </summary>
    public static Vector3 Centre(GameObject target) =>
        target.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : target.Transform.Position;

    /// <summary>Aims at a table tool, presses the task button and waits for the tool to be in hand.</summary>
    public void PickUp(int num)
    {
        AimAt(TableTool(num));
        Assert.True(Manager.task_Button!.Press(), "the task button takes the press");
        // The press only starts the pick-up, so the tool counts as taken once the player's number
        // changes, within 600 frames at most.
        Runner.RunUntil(() => Player.pickedupObject_Num == num, 600, "tool " + num + " in hand");
    }

    private static void Build(Scene scene)
    {
        // The display comes first because the player rig needs its crosshair and the controller is
        // wired to its parts.
        var hud = new GameplayHud();
        GameplayHudBuilder.Build(scene, hud);

        var env = scene.CreateObject("Environment");
        var envInfo = env.AddComponent<EnvInfo>();
        var bank = env.CreateChild("Bank");
        var building = bank.AddComponent<BuildingInfo>();
        envInfo.buildingInfos = [building];

        building.ai_Objects = bank.CreateChild("Visitors");
        building.playerPos = Marker(bank, "PlayerPos", new(0f, 0f, 2.2f), 0f);
        building.playerPos_Facing_AI = ViewMarker(bank, "Facing_AI", 0f, 10f);
        building.playerPos_Facing_Scanner = ViewMarker(bank, "Facing_Scanner", 0f, 55f);
        building.playerPos_Facing_Stamp_Accept = ViewMarker(bank, "Facing_Accept", 0f, 55f);
        building.playerPos_Facing_Stamp_Reject = ViewMarker(bank, "Facing_Reject", 0f, 55f);
        // The player stands at z 2.2 with heading 0 and looks towards z 0, so a yaw of 180 turns
        // the visitor to face the guard.
        building.aiPos_Observation = Marker(bank, "Observation", Places[0], 180f);
        building.aiPos_FlyAway = Marker(bank, "FlyAway", new(0f, 40f, -30f), 0f);
        building.felledAttireSpot = Marker(bank, "FelledAttireSpot", new(-1.6f, 0f, 3.0f), 180f);
        building.felledAttireTemplates = ShopCounter.FelledAttire;

        var table = bank.CreateChild("Table");
        // A height of 0.9 centred at 0.45 puts the top face at 0.9, where TableTop sits. TableTop
        // is a sibling and not a child, so the tools do not inherit the table's stretched scale;
        // change the heights together.
        table.Transform.LocalPosition = new Vector3(0f, 0.45f, 1.4f);
        table.Transform.LocalScale = new Vector3(3.6f, 0.9f, 0.5f);
        table.AddComponent<MeshRenderer>().Color = Color.FromBytes(110, 80, 60);
        table.AddComponent<BoxCollider>();
        var tableTop = bank.CreateChild("TableTop");
        tableTop.Transform.LocalPosition = new Vector3(0f, 0.9f, 1.4f);
        TableTools.Furnish(building, tableTop.Transform, 0.32f);
        ShopCounter.Build(building, bank.Transform, new Vector3(-2.6f, 0f, 2.4f), new Vector3(0f, 90f, 0f));
        ShopCounter.Attire(bank.Transform, new Vector3(-1.0f, 0f, 3.4f), 0);

        var line = bank.AddComponent<AI_Manager>();
        line.aiCharacters = [TestVisitor.Template("Man", AI_Info.Gender.Male), TestVisitor.Template("Woman", AI_Info.Gender.Female)];
        var entrance = new Vector3(4f, 0f, -8f);
        // One path per place, with matching indexes: path i leads from the shared entrance to
        // Places[i]. The two paths below start at Places[0], because visitors leave from the
        // inspection spot.
        line.pathManagers = new WaypointPath?[Places.Length];
        for (var i = 0; i < Places.Length; i++)
        {
            line.pathManagers[i] = Path(bank, "Path_" + i, entrance, Places[i]);
        }

        line.pathManager_Into_Bank = Path(bank, "IntoBank", Places[0], new Vector3(-4f, 0f, -3f));
        line.pathManager_Out_Of_Bank = Path(bank, "OutOfBank", Places[0], new Vector3(5f, 0f, 5f));
        building.aI_Manager = line;

        var player = PlayerRig.Build(scene, new Vector3(0f, 0f, 2.2f), Quaternion.Identity, hud.crosshair, hud.crosshairText);
        // The rig is handed over inactive, and nothing in this class switches it on.
        player.GameObject.SetActive(false);

        // The controller is added last and receives its references inside the AddComponent
        // callback, when building, player and display already exist.
        scene.CreateObject("GamePlayManager").AddComponent<GamePlayManager>(gm =>
        {
            GamePlaySceneBuilder.Wire(gm, hud);
            gm.payPreview = GamePlaySceneBuilder.PayPreviewFigure(scene);
            gm.envInfo = envInfo;
            gm.playerInfo = player;
        });
        // The controller is looked up at the click, so a press without one does nothing.
        hud.dropObject_Button.OnClick.AddListener(() => GamePlayManager.instance?.DropPickedObject());
    }

    /// <summary>
    /// The position is local to the parent; bank and environment stay at the origin, so it equals
    /// the world position and Places can be used for both.
    /// </summary>
    private static Transform Marker(GameObject parent, string name, Vector3 position, float yaw)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = position;
        go.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return go.Transform;
    }

    // A view marker: its own rotation is the body's heading, its first child's the camera's (pitch down is negative x).
    private static Transform ViewMarker(GameObject parent, string name, float yaw, float pitchDown)
    {
        var marker = Marker(parent, name, new(0f, 0f, 2.2f), yaw);
        var camera = marker.GameObject.CreateChild("Camera");
        // Looking down 55 degrees is stored as an x angle of -55.
        camera.Transform.LocalEulerAngles = new Vector3(-pitchDown, 0f, 0f);
        return marker;
    }

    private static WaypointPath Path(GameObject parent, string name, Vector3 from, Vector3 to)
    {
        var go = parent.CreateChild(name);
        go.Transform.LocalPosition = from;
        var path = go.AddComponent<WaypointPath>();
        // Points are relative to the path's own object, which sits at the start: from (4, 0, -8)
        // to (1.1, 0, -1.2) the point is (-2.9, 0, 6.8).
        path.AddPoint(to - from);
        return path;
    }
}
