using DoorDuty.Engine;
using DoorDuty.Engine.Helpers;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Applies the player's mouse sensitivity, inverted look and the stick's look speed and inversion from the settings
/// to the first-person controller on the same object, each time it is enabled and whenever the settings change (they
/// are changed in the menu, and in the settings over the paused level).
/// </summary>
public sealed class DesktopLookSettings : Behaviour
{
    private float _baseSensitivity = -1f;
    private long _applied = -1;

    protected override void OnEnable() => Apply();

    protected override void Update()
    {
        if (Settings.ChangeCount != _applied)
        {
            Apply();
        }
    }

    /// <summary>Reads the settings again and applies them.</summary>
    public void Apply()
    {
        _applied = Settings.ChangeCount;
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
