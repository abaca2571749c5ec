/*
 * Gathers the objects the menu's panels create, so that panels can be built one by one and the
 * manager filled in a single step. Each builder writes its own fields, then Wire copies them all
 * across. Fields no panel has set stay null or empty and are passed on as such.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>What the menu's panels hand to its controller once they are built.</summary>
public sealed class MainMenuRefs
{
    public readonly List<Text> coinsTexts = [];
    public GameObject? mainMenuPanel;
    public GameObject? modeSelectionPanel;
    public GameObject? modeSelectionPlayBtn;
    public GameObject?[] modeSelectionBtns = [];
    public GameObject? exitPanel;
    public GameObject? storePanel;
    public GameObject? settingsPanel;
    public GameObject? levelSelectionPanel;
    /// <summary>
    /// Level n is at index n - 1.
    /// </summary>
    public GameObject?[] levelButtons = [];
    public Image? FXBtn;
    public Image? musicBtn;
    public Image? vibrationBtn;
    public Slider? musicVolumeSlider;
    public Slider? fxVolumeSlider;
    public Slider? mouseSensitivitySlider;
    public Toggle? invertLookToggle;
    public Toggle? fullscreenToggle;
    public Toggle? smoothEdgesToggle;
    public GameplayNotice? notice;

    /// <summary>
    /// Belongs after the last panel is built: a field set later does not reach the manager. The
    /// coin texts are copied into a new collection, while the button arrays are shared with the
    /// manager.
    /// </summary>
    public void Wire(MainMenuManager m)
    {
        ArgumentNullException.ThrowIfNull(m);
        m.coinsTexts = [.. coinsTexts];
        m.mainMenuPanel = mainMenuPanel;
        m.modeSelectionPanel = modeSelectionPanel;
        m.modeSelectionPlayBtn = modeSelectionPlayBtn;
        m.modeSelectionBtns = modeSelectionBtns;
        m.exitPanel = exitPanel;
        m.storePanel = storePanel;
        m.settingsPanel = settingsPanel;
        m.levelSelectionPanel = levelSelectionPanel;
        m.levelButtons = levelButtons;
        m.FXBtn = FXBtn;
        m.musicBtn = musicBtn;
        m.vibrationBtn = vibrationBtn;
        m.musicVolumeSlider = musicVolumeSlider;
        m.fxVolumeSlider = fxVolumeSlider;
        m.mouseSensitivitySlider = mouseSensitivitySlider;
        m.invertLookToggle = invertLookToggle;
        m.fullscreenToggle = fullscreenToggle;
        m.smoothEdgesToggle = smoothEdgesToggle;
        m.notice = notice;
    }
}
