using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The guard's mini-gun. Every frame it tests the line from the gun to its first child: an enemy on the line makes the
/// gun fire and, from the second physics step of firing on, take <see cref="DamagePerSecond"/>; anything else on the line, or
/// nothing, leaves the gun to the fire button. While it fires, the tracer streams, the barrel flashes, casings fly
/// and sparks jump where the line ends on something.
/// </summary>
public sealed class MiniGun_FireScript_Handler : Behaviour
{
    /// <summary>Damage to an enemy on the line: one point a frame at 60 frames a second, dealt per physics step.</summary>
    public const float DamagePerSecond = 60f;

    /// <summary>Casings and sparks per second while firing.</summary>
    public const float EffectsPerSecond = 14f;

    public GameObject? bulletTracer;
    public AudioClip? miniGunFiring;
    public bool gunStartFiring;
    public bool firing;
    public bool stopping = true;

    /// <summary>Flash at the barrel, shown while firing.</summary>
    public GameObject? muzzleFlash;

    /// <summary>Where casings leave the gun, and their template.</summary>
    public GameObject? casingPort;
    public Template? shellCasing;

    /// <summary>A short spark effect made where the line ends on something.</summary>
    public Template? hitSparks;

    /// <summary>Where casings and sparks are kept between bursts; without one each is made afresh.</summary>
    public EffectPool? effectPool;

    /// <summary>The visible streak of the burst, from the barrel to where it lands.</summary>
    public TracerBeam? tracerLine;

    private ParticleEffect? _tracer;
    private AudioSource? _source;
    private bool _buttonHeld;
    private bool _hitSomething;
    private Vector3 _hitPoint;
    private float _effectClock;
    private GameObject? _warnedAbout;

    /// <summary>True while the fire button is held.</summary>
    public bool ButtonHeld => _buttonHeld;

    /// <summary>The fire button: "Down" when pressed, "Up" when released; other texts do nothing.</summary>
    public void fireButton_State(string temp)
    {
        if (temp == "Down")
        {
            _buttonHeld = true;
            gunStartFiring = true;
        }
        else if (temp == "Up")
        {
            _buttonHeld = false;
            gunStartFiring = false;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _tracer = bulletTracer?.GetComponent<ParticleEffect>();
        _source = GetComponent<AudioSource>();
        muzzleFlash?.SetActive(false);
        if (_tracer is not null)
        {
            _tracer.EmissionEnabled = false;
        }
    }

    // The line is tested, and damage dealt, once a physics step: the same game time does the same harm at any frame
    // rate. What the player sees and hears follows each frame.
    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        _hitSomething = false;
        if (Transform.ChildCount > 0 && Runtime.Physics.Linecast(Transform.Position, Transform.GetChild(0).Position, out var hit))
        {
            _hitSomething = true;
            _hitPoint = hit.Point;
            if (hit.Transform.GameObject.CompareTag("Enemy"))
            {
                HitEnemy(hit.GameObject);
                gunStartFiring = true;
            }
            else
            {
                // A crate or a wall in the way does not cancel a held trigger.
                gunStartFiring = _buttonHeld;
            }
        }
        else
        {
            gunStartFiring = _buttonHeld;
        }

        firing = gunStartFiring;
        stopping = !gunStartFiring;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        // Between physics steps the button still answers at once, so a tap is seen and heard in its own frame.
        if (gunStartFiring)
        {
            Fire(_hitSomething, _hitPoint);
        }
        else
        {
            Rest();
        }
    }

    private void HitEnemy(GameObject enemy)
    {
        var health = enemy.GetComponentInParent<HealthManager>();
        if (health is null)
        {
            if (_warnedAbout != enemy)
            {
                _warnedAbout = enemy;
                Log.Warning($"The mini-gun is on enemy '{enemy.Name}', which has no health; skipped.");
            }

            return;
        }

        // The first step of a burst only spins the barrel up: damage begins with the next one.
        if (stopping)
        {
            return;
        }

        health.applyDamage(DamagePerSecond * Time.DeltaTime);
    }

    private void Fire(bool hitSomething, Vector3 hitPoint)
    {
        if (_tracer is not null)
        {
            _tracer.EmissionEnabled = true;
            if (!_tracer.IsPlaying)
            {
                _tracer.Play();
            }
        }

        if (_source is not null && !_source.IsPlaying)
        {
            _source.Clip = miniGunFiring;
            _source.Loop = true;
            _source.Play();
        }

        if (tracerLine is not null)
        {
            var from = muzzleFlash?.Transform.Position ?? Transform.Position;
            var to = hitSomething ? hitPoint : Transform.ChildCount > 0 ? Transform.GetChild(0).Position : from;
            tracerLine.Show(from, to);
        }

        if (muzzleFlash is not null)
        {
            muzzleFlash.SetActive(true);
            muzzleFlash.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Random.Range(20, 70) * (MathF.PI / 180f));
        }

        _effectClock += Time.DeltaTime * EffectsPerSecond;
        if (_effectClock < 1f)
        {
            return;
        }

        _effectClock -= MathF.Floor(_effectClock);
        if (shellCasing is not null && casingPort is not null)
        {
            Make(shellCasing, casingPort.Transform.Position, casingPort.Transform.Rotation);
        }

        if (hitSomething && hitSparks is not null)
        {
            Make(hitSparks, hitPoint, Quaternion.Identity);
        }
    }

    private void Make(Template template, Vector3 position, Quaternion rotation)
    {
        if (effectPool is { IsAlive: true } pool)
        {
            pool.Take(template, position, rotation);
        }
        else
        {
            Runtime.Instantiate(template, position, rotation);
        }
    }

    private void Rest()
    {
        _effectClock = 0f;
        if (_source is not null)
        {
            if (_source.IsPlaying)
            {
                _source.Stop();
            }

            _source.Clip = null;
        }

        if (_tracer is not null)
        {
            _tracer.EmissionEnabled = false;
        }

        muzzleFlash?.SetActive(false);
        tracerLine?.Hide();
    }
}
