using DoorDuty.Engine.Input;

namespace DoorDuty.Engine.UI;

/// <summary>
/// A pressable element. A click on it (pointer down and up again over it, as the top-most interactable target), its
/// bound key, or <see cref="Press"/> from a test fires <see cref="OnClick"/> — only while interactable and active.
/// Firing on release lets a player slide off a button to change their mind, as desktop buttons do.
/// </summary>
public sealed class Button : Selectable
{
    /// <summary>The calls made on a press.</summary>
    public GameEvent OnClick { get; } = new();

    /// <summary>Key that presses the button, shown on it; <see cref="Key.None"/> for none.</summary>
    public Key Shortcut { get; set; }

    /// <summary>
    /// True puts the key's badge on the button's own corner even over its picture (a row of stars, each its own
    /// key), instead of beside everything the button and its neighbours show.
    /// </summary>
    public bool BadgeOnFace { get; set; }

    /// <summary>Number of presses that fired, for tests and logs.</summary>
    public int PressCount { get; private set; }

    /// <summary>Presses the button as a click would; answers whether it fired (not when a canvas group locks it).</summary>
    public bool Press()
    {
        if (!IsInteractableInHierarchy)
        {
            return false;
        }

        PressCount++;
        OnClick.Invoke(Runtime.Log);
        return true;
    }

    internal override void Click() => Press();
}
