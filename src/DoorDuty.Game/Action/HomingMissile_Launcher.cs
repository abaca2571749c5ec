using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Physics;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// A homing rocket: at launch it picks the enemy nearest the launcher and flies, over two seconds, to where that enemy
/// stood. Its marker follows the nearest living enemy while it flies, but the path stays. It bursts on the first thing
/// it touches, or at the end of its flight when it touched nothing, leaving a blast volume and an explosion.
/// </summary>
public sealed class HomingMissile_Launcher : Behaviour
{
    /// <summary>Seconds of the flight.</summary>
    public const float FlightSeconds = 2f;

    /// <summary>Points of a direct hit.</summary>
    public const float ImpactDamage = 300f;

    /// <summary>How far a rocket with nothing to aim at flies, straight ahead.</summary>
    public const float BlindRange = 30f;

    public List<GameObject> enemiesInScene = [];
    public GameObject? rocketLauncher;
    public GameObject? closestTarget;
    public GameObject? noTarget;
    public Template? explosiveDamage;
    public Template? explosion;
    public bool enemyFound;

    private GameObject? temp;
    private bool _burst;
    private bool _warnedNoTarget;

    /// <inheritdoc />
    protected override void Start()
    {
        // The list is taken once: an enemy that appears later is never this rocket's target.
        enemiesInScene.Clear();
        Runtime.FindGameObjectsWithTag("Enemy", enemiesInScene);
        rocketLauncher = Runtime.FindWithTag("Launcher");
        SelectTarget();
        var goal = closestTarget is { IsAlive: true } target
            ? target.Transform.Position
            : Transform.Position + (Flat(rocketLauncher?.Transform.Forward ?? Transform.Forward) * BlindRange);
        if ((goal - Transform.Position).LengthSquared() > 1e-8f)
        {
            Transform.LookAt(goal);
        }

        Tween.Of(Runtime).Move(Transform, goal, FlightSeconds).OnComplete(BurstHere);
    }

    /// <inheritdoc />
    protected override void LateUpdate() => SelectTarget();

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collision collision)
    {
        if (_burst)
        {
            return;
        }

        if (collision.Transform.GameObject.CompareTag("Enemy"))
        {
            var health = collision.GameObject.GetComponentInParent<HealthManager>();
            if (health is null)
            {
                Log.Warning($"A rocket hit enemy '{collision.GameObject.Name}', which has no health; skipped.");
            }
            else
            {
                health.applyDamage(ImpactDamage);
            }
        }

        BurstHere();
    }

    private void SelectTarget()
    {
        GameObject? best = null;
        var bestDistance = float.PositiveInfinity;
        var origin = rocketLauncher is { IsAlive: true } launcher ? launcher.Transform.Position : Transform.Position;
        for (var i = 0; i < enemiesInScene.Count; i++)
        {
            var enemy = enemiesInScene[i];
            if (enemy is null || !enemy.IsAlive)
            {
                continue;
            }

            // Strictly nearer: on equal distances the enemy earlier in the list keeps the mark.
            var d = Vector3.DistanceSquared(enemy.Transform.Position, origin);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = enemy;
            }
        }

        if (best is null)
        {
            if (noTarget is null && !_warnedNoTarget)
            {
                _warnedNoTarget = true;
                Log.Warning($"The rocket '{GameObject.Name}' has no enemy and no 'no target' marker; it flies straight ahead.");
            }

            closestTarget = noTarget;
            return;
        }

        for (var i = 0; i < enemiesInScene.Count; i++)
        {
            SetMarker(enemiesInScene[i], false);
        }

        SetMarker(best, true);
        closestTarget = best;
        temp = best;
        enemyFound = true;
    }

    private void BurstHere()
    {
        if (_burst || !GameObject.IsAlive)
        {
            return;
        }

        _burst = true;
        if (enemyFound)
        {
            SetMarker(temp, false);
        }

        var position = Transform.Position;
        var rotation = Transform.Rotation;
        if (explosiveDamage is not null)
        {
            Runtime.Instantiate(explosiveDamage, position, rotation);
        }

        if (explosion is not null)
        {
            Runtime.Instantiate(explosion, position, rotation);
        }

        // The launcher tells the scene (the view shakes, the blast sounds) without the scene knowing every rocket.
        rocketLauncher?.GetComponent<LauncherMechanics_Handler>()?.ReportBurst(position);
        Destroy(GameObject);
    }

    private static void SetMarker(GameObject? enemy, bool shown)
    {
        if (enemy is { IsAlive: true } && enemy.Transform.ChildCount > 0)
        {
            enemy.Transform.GetChild(0).GameObject.SetActive(shown);
        }
    }

    private static Vector3 Flat(Vector3 v)
    {
        var flat = new Vector3(v.X, 0f, v.Z);
        return flat.LengthSquared() < 1e-8f ? -Vector3.UnitZ : Vector3.Normalize(flat);
    }
}
