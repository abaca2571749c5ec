using DoorDuty.Engine;

namespace DoorDuty.Game.Shared.Views;

/// <summary>
/// What a player sees, as read-only views kept among the runtime's services: the level in play (its HUD and panels,
/// the queue's visitor in front, the table's tools, the guard's view), the main menu, the action range, and the
/// buttons on screen. Each scene's controller puts its view here while it lives and takes it away with it; a bot
/// reads these and answers through the input snapshot only.
/// </summary>
public static class PlayerViews
{
    /// <summary>The level in play, or null when no live level controller has put up its view.</summary>
    public static ILevelView? Level(Runtime runtime) => Live<ILevelView>(runtime);

    /// <summary>The main menu, or null outside it.</summary>
    public static IMenuView? Menu(Runtime runtime) => Live<IMenuView>(runtime);

    /// <summary>The action range, or null outside it.</summary>
    public static IRangeView? Range(Runtime runtime) => Live<IRangeView>(runtime);

    /// <summary>The buttons on screen: what can be pressed, by name, with its key or its place.</summary>
    public static ScreenButtons Buttons(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<ScreenButtons>() is { } buttons)
        {
            return buttons;
        }

        buttons = new ScreenButtons(runtime);
        runtime.Services.Register(buttons);
        return buttons;
    }

    /// <summary>Puts <paramref name="view"/> up as its runtime's view of its kind.</summary>
    public static void Show<T>(Runtime runtime, T view) where T : class, ILiveView
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Services.Register(view);
    }

    /// <summary>Takes <paramref name="view"/> down when it is still the one shown.</summary>
    public static void Hide<T>(Runtime runtime, T view) where T : class, ILiveView
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (ReferenceEquals(runtime.Services.Get<T>(), view))
        {
            runtime.Services.Remove<T>();
        }
    }

    private static T? Live<T>(Runtime runtime) where T : class, ILiveView
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Services.Get<T>() is { IsLive: true } view ? view : null;
    }
}

/// <summary>A view that answers only while what it shows is on screen.</summary>
public interface ILiveView
{
    /// <summary>True while the view's scene controller lives.</summary>
    bool IsLive { get; }
}
