using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// Keeps a button on the keys of an action: its shortcut (the badge it shows and the key that presses it) and its
/// second key follow the player's bindings, and its pad button is the action's. Set <see cref="action"/> in the scene.
/// </summary>
public sealed class ActionShortcut : Behaviour
{
    /// <summary>The action whose keys press the button.</summary>
    public GameAction action;

    private ControlBindings? _bindings;

    protected override void OnEnable()
    {
        _bindings = ControlBindings.Of(Runtime);
        _bindings.Changed += Apply;
        Apply();
    }

    protected override void OnDisable()
    {
        if (_bindings is not null)
        {
            _bindings.Changed -= Apply;
        }
    }

    private void Apply()
    {
        if (_bindings is null || GetComponent<Button>() is not { } button)
        {
            return;
        }

        button.Shortcut = _bindings.Get(action, 0);
        button.AltShortcut = _bindings.Get(action, 1);
        button.PadShortcut = ControlBindings.PadFor(action);
    }
}
