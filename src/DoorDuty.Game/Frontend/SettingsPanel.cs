using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The settings dialog's own controller, the same in the menu and over a paused level: its pages (one shows at a
/// time, picked by the tabs along its top), the rows of the display and access pages, and — over a paused level,
/// where no menu is there to do it — the sound switches, volumes and desktop controls of the first page. Every row
/// writes the settings store at once, so a change applies from the next frame.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
    /// <summary>The dialog object (its screen); this component sits on it.</summary>
    public GameObject? dialog;

    /// <summary>The pages in tab order, and each one's tab.</summary>
    public GameObject?[] pages = [];
    public Image?[] tabs = [];

    /// <summary>What the dialog hides while it is open and shows again when it closes (the pause card).</summary>
    public GameObject? hideWhileOpen;

    /// <summary>True over a paused level whose pause panel shows the rectangle ad: it hides while the dialog is open.</summary>
    public bool hidesPauseAd;

    /// <summary>The first page's switches: pictures that show on or off.</summary>
    public Image? musicBtn;
    public Image? FXBtn;
    public Image? vibrationBtn;
    public string[] musicBtn_Sprites = [IconNames.MusicOff, IconNames.MusicOn];
    public string[] FXBtn_Sprites = [IconNames.SoundOff, IconNames.SoundOn];
    public string[] vibrationBtn_Sprites = [IconNames.VibrationOff, IconNames.VibrationOn];
    public Slider? musicVolumeSlider;
    public Slider? fxVolumeSlider;
    public Slider? mouseSensitivitySlider;
    public Toggle? invertLookToggle;
    public Toggle? fullscreenToggle;
    public Toggle? smoothEdgesToggle;

    /// <summary>The display page.</summary>
    public Toggle? vsyncToggle;
    public Text? windowSizeText;
    public Text? fullscreenSizeText;
    public Text? frameCapText;

    /// <summary>The access page.</summary>
    public Text? textSizeText;
    public Toggle? reduceMotionToggle;
    public Toggle? captionsToggle;

    private static readonly Color TabOn = Color.FromBytes(255, 196, 64);
    private static readonly Color TabOff = Color.FromBytes(84, 96, 120);

    /// <summary>The page showing.</summary>
    public int Page { get; private set; }

    /// <summary>True while the dialog shows.</summary>
    public bool IsOpen => dialog is { IsAlive: true, ActiveSelf: true };

    /// <summary>Opens the dialog on its first page with every row showing its stored state, or closes it.</summary>
    public void Open(bool open)
    {
        Click();
        if (open)
        {
            dialog?.SetActive(true);
            if (hideWhileOpen is not null)
            {
                // Over a paused level the pause's rectangle ad would sit on the dialog's lower rows: it steps aside
                // with the pause card and comes back with it.
                hideWhileOpen.SetActive(false);
                if (hidesPauseAd)
                {
                    GameAdBridge.Of(Runtime)?.HideNativeBannerAd();
                }
            }

            Refresh();
        }
        else
        {
            // The menu's dialog slides out on its own; one over a paused level just goes.
            if (dialog?.GetComponent<DialogAnimation>() is { } slide && !PlayerOptions.IsReduceMotion(Settings))
            {
                slide.exitAnimation();
            }
            else
            {
                dialog?.SetActive(false);
            }

            if (hideWhileOpen is not null)
            {
                hideWhileOpen.SetActive(true);
                if (hidesPauseAd)
                {
                    GameAdBridge.Of(Runtime)?.ShowNativeBannerAd();
                }
            }
        }

        SoundController.Instance?.CheckVolumes();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Over a paused level the dialog goes with the pause panel (the level resumed or ended): the card is back
        // for the next pause, and the dialog closed.
        if (hideWhileOpen is { IsAlive: true } card && dialog is { IsAlive: true, ActiveSelf: true } open)
        {
            open.SetActive(false);
            card.SetActive(true);
        }
    }

    /// <summary>Back to the first page, every row showing its stored state (the menu's opening does this).</summary>
    public void Refresh()
    {
        ShowPage(0, quiet: true);
        ShowStored();
    }

    /// <summary>Shows page <paramref name="index"/> and lights its tab.</summary>
    public void ShowPage(int index) => ShowPage(index, quiet: false);

    private void ShowPage(int index, bool quiet)
    {
        if ((uint)index >= (uint)pages.Length)
        {
            return;
        }

        if (!quiet)
        {
            Click();
        }

        Page = index;
        for (var i = 0; i < pages.Length; i++)
        {
            pages[i]?.SetActive(i == index);
            if (i < tabs.Length && tabs[i] is { } tab)
            {
                tab.Color = i == index ? TabOn : TabOff;
            }
        }
    }

    /// <summary>Every row shows what the store holds.</summary>
    public void ShowStored()
    {
        ShowStored(Settings, FXBtn, FXBtn_Sprites, StaticVariables.FXSoundEnable);
        ShowStored(Settings, musicBtn, musicBtn_Sprites, StaticVariables.MusicSoundEnable);
        ShowStored(Settings, vibrationBtn, vibrationBtn_Sprites, StaticVariables.VibrationEnable);
        musicVolumeSlider?.SetValueWithoutNotify(Settings.GetFloat(StaticVariables.MusicSoundVolume));
        fxVolumeSlider?.SetValueWithoutNotify(Settings.GetFloat(StaticVariables.FXSoundVolume));
        mouseSensitivitySlider?.SetValueWithoutNotify(DesktopSettings.SensitivityToSlider(DesktopSettings.Sensitivity(Settings)));
        invertLookToggle?.SetIsOnWithoutNotify(DesktopSettings.IsInvertLook(Settings));
        fullscreenToggle?.SetIsOnWithoutNotify(DesktopSettings.IsFullscreen(Settings));
        smoothEdgesToggle?.SetIsOnWithoutNotify(SmoothEdgesState.Shown(Runtime));
        vsyncToggle?.SetIsOnWithoutNotify(PlayerOptions.IsVSync(Settings));
        reduceMotionToggle?.SetIsOnWithoutNotify(PlayerOptions.IsReduceMotion(Settings));
        captionsToggle?.SetIsOnWithoutNotify(PlayerOptions.IsCaptions(Settings));
        ShowChoices();
    }

    private void ShowChoices()
    {
        SetText(textSizeText, PlayerOptions.PercentWords(PlayerOptions.TextPercent(Settings)));
        SetText(windowSizeText, PlayerOptions.SizeWords(PlayerOptions.Window(Settings) ?? "1280x720"));
        SetText(fullscreenSizeText, PlayerOptions.SizeWords(PlayerOptions.Fullscreen(Settings)));
        SetText(frameCapText, PlayerOptions.CapWords(PlayerOptions.Cap(Settings)));
    }

    /// <summary>The next language, at once and kept: every label on screen is rewritten in it.</summary>
    public void NextLanguage()
    {
        Click();
        if (LanguageStart.Pick(Runtime, LanguageStart.Next()))
        {
            ShowChoices();
            MainMenuManager.Instance?.FollowLanguage();
        }
    }

    /// <summary>Text size: 100 %, 125 %, 150 %, and round again.</summary>
    public void NextTextSize() => Choose(PlayerOptions.TextSize, PlayerOptions.Next(PlayerOptions.TextSizes, PlayerOptions.TextPercent(Settings)));

    /// <summary>The window's size: the next one offered.</summary>
    public void NextWindowSize()
    {
        Click();
        Settings.SetString(PlayerOptions.WindowSize, PlayerOptions.Next(PlayerOptions.WindowSizes, PlayerOptions.Window(Settings) ?? "1280x720"));
        ShowChoices();
    }

    /// <summary>Fullscreen's size: the screen's own, then the sizes offered.</summary>
    public void NextFullscreenSize()
    {
        Click();
        Settings.SetString(PlayerOptions.FullscreenSize, PlayerOptions.Next(PlayerOptions.FullscreenSizes, PlayerOptions.Fullscreen(Settings)));
        ShowChoices();
    }

    /// <summary>Frame cap: 30, 60, 120, unlimited.</summary>
    public void NextFrameCap() => Choose(PlayerOptions.FrameCap, PlayerOptions.Next(PlayerOptions.FrameCaps, PlayerOptions.Cap(Settings)));

    public void SetVSync(bool on) => Settings.SetInt(PlayerOptions.VSync, on ? 1 : 0);

    public void SetReduceMotion(bool on) => Settings.SetInt(PlayerOptions.ReduceMotion, on ? 1 : 0);

    public void SetCaptions(bool on) => Settings.SetInt(PlayerOptions.Captions, on ? 1 : 0);

    /// <summary>Music on or off (over a paused level; the menu's own switch does the same).</summary>
    public void ToggleMusic()
    {
        Click();
        ShowPicture(musicBtn, musicBtn_Sprites, Flip(Settings, StaticVariables.MusicSoundEnable));
        SoundController.Instance?.CheckSounds();
    }

    /// <summary>Effects on or off.</summary>
    public void ToggleEffects()
    {
        Click();
        ShowPicture(FXBtn, FXBtn_Sprites, Flip(Settings, StaticVariables.FXSoundEnable));
        SoundController.Instance?.CheckSounds();
    }

    /// <summary>Vibration on (confirmed with a short one) or off.</summary>
    public void ToggleVibration()
    {
        Click();
        var value = Flip(Settings, StaticVariables.VibrationEnable);
        if (value == 1)
        {
            VibratePhone.Vibrate(250);
        }

        ShowPicture(vibrationBtn, vibrationBtn_Sprites, value);
    }

    public void SetMusicVolume(float volume)
    {
        Settings.SetFloat(StaticVariables.MusicSoundVolume, Math.Clamp(volume, 0f, 1f));
        SoundController.Instance?.CheckVolumes();
    }

    public void SetFXVolume(float volume)
    {
        Settings.SetFloat(StaticVariables.FXSoundVolume, Math.Clamp(volume, 0f, 1f));
        SoundController.Instance?.CheckVolumes();
    }

    public void SetMouseSensitivity(float value) => Settings.SetFloat(DesktopSettings.MouseSensitivity, DesktopSettings.ClampSensitivity(value));

    public void SetInvertLook(bool on) => Settings.SetInt(DesktopSettings.InvertLook, on ? 1 : 0);

    public void SetFullscreen(bool on) => Settings.SetInt(DesktopSettings.Fullscreen, on ? 1 : 0);

    public void SetSmoothEdges(bool on) => Settings.SetInt(DesktopSettings.SmoothEdges, on ? 1 : 0);

    private void Choose(string key, int value)
    {
        Click();
        Settings.SetInt(key, value);
        ShowChoices();
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null && text.Value != value)
        {
            text.Value = value;
        }
    }

    private static void Click() => SoundController.Instance?.PlayBtnSound(0);

    /// <summary>Stored 0 becomes 1, anything else 0; answers the new value.</summary>
    internal static int Flip(SettingsStore settings, string key)
    {
        var value = settings.GetInt(key) == 0 ? 1 : 0;
        settings.SetInt(key, value);
        return value;
    }

    /// <summary>A stored value other than 0 or 1 leaves the picture as it is.</summary>
    internal static void ShowStored(SettingsStore settings, Image? image, string[] pictures, string key)
    {
        var value = settings.GetInt(key);
        if (value is 0 or 1)
        {
            ShowPicture(image, pictures, value);
        }
    }

    internal static void ShowPicture(Image? image, string[] pictures, int value)
    {
        if (image is not null && (uint)value < (uint)pictures.Length)
        {
            image.Icon = pictures[value];
        }
    }
}
