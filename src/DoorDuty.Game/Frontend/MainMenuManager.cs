using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using DoorDuty.Game.Shared.Views;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The main menu's controller: coin balance, first-run set-up of the player's data, settings, the choice of mode and
/// the start of play (always from the first level), exit confirmation, rating and more-apps links, and the rewarded
/// offers. Play leads through the loading scene to gameplay.
/// </summary>
public sealed partial class MainMenuManager : Behaviour, IRewardReceiver
{
    public enum ModeType
    {
        NormalMode = 0,
    }

    public enum rewardedAdRewardType
    {
        storeCarReward = 0,
        freeCoinsReward = 1,
        skipLevelReward = 2,
    }

    public static MainMenuManager? instance;
    public int coins;
    public ModeType modeType;
    public Text?[] coinsTexts = [];
    public GameObject? exitPanel;
    public GameObject? storePanel;
    public GameObject? mainMenuPanel;
    public GameObject? modeSelectionPanel;
    public GameObject? carSelectionPanel;
    public GameObject? levelSelectionPanel;
    public GameObject? settingsPanel;
    public GameObject? modeSelectionPlayBtn;
    public GameObject?[] modeSelectionBtns = [];
    public Image? FXBtn;
    public Image? musicBtn;
    public Image? vibrationBtn;
    public string[] FXBtn_Sprites = [IconNames.SoundOff, IconNames.SoundOn];
    public string[] musicBtn_Sprites = [IconNames.MusicOff, IconNames.MusicOn];
    public string[] vibrationBtn_Sprites = [IconNames.VibrationOff, IconNames.VibrationOn];
    public bool storeCarReward;
    public bool freeCoinsReward;
    public bool skipLevelReward;
    public bool showRewardedAdForClicked;
    private bool modeSelection_Btn_Clicked;
    private bool modeSelection_PlayBtn_Clicked;

    /// <summary>The live menu controller, or null.</summary>
    public static MainMenuManager? Instance => instance is not null && instance.IsAlive ? instance : null;

    protected override void Awake()
    {
        if (instance is not null && instance.IsAlive && instance != this)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        SceneControllers.Of(Runtime).Register(StaticVariables.MainMenuScene, this);
        PlayerViews.Show<IMenuView>(Runtime, this);
        VibratePhone.Attach(Runtime);
    }

    protected override void OnEnable()
    {
        if (instance != this)
        {
            return;
        }

        UpdateCoinsText(0);
        StaticVariables.TotalNormalLevels = LevelLaunch.NormalLevels;
        SoundController.Instance?.CheckSounds();
        if (Settings.GetInt(StaticVariables.FirstGame) == 0)
        {
            Settings.SetInt(StaticVariables.FirstGame, 1);
            Settings.SetInt(StaticVariables.SelectedCar, 0);
            Settings.SetInt(StaticVariables.UnlockedCar + "0", 1);
            UpdateCoinsText(50);
        }

        var tutorial = Settings.GetInt(StaticVariables.TutorialComplete);
        if (tutorial == 0)
        {
            StaticVariables.InTutorial = true;
        }
        else if (tutorial == 1)
        {
            StaticVariables.InTutorial = false;
        }

        Settings.SetInt(StaticVariables.SelectedLevel, 0);

        // Back at the menu, play means the numbered levels again until the level list's endless shift is chosen.
        Session.EndlessChoice.Set(Runtime, false);
        var bridge = GameAdBridge.Of(Runtime);
        if (bridge is not null)
        {
            AskBridge(bridge.ShowBannerAd, "banner");
            AskBridge(bridge.HideNativeBannerAd, "native banner");
            ShowAdAfterFirst();
        }

        GameEvents.Of(Runtime).RaiseCue(GameCue.MainMenuOpened);
    }

    protected override void OnDestroy()
    {
        SceneControllers.Of(Runtime).Unregister(StaticVariables.MainMenuScene, this);
        PlayerViews.Hide<IMenuView>(Runtime, this);
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Plays button sound <paramref name="SoundNum"/> when the sound controller exists.</summary>
    public void PlayClickSound(int SoundNum) => SoundController.Instance?.PlayBtnSound(SoundNum);

    private void Click() => PlayClickSound(0);

    // The ad bridge belongs to another part of the game; whatever it throws stays there.
    private void AskBridge(Action call, string what)
    {
        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Ad bridge " + what);
        }
    }

    internal static void ResetStatics() => instance = null;
}
