using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// The range's answers to the fight, by listening rather than being called: the view kicks when a rocket leaves and
/// shakes when one bursts nearby, the guard grunts under fire, and the clear, win and fail stings play.
/// </summary>
public sealed class RangeSoundBoard : Behaviour
{
    /// <summary>Bursts nearer than this shake the view.</summary>
    public const float ShakeRange = 18f;

    /// <summary>Shortest gap between two grunts.</summary>
    public const float HurtGap = 0.45f;

    public ActionRangeManager? manager;
    public LauncherMechanics_Handler? launcher;
    public ShakeCamera? shake;
    public HealthManager? guard;
    public AudioSource? source;
    public AudioClip? winClip;
    public AudioClip? failClip;
    public AudioClip? clearClip;
    public AudioClip? hurtClip;

    private float _lastHurt = float.NegativeInfinity;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (manager is not null)
        {
            manager.FightWon += OnWon;
            manager.FightLost += OnLost;
            manager.YardCleared += OnCleared;
        }

        if (launcher is not null)
        {
            launcher.RocketLaunched += OnLaunched;
            launcher.RocketBurst += OnBurst;
        }

        if (guard is not null)
        {
            guard.Damaged += OnHurt;
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (manager is not null)
        {
            manager.FightWon -= OnWon;
            manager.FightLost -= OnLost;
            manager.YardCleared -= OnCleared;
        }

        if (launcher is not null)
        {
            launcher.RocketLaunched -= OnLaunched;
            launcher.RocketBurst -= OnBurst;
        }

        if (guard is not null)
        {
            guard.Damaged -= OnHurt;
        }
    }

    private void OnWon() => Play(winClip);

    private void OnLost() => Play(failClip);

    private void OnCleared() => Play(clearClip);

    private void OnLaunched(GameObject rocket) => shake?.DoShake();

    private void OnBurst(Vector3 where)
    {
        if (shake is not null && Vector3.Distance(shake.Transform.Position, where) < ShakeRange)
        {
            shake.DoShake();
        }
    }

    private void OnHurt(HealthManager who, float amount)
    {
        if (Time.Time - _lastHurt < HurtGap || source is null)
        {
            return;
        }

        _lastHurt = Time.Time;
        source.PlayOneShot(hurtClip, 0.6f);
    }

    private void Play(AudioClip? clip)
    {
        if (source is null || clip is null)
        {
            return;
        }

        source.Clip = clip;
        source.Play();
    }
}
