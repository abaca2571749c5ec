using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.ActionScene;
using static DoorDuty.Game.Content.ActionRange.RangeKit;

namespace DoorDuty.Game.Content.ActionRange;

/// <summary>The people of the range: armed intruders in olive and the two townswomen of the cut-scenes.</summary>
internal static class RangeCast
{
    public sealed record Soldier(GameObject Root, EnemyShooting_AI Shooter, HealthManager Health, NavAgent Agent);

    private static readonly Color[] Vests = [Hex("#5c6b3a"), Hex("#6b5a3a"), Hex("#4d5d4f"), Hex("#6a4b4b")];

    /// <summary>
    /// An enemy soldier at <paramref name="position"/> facing <paramref name="yaw"/>: tagged "Enemy", its first child
    /// the red target marker a rocket shows, then its body, rifle, flash and tracer, a health bar over its head, and the
    /// patrol it walks (waypoints under <paramref name="waypoints"/>).
    /// </summary>
    public static Soldier Enemy(Scene scene, string name, int look, Vector3 position, float yaw, float health, GameObject player, GameObject waypoints, bool patrol)
    {
        var root = scene.CreateObject(name);
        root.Tag = "Enemy";
        root.Transform.SetPositionAndRotation(position, MathUtil.FromEulerDegrees(0f, yaw, 0f));

        // First child: the marker over the head of the rocket's current target.
        var marker = Group(root.Transform, "TargetMarker", V(0f, 2.55f, 0f));
        Piece(marker.Transform, "Diamond", PrimitiveShape.Cube, new Color(1f, 0.2f, 0.15f), Vector3.Zero, V(0.22f, 0.22f, 0.22f), V(45f, 0f, 45f), emission: 1f);
        Piece(marker.Transform, "Ring", PrimitiveShape.Cylinder, new Color(1f, 0.3f, 0.2f, 0.6f), V(0f, -0.3f, 0f), V(0.5f, 0.02f, 0.5f), emission: 1f);
        marker.SetActive(false);

        var vest = Vests[look % Vests.Length];
        var rig = RangeFigures.Body(root, Hex("#4f5a37"), Hex("#3d4430"), look % 2 == 0 ? Hex("#d9a27c") : Hex("#8d5a3b"), Hex("#2a211b"));
        RangeFigures.Kit(rig, vest);
        var muzzle = RangeFigures.Rifle(rig);
        var flash = RangeWeapons.MuzzleFlash(muzzle, 0.2f);
        var origin = Group(root.Transform, "RayOrigin", V(0.25f, 1.4f, -0.45f));
        var tracer = Group(origin.Transform, "Tracer", Vector3.Zero);
        RangeWeapons.Tracer(tracer, 45f, new Color(1f, 0.7f, 0.35f));
        Sound(tracer, RangeClips.EnemyRifle, 0.35f, loop: true);

        var box = root.AddComponent<BoxCollider>();
        box.Size = V(0.7f, 1.85f, 0.5f);
        box.Center = V(0f, 0.93f, 0f);

        var bar = Group(root.Transform, "HealthBar", V(0f, 2.2f, 0f));
        Piece(bar.Transform, "Back", PrimitiveShape.Cube, new Color(0.08f, 0.08f, 0.1f, 0.85f), Vector3.Zero, V(0.98f, 0.15f, 0.03f), emission: 1f);
        var fill = Piece(bar.Transform, "Fill", PrimitiveShape.Cube, Color.FromBytes(80, 200, 90), V(0f, 0f, 0.02f), V(0.9f, 0.09f, 0.03f), emission: 1f);

        var agent = root.AddComponent<NavAgent>(a =>
        {
            a.Speed = 2.2f;
            a.AngularSpeed = 540f;
        });
        Sound(root, RangeClips.EnemyDown, 0.7f);
        var hp = root.AddComponent<HealthManager>(h =>
        {
            h.totalHealth = health;
            h.dieSound = RangeClips.EnemyDown;
        });
        bar.AddComponent<HealthBar>(b =>
        {
            b.health = hp;
            b.fill = fill.Transform;
            b.fillRenderer = fill.GetComponent<MeshRenderer>();
        });

        var points = new List<GameObject>();
        for (var i = 0; i < waypoints.Transform.ChildCount; i++)
        {
            points.Add(waypoints.Transform.GetChild(i).GameObject);
        }

        var shooter = root.AddComponent<EnemyShooting_AI>(s =>
        {
            s.player = player;
            s.rayCast_Origin = origin;
            s.muzzleFlash = flash;
            s.bulletTracer = tracer;
            s.patrollingArea = points;
            s.petroling = patrol;
            s.pingPong = true;
            s.tracerLine = RangeWeapons.Beam(scene, name + "_Tracer", new Color(1f, 0.75f, 0.4f, 0.8f), 0.03f);
        });
        root.AddComponent<GunfireSound>(g =>
        {
            g.shooter = shooter;
            g.source = tracer.GetComponent<AudioSource>();
        });

        // A fallen soldier no longer stands in the way of bullets or counts as a target.
        hp.Died += _ => box.Enabled = false;
        return new Soldier(root, shooter, hp, agent);
    }

    /// <summary>A townswoman in a bright dress, tagged "lady", who can fall (from <paramref name="fallHeight"/>).</summary>
    public static GameObject Lady(Scene scene, string name, Vector3 position, float yaw, Color dress, float fallHeight)
    {
        var root = scene.CreateObject(name);
        root.Tag = "lady";
        root.Transform.SetPositionAndRotation(position, MathUtil.FromEulerDegrees(0f, yaw, 0f));
        RangeFigures.Body(root, dress, Hex("#f1d6c0"), Hex("#f0c8a8"), Hex("#6b3b1f"), woman: true, fallHeight: fallHeight);
        var box = root.AddComponent<BoxCollider>();
        box.Size = V(0.5f, 1.7f, 0.4f);
        box.Center = V(0f, 0.85f, 0f);
        Kinematic(root);
        return root;
    }

    /// <summary>A waypoint list for a patrol.</summary>
    public static GameObject Waypoints(Scene scene, string name, params Vector3[] points)
    {
        var root = scene.CreateObject(name);
        for (var i = 0; i < points.Length; i++)
        {
            root.CreateChild("Point_" + i).Transform.Position = points[i];
        }

        return root;
    }
}
