using DoorDuty.Engine;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Resource folder of the levels; the mode name and "/Level_" + number follow.</summary>
    public const string LevelsFolder = "Levels/";

    protected override void Awake()
    {
        if (!Component.Alive(instance))
        {
            instance = this;
        }
        else if (instance != this)
        {
            Destroy(GameObject);
        }

        RegisterContext();
        StaticVariables.InTutorial = Settings.GetInt(StaticVariables.TutorialComplete) switch
        {
            0 => true,
            1 => false,
            _ => StaticVariables.InTutorial,
        };
    }

    protected override void OnEnable()
    {
        ListenForJudgements();
        InitializeValues();
        UpdateCoinsText(0);
        StaticVariables.TotalNormalLevels = LevelLaunch.NormalLevels;
        if ((uint)Settings.GetInt(StaticVariables.ModeNum) <= 1u)
        {
            modeType = ModeType.NormalMode;
        }

        GameEvents.Of(Runtime).RaiseCue(GameCue.SettingsChanged);
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is not null)
        {
            bridge.ShowBannerAd();
            bridge.HideNativeBannerAd();
            ShowAdAfterFirst();
        }
    }

    protected override void OnDestroy()
    {
        UnregisterContext();
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Consumes the "show an ad after coming home" flag.</summary>
    public void ShowAdAfterFirst()
    {
        if (Settings.GetInt(StaticVariables.ShowAdAfterFirst) == 1)
        {
            Settings.SetInt(StaticVariables.ShowAdAfterFirst, 0);
            GameAdBridge.Of(Runtime)?.ShowInterstitialAd();
        }
    }

    /// <summary>Level start: resets the per-level state, then loads and sets up the selected level.</summary>
    public void InitializeValues()
    {
        time = 0f;
        gameWin = false;
        gameFail = false;
        completeCoinsCountInterval = 0.025f;
        time_2x_Btn?.SetActive(false);
        time_2x_Text?.SetActive(false);
        var selected = Settings.GetInt(StaticVariables.SelectedLevel);
        currentLevel = Testing ? selected + LevelNumForTesting : selected + 1;
        SetUpEnv();
        SetUpLevel();
        if (GameAdBridge.Of(Runtime) is not null)
        {
            SendGameplayEvent(IsEndless ? "Endless_Shift_Start_MyEvent" : "Level_Num_" + currentLevel + "_Start_MyEvent");
        }
    }

    /// <summary>Shows the bank environment.</summary>
    public void SetUpEnv() => ActivateEnvironment();

    /// <summary>Loads the level object of the current mode and number and lets it set itself up.</summary>
    public void SetUpLevel()
    {
        if (modeType != ModeType.NormalMode)
        {
            return;
        }

        var path = LevelsFolder + modeType + "/Level_" + currentLevel;
        var template = IsEndless ? null : Runtime.Resources.Load(path);
        LevelInfo? loaded = IsEndless ? endlessShift!.CreateLevel() : null;
        if (template is not null)
        {
            var go = Instantiate(template);
            loaded = go.GetComponent<LevelInfo>();
            if (loaded is null)
            {
                Log.Error($"Level '{path}' has no LevelInfo.");
                Destroy(go);
            }
        }

        if (loaded is null)
        {
            // A missing or broken level file was reported where it was read; never start a broken level.
            Log.Warning($"Level '{path}' is not available; returning to the main menu.");
            levelInfo = null;
            StartCoroutine(LoadLoadingScene(0f, false));
            return;
        }

        levelInfo = loaded;
        _playedFrom = Time.RealtimeSinceStartupAsDouble;
        ReplayMarks.Note(Runtime, IsEndless ? ReplayMarks.EndlessStart : ReplayMarks.LevelStart, currentLevel);
        if (shiftReport is not null)
        {
            shiftReport.level = loaded;
        }

        levelInfo.SetupLevel();
    }

    /// <summary>Mode buttons: 0 and 1 select the normal mode.</summary>
    public void CheckModeNum(int num)
    {
        if (num is 0 or 1)
        {
            modeType = ModeType.NormalMode;
        }
    }

    /// <summary>Stores the chosen level and goes to gameplay through the loading scene.</summary>
    public void StartMission()
    {
        PlayClickSound(0);
        Settings.SetInt(StaticVariables.SelectedLevel, levelNum);
        StartCoroutine(LoadLoadingScene(0f, true));
    }

    private void SendGameplayEvent(string name)
    {
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is null)
        {
            return;
        }

        try
        {
            bridge.FirebaseEvent(name);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Analytics event " + name);
        }
    }
}
