using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Short words near the bottom of the screen for the sounds that carry meaning — a judgement right or wrong, a
/// weapon's alarm, the timer's last seconds, a change of rules, coins — for a player who plays without sound. Shown
/// only while captions are switched on; each line stays a few seconds, and a new caption of the same kind takes its
/// line instead of piling up (the timer's ticks count down on one line).
/// </summary>
public sealed class SoundCaptions : Behaviour
{
    /// <summary>Seconds a caption stays.</summary>
    public const float ShowSeconds = 2.5f;

    public static string RightWords => Texts.Get("captions.right");
    public static string WrongWords => Texts.Get("captions.wrong");
    public static string DetectorWords => Texts.Get("captions.detector");
    public static string ScannerWords => Texts.Get("captions.scanner");
    public static string RulesWords => Texts.Get("captions.rules");

    /// <summary>The caption lines, bottom one first; hidden while empty.</summary>
    public Text?[] lines = [];

    /// <summary>What each line sits on, shown and hidden with it (none: the line alone).</summary>
    public GameObject?[] plates = [];

    private GameCue[] _kinds = [];
    private float[] _left = [];
    private CueSubscription? _cues;

    /// <summary>The words a cue is captioned with, or null when it is not one that carries meaning.</summary>
    public static string? WordsFor(GameCue cue, int number) => cue switch
    {
        GameCue.JudgementRight => RightWords,
        GameCue.JudgementWrong => WrongWords,
        GameCue.WeaponAlarm => number == 1 ? ScannerWords : DetectorWords,
        GameCue.TimerTick => Texts.Format("captions.tick", Texts.Number(number)),
        GameCue.RulesChanged => RulesWords,
        GameCue.CoinsPaid when number > 0 => Texts.Format("captions.coins", Texts.Number(number)),
        _ => null,
    };

    /// <inheritdoc />
    protected override void Awake()
    {
        _kinds = new GameCue[lines.Length];
        _left = new float[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            Show(i, false);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => (_cues ??= new CueSubscription(OnCue)).Start(Runtime);

    /// <inheritdoc />
    protected override void OnDisable() => _cues?.Stop();

    /// <summary>The captions showing now, bottom line first.</summary>
    public IEnumerable<string> Showing => lines.Where(l => l is { IsAlive: true } && l.GameObject.ActiveInHierarchy).Select(l => l!.Value);

    private void OnCue(GameCue cue, int number, GameObject? source)
    {
        if (lines.Length == 0 || !PlayerOptions.IsCaptions(Settings) || WordsFor(cue, number) is not { } words)
        {
            return;
        }

        // The same kind takes its own line again; else the lines move up one and the new one comes in at the bottom.
        var slot = -1;
        for (var i = 0; i < lines.Length; i++)
        {
            if (_left[i] > 0f && _kinds[i] == cue)
            {
                slot = i;
                break;
            }
        }

        if (slot < 0)
        {
            for (var i = lines.Length - 1; i > 0; i--)
            {
                Move(i - 1, i);
            }

            slot = 0;
        }

        _kinds[slot] = cue;
        _left[slot] = ShowSeconds;
        if (lines[slot] is { IsAlive: true } line)
        {
            line.Value = words;
        }

        Show(slot, true);
    }

    private void Move(int from, int to)
    {
        _kinds[to] = _kinds[from];
        _left[to] = _left[from];
        if (lines[to] is { IsAlive: true } target && lines[from] is { IsAlive: true } source)
        {
            target.Value = source.Value;
        }

        Show(to, _left[to] > 0f);
    }

    private void Show(int i, bool on)
    {
        var shown = i < plates.Length && plates[i] is { IsAlive: true } plate ? plate : lines[i]?.GameObject;
        if (shown is { IsAlive: true } && shown.ActiveSelf != on)
        {
            shown.SetActive(on);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Real time: a caption fades on behind a paused game too, and at double speed stays as long.
        var dt = Time.UnscaledDeltaTime;
        for (var i = 0; i < _left.Length; i++)
        {
            if (_left[i] <= 0f)
            {
                continue;
            }

            _left[i] -= dt;
            if (_left[i] <= 0f)
            {
                Show(i, false);
            }
        }
    }
}
