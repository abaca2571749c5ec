/*
 * Puts together the least a visitor needs to run: a controller, a level, an instruction panel and
 * an environment. The constructor makes everything but the environment and publishes the
 * controller through its static instance and LevelContext. A test then calls UseRealBanks or
 * UseTestBuilding, and after that Env.SetupEnv, which chooses the building. Env and Building throw
 * if they are read before their step has been done.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content.Banks;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Tests.Visitors;

/// <summary>
/// A gameplay fixture without the heads-up display: a session controller and a level that stay asleep (so no level
/// file is loaded), wired to either the real bank environment or a small test building.
/// </summary>
internal sealed class VisitorWorld : TestWorld
{
    public VisitorWorld(ulong seed = 1, bool tutorial = false)
        : base(new WorldOptions { Seed = seed })
    {
        // This must come after the base constructor, which resets the game's statics.
        StaticVariables.InTutorial = tutorial;

        var asleep = Runtime.CreateObject("Asleep");
        // The parent is switched off before its children are created, so the controller and level
        // below it are never active.
        asleep.SetActive(false);
        Manager = Runtime.CreateObject("GamePlayManager", asleep.Transform).AddComponent<GamePlayManager>();
        Level = Runtime.CreateObject("Level", asleep.Transform).AddComponent<LevelInfo>();
        // The target is far above the number of visitors these tests judge, so none of them
        // reaches it.
        Level.peopleToCheck = 1000;
        Manager.levelInfo = Level;
        GamePlayManager.instance = Manager;
        LevelContext.Register(Runtime, Manager);

        // Asleep, the controller never enabled itself; it still scores the line's judgements as the live one does.
        Manager.ListenForJudgements();

        var task = Runtime.CreateObject("TaskButton");
        Manager.task_Button = task.AddComponent<Button>();
        var instruction = Runtime.CreateObject("Instruction");
        var panel = instruction.CreateChild("Panel");
        Instruction = panel.CreateChild("Text").AddComponent<Text>();
        // The panel starts hidden, so a test that finds it active knows that a prompt was shown.
        instruction.SetActive(false);
        Manager.instructionObject = instruction;
    }

    public GamePlayManager Manager { get; }
    public LevelInfo Level { get; }
    public Text Instruction { get; }
    public EnvInfo Env => Manager.envInfo ?? throw new InvalidOperationException("No environment built.");
    public BuildingInfo Building => Env.myBuilding ?? throw new InvalidOperationException("No building chosen.");
    public AI_Manager Line => Building.aI_Manager!;

    /// <summary>The real environment with both banks.</summary>
    public EnvInfo UseRealBanks()
    {
        using (Runtime.Construct())
        {
            Manager.envInfo = BankEnvironmentBuilder.Build(Runtime.Scenes.ActiveScene);
        }

        return Manager.envInfo;
    }

    /// <summary>
    /// A bare building: <paramref name="paths"/> places in a straight line along -Z ending at the spot, ways in and
    /// out, markers, and eleven table tools with box volumes.
    /// </summary>
    public EnvInfo UseTestBuilding(Template[] templates, int paths = 4)
    {
        using (Runtime.Construct())
        {
            var root = Runtime.CreateObject("Env");
            var env = root.AddComponent<EnvInfo>();
            var b = root.CreateChild("Building").AddComponent<BuildingInfo>();
            b.ai_Objects = b.GameObject.CreateChild("AI_Objects");
            b.aI_Manager = b.GameObject.CreateChild("Line").AddComponent<AI_Manager>();
            b.aI_Manager.aiCharacters = templates;
            // The spot is the origin, and the other positions are laid out around it: the player
            // stands two units along +Z, while the line stretches back along -Z.
            b.aiPos_Observation = Marker(b, "Spot", Vector3.Zero, 180f);
            b.aiPos_FlyAway = Marker(b, "FlyAway", new Vector3(0f, 10f, 0f), 0f);
            b.playerPos = Marker(b, "PlayerPos", new Vector3(0f, 0f, 2f), 0f);
            b.playerPos_Facing_AI = ViewMarker(b, "Facing_AI");
            b.playerPos_Facing_Scanner = ViewMarker(b, "Facing_Scanner");
            b.playerPos_Facing_Stamp_Reject = ViewMarker(b, "Facing_Reject");
            b.playerPos_Facing_Stamp_Accept = ViewMarker(b, "Facing_Accept");

            // Tools fill slots 1 to 11 and slot 0 is left untouched. The array comes from
            // BuildingInfo itself and must have at least twelve slots.
            for (var i = 1; i < 12; i++)
            {
                var tool = b.GameObject.CreateChild("Tool_" + i);
                tool.AddComponent<BoxCollider>();
                b.pickupObjects_OnTable[i] = tool;
            }

            var line = b.aI_Manager;
            line.pathManagers = new WaypointPath?[paths];
            for (var i = 0; i < paths; i++)
            {
                var path = b.GameObject.CreateChild("Path_" + i).AddComponent<WaypointPath>();
                path.Transform.Position = new Vector3(0f, 0f, -10f - i);
                // The point is relative to the path's own position. Path 0 starts at -10 and adds
                // 10, ending on the spot; path 3 starts at -13 and adds 9.4, ending at -3.6.
                // Places are thus 1.2 units apart, with place 0 at the front.
                path.AddPoint(new Vector3(0f, 0f, 10f + i - (1.2f * i)));
                line.pathManagers[i] = path;
            }

            line.pathManager_Into_Bank = Way(b, "In", new Vector3(0f, 0f, 5f));
            line.pathManager_Out_Of_Bank = Way(b, "Out", new Vector3(-5f, 0f, 0f));
            // With a single entry, SetupEnv can only choose this building. It is left switched off
            // until then.
            env.buildingInfos = [b];
            b.GameObject.SetActive(false);
            Manager.envInfo = env;
            return env;
        }
    }

    private static Transform Marker(BuildingInfo b, string name, Vector3 position, float yaw)
    {
        var go = b.GameObject.CreateChild(name);
        go.Transform.Position = position;
        go.Transform.Rotation = MathUtil.FromEulerDegrees(0f, yaw, 0f);
        return go.Transform;
    }

    /// <summary>
    /// A view marker differs from a plain one by its Camera child. All of them share the player's
    /// position.
    /// </summary>
    private static Transform ViewMarker(BuildingInfo b, string name)
    {
        var marker = Marker(b, name, new Vector3(0f, 0f, 2f), 0f);
        marker.GameObject.CreateChild("Camera");
        return marker;
    }

    /// <summary>
    /// The path object is not moved, so its single point is measured from the building's origin,
    /// which is also where the spot lies.
    /// </summary>
    private static WaypointPath Way(BuildingInfo b, string name, Vector3 end)
    {
        var path = b.GameObject.CreateChild(name).AddComponent<WaypointPath>();
        path.AddPoint(end);
        return path;
    }
}
