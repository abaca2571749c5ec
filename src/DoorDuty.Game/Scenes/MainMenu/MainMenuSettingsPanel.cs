using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Scenes.MainMenu.MenuWidgets;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>The settings dialog: the three sound and vibration switches, volumes, the desktop controls and privacy.</summary>
public static class MainMenuSettingsPanel
{
    public static void Build(GameObject canvas, MainMenuRefs refs, MenuActions menu)
    {
        var window = Dialog(canvas, "SettingsPanel", new Vector2(1500f, 930f), Texts.Get("settings.title"), out var dialog);
        refs.settingsPanel = dialog;

        refs.musicBtn = Switch(window, "Music", new Vector2(70f, 150f), Texts.Get("settings.music"), Key.M, menu.Do(m => m.Music_Btn_Function()), IconNames.MusicOn);
        refs.FXBtn = Switch(window, "Effects", new Vector2(70f, 290f), Texts.Get("settings.effects"), Key.E, menu.Do(m => m.FX_Btn_Function()), IconNames.SoundOn);
        refs.vibrationBtn = Switch(window, "Vibration", new Vector2(70f, 430f), Texts.Get("settings.vibration"), Key.V, menu.Do(m => m.Vibration_Btn_Function()), IconNames.VibrationOn);
        AddSpin(refs.musicBtn.GameObject, refs.FXBtn.GameObject, refs.vibrationBtn.GameObject);

        refs.musicVolumeSlider = SliderRow(window, "MusicVolume", new Vector2(660f, 160f), Texts.Get("settings.musicVolume"), menu.OnValue((m, v) => m.SetMusicVolume(v)), Key.Digit1, Key.Digit2);
        refs.fxVolumeSlider = SliderRow(window, "EffectsVolume", new Vector2(660f, 300f), Texts.Get("settings.effectsVolume"), menu.OnValue((m, v) => m.SetFXVolume(v)), Key.Digit3, Key.Digit4);

        refs.mouseSensitivitySlider = SliderRow(window, "MouseSensitivity", new Vector2(660f, 440f), Texts.Get("settings.mouseSpeed"), menu.OnValue((m, v) => m.SetMouseSensitivity(DesktopSettings.SliderToSensitivity(v))), Key.Digit5, Key.Digit6);
        refs.invertLookToggle = ToggleRow(window, "InvertLook", new Vector2(660f, 560f), Texts.Get("settings.invertLook"), menu.OnSwitch((m, on) => m.SetInvertLook(on)), Key.I);
        refs.fullscreenToggle = ToggleRow(window, "Fullscreen", new Vector2(70f, 560f), Texts.Get("settings.fullscreen"), menu.OnSwitch((m, on) => m.SetFullscreen(on)), Key.F);

        refs.smoothEdgesToggle = ToggleRow(window, "SmoothEdges", new Vector2(70f, 670f), Texts.Get("settings.smoothEdges"), menu.OnSwitch((m, on) => m.SetSmoothEdges(on)), Key.A);

        // Each language is named in itself, so a player lost in another language still finds their own.
        var language = ChoiceRow(window, "Language", new Vector2(660f, 670f), Texts.Get("settings.language"), Key.L, menu.Do(m => m.NextLanguage()));
        FollowLanguage.Keep(language, () => Texts.Book.Current.NativeName);

        var fullscreen = refs.fullscreenToggle;
        window.AddComponent<SwitchInForce>(f =>
        {
            f.toggle = fullscreen;
            f.state = DesktopSettings.IsFullscreen;
        });

        Button(window, "SettingsClose_Button", BottomCenter, new Vector2(0f, -40f), new Vector2(360f, 100f), Texts.Get("common.close"), Key.Escape, Neutral, menu.Do(m => m.SettingsPanelEnable(false)));

        // The credits: the version, and what the game is drawn with.
        var version = canvas.Runtime.Application.Version;
        var credits = Label(window, "Credits", BottomLeft, new Vector2(70f, -40f), new Vector2(480f, 100f), string.Empty,
            22f, TextAlignment.MiddleLeft, false, Color.White.WithAlpha(0.7f), BottomLeft);
        FollowLanguage.Keep(credits, () => Texts.Format("settings.credits", version));

        // The consent answer can be changed here: the form comes up again.
        Button(window, "Privacy_Button", BottomRight, new Vector2(-70f, -40f), new Vector2(360f, 100f), Texts.Get("settings.privacy"), Key.P, Neutral, () => Ads.MyAdsFunctions.instance?.ShowPrivacyOptions());
    }

    // The round switch buttons give a turn each time the dialog opens.
    private static void AddSpin(params GameObject[] pictures)
    {
        foreach (var p in pictures)
        {
            p.Transform.Parent?.GameObject.AddComponent<ButtonAnimation>();
        }
    }
}
