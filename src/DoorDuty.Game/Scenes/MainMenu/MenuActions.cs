using DoorDuty.Game.Frontend;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>
/// The menu's button bindings, made once when the scene is built. The controller is reached through its live
/// instance, so a menu whose controller has gone does nothing rather than act on a dead one.
/// </summary>
public sealed class MenuActions
{
    private readonly MainMenuManager _manager;

    public MenuActions(MainMenuManager manager) => _manager = manager;

    /// <summary>The controller the bindings reach (for state a widget shows, never for presses).</summary>
    public MainMenuManager Manager => _manager;

    public void Call(Action<MainMenuManager> action)
    {
        if (_manager.IsAlive)
        {
            action(_manager);
        }
    }

    /// <summary>A binding for a button.</summary>
    public Action Do(Action<MainMenuManager> action) => () => Call(action);

    /// <summary>A binding for a slider.</summary>
    public Action<float> OnValue(Action<MainMenuManager, float> action) => v =>
    {
        if (_manager.IsAlive)
        {
            action(_manager, v);
        }
    };

    /// <summary>A binding for a toggle.</summary>
    public Action<bool> OnSwitch(Action<MainMenuManager, bool> action) => v =>
    {
        if (_manager.IsAlive)
        {
            action(_manager, v);
        }
    };
}
