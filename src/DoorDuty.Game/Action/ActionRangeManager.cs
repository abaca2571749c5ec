using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Runs one fight in the action range: counts the enemies still standing, opens the exit once they are all down,
/// and ends in the win (the guard reached the exit) or the fail (the guard went down) with its panel. Pause, restart
/// and home work as in the bank.
/// </summary>
public sealed class ActionRangeManager : Behaviour
{
    /// <summary>Seconds between the guard falling and the fail panel.</summary>
    public const float FailPanelDelay = 1.5f;

    /// <summary>Seconds between reaching the exit and the win panel.</summary>
    public const float WinPanelDelay = 0.8f;

    /// <summary>Best time in seconds to clear the range, kept between runs.</summary>
    public const string BestTimeKey = "ActionRangeBestTime";

    public HealthManager? playerHealth;
    public FirstPersonController? controller;
    public WeaponTrigger? weapons;
    public List<HealthManager> enemies = [];
    public GameObject? finalDestination;
    public GameObject? gameplayPanel;
    public GameObject? winPanel;
    public GameObject? failPanel;
    public GameObject? pausePanel;
    public Text? enemiesText;
    public Text? timerText;
    public Text? bannerText;
    public GameObject? banner;
    public Text? winTimeText;
    public Text? bestTimeText;

    private readonly string[] _clock = new string[600];
    private int _left = -1;
    private int _shownSecond = -1;
    private float _startTime;
    private float _bannerUntil;
    private bool _cleared;

    // What the player sees of the fight, for whoever plays from the screen (the bot).
    private RangeView? _view;

    /// <summary>The guard reached the exit with the yard clear.</summary>
    public bool Won { get; private set; }

    /// <summary>The guard went down.</summary>
    public bool Failed { get; private set; }

    /// <summary>The game is paused on the pause panel.</summary>
    public bool Paused { get; private set; }

    /// <summary>Enemies still standing.</summary>
    public int EnemiesLeft => Math.Max(0, _left);

    /// <summary>True once every enemy is down and the exit is open.</summary>
    public bool Cleared => _cleared;

    /// <summary>Seconds of the fight so far (frozen at its end).</summary>
    public float Elapsed { get; private set; }

    /// <summary>Raised once when the yard is clear, when the fight is won, and when it is lost.</summary>
    public event System.Action? YardCleared;

    public event System.Action? FightWon;

    public event System.Action? FightLost;

    /// <summary>Shows a line across the top of the screen for a few seconds.</summary>
    public void ShowBanner(string text, float seconds)
    {
        if (bannerText is not null)
        {
            bannerText.Value = text;
        }

        banner?.SetActive(true);
        _bannerUntil = Time.Time + seconds;
    }

    /// <summary>The guard reached the way out (the exit path's scripted events call this).</summary>
    public void Win()
    {
        if (Won || Failed)
        {
            return;
        }

        Won = true;
        Freeze();
        var best = Settings.GetFloat(BestTimeKey);
        var isBest = best <= 0f || Elapsed < best;
        if (isBest)
        {
            Settings.SetFloat(BestTimeKey, Elapsed);
            best = Elapsed;
        }

        if (winTimeText is not null)
        {
            winTimeText.Value = Texts.Format("range.clearedIn", ClockText(Elapsed));
        }

        if (bestTimeText is not null)
        {
            bestTimeText.Value = isBest ? Texts.Get("range.newBest") : Texts.Format("range.bestTime", ClockText(best));
        }

        ReplayMarks.Note(Runtime, ReplayMarks.RangeEnd, 0, 1);
        CareerRecord.Played(Settings, Elapsed);
        Log.Info($"Action range won in {Elapsed:0.0} s");
        FightWon?.Invoke();
        StartCoroutine(ShowLater(winPanel, WinPanelDelay));
    }

    public void Pause_Btn_Function()
    {
        if (Won || Failed || Paused)
        {
            return;
        }

        Paused = true;
        Log.Info("Action range paused");
        Time.TimeScale = 0f;
        SetControls(false);
        pausePanel?.SetActive(true);
    }

    public void Resume_Btn_Function()
    {
        if (!Paused)
        {
            return;
        }

        Paused = false;
        Time.TimeScale = 1f;
        pausePanel?.SetActive(false);
        SetControls(true);
    }

    public void Restart_Btn_Function()
    {
        Time.TimeScale = 1f;
        Scenes.LoadScene(ActionKeys.ActionRangeScene);
    }

    public void Home_Btn_Function()
    {
        Time.TimeScale = 1f;
        StaticVariables.ToGamePlay = false;
        Scenes.LoadScene(StaticVariables.LoadingScene);
    }

    /// <inheritdoc />
    protected override void Awake() => PlayerViews.Show<IRangeView>(Runtime, _view ??= new RangeView(this));

    /// <inheritdoc />
    protected override void Start()
    {
        for (var i = 0; i < _clock.Length; i++)
        {
            _clock[i] = $"{i / 60:00}:{i % 60:00}";
        }

        _startTime = Time.Time;
        ReplayMarks.Note(Runtime, ReplayMarks.RangeStart, 0);
        finalDestination?.SetActive(false);
        winPanel?.SetActive(false);
        failPanel?.SetActive(false);
        pausePanel?.SetActive(false);
        banner?.SetActive(false);
        if (playerHealth is null)
        {
            Log.Warning("The action range has no guard with health; it cannot be lost.");
        }
        else
        {
            playerHealth.Died += OnPlayerDied;
        }

        Count();
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (_view is not null)
        {
            PlayerViews.Hide<IRangeView>(Runtime, _view);
        }

        if (playerHealth is not null)
        {
            playerHealth.Died -= OnPlayerDied;
        }

        if (Paused)
        {
            Time.TimeScale = 1f;
        }
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool paused)
    {
        // Another window took the focus: the fight waits on the pause panel until the player resumes it.
        if (paused)
        {
            Pause_Btn_Function();
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!Won && !Failed)
        {
            Elapsed = Time.Time - _startTime;
        }

        Count();
        var second = (int)Elapsed;
        if (second != _shownSecond && timerText is not null)
        {
            _shownSecond = second;
            timerText.Value = ClockText(Elapsed);
        }

        if (banner is { ActiveSelf: true } && Time.Time >= _bannerUntil)
        {
            banner.SetActive(false);
        }

        if (!_cleared && _left == 0 && !Failed)
        {
            _cleared = true;
            finalDestination?.SetActive(true);
            ShowBanner(Texts.Get("range.yardClear"), 5f);
            Log.Info("Action range: every enemy is down; the exit is open");
            YardCleared?.Invoke();
        }
    }

    private void Count()
    {
        var left = 0;
        for (var i = 0; i < enemies.Count; i++)
        {
            if (enemies[i] is { IsAlive: true, DeathHasRun: false, totalHealth: >= 1f })
            {
                left++;
            }
        }

        if (left == _left)
        {
            return;
        }

        _left = left;
        if (enemiesText is not null)
        {
            enemiesText.Value = NumberText.Of(left);
        }
    }

    private void OnPlayerDied(HealthManager _)
    {
        if (Won || Failed)
        {
            return;
        }

        Failed = true;
        Freeze();
        ReplayMarks.Note(Runtime, ReplayMarks.RangeEnd, 0, 0);
        CareerRecord.Played(Settings, Elapsed);
        Log.Info($"Action range lost after {Elapsed:0.0} s");
        FightLost?.Invoke();
        StartCoroutine(ShowLater(failPanel, FailPanelDelay));
    }

    private void Freeze()
    {
        SetControls(false);
        banner?.SetActive(false);
    }

    private void SetControls(bool on)
    {
        if (controller is not null)
        {
            controller.controllerOn = on;
        }

        if (weapons is not null)
        {
            weapons.Enabled = on;
        }
    }

    private IEnumerator ShowLater(GameObject? panel, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        gameplayPanel?.SetActive(false);
        panel?.SetActive(true);
    }

    private string ClockText(float seconds)
    {
        var s = Math.Max(0, (int)seconds);
        return s < _clock.Length ? _clock[s] : $"{s / 60:00}:{s % 60:00}";
    }
}
