using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Shared.Views;

/// <summary>
/// A button as a player sees it: whether it takes a press now (shown and not greyed out), whether it is shown at all,
/// the key its cap shows, and where it sits on screen.
/// </summary>
public readonly record struct ButtonView(bool Pressable, bool Shown, Key Shortcut, Rect ScreenRect)
{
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
        return new ButtonView(button.GameObject.ActiveInHierarchy && button.IsInteractableInHierarchy, button.GameObject.ActiveSelf, button.Shortcut, rect);
    }
}
