using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;

namespace DoorDuty.Game.Scenes;

/// <summary>The gameplay scene's interface objects, as the builders made them, for wiring to the controller.</summary>
public sealed class GameplayHud
{
    public CanvasGroup gameplayCanvas = null!;
    public CanvasGroup touchControlsCanvas = null!;
    public GameObject gameplayPanel = null!;
    public GameObject levelWinPanel = null!;

    /// <summary>Collects the judgements the win and fail screens report; none in a HUD built without the panels.</summary>
    public Session.ShiftReport? shiftReport;
    public GameObject levelFailPanel = null!;
    public GameObject levelPausePanel = null!;
    public GameObject completeButtonsPanel = null!;
    public Button task_Button = null!;
    public Button dropObject_Button = null!;
    public GameObject instructionObject = null!;
    public GameObject time_2x_Btn = null!;
    public GameObject time_2x_Text = null!;
    public VerticalLayoutGroup verticalLayoutGroup_Rules = null!;
    public GameObject[] rulesObjects = [];
    public GameObject timerBG = null!;
    public Text timerText = null!;
    public Text[] coinsTexts = [];

    /// <summary>The coin icon of the counter at the top right, where paid coins fly to.</summary>
    public RectTransform? coinIcon;
    public Text dailyWadges_Reward_Text = null!;
    public Text goodJudjment_Reward_Text = null!;
    public Text penalties_Reward_Text = null!;
    public Image crosshair = null!;
    public Text crosshairText = null!;
    public GameplayNotice notice = null!;

    // Buttons bound to the controller once it exists.
    public Button pauseButton = null!;
    public Button resumeButton = null!;
    public Button pauseRestartButton = null!;
    public Button pauseHomeButton = null!;
    public Button pauseSettingsButton = null!;
    public Frontend.SettingsPanel pauseSettings = null!;
    public Button nextButton = null!;
    public Button winRestartButton = null!;
    public Button winHomeButton = null!;
    public Button doubleWinButton = null!;
    public Button failRestartButton = null!;
    public Button failHomeButton = null!;
    public Button time2xButton = null!;
}
