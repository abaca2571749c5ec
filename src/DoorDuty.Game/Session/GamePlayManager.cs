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

    // The money side: which reward the running ad pays, and the win panel's payout.
    private readonly RewardOffer _offer = new();
    private readonly WinPayout _payout = new();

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
    public float time { get => _payout.time; set => _payout.time = value; }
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
    public bool freeCoins_Reward { get => _offer.freeCoins_Reward; set => _offer.freeCoins_Reward = value; }
    public bool skipLevel_Reward { get => _offer.skipLevel_Reward; set => _offer.skipLevel_Reward = value; }
    public bool winCoins_2x_Reward { get => _offer.winCoins_2x_Reward; set => _offer.winCoins_2x_Reward = value; }
    public bool multiplyWinCoins_Reward { get => _offer.multiplyWinCoins_Reward; set => _offer.multiplyWinCoins_Reward = value; }
    public bool hint_Reward { get => _offer.hint_Reward; set => _offer.hint_Reward = value; }
    public bool time_2x_Reward { get => _offer.time_2x_Reward; set => _offer.time_2x_Reward = value; }
    public bool pickableObject_Reward { get => _offer.pickableObject_Reward; set => _offer.pickableObject_Reward = value; }
    public bool showRewardedAdForClicked { get => _offer.showRewardedAdForClicked; set => _offer.showRewardedAdForClicked = value; }
    public GameObject? completeButtonsPanel;
    public Text? dailyWadges_Reward_Text { get => _payout.dailyWadges_Reward_Text; set => _payout.dailyWadges_Reward_Text = value; }
    public Text? goodJudjment_Reward_Text { get => _payout.goodJudjment_Reward_Text; set => _payout.goodJudjment_Reward_Text = value; }
    public Text? penalties_Reward_Text { get => _payout.penalties_Reward_Text; set => _payout.penalties_Reward_Text = value; }
    public int dailyWadgesReward { get => _payout.dailyWadgesReward; set => _payout.dailyWadgesReward = value; }
    public int goodJudjmentReward { get => _payout.goodJudjmentReward; set => _payout.goodJudjmentReward = value; }
    public int penaltiesReward { get => _payout.penaltiesReward; set => _payout.penaltiesReward = value; }
    public int dailyWadgesCoinsCount { get => _payout.dailyWadgesCoinsCount; set => _payout.dailyWadgesCoinsCount = value; }
    public int goodJudjmentCoinsCount { get => _payout.goodJudjmentCoinsCount; set => _payout.goodJudjmentCoinsCount = value; }
    public int penaltiesCoinsCount { get => _payout.penaltiesCoinsCount; set => _payout.penaltiesCoinsCount = value; }
    public bool coinsCountStart { get => _payout.coinsCountStart; set => _payout.coinsCountStart = value; }
    public float completeCoinsCountInterval { get => _payout.completeCoinsCountInterval; set => _payout.completeCoinsCountInterval = value; }

    /// <summary>Short messages over the play view (why a judgement was a penalty, an ad that is not available).</summary>
    public GameplayNotice? notice;

    internal static void ResetStatics() => instance = null;
}
