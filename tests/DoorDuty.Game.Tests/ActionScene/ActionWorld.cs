/*
 * Builds a minimal one-scene world in which action components can be tested without the real
 * range. The constructor registers a scene whose builder stores Scene and runs the test's
 * callback, then loads it; the callback calls Guard, Enemy, Shooter and Wall to fill the scene.
 * Afterwards the test advances time with Frames or Seconds and reads the log through Lines.
 * Shooter needs a guard and an enemy that were made before it.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;
using DoorDuty.Game.ActionScene;

namespace DoorDuty.Game.Tests.ActionScene;

/// <summary>
/// A bare runtime for the action components: one scene built by the test, stepped at a chosen frame rate, with
/// small factories for a guard, an enemy soldier and a wall.
/// </summary>
internal sealed class ActionWorld : IDisposable
{
    public ActionWorld(Action<ActionWorld> build, float fps = 60f, string? dataDirectory = null)
    {
        Runtime = GameStatics.NewOwnRuntime(dataDirectory: dataDirectory);
        Runner = new ScenarioRunner(Runtime, 1f / fps);
        Frame = 1f / fps;
        Runtime.Scenes.Register("Range", s =>
        {
            // Scene is set before the callback runs because the factories create their objects
            // through it.
            Scene = s;
            build(this);
        });
        Runtime.Scenes.LoadScene("Range");
    }

    public Runtime Runtime { get; }

    public ScenarioRunner Runner { get; }

    public float Frame { get; }

    public Scene Scene { get; private set; } = null!;

    public float Time => Runtime.Time.Time;

    public void Frames(int n) => Runner.RunFrames(n);

    /// <summary>
    /// Rounding keeps float error from dropping a frame: 0.5 s at 60 fps is 30 frames even if the
    /// division gives 29.999.
    /// </summary>
    public void Seconds(float s) => Runner.RunFrames((int)MathF.Round(s / Frame));

    public IEnumerable<string> Lines(LogLevel level) => Runtime.Log.Entries.Where(e => e.Level == level).Select(e => e.Message);

    /// <summary>The guard: tagged "Player", a capsule and a kinematic body, hit points.</summary>
    public HealthManager Guard(Vector3 at, float health = 100f)
    {
        var go = Scene.CreateObject("Player");
        go.Tag = "Player";
        go.Transform.Position = at;
        var capsule = go.AddComponent<CapsuleCollider>();
        // The centre sits at half of the 1.8 height, so the capsule's bottom is at the object's
        // position and "at" means the feet.
        capsule.Center = new Vector3(0f, 0.9f, 0f);
        capsule.Height = 1.8f;
        capsule.Radius = 0.35f;
        go.AddComponent<Rigidbody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
        });
        return go.AddComponent<HealthManager>(h =>
        {
            h.totalHealth = health;
            h.isPlayer = true;
        });
    }

    /// <summary>An enemy tagged "Enemy" with a box, hit points and optionally the "dead" clip.</summary>
    public HealthManager Enemy(string name, Vector3 at, float health = 100f, bool withAnimation = true)
    {
        var go = Scene.CreateObject(name);
        go.Tag = "Enemy";
        go.Transform.Position = at;
        // The marker child starts hidden, so a test can tell when something switches it on.
        go.CreateChild("Marker").SetActive(false);
        var box = go.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.7f, 1.8f, 0.5f);
        box.Center = new Vector3(0f, 0.9f, 0f);
        if (withAnimation)
        {
            var anim = go.AddComponent<LegacyAnimation>();
            anim.PlayAutomatically = false;
            // Only "dead" plays once; "walk" and "shooting" loop. Nothing starts by itself, as
            // automatic play is turned off.
            anim.AddClip("dead", 1.5f);
            anim.AddClip("walk", 1f, loop: true);
            anim.AddClip("shooting", 0.5f, loop: true);
        }

        return go.AddComponent<HealthManager>(h => h.totalHealth = health);
    }

    /// <summary>A shooter on an enemy, watching the guard.</summary>
    public EnemyShooting_AI Shooter(HealthManager enemy, HealthManager guard, params Vector3[] waypoints)
    {
        var go = enemy.GameObject;
        var origin = go.CreateChild("RayOrigin");
        // The enemy's box reaches 0.25 from its centre along z, so an origin at -0.5 lies outside
        // the enemy's own collider.
        origin.Transform.LocalPosition = new Vector3(0f, 1.4f, -0.5f);
        go.AddComponent<NavAgent>(a => a.Speed = 2f);
        var points = new List<GameObject>();
        foreach (var p in waypoints)
        {
            var w = Scene.CreateObject("Waypoint");
            // Waypoints are separate scene objects at world positions, so they stay put while the
            // enemy walks.
            w.Transform.Position = p;
            points.Add(w);
        }

        return go.AddComponent<EnemyShooting_AI>(s =>
        {
            s.player = guard.GameObject;
            s.rayCast_Origin = origin;
            s.patrollingArea = points;
            // With no waypoints the list is empty and patrolling stays off, which gives a shooter
            // that has no route to follow.
            s.petroling = points.Count > 0;
            s.pingPong = true;
        });
    }

    /// <summary>A solid wall (static box).</summary>
    public GameObject Wall(Vector3 centre, Vector3 size)
    {
        var go = Scene.CreateObject("Wall");
        go.Transform.Position = centre;
        // The box is centred on the object, so a wall 2 high has to be placed at y 1 to stand on
        // the ground at y 0.
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    public void Dispose() => Runtime.Shutdown();
}
