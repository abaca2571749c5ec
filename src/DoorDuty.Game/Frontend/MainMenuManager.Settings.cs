using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

public sealed partial class MainMenuManager
{
    /// <summary>Volume sliders and the desktop controls of the settings panel (absent ones are skipped).</summary>
    public Slider? musicVolumeSlider;
    public Slider? fxVolumeSlider;
    public Slider? mouseSensitivitySlider;
    public Toggle? invertLookToggle;
    public Toggle? fullscreenToggle;
    public Toggle? smoothEdgesToggle;

    /// <summary>Opens or closes the settings, showing each switch's stored state.</summary>
    public void SettingsPanelEnable(bool enable)
    {
        Click();
        settingsPanel?.SetActive(enable);
        ShowStored(FXBtn, FXBtn_Sprites, StaticVariables.FXSoundEnable);
        ShowStored(musicBtn, musicBtn_Sprites, StaticVariables.MusicSoundEnable);
        ShowStored(vibrationBtn, vibrationBtn_Sprites, StaticVariables.VibrationEnable);
        if (enable)
        {
            ShowDesktopSettings();

            // The dialog's own rows (its pages, display and access) show their stored state too.
            if (settingsPanel?.GetComponent<SettingsPanel>() is { } panel)
            {
                panel.Refresh();
            }
        }

        AdjustVolumes();
    }

    /// <summary>The menu behind the settings writes its numbers again in the language just chosen.</summary>
    public void FollowLanguage()
    {
        UpdateCoinsText(0);
        Runtime.FindObjectOfType<ContinueEntry>()?.Refresh();
    }

    /// <summary>The sound controller re-applies the stored volumes.</summary>
    public void AdjustVolumes() => SoundController.Instance?.CheckVolumes();

    /// <summary>Switches music on or off.</summary>
    public void Music_Btn_Function()
    {
        Click();
        var value = Flip(StaticVariables.MusicSoundEnable);
        ShowPicture(musicBtn, musicBtn_Sprites, value);
        SoundController.Instance?.CheckSounds();
    }

    /// <summary>Switches sound effects on or off.</summary>
    public void FX_Btn_Function()
    {
        Click();
        var value = Flip(StaticVariables.FXSoundEnable);
        ShowPicture(FXBtn, FXBtn_Sprites, value);
        SoundController.Instance?.CheckSounds();
    }

    /// <summary>Switches vibration on (confirming with a 250 ms vibration) or off.</summary>
    public void Vibration_Btn_Function()
    {
        Click();
        int value;
        if (Settings.GetInt(StaticVariables.VibrationEnable) == 0)
        {
            VibratePhone.Vibrate(250);
            value = 1;
        }
        else
        {
            value = 0;
        }

        Settings.SetInt(StaticVariables.VibrationEnable, value);
        ShowPicture(vibrationBtn, vibrationBtn_Sprites, value);
    }

    /// <summary>Music volume from the slider, 0 to 1; applied at once.</summary>
    public void SetMusicVolume(float volume)
    {
        Settings.SetFloat(StaticVariables.MusicSoundVolume, Math.Clamp(volume, 0f, 1f));
        AdjustVolumes();
    }

    /// <summary>Effects volume from the slider, 0 to 1; applied at once.</summary>
    public void SetFXVolume(float volume)
    {
        Settings.SetFloat(StaticVariables.FXSoundVolume, Math.Clamp(volume, 0f, 1f));
        AdjustVolumes();
    }

    /// <summary>Mouse-look sensitivity from the slider.</summary>
    public void SetMouseSensitivity(float value) => Settings.SetFloat(DesktopSettings.MouseSensitivity, DesktopSettings.ClampSensitivity(value));

    /// <summary>Inverted vertical look on or off.</summary>
    public void SetInvertLook(bool on) => Settings.SetInt(DesktopSettings.InvertLook, on ? 1 : 0);

    /// <summary>Fullscreen on or off; the host follows the stored value.</summary>
    public void SetFullscreen(bool on) => Settings.SetInt(DesktopSettings.Fullscreen, on ? 1 : 0);

    /// <summary>Smooth edges on or off; the host's renderer follows the stored value from the next frame.</summary>
    public void SetSmoothEdges(bool on) => Settings.SetInt(DesktopSettings.SmoothEdges, on ? 1 : 0);

    private int Flip(string key) => SettingsPanel.Flip(Settings, key);

    private void ShowStored(Image? image, string[] pictures, string key) => SettingsPanel.ShowStored(Settings, image, pictures, key);

    private static void ShowPicture(Image? image, string[] pictures, int value) => SettingsPanel.ShowPicture(image, pictures, value);

    private void ShowDesktopSettings()
    {
        musicVolumeSlider?.SetValueWithoutNotify(Settings.GetFloat(StaticVariables.MusicSoundVolume));
        fxVolumeSlider?.SetValueWithoutNotify(Settings.GetFloat(StaticVariables.FXSoundVolume));
        mouseSensitivitySlider?.SetValueWithoutNotify(DesktopSettings.SensitivityToSlider(DesktopSettings.Sensitivity(Settings)));
        invertLookToggle?.SetIsOnWithoutNotify(DesktopSettings.IsInvertLook(Settings));
        fullscreenToggle?.SetIsOnWithoutNotify(DesktopSettings.IsFullscreen(Settings));
        smoothEdgesToggle?.SetIsOnWithoutNotify(SmoothEdgesState.Shown(Runtime));
    }
}
