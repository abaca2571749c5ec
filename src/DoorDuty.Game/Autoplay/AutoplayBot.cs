using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.Autoplay;

/// <summary>
/// A bot that plays the game as a person at the keyboard and mouse would: from the menu it presses Play's key; in a
/// level it moves the mouse until the outline and the label under the crosshair name the tool or visitor it wants
/// and taps E — scanner, thermometer, then the stamp its judgement calls for — and Q to put a tool down; after a win
/// it waits for the payout and taps Enter for the next level. It touches the game only through the input snapshot
/// (so a bot win says a person can win too), and reads only what a player sees: the views of
/// <see cref="PlayerViews"/> and the screens the outside services put over the game. Call
/// <see cref="Tick"/> once before each frame, after the frame's input was begun. It can be told to misjudge a
/// share of the visitors.
/// </summary>
public sealed partial class AutoplayBot
{
    // Real seconds the bot looks at the store's review sheet before putting it away.
    private const float SheetReadSeconds = 1f;

    // Real seconds between the end of one full-screen ad and the bot's next offer.
    private const float OfferPause = 1.5f;

    private readonly Runtime _runtime;
    private readonly AutoplayOptions _options;
    private readonly List<LevelResult> _results = [];
    private readonly InputState _hands;

    private ILevelView? _level;
    private int _levelNumber;
    private int _coinsAtStart;
    private float _levelStart;
    private bool _levelRecorded;
    private float _menuPressAt = -1f;
    private float _coveredAt = float.NegativeInfinity;
    private bool _offerTaken;
    private bool _shopDone;
    private bool _freeCoinsAsked;
    private bool _skipAsked;
    private int _judged;
    private int _misjudged;
    private string? _lastError;
    private ILevelView? _unloadable;
    private int _resultsChecked = -1;
    private bool _allPlayed;

    /// <summary>A bot for <paramref name="runtime"/>; it types into <paramref name="hands"/>, the runtime's own input unless given.</summary>
    public AutoplayBot(Runtime runtime, AutoplayOptions? options = null, InputState? hands = null)
    {
        _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        _hands = hands ?? runtime.Input;
        _options = options ?? new AutoplayOptions();
        if (_options.MisjudgeFraction is < 0 or > 1 || double.IsNaN(_options.MisjudgeFraction))
        {
            throw new ArgumentOutOfRangeException(nameof(options), _options.MisjudgeFraction, "The misjudged share must lie between 0 and 1.");
        }

        // A level that cannot be loaded says why only in the log; the bot keeps the last error for its report.
        _runtime.Log.MessageLogged += OnLogged;
        GameEvents.Of(_runtime).LevelSkipped += OnLevelSkipped;
    }

    /// <summary>The levels played so far, in order.</summary>
    public IReadOnlyList<LevelResult> Results => _results;

    /// <summary>Number of the run's first level: the one asked for, else the first one the bot met (null before).</summary>
    public int? FirstLevel { get; private set; }

    /// <summary>The run's levels counted by number, so far.</summary>
    public AutoplaySummary Summary()
    {
        var first = FirstLevel ?? _options.FirstLevel ?? 1;
        return new AutoplaySummary(_results, first, first + _options.Levels - 1);
    }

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
        if (_options.Pad)
        {
            // The pad is in the hand: the sticks rest unless this frame's move leans them.
            _hands.PadConnected = true;
            _hands.PadLeftStick = Vector2.Zero;
            _hands.PadRightStick = Vector2.Zero;
        }

        if (Finished || Covered())
        {
            return;
        }

        try
        {
            if (PlayerViews.Level(_runtime) is { } level)
            {
                PlayLevel(level);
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

    // A full-screen ad or the store's sheet covers the game: the bot sits through a rewarded ad to its end (closed
    // sooner it pays nothing), closes any other once its close button shows, and gives the sheet a moment's read
    // before Esc puts it away. Nothing else is pressed meanwhile.
    private bool Covered()
    {
        var platform = SimulatedPlatform.Of(_runtime);
        if (platform.Screen.Current is { } ad)
        {
            _coveredAt = _runtime.Time.RealtimeSinceStartup;
            if (ad.CanClose && (ad.Kind != FullScreenKind.Rewarded || ad.RewardEarned))
            {
                Tap(Key.Escape);
            }

            return true;
        }

        if (platform.StoreReview.ShownSheet is { } sheet)
        {
            if (sheet.Elapsed >= SheetReadSeconds)
            {
                Tap(Key.Escape);
            }

            return true;
        }

        return false;
    }

    // A player back from an ad takes a breath before asking for the next one (the networks have none ready in the
    // first second after a close anyway).
    private bool OfferReady() => _runtime.Time.RealtimeSinceStartup - _coveredAt >= OfferPause;

    private void Stop(string reason)
    {
        Failure ??= reason;
        Finish();
        _runtime.Log.Warning("Autoplay stopped: " + reason);
    }

    private void Finish()
    {
        Finished = true;
        _runtime.Log.MessageLogged -= OnLogged;
        GameEvents.Of(_runtime).LevelSkipped -= OnLevelSkipped;
    }

    // Every level of the run has its result: won, or skipped by the reward (worked out again only when a result came).
    private bool AllPlayed
    {
        get
        {
            if (_resultsChecked != _results.Count)
            {
                _resultsChecked = _results.Count;
                _allPlayed = Summary().Succeeded;
            }

            return _allPlayed;
        }
    }

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            _lastError = entry.Message;
        }
    }

    private void OnLevelSkipped(int level)
    {
        if (!Finished)
        {
            FirstLevel ??= _options.FirstLevel ?? level;
            _results.Add(LevelResult.SkippedByReward(level));
        }
    }

    private void AtMenu()
    {
        if (AllPlayed)
        {
            Finish();
            return;
        }

        if (_options.TakeOffers && !_shopDone && !VisitShop())
        {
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
            Press(play);
            _menuPressAt = -1f;
        }
    }

    // Once per run, before play: the shop, its free-coins offer and its answer, the skip-level offer and its answer,
    // back. Answers true when done.
    private bool VisitShop()
    {
        var back = FindButton("StoreBack_Button");
        if (back is null)
        {
            if (FindButton("SHOP_Button") is not { } shop)
            {
                return false;
            }

            if (_menuPressAt < 0f)
            {
                _menuPressAt = _runtime.Time.RealtimeSinceStartup + 0.5f;
            }
            else if (_runtime.Time.RealtimeSinceStartup >= _menuPressAt)
            {
                Press(shop);
                _menuPressAt = -1f;
            }

            return false;
        }

        // One offer at a time, each once its card's button takes a press again (the answer to the one before is in).
        if (PlayerViews.Menu(_runtime) is { OfferWaiting: true } || !OfferReady())
        {
            return false;
        }

        if (!_freeCoinsAsked)
        {
            _freeCoinsAsked = PressOffer("FreeCoins");
            return false;
        }

        if (!_skipAsked)
        {
            _skipAsked = PressOffer("SkipLevel");
            return false;
        }

        _shopDone = Press(back);
        return false;
    }

    // The WATCH AD button of one of the shop's offer cards.
    private bool PressOffer(string card) => Press(Buttons.Find("Watch_Button", card));

    private void PlayLevel(ILevelView level)
    {
        if (!level.Loaded && level != _unloadable)
        {
            FirstLevel ??= _options.FirstLevel ?? level.Number;
            // The level's file could not be loaded and the game is on its way back to the menu.
            _unloadable = level;
            _results.Add(LevelResult.NotLoaded(level.Number, _lastError ?? "no level file was found"));
            Stop($"level {level.Number} could not be loaded");
            return;
        }

        if (!level.Loaded || !level.Running && !level.Won)
        {
            return;
        }

        if (level != _level)
        {
            StartLevel(level);
        }

        if (level.IsEndless && EndlessOver(level))
        {
            return;
        }

        if (level.Failed)
        {
            if (!_levelRecorded)
            {
                Record(level, false);
                Stop($"level {_levelNumber} was lost (time ran out)");
            }

            return;
        }

        if (level.Won)
        {
            AfterWin(level);
            return;
        }

        // Away from the window nobody plays; back at it, a paused level is resumed with the panel's key.
        if (_runtime.ApplicationPaused)
        {
            return;
        }

        if (level.PauseShown)
        {
            Press(level.PauseButton("ResumeButton"));
            return;
        }

        PlayVisitor(level);
    }

    private void StartLevel(ILevelView level)
    {
        _level = level;
        _levelNumber = level.Number;
        FirstLevel ??= _options.FirstLevel ?? level.Number;
        _coinsAtStart = _runtime.Settings.GetInt(StaticVariables.TotalCoins);
        _levelStart = Now;
        _levelRecorded = false;
        _offerTaken = false;
        _specialsOffered = 0;
        _lastError = null;
        ResetVisitor();
    }

    private void AfterWin(ILevelView level)
    {
        // The level reward is paid when the count-up ends, just before the win panel's buttons appear.
        if (!level.WinButtonsShown)
        {
            return;
        }

        // The win panel's 2x offer is taken once a level, as a player who wants the coins would; the level is recorded
        // once its answer (the doubled reward, or none) is in.
        if (_options.TakeOffers && !_offerTaken && FindButton("DoubleWinButton") is { } doubler)
        {
            if (OfferReady())
            {
                _offerTaken = Press(doubler);
            }

            return;
        }

        if (_offerTaken && level.OfferWaiting)
        {
            return;
        }

        if (!_levelRecorded)
        {
            Record(level, true);
        }

        if (AllPlayed)
        {
            Finish();
            return;
        }

        Press(level.WinButton("NextButton"));
    }

    private void Record(ILevelView level, bool won)
    {
        _levelRecorded = true;
        var coins = _runtime.Settings.GetInt(StaticVariables.TotalCoins) - _coinsAtStart;
        var (_, good, penalties) = level.Counts;
        _results.Add(new LevelResult(_levelNumber, won && !level.Failed, good, penalties, coins, Now - _levelStart));
    }

    private ScreenButtons Buttons => PlayerViews.Buttons(_runtime);

    private ButtonView? FindButton(string name) => Buttons.Find(name);
}
