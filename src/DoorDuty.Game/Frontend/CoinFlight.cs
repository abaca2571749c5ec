using System.Globalization;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Audio;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Coins paid fly to the coin counter: from where they were earned (the win panel's wages, the lost-property counter
/// in the world, the double-coins button) they arc up to whichever counter shows, each landing with a clink and a bump
/// of the counter, and the amount shows beside it. The coins come from a fixed pool on a canvas of their own, so a
/// payment builds nothing; the counter's number itself is the session's and is never touched here. With less motion
/// asked for, no coin flies and the counter keeps still: the clink and the "+N" come at once.
/// </summary>
public sealed class CoinFlight : Behaviour
{
    /// <summary>Seconds one coin takes from its start to the counter, and between one coin's start and the next's.</summary>
    public const float FlightSeconds = 0.6f;
    public const float Stagger = 0.07f;

    /// <summary>Fewest and most coins one payment sends.</summary>
    public const int FewestCoins = 3;
    public const int MostCoins = 12;

    private const float GainSeconds = 1.4f;

    /// <summary>The coin pool; hidden while not flying. Their parent fills the flight canvas.</summary>
    public Image?[] coins = [];

    /// <summary>The counters' coin icons the coins fly to, the first one showing wins; a "+N" label for each.</summary>
    public RectTransform?[] targets = [];
    public Text?[] gains = [];

    public AudioSource? clinkSource;
    public AudioClip? clinkClip;

    private Flight[] _flights = [];
    private RectTransform?[] _rects = [];
    private CueSubscription? _cues;
    private int _flying;
    private int _target = -1;
    private float _pulse;
    private float _gainShown = -1f;

    /// <summary>Coins in the air now.</summary>
    public int Flying => _flying;

    /// <summary>Coins that reached a counter so far.</summary>
    public int Landed { get; private set; }

    /// <summary>Coins one payment of <paramref name="amount"/> sends.</summary>
    public static int CoinsFor(int amount) => Math.Clamp(amount / 10, FewestCoins, MostCoins);

    /// <inheritdoc />
    protected override void Awake()
    {
        _flights = new Flight[coins.Length];
        _rects = new RectTransform?[coins.Length];
        for (var i = 0; i < coins.Length; i++)
        {
            _rects[i] = coins[i]?.GetComponent<RectTransform>();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        (_cues ??= new CueSubscription(OnCue)).Start(Runtime);
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        _cues?.Stop();
    }

    private void OnCue(GameCue cue, int amount, GameObject? source)
    {
        if (cue == GameCue.CoinsPaid && amount > 0)
        {
            Pay(amount, source);
        }
    }

    /// <summary>Sends the coins of a payment from <paramref name="source"/> (a panel element, a thing in the world, or nowhere: the middle).</summary>
    public void Pay(int amount, GameObject? source)
    {
        _target = ShowingTarget();
        if (_target < 0)
        {
            Log.Info("CoinFlight: no coin counter shows; " + amount.ToString(CultureInfo.InvariantCulture) + " coins paid without flying.");
            return;
        }

        if (PlayerOptions.IsReduceMotion(Settings))
        {
            if (gains.Length > _target && gains[_target] is { IsAlive: true } shown)
            {
                shown.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
                shown.Color = shown.Color.WithAlpha(1f);
            }

            _gainShown = -1f;
            Land(still: true);
            return;
        }

        var to = Centre(targets[_target]!);
        var from = Origin(source);
        var count = CoinsFor(amount);
        var sent = 0;
        for (var i = 0; i < _flights.Length && sent < count; i++)
        {
            ref var f = ref _flights[i];
            if (f.Active || coins[i] is not { IsAlive: true })
            {
                continue;
            }

            // A little scatter at the start and a bow upwards, so the coins stream rather than queue.
            var spread = new Vector2(Random.Range(-50f, 50f), Random.Range(-30f, 30f));
            var bow = new Vector2(Random.Range(-80f, 80f), -(Math.Abs(to.Y - from.Y) * 0.3f) - 90f);
            f = new Flight(true, -sent * Stagger, from + spread, ((from + to) * 0.5f) + bow, to);
            coins[i]!.GameObject.SetActive(false);
            sent++;
            _flying++;
        }

        if (gains.Length > _target && gains[_target] is { IsAlive: true } gain)
        {
            gain.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
            gain.GameObject.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_flying == 0 && _pulse <= 0f && _gainShown < 0f)
        {
            return;
        }

        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < _flights.Length; i++)
        {
            ref var f = ref _flights[i];
            if (!f.Active)
            {
                continue;
            }

            f.Age += dt;
            var coin = coins[i];
            if (coin is null || !coin.IsAlive)
            {
                f.Active = false;
                _flying--;
                continue;
            }

            if (f.Age < 0f)
            {
                continue;
            }

            var t = f.Age / FlightSeconds;
            if (t >= 1f)
            {
                f.Active = false;
                _flying--;
                coin.GameObject.SetActive(false);
                Land();
                continue;
            }

            // Eased along a curve through the bow; the coin shrinks a little as it nears the counter.
            var k = t * t * (3f - (2f * t));
            var a = Vector2.Lerp(f.From, f.Bow, k);
            var b = Vector2.Lerp(f.Bow, f.To, k);
            if (_rects[i] is { } rt)
            {
                rt.AnchoredPosition = Vector2.Lerp(a, b, k);
                var s = 1.15f - (0.45f * k);
                coin.Transform.LocalScale = new Vector3(s, s, 1f);
            }

            if (!coin.GameObject.ActiveSelf)
            {
                coin.GameObject.SetActive(true);
            }
        }

        Settle(dt);
    }

    private void Land(bool still = false)
    {
        Landed++;
        _pulse = still ? 0f : 1f;
        SoundController.Instance?.PlaySound(clinkSource, clinkClip, false, true);
        if (_gainShown < 0f && gains.Length > _target && _target >= 0 && gains[_target] is { IsAlive: true } gain)
        {
            _gainShown = 0f;
            gain.GameObject.SetActive(true);
        }
    }

    // The counter's bump and the "+N" fading out once the coins are in.
    private void Settle(float dt)
    {
        var target = _target >= 0 && _target < targets.Length ? targets[_target] : null;
        if (_pulse > 0f)
        {
            _pulse = Math.Max(0f, _pulse - (dt / 0.18f));
            if (target is { IsAlive: true })
            {
                var s = 1f + (0.25f * _pulse);
                target.Transform.LocalScale = new Vector3(s, s, 1f);
            }
        }

        if (_gainShown < 0f || _target < 0 || _target >= gains.Length || gains[_target] is not { IsAlive: true } gain)
        {
            return;
        }

        if (_flying == 0)
        {
            _gainShown += dt;
        }

        gain.Color = gain.Color.WithAlpha(Math.Clamp(1f - ((_gainShown - (GainSeconds * 0.5f)) / (GainSeconds * 0.5f)), 0f, 1f));
        if (_gainShown >= GainSeconds)
        {
            _gainShown = -1f;
            gain.GameObject.SetActive(false);
        }
    }

    private int ShowingTarget()
    {
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is { IsAlive: true } t && t.GameObject.ActiveInHierarchy)
            {
                return i;
            }
        }

        return -1;
    }

    // Where a payment starts, in the canvas's units: an element's middle, a world thing's place on screen, or the
    // middle of the screen.
    private Vector2 Origin(GameObject? source)
    {
        var size = targets[_target]!.Canvas?.Size ?? new Vector2(1920f, 1080f);
        if (source is { IsAlive: true })
        {
            if (source.GetComponent<RectTransform>() is { } rt)
            {
                return Centre(rt);
            }

            if (Camera.Main(Runtime) is { IsAlive: true } camera && OnScreen(camera, source.Transform.Position, size) is { } p)
            {
                return p;
            }
        }

        return size * 0.5f;
    }

    private static Vector2 Centre(RectTransform rt) => new(rt.Rect.X + (rt.Rect.Width * 0.5f), rt.Rect.Y + (rt.Rect.Height * 0.5f));

    // The point's place on a canvas of the given size seen through the camera, or none behind it.
    private static Vector2? OnScreen(Camera camera, Vector3 point, Vector2 size)
    {
        var t = camera.Transform;
        var local = Vector3.Transform(point - t.Position, Quaternion.Conjugate(t.Rotation));
        if (local.Z >= -0.01f)
        {
            return null;
        }

        var tan = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var aspect = size.X / Math.Max(1f, size.Y);
        var x = local.X / -local.Z / (tan * aspect);
        var y = local.Y / -local.Z / tan;
        return new Vector2((x * 0.5f + 0.5f) * size.X, (0.5f - (y * 0.5f)) * size.Y);
    }

    private struct Flight(bool active, float age, Vector2 from, Vector2 bow, Vector2 to)
    {
        public bool Active = active;
        public float Age = age;
        public readonly Vector2 From = from;
        public readonly Vector2 Bow = bow;
        public readonly Vector2 To = to;
    }
}
