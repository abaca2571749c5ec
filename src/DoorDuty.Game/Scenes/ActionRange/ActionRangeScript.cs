using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.ActionScene;
using DoorDuty.Game.Content.ActionRange;
using static DoorDuty.Game.Content.ActionRange.RangeKit;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes.ActionRange;

/// <summary>
/// The range's scripted pieces, bound as scene data: the gate that slides open as the guard nears, the shed door an
/// intruder bursts through, the hut door the guard pushes, the tutorial boards, the pond, the two townswomen, the
/// field run, the exit, and the timeline of the fight's first 25 seconds.
/// </summary>
internal sealed class ActionRangeScript
{
    private readonly Scene _scene;
    private readonly ActionRangeManager _manager;
    private readonly SoundManager _sounds;
    private readonly List<RangeCast.Soldier> _enemies;
    private readonly ActionRangeHud _hud;

    public ActionRangeScript(Scene scene, ActionRangeManager manager, SoundManager sounds, List<RangeCast.Soldier> enemies, ActionRangeHud hud)
    {
        _scene = scene;
        _manager = manager;
        _sounds = sounds;
        _enemies = enemies;
        _hud = hud;
    }

    /// <summary>The exit's trigger, shown once the yard is clear.</summary>
    public GameObject? FinalDestination { get; private set; }

    public void Build()
    {
        Gate();
        var shedDoor = Shed();
        Hut();
        Tutorial();
        Pond();
        var field = RangeField.Build(_scene);
        var walker = Ladies();
        Exit();
        Timeline(shedDoor, field, walker);
    }

    private CustomEvents Events(GameObject go, string tag = "Player")
    {
        return go.AddComponent<CustomEvents>(e => e.TriggerTagToDetect = tag);
    }

    // The sliding gate: the guard walking up opens it, and half a second later it slides the rest of the way.
    private void Gate()
    {
        var gate = _scene.CreateObject("SlidingGate");
        gate.Transform.Position = V(0f, 1.3f, RangeYard.GateZ);
        gate.Layer = WallLayer;
        Piece(gate.Transform, "Panel", PrimitiveShape.Cube, Hex("#4a6d8c"), Vector3.Zero, V(3.9f, 2.6f, 0.18f));
        Piece(gate.Transform, "Stripe", PrimitiveShape.Cube, Hex("#f2c84b"), V(0f, 0.6f, 0.1f), V(3.9f, 0.25f, 0.02f));
        gate.AddComponent<BoxCollider>().Size = V(3.9f, 2.6f, 0.3f);
        var door = gate.AddComponent<OpenDoor>(d => d.isSlidingDoor = true);

        var approach = _scene.CreateObject("GateApproach");
        approach.Transform.Position = V(0f, 1f, RangeYard.GateZ + 3f);
        Volume(approach, V(6f, 2f, 3f));
        var events = Events(approach);
        events.VolumeEnterEvent.AddListener(() => door.OpenDoorAnimation(_sounds));
        events.VolumeEnter_Half_Sec_Delay_Event.AddListener(() => door.OpenDoorAnimation(_sounds));
        events.VolumeEnter_One_Sec_Delay_Event.AddListener(() => approach.SetActive(false));
    }

    // The shed west of the yard, its door on the east side, hinged at the north post.
    private OpenDoor Shed()
    {
        var centre = V(-15f, 0f, -12f);
        RangeYard.Shed(_scene.CreateObject("Shed").Transform, "Shed", centre, V(5f, 2.8f, 5f), 1.6f);
        return SwingingDoor("ShedDoor", centre + V(2.5f, 0f, -0.8f), 1.6f, opensOut: true, isOther: true);
    }

    // The tool hut by the forecourt: the guard pushes its door a little further with each press of E.
    private void Hut()
    {
        var centre = V(-4f, 0f, 21f);
        RangeYard.Shed(_scene.CreateObject("Hut").Transform, "Hut", centre, V(3.6f, 2.4f, 3.6f), 1.4f);
        var door = SwingingDoor("HutDoor", centre + V(1.8f, 0f, -0.7f), 1.4f, opensOut: false, isOther: false);
        var reach = _scene.CreateObject("HutDoorReach");
        reach.Transform.Position = centre + V(3.1f, 1f, 0f);
        Volume(reach, V(2.6f, 2f, 2.2f));
        var use = reach.AddComponent<PressToUse>(p => p.prompt = _hud.doorPrompt);
        use.Used.AddListener(() => door.OpenDoorAnimation(_sounds));
        // A supply crate inside: the hut is worth a look.
        Solid(_scene.CreateObject("HutCrate").Transform, "Crate", Hex("#556b2f"), centre + V(-0.6f, 0.4f, 0.6f), V(1f, 0.8f, 0.8f));
    }

    private OpenDoor SwingingDoor(string name, Vector3 hingeAt, float width, bool opensOut, bool isOther)
    {
        // The hinge's own z axis points up, so the door turns about the vertical, as the door script expects.
        var hinge = _scene.CreateObject(name + "Hinge");
        hinge.Transform.SetPositionAndRotation(hingeAt, MathUtil.FromEulerDegrees(-90f, 0f, 0f));
        var door = hinge.CreateChild(name);
        door.Layer = WallLayer;
        // Half its height above the hinge's foot (the hinge's z is up), the leaf running north to south along the wall.
        door.Transform.LocalPosition = V(0f, 0f, 1.1f);
        door.Transform.Rotation = MathUtil.FromEulerDegrees(0f, 90f, 0f);
        Piece(door.Transform, "Leaf", PrimitiveShape.Cube, Hex("#7a5230"), V(-width * 0.5f, 0f, 0f), V(width, 2.2f, 0.08f));
        Piece(door.Transform, "Handle", PrimitiveShape.Sphere, Hex("#d8c27a"), V(-width + 0.15f, 0f, 0.07f), V(0.08f, 0.08f, 0.08f));
        var box = door.AddComponent<BoxCollider>();
        box.Center = V(-width * 0.5f, 0f, 0f);
        box.Size = V(width, 2.2f, 0.1f);
        return door.AddComponent<OpenDoor>(d =>
        {
            d.isSlidingDoor = false;
            d.isDoorOpenInXpostion = opensOut;
            d.isOtherThenPlayer = isOther;
        });
    }

    // Two boards by the start: the first time the guard walks past they throb for two seconds, then never again.
    private void Tutorial()
    {
        var zone = _scene.CreateObject("FightTutorial");
        zone.Transform.Position = V(0f, 1f, 16f);
        Volume(zone, V(5f, 2f, 2f));
        var kick = Board(zone.Transform, "KickHint", V(-4f, 1.2f, -1.5f), Texts.Get("range.boardMiniGun"), Hex("#266ece"));
        var punch = Board(zone.Transform, "PunchHint", V(4f, 1.2f, -1.5f), Texts.Get("range.boardRocket"), Hex("#d64034"));
        zone.AddComponent<Fight_Tutorial>(f =>
        {
            f.kick = kick;
            f.puch = punch;
        });
    }

    private static GameObject Board(Transform parent, string name, Vector3 at, string text, Color face)
    {
        var board = Group(parent, name, at, V(0f, at.X < 0f ? -20f : 20f, 0f));
        Piece(board.Transform, "Panel", PrimitiveShape.Cube, face, Vector3.Zero, V(1.7f, 0.8f, 0.08f));
        Piece(board.Transform, "Post", PrimitiveShape.Cube, Hex("#5a5f66"), V(0f, -1.1f, -0.05f), V(0.1f, 1.4f, 0.1f));
        // The writing is on the side that faces the guard coming up the path.
        Group(board.Transform, "Writing", V(0f, 0f, 0.06f), V(0f, 180f, 0f)).AddComponent<WorldLabel>(l =>
        {
            l.Text = text;
            l.Size = 0.15f;
            l.Billboard = false;
        });
        var animator = board.AddComponent<Animator>();
        animator.AddState("Pulse", 1f, loop: true);
        animator.Enabled = false;
        board.AddComponent<HintPulse>();
        return board;
    }

    // The pond in the north-east corner: rockets that land in it are noted, and wading in splashes.
    private void Pond()
    {
        var pond = _scene.CreateObject("Pond");
        pond.Transform.Position = V(14f, -0.02f, -38f);
        Piece(pond.Transform, "Water", PrimitiveShape.Cylinder, new Color(0.25f, 0.5f, 0.75f, 0.85f), Vector3.Zero, V(7f, 0.06f, 5f));
        Piece(pond.Transform, "Bank", PrimitiveShape.Cylinder, Hex("#8c7a5a"), V(0f, -0.02f, 0f), V(7.8f, 0.05f, 5.8f));
        pond.AddComponent<BoxCollider>().Size = V(5f, 0.1f, 3.6f);
        pond.AddComponent<Water>();

        // The deep water is where a driven level would fail; here it only tells the guard's bodies apart.
        pond.AddComponent<LEvelFail>();
        var wade = _scene.CreateObject("PondWade");
        wade.Transform.Position = pond.Transform.Position + V(0f, 1f, 0f);
        Volume(wade, V(5f, 2f, 3.6f));
        var events = Events(wade);
        var splash = Sound(wade, RangeClips.Splash, 0.7f);
        events.VolumeEnterEvent.AddListener(splash.Play);
        events.VolumeEnter_Half_Sec_Delay_Event.AddListener(() => _manager.ShowBanner(Texts.Get("range.pondCold"), 2f));
    }

    // The townswomen: one on the shed roof who slips after ten seconds, one on the field track who trips in the ditch.
    private GameObject Ladies()
    {
        var roof = RangeCast.Lady(_scene, "LadyOnRoof", V(-15f, 3f, -10.5f), 90f, Hex("#d9607a"), 3f);
        roof.AddComponent<WomanFalling>();

        // Her face's shapes, and the developer's lister of them: F10 writes them to the log as warnings.
        var face = roof.AddComponent<SkinnedMesh>();
        face.AddBlendShape("Smile");
        face.AddBlendShape("Fright");
        var lister = roof.AddComponent<Test>();
        lister.Enabled = false;
        _scene.CreateObject("DeveloperKeys").AddComponent<DevelopmentKey>().Pressed.AddListener(() => lister.Enabled = true);
        var cue = roof.AddComponent<CustomEvents>();
        var scream = Sound(roof, RangeClips.GuardDown, 0.5f);
        cue.AnimationCueEvent.AddListener(scream.Play);
        roof.AddComponent<AnimationCueTrigger>(a =>
        {
            a.clip = "falling";
            a.cueTime = 0.05f;
            a.target = cue;
        });

        var walker = RangeCast.Lady(_scene, "LadyOnTrack", V(37f, 0f, 4f), 180f, Hex("#7a5fd9"), 0f);
        var path = _scene.CreateObject("TrackPath").AddComponent<WaypointPath>();
        path.AddPoint(V(37f, 0f, -8f));
        path.AddPoint(V(37f, 0f, -16.6f));
        walker.AddComponent<PathFollower>(f => f.Speed = 1.3f).SetPath(path);
        walker.GetComponent<LegacyAnimation>()!.Play("idle");
        var ditch = _scene.CreateObject("Ditch");
        ditch.Transform.Position = V(37f, 0.5f, -16f);
        Scenery(ditch.Transform, "Mud", PrimitiveShape.Cube, Hex("#5b4632"), V(0f, -0.48f, 0f), V(3f, 0.04f, 1.6f));
        Volume(ditch, V(3f, 1f, 1.2f));
        ditch.AddComponent<CutSceneCollision>();
        return walker;
    }

    // The exit: open once the yard is clear; stepping through reveals the road home, which ends the fight.
    private void Exit()
    {
        var destination = _scene.CreateObject("FinalDestination");
        destination.Transform.Position = V(0f, 1f, RangeYard.NorthZ - 2f);
        Volume(destination, V(4.4f, 2f, 2f));
        Piece(destination.Transform, "Beacon", PrimitiveShape.Cylinder, new Color(0.3f, 1f, 0.45f, 0.45f), V(0f, -0.95f, 0f), V(3.8f, 0.05f, 1.8f), emission: 1f);
        destination.AddComponent<WorldLabel>(l =>
        {
            l.Text = Texts.Get("range.exit");
            l.Size = 0.5f;
            l.Color = Hex("#8cff9c");
        });

        var road = _scene.CreateObject("RoadHome");
        for (var i = 0; i < 4; i++)
        {
            Piece(road.Transform, "Arrow_" + i, PrimitiveShape.Cone, new Color(0.35f, 1f, 0.5f), V(0f, 0.1f, RangeYard.NorthZ - 4f - (i * 2f)), V(0.7f, 0.05f, 0.9f), V(-90f, 0f, 0f), emission: 1f);
        }

        road.SetActive(false);
        var arrived = Events(road);
        arrived.EnabledEvent.AddListener(_manager.Win);
        destination.AddComponent<FinalDestination>(f => f.NextPath = road);
        FinalDestination = destination;
    }

    // The first 25 seconds: the orders, the harvester's start, the shed door bursting open, and a last push.
    private void Timeline(OpenDoor shedDoor, RangeField.Parts field, GameObject walker)
    {
        var timeline = Events(_scene.CreateObject("Timeline"));
        timeline.FirstFrameEvent.AddListener(() => _manager.ShowBanner(Texts.Get("range.intruders"), 4f));
        timeline.EventAfter_1_Sec.AddListener(() =>
        {
            field.Machines.EnableMachine(field.Sickle);
            field.Reel.EnableRotation(true);
        });
        timeline.EventAfter_2_Sec.AddListener(field.Follower.StartMove);
        timeline.EventAfter_6_Sec.AddListener(() =>
        {
            shedDoor.OpenDoorAnimation(_sounds);
            if (_enemies.Count > 2)
            {
                _enemies[2].Shooter.petroling = true;
            }
        });
        timeline.EventAfter_7_Sec.AddListener(() => _manager.ShowBanner(Texts.Get("range.shedDoor"), 3f));
        timeline.EventAfter_12_Sec.AddListener(() => walker.GetComponent<PathFollower>()?.StartMove());
        timeline.EventAfter_12_Sec.AddListener(() => walker.GetComponent<LegacyAnimation>()?.Play("walk"));
        timeline.EventAfter_25_Sec.AddListener(() =>
        {
            if (!_manager.Cleared && !_manager.Failed)
            {
                _manager.ShowBanner(Texts.Format("range.stillStanding", NumberText.Of(_manager.EnemiesLeft)), 3f);
            }
        });
    }
}
