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

    /// <summary>Key (or mouse button) that presses the button, shown on it; <see cref="InputBinding.None"/> for none.</summary>
    public InputBinding Shortcut { get; set; }

    /// <summary>A second key or mouse button that presses it too (not shown).</summary>
    public InputBinding AltShortcut { get; set; }

    /// <summary>Pad button that presses the button, shown on it while the pad was last used.</summary>
    public PadButton PadShortcut { get; set; }

    /// <summary>
    /// The pad button that presses it: its own, or else — for a button on Esc (back, close, pause, resume) — the
    /// pad's back face button, so every panel can be left from the pad.
    /// </summary>
    public PadButton PadPress => PadShortcut != PadButton.None ? PadShortcut : Shortcut.Key == Key.Escape ? PadButton.FaceRight : PadButton.None;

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
