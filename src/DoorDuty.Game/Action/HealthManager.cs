using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Hit points of one actor of the action range, the guard or an enemy: takes hits, shows the red damage overlay while
/// the actor is under fire, and runs the death (sound, the "dead" clip, removal of a dead enemy two seconds later).
/// A hit that takes the health from above 0 to exactly 0 leaves the actor standing; the next hit, or health below 0 at
/// the end of a frame, kills it.
/// </summary>
public sealed class HealthManager : Behaviour
{
    /// <summary>The overlay's alpha gained per second while damage goes on (0.001 a frame at 60 frames a second).</summary>
    public const float OverlayDarkenPerSecond = 0.06f;

    /// <summary>Length of one phase of the overlay cycle, and of the explosion lockout's partner wait.</summary>
    public const float OverlayPhaseSeconds = 2f;

    /// <summary>Explosion hits within this many seconds of one another count once.</summary>
    public const float ExplosionLockoutSeconds = 3f;

    /// <summary>Seconds a dead enemy stays before it is removed.</summary>
    public const float RemoveAfterSeconds = 2f;

    public float totalHealth;
    public AudioClip? dieSound;
    public bool isPlayer;
    public GameObject? damageImage;
    public bool applyingDamage;
    public bool damageDelay;
    public bool explosionDamageOnce;
    public bool isDead;
    public bool once;
    public bool onceDead;
    public bool onceFail;

    /// <summary>The overlay darkens no further than this, so the fight stays in view (1: no limit).</summary>
    public float maxOverlayAlpha = 1f;

    private bool isCallOnce;
    private Coroutine? _overlayCycle;
    private Image? _overlayImage;
    private double _lastHitTime = double.NegativeInfinity;

    /// <summary>Raised after every hit that lowered the health, with the amount taken.</summary>
    public event Action<HealthManager, float>? Damaged;

    /// <summary>Raised once when the death sequence runs.</summary>
    public event Action<HealthManager>? Died;

    /// <summary>True once the death sequence has run; hits change nothing afterwards.</summary>
    public bool DeathHasRun => isCallOnce;

    /// <summary>
    /// Physics time of the death (NaN while alive): the damage that kills counts the physics steps it belongs to, so
    /// this moment is the same at any frame rate.
    /// </summary>
    public double DeathTime { get; private set; } = double.NaN;

    /// <summary>One hit of <paramref name="damageAmount"/> points.</summary>
    public void applyDamage(float damageAmount)
    {
        if (isCallOnce)
        {
            return;
        }

        if (!float.IsFinite(damageAmount))
        {
            Log.Warning($"HealthManager on '{GameObject.Name}': a hit of {damageAmount} is not a number; ignored.");
            return;
        }

        if (totalHealth > 0f)
        {
            totalHealth -= damageAmount;
            applyingDamage = true;
            _lastHitTime = Time.TimeAsDouble;
            if (GameObject.Alive(damageImage))
            {
                damageImage!.SetActive(true);
                _overlayCycle ??= StartCoroutine(OverlayCycle());
            }

            if (damageAmount > 0f)
            {
                Damaged?.Invoke(this, damageAmount);
            }
        }
        else if (!onceDead)
        {
            onceDead = true;
            die();
        }
    }

    /// <summary>An explosion's hit: counts once in any three seconds.</summary>
    public void explosionDamage(float damageAmount)
    {
        if (explosionDamageOnce)
        {
            return;
        }

        explosionDamageOnce = true;
        applyDamage(damageAmount);
        StartCoroutine(ClearExplosionLockout());
    }

    /// <summary>The death sequence; runs once.</summary>
    public void die()
    {
        if (isCallOnce)
        {
            return;
        }

        isCallOnce = true;
        DeathTime = Time.FixedTime;
        var source = GetComponent<AudioSource>();
        if (dieSound is not null && source is not null && !source.IsPlaying)
        {
            source.Clip = dieSound;
            source.Play();
        }

        var anim = GetComponent<LegacyAnimation>();
        if (anim is not null && !anim.IsPlaying("dead"))
        {
            anim.Play("dead");
            PlayerFail();
            if (!CompareTag("Player"))
            {
                isDead = true;
            }
        }

        PlayerFail();
        Died?.Invoke(this);
        StartCoroutine(RemoveLater());
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (GameObject.Alive(damageImage))
        {
            _overlayImage = damageImage!.GetComponent<Image>();
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (isCallOnce)
        {
            return;
        }

        if (_overlayImage is not null && _overlayImage.IsAlive)
        {
            if (applyingDamage && damageDelay)
            {
                var c = _overlayImage.Color;
                _overlayImage.Color = c.WithAlpha(Math.Min(Math.Clamp(maxOverlayAlpha, 0f, 1f), c.A + (OverlayDarkenPerSecond * Time.DeltaTime)));
            }
            else if (!applyingDamage && !damageDelay)
            {
                if (_overlayCycle is not null)
                {
                    StopCoroutine(_overlayCycle);
                    _overlayCycle = null;
                }

                _overlayImage.Color = _overlayImage.Color.WithAlpha(0f);
                damageImage!.SetActive(false);
            }
        }

        if (totalHealth < 0f && !once)
        {
            once = true;
            die();
        }
    }

    // The overlay stays while hits keep coming: a phase in which no hit arrived ends the damage, so the overlay
    // clears once the shooting stops instead of waiting for an enemy to fall.
    private IEnumerator OverlayCycle()
    {
        while (true)
        {
            if (applyingDamage && Time.TimeAsDouble - _lastHitTime >= OverlayPhaseSeconds)
            {
                applyingDamage = false;
            }

            if (!applyingDamage)
            {
                damageDelay = false;
                yield return new WaitForSeconds(0.01f);
                _overlayCycle = null;
                yield break;
            }

            damageDelay = true;
            yield return new WaitForSeconds(OverlayPhaseSeconds);
            damageDelay = false;
        }
    }

    private IEnumerator ClearExplosionLockout()
    {
        yield return new WaitForSeconds(ExplosionLockoutSeconds);
        explosionDamageOnce = false;
    }

    private IEnumerator RemoveLater()
    {
        yield return new WaitForSeconds(RemoveAfterSeconds);
        if (!isPlayer)
        {
            applyingDamage = false;
            Destroy(GameObject);
        }
    }

    private void PlayerFail()
    {
        if (CompareTag("Player") && !onceFail)
        {
            onceFail = true;
            isDead = true;
        }
    }
}
