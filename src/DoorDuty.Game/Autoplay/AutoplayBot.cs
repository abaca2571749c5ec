using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// A bot that plays the game through its real interaction: from the menu it presses Play; in a level it turns the
/// guard's view until the aim ray finds a tool or a visitor and presses the real task and drop buttons — scanner,
/// thermometer, then the stamp its judgement calls for — and after a win it waits for the payout and presses Next.
/// Call <see cref="Tick"/> once before each frame. It can be told to misjudge a share of the visitors.
/// </summary>
public sealed partial class AutoplayBot
{
    private readonly Runtime _runtime;
    private readonly AutoplayOptions _options;
    private readonly List<LevelResult> _results = [];
    private readonly List<Button> _buttons = [];

    private GamePlayManager? _level;
    private int _levelNumber;
    private int _coinsAtStart;
    private float _levelStart;
    private bool _levelRecorded;
    private float _menuPressAt = -1f;
    private int _judged;
    private int _misjudged;

    public AutoplayBot(Runtime runtime, AutoplayOptions? options = null)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _options = options ?? new AutoplayOptions();
        if (_options.MisjudgeFraction is < 0 or > 1 || double.IsNaN(_options.MisjudgeFraction))
        {
            throw new ArgumentOutOfRangeException(nameof(options), _options.MisjudgeFraction, "The misjudged share must lie between 0 and 1.");
        }
    }

    /// <summary>The levels played so far, in order.</summary>
    public IReadOnlyList<LevelResult> Results => _results;

    /// <summary>True once the asked-for levels are played or a level was lost.</summary>
    public bool Finished { get; private set; }

    /// <summary>Why the bot stopped early, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Visitors the bot has decided on: how many rightly, and how many on purpose wrongly.</summary>
    public (int Judged, int Misjudged) Judgements => (_judged, _misjudged);

    private float Now => _runtime.Time.Time;

    /// <summary>Looks at the game and makes this frame's move.</summary>
    public void Tick()
    {
        if (Finished)
        {
            return;
        }

        try
        {
            var gm = GamePlayManager.instance;
            if (Component.Alive(gm))
            {
                PlayLevel(gm!);
            }
            else
            {
                _level = null;
                AtMenu();
            }
        }
        catch (Exception ex)
        {
            // The bot must never take the game down with it; it reports and stops.
            _runtime.Log.Exception(ex, "Autoplay");
            Stop("the bot failed: " + ex.Message);
        }
    }

    private void Stop(string reason)
    {
        Failure ??= reason;
        Finished = true;
        _runtime.Log.Warning("Autoplay stopped: " + reason);
    }

    private void AtMenu()
    {
        if (_results.Count >= _options.Levels)
        {
            Finished = true;
            return;
        }

        // Press the menu's way into play once it has been up a moment: the mode choice when it shows, else Play.
        var play = FindButton("Mode_0") ?? FindButton("ModePlay_Button") ?? FindButton("PLAY_Button") ?? FindButton("PlayButton");
        if (play is null)
        {
            _menuPressAt = -1f;
            return;
        }

        if (_menuPressAt < 0f)
        {
            _menuPressAt = _runtime.Time.RealtimeSinceStartup + 0.5f;
        }
        else if (_runtime.Time.RealtimeSinceStartup >= _menuPressAt)
        {
            play.Press();
            _menuPressAt = -1f;
        }
    }

    private void PlayLevel(GamePlayManager gm)
    {
        if (gm.levelInfo is not { } level || !level.IsAlive && !gm.gameWin)
        {
            return;
        }

        if (gm != _level)
        {
            StartLevel(gm);
        }

        if (gm.gameFail)
        {
            if (!_levelRecorded)
            {
                Record(gm, level, false);
                Stop($"level {_levelNumber} was lost (time ran out)");
            }

            return;
        }

        if (gm.gameWin)
        {
            AfterWin(gm, level);
            return;
        }

        PlayVisitor(gm);
    }

    private void StartLevel(GamePlayManager gm)
    {
        _level = gm;
        _levelNumber = gm.currentLevel;
        _coinsAtStart = _runtime.Settings.GetInt(StaticVariables.TotalCoins);
        _levelStart = Now;
        _levelRecorded = false;
        ResetVisitor();
    }

    private void AfterWin(GamePlayManager gm, LevelInfo level)
    {
        // The level reward is paid when the count-up ends, just before the win panel's buttons appear.
        if (gm.completeButtonsPanel is not { ActiveInHierarchy: true } panel)
        {
            return;
        }

        if (!_levelRecorded)
        {
            Record(gm, level, true);
        }

        if (_results.Count >= _options.Levels)
        {
            Finished = true;
            return;
        }

        FindButton("NextButton", panel)?.Press();
    }

    private void Record(GamePlayManager gm, LevelInfo level, bool won)
    {
        _levelRecorded = true;
        var coins = _runtime.Settings.GetInt(StaticVariables.TotalCoins) - _coinsAtStart;
        _results.Add(new LevelResult(_levelNumber, won && !gm.gameFail, level.goodJudjment, level.penalties, coins, Now - _levelStart));
    }

    private Button? FindButton(string name, GameObject? under = null)
    {
        _buttons.Clear();
        if (under is not null)
        {
            under.GetComponentsInChildren(_buttons);
        }
        else
        {
            _runtime.FindObjectsOfType(_buttons);
        }

        foreach (var b in _buttons)
        {
            if (b.IsActiveAndEnabled && b.Interactable && string.Equals(b.GameObject.Name, name, StringComparison.Ordinal))
            {
                return b;
            }
        }

        return null;
    }

    private static Vector3 Centre(GameObject target) =>
        target.GetComponent<BoxCollider>() is { } box ? box.Bounds.Center : target.Transform.Position;
}
