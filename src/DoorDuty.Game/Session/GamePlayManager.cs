using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Visitors;

namespace DoorDuty.Game.Session;

/// <summary>
/// The controller of the gameplay scene: picks the level, sets it up, runs the timer, the double-speed period and the
/// instruction panel, ends the level with its win or fail sequence and leaves the scene through the loading scene.
/// The coin balance, the win payout and the rewarded offers live in GamePlayManager.Rewards.cs.
/// </summary>
public sealed partial class GamePlayManager : Behaviour
{
    // The level's state lives in small pieces, each the owner of one concern; the controller's fields of the same names
    // read and write through to them. The countdown, the double-speed period and the ad pause are the level's clocks.
    private readonly LevelCountdown _countdown = new();
    private readonly DoubleSpeed _speed = new();
    private readonly AdPause _adPause = new();

    public static GamePlayManager? instance;

    private int levelNum = 0;
    public int coins;
    public int currentLevel;
    public bool gameWin;
    public bool gameFail;
    public EnvInfo? envInfo;
    public GameObject? offScreenIndicator;
    public GameObject? playerCarInfo;
    public LevelInfo? levelInfo;
    public bool Testing;
    public int LevelNumForTesting;
    public ModeType modeType;
    public Text[] coinsTexts = [];
    public CanvasGroup? touchControlsCanvas;
    public CanvasGroup? gameplayCanvas;
    public GameObject? gameplayPanel;
    public GameObject? levelWinPanel;
    public GameObject? levelFailPanel;
    public GameObject? levelPausePanel;
    public Button? task_Button;
    public Button? dropObject_Button;
    public GameObject? instructionObject;
    public GameObject? time_2x_Btn { get => _speed.time_2x_Btn; set => _speed.time_2x_Btn = value; }
    public GameObject? time_2x_Text { get => _speed.time_2x_Text; set => _speed.time_2x_Text = value; }
    public float time;
    public GameObject? rulesObject;
    public VerticalLayoutGroup? verticalLayoutGroup_Rules;
    public GameObject[] rulesObjects = [];
    public int[] verticalLayoutGroup_Rules_Spacing = [];
    public GameObject? timerBG { get => _countdown.timerBG; set => _countdown.timerBG = value; }
    public Text? timerText { get => _countdown.timerText; set => _countdown.timerText = value; }
    public float totalTime { get => _countdown.totalTime; set => _countdown.totalTime = value; }
    public float currentTime { get => _countdown.currentTime; set => _countdown.currentTime = value; }
    public bool isTimerRunning { get => _countdown.isTimerRunning; set => _countdown.isTimerRunning = value; }
    public float adAfterTime_Timer_MAX { get => _adPause.adAfterTime_Timer_MAX; set => _adPause.adAfterTime_Timer_MAX = value; }
    public GameObject? adAfterTime_Image { get => _adPause.adAfterTime_Image; set => _adPause.adAfterTime_Image = value; }
    public float adAfterTime_Timer { get => _adPause.adAfterTime_Timer; set => _adPause.adAfterTime_Timer = value; }
    public bool isAdAfterTime_Timer_Running { get => _adPause.isAdAfterTime_Timer_Running; set => _adPause.isAdAfterTime_Timer_Running = value; }
    public float timeScaleTimer_MAX { get => _speed.timeScaleTimer_MAX; set => _speed.timeScaleTimer_MAX = value; }
    public float timeScaleTimer { get => _speed.timeScaleTimer; set => _speed.timeScaleTimer = value; }
    public bool timeScaleIncreased { get => _speed.timeScaleIncreased; set => _speed.timeScaleIncreased = value; }
    public bool freeCoins_Reward;
    public bool skipLevel_Reward;
    public bool winCoins_2x_Reward;
    public bool multiplyWinCoins_Reward;
    public bool hint_Reward;
    public bool time_2x_Reward;
    public bool pickableObject_Reward;
    public bool showRewardedAdForClicked;
    public GameObject? completeButtonsPanel;
    public Text? dailyWadges_Reward_Text;
    public Text? goodJudjment_Reward_Text;
    public Text? penalties_Reward_Text;
    public int dailyWadgesReward;
    public int goodJudjmentReward;
    public int penaltiesReward;
    public int dailyWadgesCoinsCount;
    public int goodJudjmentCoinsCount;
    public int penaltiesCoinsCount;
    public bool coinsCountStart;
    public float completeCoinsCountInterval = 0.08f;

    /// <summary>Short messages over the play view (why a judgement was a penalty, an ad that is not available).</summary>
    public GameplayNotice? notice;

    internal static void ResetStatics() => instance = null;
}
