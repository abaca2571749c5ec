using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.UiFactory;
using static DoorDuty.Game.Scenes.MainMenu.MenuWidgets;

namespace DoorDuty.Game.Scenes;

/// <summary>
/// The settings dialog, built the same for the menu and for the pause panel: a window with tabs along its top (F1 to
/// F5), one page under them at a time — general (sound, vibration, mouse), display, access, credits and controls — and the
/// close and privacy buttons at its foot.
/// </summary>
public static class SettingsPanelBuilder
{
    /// <summary>The window's size in reference units.</summary>
    public static readonly Vector2 WindowSize = new(1500f, 930f);

    /// <summary>The pages' names (the objects' names, whatever the language), in tab order; tab N answers to F(N+1).</summary>
    public static readonly string[] PageNames = ["GENERAL", "DISPLAY", "ACCESS", "CREDITS", "CONTROLS"];

    // The tabs' words, page by page.
    private static readonly string[] PageTexts = ["settings.tab.general", "settings.tab.display", "settings.tab.access", "settings.tab.credits", "settings.tab.controls"];

    private static readonly Key[] TabKeys = [Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6];

    private const float PageTop = 220f;
    private const float TabCaptionLeft = 16f;
    private const float RightColumn = 840f;

    /// <summary>
    /// Builds the dialog under <paramref name="parent"/> (hidden). <paramref name="bind"/> gives the first page's
    /// actions once the dialog's controller exists; <paramref name="slides"/> lets it slide in as the menu's do (a
    /// dialog over a paused level, where game time stands still, just shows).
    /// </summary>
    public static SettingsPanel Build(GameObject parent, string name, Func<SettingsPanel, SettingsBindings> bind, bool slides)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(bind);
        var window = Dialog(parent, name, WindowSize, Texts.Get("settings.title"), out var dialog, slides);
        var panel = dialog.AddComponent<SettingsPanel>();
        panel.dialog = dialog;
        var b = bind(panel);

        var pages = new GameObject?[PageNames.Length];
        var tabs = new Image?[PageNames.Length];
        const float margin = 60f;
        const float gap = 16f;
        var tabWidth = (WindowSize.X - (2f * margin) - ((PageNames.Length - 1) * gap)) / PageNames.Length;
        for (var i = 0; i < PageNames.Length; i++)
        {
            var page = i;
            var tab = KeyButton(window, "Tab_" + PageNames[i], TopLeft, new Vector2(margin + (i * (tabWidth + gap)), 122f), new Vector2(tabWidth, 76f), Texts.Get(PageTexts[i]), TabKeys[i], Neutral, () => panel.ShowPage(page), fontSize: 28f);
            tabs[i] = tab.GetComponent<Image>();

            // Five tabs share the row: a tab's word takes the room left of its key cap, not a cap's room each side.
            tab.Transform.Find("Caption")!.GameObject.GetComponent<RectTransform>()!.Place(MiddleLeft, new Vector2(TabCaptionLeft, 0f), new Vector2(tabWidth - TabCaptionLeft - KeyCapRoom, 76f), MiddleLeft);
            pages[i] = Element(window, "Page_" + PageNames[i], TopLeft, Vector2.Zero, WindowSize, TopLeft);
        }

        panel.pages = pages;
        panel.tabs = tabs;
        General(pages[0]!, panel, b);
        Display(pages[1]!, panel, b);
        var fullscreen = panel.fullscreenToggle;
        dialog.AddComponent<SwitchInForce>(f =>
        {
            f.toggle = fullscreen;
            f.state = DesktopSettings.IsFullscreen;
        });
        Access(pages[2]!, panel);
        Credits(pages[3]!, parent.Runtime.Application.Version);
        ControlsPageBuilder.Build(pages[4]!, PageTop);

        KeyButton(window, "SettingsClose_Button", BottomCenter, new Vector2(0f, -40f), new Vector2(360f, 100f), Texts.Get("common.close"), Key.Escape, Neutral, b.Close, fontSize: 40f);

        // The consent answer can be changed here: the form comes up again.
        KeyButton(window, "Privacy_Button", BottomRight, new Vector2(-70f, -40f), new Vector2(360f, 100f), Texts.Get("settings.privacy"), Key.P, Neutral, () => Ads.MyAdsFunctions.instance?.ShowPrivacyOptions(), fontSize: 40f);
        panel.Refresh();
        return panel;
    }

    // The menu's settings dialog over the paused level: the pause card steps aside while it is open, so only the
    // dialog's keys answer, and comes back when it closes.
    // pauseAd: the pause panel shows the rectangle ad, which steps aside with the card.
    public static SettingsPanel OverPause(GameObject screen, GameObject card, Button open, bool pauseAd = false)
    {
        ArgumentNullException.ThrowIfNull(open);
        var panel = Build(screen, "PauseSettingsPanel", p => new SettingsBindings
        {
            Music = p.ToggleMusic,
            Effects = p.ToggleEffects,
            Vibration = p.ToggleVibration,
            Close = () => p.Open(false),
            MusicVolume = p.SetMusicVolume,
            EffectsVolume = p.SetFXVolume,
            MouseSpeed = p.SetMouseSensitivity,
            InvertLook = p.SetInvertLook,
            Fullscreen = p.SetFullscreen,
            SmoothEdges = p.SetSmoothEdges,
        }, slides: false);
        panel.hideWhileOpen = card;
        panel.hidesPauseAd = pauseAd;
        open.OnClick.AddListener(() => panel.Open(true));
        return panel;
    }

    private static void General(GameObject page, SettingsPanel panel, SettingsBindings b)
    {
        panel.musicBtn = Switch(page, "Music", new Vector2(70f, PageTop + 10f), Texts.Get("settings.music"), Key.M, b.Music, IconNames.MusicOn);
        panel.FXBtn = Switch(page, "Effects", new Vector2(70f, PageTop + 150f), Texts.Get("settings.effects"), Key.E, b.Effects, IconNames.SoundOn);
        panel.vibrationBtn = Switch(page, "Vibration", new Vector2(70f, PageTop + 290f), Texts.Get("settings.vibration"), Key.V, b.Vibration, IconNames.VibrationOn);
        foreach (var p in new[] { panel.musicBtn, panel.FXBtn, panel.vibrationBtn })
        {
            // The round switch buttons give a turn each time the dialog opens.
            p.Transform.Parent?.GameObject.AddComponent<ButtonAnimation>();
        }

        panel.musicVolumeSlider = SliderRow(page, "MusicVolume", new Vector2(660f, PageTop + 20f), Texts.Get("settings.musicVolume"), b.MusicVolume, Key.Digit1, Key.Digit2);
        panel.fxVolumeSlider = SliderRow(page, "EffectsVolume", new Vector2(660f, PageTop + 160f), Texts.Get("settings.effectsVolume"), b.EffectsVolume, Key.Digit3, Key.Digit4);
        panel.mouseSensitivitySlider = SliderRow(page, "MouseSensitivity", new Vector2(660f, PageTop + 300f), Texts.Get("settings.mouseSpeed"), v => b.MouseSpeed(DesktopSettings.SliderToSensitivity(v)), Key.Digit5, Key.Digit6);
        panel.invertLookToggle = ToggleRow(page, "InvertLook", new Vector2(660f, PageTop + 420f), Texts.Get("settings.invertLook"), b.InvertLook, Key.I);
    }

    private static void Display(GameObject page, SettingsPanel panel, SettingsBindings b)
    {
        panel.fullscreenToggle = ToggleRow(page, "Fullscreen", new Vector2(70f, PageTop + 20f), Texts.Get("settings.fullscreen"), b.Fullscreen, Key.F);
        panel.smoothEdgesToggle = ToggleRow(page, "SmoothEdges", new Vector2(70f, PageTop + 140f), Texts.Get("settings.smoothEdges"), b.SmoothEdges, Key.A);
        panel.vsyncToggle = ToggleRow(page, "VSync", new Vector2(70f, PageTop + 260f), Texts.Get("settings.vsync"), panel.SetVSync, Key.V);
        panel.windowSizeText = ChoiceRow(page, "WindowSize", new Vector2(RightColumn, PageTop + 20f), Texts.Get("settings.windowSize"), Key.W, panel.NextWindowSize);
        panel.fullscreenSizeText = ChoiceRow(page, "FullscreenSize", new Vector2(RightColumn, PageTop + 140f), Texts.Get("settings.fullscreenSize"), Key.R, panel.NextFullscreenSize);
        panel.frameCapText = ChoiceRow(page, "FrameCap", new Vector2(RightColumn, PageTop + 260f), Texts.Get("settings.frameCap"), Key.C, panel.NextFrameCap);
        Note(page, "DisplayNote", PageTop + 400f, Texts.Get("settings.displayNote"));
    }

    private static void Access(GameObject page, SettingsPanel panel)
    {
        panel.textSizeText = ChoiceRow(page, "TextSize", new Vector2(70f, PageTop + 20f), Texts.Get("settings.textSize"), Key.T, panel.NextTextSize);
        panel.reduceMotionToggle = ToggleRow(page, "ReduceMotion", new Vector2(70f, PageTop + 140f), Texts.Get("settings.reduceMotion"), panel.SetReduceMotion, Key.M);
        panel.captionsToggle = ToggleRow(page, "Captions", new Vector2(70f, PageTop + 260f), Texts.Get("settings.captions"), panel.SetCaptions, Key.C);

        // Each language is named in itself, so a player lost in another language still finds their own.
        var language = ChoiceRow(page, "Language", new Vector2(RightColumn, PageTop + 20f), Texts.Get("settings.language"), Key.L, () => panel.NextLanguage());
        FollowLanguage.Keep(language, () => Texts.Book.Current.NativeName);
        Note(page, "AccessNote", PageTop + 400f, Texts.Get("settings.accessNote"));
    }

    private static void Credits(GameObject page, string version)
    {
        var credits = Label(page, "CreditsText", TopLeft, new Vector2(70f, PageTop + 10f), new Vector2(WindowSize.X - 140f, 540f), string.Empty,
            30f, TextAlignment.UpperLeft, false, Color.White.WithAlpha(0.9f), TopLeft);
        FollowLanguage.Keep(credits, () => Texts.Format("settings.credits", version));
    }

    // A caption and a button that shows the choice and steps to the next one when pressed.
    private static Text ChoiceRow(GameObject parent, string name, Vector2 position, string caption, Key key, Action next)
    {
        var row = Element(parent, name, TopLeft, position, new Vector2(600f, 80f), TopLeft);
        Label(row, "Caption", MiddleLeft, Vector2.Zero, new Vector2(240f, 70f), caption, 34f, TextAlignment.MiddleLeft, false, pivot: MiddleLeft);
        var button = KeyButton(row, "Choice", MiddleLeft, new Vector2(250f, 0f), new Vector2(350f, 76f), string.Empty, key, ActionBlue, next, fontSize: 32f, pivot: MiddleLeft);
        return button.Transform.Find("Caption")!.GameObject.GetComponent<Text>()!;
    }

    private static void Note(GameObject page, string name, float y, string text) =>
        Label(page, name, TopLeft, new Vector2(70f, y), new Vector2(WindowSize.X - 140f, 130f), text, 28f, TextAlignment.UpperLeft, false, Color.White.WithAlpha(0.75f), TopLeft);
}
