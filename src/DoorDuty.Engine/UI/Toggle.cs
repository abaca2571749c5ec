using DoorDuty.Engine.Rendering;

namespace DoorDuty.Engine.UI;

/// <summary>An on/off switch: a click flips <see cref="IsOn"/> and tells <see cref="OnValueChanged"/>.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>Told the new state whenever it changes.</summary>
    public GameEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The state; setting a different value tells <see cref="OnValueChanged"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            OnValueChanged.Invoke(value, IsAlive ? Runtime.Log : null);
        }
    }

    /// <summary>Colour of the check mark the host draws while on.</summary>
    public Color CheckColor { get; set; } = Color.White;

    /// <summary>Sets the state without telling the listeners (when a panel loads the stored setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    /// <summary>Flips the state as a click would; answers whether it did.</summary>
    public bool Press()
    {
        if (!IsInteractableInHierarchy)
        {
            return false;
        }

        IsOn = !IsOn;
        return true;
    }

    internal override void Click() => Press();
}
