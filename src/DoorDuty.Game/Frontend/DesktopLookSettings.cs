using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Applies the player's mouse sensitivity, inverted look and the stick's look speed and inversion from the settings to the first-person controller on
/// the same object, each time it is enabled (the settings are changed in the menu, between levels).
/// </summary>
public sealed class DesktopLookSettings : Behaviour
{
    private float _baseSensitivity = -1f;

    protected override void OnEnable() => Apply();

    /// <summary>Reads the settings again and applies them.</summary>
    public void Apply()
    {
        var controller = GetComponent<FirstPersonController>();
        if (controller is null)
        {
            Log.Warning($"DesktopLookSettings on '{GameObject.Name}' has no first-person controller");
            return;
        }

        if (_baseSensitivity < 0f)
        {
            _baseSensitivity = controller.MouseSensitivity;
        }

        controller.MouseSensitivity = _baseSensitivity * DesktopSettings.Sensitivity(Settings);
        controller.InvertLook = DesktopSettings.IsInvertLook(Settings);
        controller.PadLookSpeed = DesktopSettings.PadSpeed(Settings);
        controller.InvertPadLook = DesktopSettings.IsInvertPadLook(Settings);
    }
}
