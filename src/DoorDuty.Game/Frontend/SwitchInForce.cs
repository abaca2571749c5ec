using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Keeps a switch showing the state in force while its panel is open, when something else changes it (F11 flips
/// fullscreen behind the settings panel's back).
/// </summary>
public sealed class SwitchInForce : Behaviour
{
    /// <summary>The switch that shows the state.</summary>
    public Toggle? toggle;

    /// <summary>The state in force.</summary>
    public Func<SettingsStore, bool>? state;

    /// <inheritdoc />
    protected override void Update()
    {
        if (toggle is not null && state is not null && toggle.IsOn != state(Settings))
        {
            toggle.SetIsOnWithoutNotify(!toggle.IsOn);
        }
    }
}
