using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Shared.Views;

/// <summary>
/// A button as a player sees it: whether it takes a press now (shown and not greyed out), whether it is shown at all,
/// the key its cap shows (and the pad button it shows while the pad plays), where it sits on screen, and whether the
/// pad's focus rests on it.
/// </summary>
public readonly record struct ButtonView(bool Pressable, bool Shown, InputBinding Shortcut, Rect ScreenRect, PadButton Pad = PadButton.None, bool Focused = false)
{
    /// <summary>Where the pad's focus rests now (the frame a player sees around it), or null when it rests nowhere.</summary>
    public static Rect? FocusRect(Runtime runtime) =>
        runtime?.GetSystem<UiSystem>()?.Focused?.GetComponent<RectTransform>() is { } rt ? rt.ScreenRect : null;

    /// <summary>The middle of the button, where a click lands.</summary>
    public Vector2 Middle => new(ScreenRect.X + (ScreenRect.Width / 2f), ScreenRect.Y + (ScreenRect.Height / 2f));

    /// <summary>How <paramref name="button"/> looks now, or null without one.</summary>
    public static ButtonView? Of(Button? button)
    {
        if (button is null)
        {
            return null;
        }

        var rect = button.GetComponent<RectTransform>() is { } placed ? placed.ScreenRect : default;
        return new ButtonView(button.GameObject.ActiveInHierarchy && button.IsInteractableInHierarchy, button.GameObject.ActiveSelf, button.Shortcut, rect, button.PadPress, button.IsFocused);
    }
}
