using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// An enemy soldier: walks its patrol while the guard is away, turns on the guard within
/// <see cref="DetectionRange"/>, and fires whenever nothing stands between its gun and the guard. It stops firing when
/// its own health falls below 1, and leaves the fight for good once the guard is down.
/// </summary>
public sealed class EnemyShooting_AI : Behaviour
{
    /// <summary>The guard is seen when strictly nearer than this.</summary>
    public const float DetectionRange = 30f;

    /// <summary>Damage a firing enemy deals the guard: 0.1 a frame at 60 frames a second, dealt per physics step.</summary>
    public const float DamagePerSecond = 6f;

    public GameObject? player;
    public NavAgent? agent;
    public LegacyAnimation? anim;
    public GameObject? rayCast_Origin;
    public GameObject? rayCast_Destination;
    public GameObject? muzzleFlash;
    public GameObject? bulletTracer;
    public List<GameObject> patrollingArea = [];

    /// <summary>The visible streak of the enemy's burst, from its gun to the guard.</summary>
    public TracerBeam? tracerLine;
    public int currentWaypoint_number;
    public bool petroling;
    public bool pingPong;
    public float currentDistance_FromPlayer;
    public bool detected;
    public bool died;

    private bool once;
    private ParticleEffect? _tracer;
    private HealthManager? _playerHealth;
    private HealthManager? _ownHealth;

    /// <summary>True when this enemy fired at the guard in the last physics step.</summary>
    public bool Firing { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        anim = GetComponent<LegacyAnimation>() ?? anim;
        agent = GetComponent<NavAgent>() ?? agent;
        rayCast_Destination = player;
        _tracer = bulletTracer?.GetComponent<ParticleEffect>();
        _playerHealth = player?.GetComponent<HealthManager>();
        _ownHealth = GetComponent<HealthManager>();
        if (player is null || _playerHealth is null)
        {
            Log.Warning($"Enemy '{GameObject.Name}' has no guard with health to watch; it only patrols.");
        }

        Quiet();
    }

    // The watch, the patrol and the shooting run once a physics step, so the guard takes the same harm in the same
    // game time at any frame rate; the flash, the tracer and the clip follow in each frame.
    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        Firing = false;
        var playerHealth = _playerHealth is { IsAlive: true } ? _playerHealth : null;
        if (playerHealth is { isDead: true } && !once)
        {
            once = true;
            Firing = false;
            Quiet();
            Destroy(this);
            return;
        }

        var playerAlive = player is { IsAlive: true } && playerHealth is { isDead: false };
        if (died)
        {
            return;
        }

        if (playerAlive)
        {
            currentDistance_FromPlayer = Vector3.Distance(Transform.Position, player!.Transform.Position);
        }

        if (playerAlive && currentDistance_FromPlayer < DetectionRange)
        {
            Face(player!.Transform.Position);
            detected = true;
        }
        else
        {
            detected = false;
            if (petroling)
            {
                PatrolStep();
            }
        }

        if (detected && agent is not null)
        {
            // Standing within its own distance to the guard, the agent holds still while the enemy fights.
            agent.StoppingDistance = currentDistance_FromPlayer;
        }

        if (detected && rayCast_Origin is { IsAlive: true } origin && rayCast_Destination is { IsAlive: true } target
            && Runtime.Physics.Linecast(origin.Transform.Position, AimPoint(target), out var hit)
            && (hit.GameObject.CompareTag("Player") || hit.Rigidbody?.GameObject.CompareTag("Player") == true)
            && !died)
        {
            Fire(playerHealth!);
        }

        if (_ownHealth is not null && _ownHealth.totalHealth < 1f)
        {
            if (playerHealth is not null)
            {
                playerHealth.applyingDamage = false;
            }

            died = true;
            Firing = false;

            // A fallen soldier neither walks on nor turns after the guard.
            if (agent is not null)
            {
                agent.ResetPath();
                agent.IsStopped = true;
            }
        }
    }

    private void PatrolStep()
    {
        var i = currentWaypoint_number;
        var valid = i >= 0 && i < patrollingArea.Count && patrollingArea[i] is { IsAlive: true };
        if (valid && agent is not null && Arrived(patrollingArea[i].Transform.Position))
        {
            currentWaypoint_number++;
        }
        else if (valid && agent is not null)
        {
            if (anim is not null && !anim.IsPlaying("walk"))
            {
                anim.Play("walk");
            }

            agent.StoppingDistance = 0f;
            agent.SetDestination(patrollingArea[i].Transform.Position);
        }

        if (currentWaypoint_number == patrollingArea.Count && pingPong)
        {
            currentWaypoint_number = 0;
        }
    }

    // Arrival is the agent's own: at the waypoint it was sent to, within its stopping distance.
    private bool Arrived(Vector3 waypoint)
    {
        var d = agent!.Destination;
        var same = agent.HasPath && MathF.Abs(d.X - waypoint.X) < 1e-3f && MathF.Abs(d.Z - waypoint.Z) < 1e-3f;
        return same && agent.StoppingDistance <= 1e-3f && agent.HasArrived;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!Firing || died || player is not { IsAlive: true })
        {
            Quiet();
            return;
        }

        if (anim is not null && !anim.IsPlaying("shooting"))
        {
            anim.Play("shooting");
        }

        if (_tracer is not null)
        {
            _tracer.EmissionEnabled = true;
            if (!_tracer.IsPlaying)
            {
                _tracer.Play();
            }

            _tracer.Transform.LookAt(AimPoint(player!));
        }

        if (tracerLine is not null)
        {
            // Just past the guard's shoulder: a streak that ends in the eye would hide the shooter.
            var from = muzzleFlash?.Transform.Position ?? rayCast_Origin?.Transform.Position ?? Transform.Position;
            tracerLine.Show(from, AimPoint(player!) + (Transform.Right * 0.6f));
        }

        if (muzzleFlash is not null)
        {
            muzzleFlash.SetActive(true);
            muzzleFlash.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Random.Range(1, 5) * (MathF.PI / 180f));
        }
    }

    private void Fire(HealthManager playerHealth)
    {
        Firing = true;
        playerHealth.applyingDamage = true;
        playerHealth.applyDamage(DamagePerSecond * Time.DeltaTime);
    }

    private void Quiet()
    {
        if (_tracer is not null)
        {
            _tracer.EmissionEnabled = false;
        }

        muzzleFlash?.SetActive(false);
        tracerLine?.Hide();
    }

    private void Face(Vector3 point)
    {
        var to = new Vector3(point.X - Transform.Position.X, 0f, point.Z - Transform.Position.Z);
        if (to.LengthSquared() > 1e-6f)
        {
            Transform.Rotation = MathUtil.LookRotation(to, Vector3.UnitY);
        }
    }

    // The guard's chest, not the feet: the line then meets the guard's body before the ground.
    private static Vector3 AimPoint(GameObject target) => target.Transform.Position + new Vector3(0f, 1.2f, 0f);
}
