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
    public GameObject? time_2x_Btn;
    public GameObject? time_2x_Text;
    public float time;
    public GameObject? rulesObject;
    public VerticalLayoutGroup? verticalLayoutGroup_Rules;
    public GameObject[] rulesObjects = [];
    public int[] verticalLayoutGroup_Rules_Spacing = [];
    public GameObject? timerBG;
    public Text? timerText;
    public float totalTime = 60f;
    public float currentTime;
    public bool isTimerRunning;
    public float adAfterTime_Timer_MAX;
    public GameObject? adAfterTime_Image;
    public float adAfterTime_Timer;
    public bool isAdAfterTime_Timer_Running;
    public float timeScaleTimer_MAX;
    public float timeScaleTimer;
    public bool timeScaleIncreased;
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
