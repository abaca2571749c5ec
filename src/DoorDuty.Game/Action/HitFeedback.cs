using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Tells the guard a shot landed: a marker flashes around the crosshair on every hit, and under it the struck
/// enemy's health shows as a bar and a number for a moment ("DOWN" when it falls). Nothing is made while it runs.
/// </summary>
public sealed class HitFeedback : Behaviour
{
    /// <summary>How long the marker stays after the last hit.</summary>
    public const float MarkerSeconds = 0.15f;

    /// <summary>How long the struck enemy's health stays after the last hit.</summary>
    public const float ReadoutSeconds = 1.5f;

    public List<HealthManager> enemies = [];
    public GameObject? marker;
    public GameObject? readout;
    public RectTransform? readoutFill;
    public Text? readoutValue;
    public float readoutWidth = 200f;

    private readonly Dictionary<HealthManager, float> _start = [];
    private readonly Action<HealthManager, float> _onHit;
    private readonly Action<HealthManager> _onDown;
    private HealthManager? _last;
    private float _markerUntil = float.NegativeInfinity;
    private float _readoutUntil = float.NegativeInfinity;
    private int _shown = int.MinValue;

    public HitFeedback()
    {
        _onHit = (h, _) => Hit(h);
        _onDown = Hit;
    }

    /// <summary>Hits shown so far.</summary>
    public int Hits { get; private set; }

    /// <summary>The enemy whose health shows, or null.</summary>
    public HealthManager? Shown => readout is { ActiveSelf: true } ? _last : null;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        foreach (var enemy in enemies)
        {
            _start.TryAdd(enemy, MathF.Max(1f, enemy.totalHealth));
            enemy.Damaged -= _onHit;
            enemy.Damaged += _onHit;
            enemy.Died -= _onDown;
            enemy.Died += _onDown;
        }

        marker?.SetActive(false);
        readout?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        foreach (var enemy in enemies)
        {
            enemy.Damaged -= _onHit;
            enemy.Died -= _onDown;
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var now = Time.Time;
        if (marker is { ActiveSelf: true } && now >= _markerUntil)
        {
            marker.SetActive(false);
        }

        if (readout is { ActiveSelf: true } && now >= _readoutUntil)
        {
            readout.SetActive(false);
        }

        if (_last is null || readout is not { ActiveSelf: true })
        {
            return;
        }

        var left = _last.DeathHasRun ? 0 : (int)MathF.Ceiling(MathF.Max(0f, _last.totalHealth));
        if (left == _shown)
        {
            return;
        }

        _shown = left;
        if (readoutValue is not null)
        {
            readoutValue.Value = _last.DeathHasRun ? Texts.Get("range.down") : NumberText.Of(left);
        }

        if (readoutFill is not null)
        {
            var fraction = Math.Clamp(left / _start.GetValueOrDefault(_last, 1f), 0f, 1f);
            readoutFill.SizeDelta = new Vector2(readoutWidth * fraction, readoutFill.SizeDelta.Y);
        }
    }

    private void Hit(HealthManager enemy)
    {
        Hits++;
        var now = Time.Time;
        _markerUntil = now + MarkerSeconds;
        _readoutUntil = now + ReadoutSeconds;
        if (!ReferenceEquals(enemy, _last))
        {
            _shown = int.MinValue;
        }

        _last = enemy;
        marker?.SetActive(true);
        readout?.SetActive(true);
    }
}
