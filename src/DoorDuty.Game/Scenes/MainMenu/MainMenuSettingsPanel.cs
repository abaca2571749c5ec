/*
 * Ties the shared settings dialog to the menu: each press or change on it goes through MenuActions
 * to the menu's controller, and the finished controls are copied into MainMenuRefs, from which the
 * scene builder wires that controller at the end.
 */
using DoorDuty.Engine;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>The menu's settings dialog: the common one, its first page answered by the menu's controller.</summary>
public static class MainMenuSettingsPanel
{
    public static void Build(GameObject canvas, MainMenuRefs refs, MenuActions menu)
    {
        ArgumentNullException.ThrowIfNull(refs);
        ArgumentNullException.ThrowIfNull(menu);
        // The panel handed to the callback is ignored, because the controller answers here.
        // MouseSpeed receives a sensitivity, not the slider's 0 to 1: the builder converts it
        // first.
        var panel = SettingsPanelBuilder.Build(canvas, "SettingsPanel", _ => new SettingsBindings
        {
            Music = menu.Do(m => m.Music_Btn_Function()),
            Effects = menu.Do(m => m.FX_Btn_Function()),
            Vibration = menu.Do(m => m.Vibration_Btn_Function()),
            Close = menu.Do(m => m.SettingsPanelEnable(false)),
            MusicVolume = menu.OnValue((m, v) => m.SetMusicVolume(v)),
            EffectsVolume = menu.OnValue((m, v) => m.SetFXVolume(v)),
            MouseSpeed = menu.OnValue((m, v) => m.SetMouseSensitivity(v)),
            InvertLook = menu.OnSwitch((m, on) => m.SetInvertLook(on)),
            Fullscreen = menu.OnSwitch((m, on) => m.SetFullscreen(on)),
            SmoothEdges = menu.OnSwitch((m, on) => m.SetSmoothEdges(on)),
        }, slides: true);

        // Build fills these fields, so they are copied after it returns, and before the scene
        // builder's refs.Wire(manager).
        refs.settingsPanel = panel.dialog;
        refs.musicBtn = panel.musicBtn;
        refs.FXBtn = panel.FXBtn;
        refs.vibrationBtn = panel.vibrationBtn;
        refs.musicVolumeSlider = panel.musicVolumeSlider;
        refs.fxVolumeSlider = panel.fxVolumeSlider;
        refs.mouseSensitivitySlider = panel.mouseSensitivitySlider;
        refs.invertLookToggle = panel.invertLookToggle;
        refs.fullscreenToggle = panel.fullscreenToggle;
        refs.smoothEdgesToggle = panel.smoothEdgesToggle;
    }
}
