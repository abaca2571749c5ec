using DoorDuty.Engine.Input;

namespace DoorDuty.Engine.UI;

/// <summary>
/// A pressable element. A click on it (top-most interactable target under the pointer), its bound key, or
/// <see cref="Press"/> from a test fires <see cref="OnClick"/> — only while interactable and active.
/// </summary>
public sealed class Button : Behaviour
{
    /// <summary>The calls made on a press.</summary>
    public GameEvent OnClick { get; } = new();

    /// <summary>When false the button ignores presses and draws dimmed.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Key that presses the button, shown on it; <see cref="Key.None"/> for none.</summary>
    public Key Shortcut { get; set; }

    /// <summary>Number of presses that fired, for tests and logs.</summary>
    public int PressCount { get; private set; }

    /// <summary>Presses the button as a click would; answers whether it fired.</summary>
    public bool Press()
    {
        if (!IsAlive || !IsActiveAndEnabled || !Interactable)
        {
            return false;
        }

        PressCount++;
        OnClick.Invoke(Runtime.Log);
        return true;
    }
}
