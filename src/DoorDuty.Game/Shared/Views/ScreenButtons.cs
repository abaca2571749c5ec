using DoorDuty.Engine;
using DoorDuty.Engine.UI;

namespace DoorDuty.Game.Shared.Views;

/// <summary>
/// The buttons a player can press now, found by name as the eye finds a label: only those shown, enabled and not
/// greyed out. One list is kept and reused, so looking costs nothing per frame.
/// </summary>
public sealed class ScreenButtons
{
    private readonly Runtime _runtime;
    private readonly List<Button> _found = [];

    public ScreenButtons(Runtime runtime) => _runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));

    /// <summary>The first pressable button named <paramref name="name"/> anywhere on screen, or null.</summary>
    public ButtonView? Find(string name) => ButtonView.Of(Named(name, null, null));

    /// <summary>The pressable button named <paramref name="name"/> on the card or panel named <paramref name="parent"/>.</summary>
    public ButtonView? Find(string name, string parent) => ButtonView.Of(Named(name, parent, null));

    /// <summary>The pressable button named <paramref name="name"/> inside <paramref name="panel"/>, or null.</summary>
    public ButtonView? FindIn(GameObject? panel, string name) => panel is null ? null : ButtonView.Of(Named(name, null, panel));

    private Button? Named(string name, string? parent, GameObject? under)
    {
        _found.Clear();
        if (under is not null)
        {
            under.GetComponentsInChildren(_found);
        }
        else
        {
            _runtime.FindObjectsOfType(_found);
        }

        foreach (var b in _found)
        {
            if (b.IsActiveAndEnabled && b.Interactable && string.Equals(b.GameObject.Name, name, StringComparison.Ordinal)
                && (parent is null || string.Equals(b.Transform.Parent?.GameObject.Name, parent, StringComparison.Ordinal)))
            {
                return b;
            }
        }

        return null;
    }
}
