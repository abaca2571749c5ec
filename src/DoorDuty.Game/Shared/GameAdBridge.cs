using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// The slot through which the game reaches its ad bridge. Empty until a bridge registers; a bridge that is a scene
/// component and has been destroyed counts as absent, so callers only ever ask <see cref="Current"/>.
/// </summary>
public static class GameAdBridge
{
    public static IGameAdBridge? instance;

    /// <summary>The live bridge, or null when there is none.</summary>
    public static IGameAdBridge? Current => instance is Component c && !c.IsAlive ? null : instance;

    internal static void ResetStatics() => instance = null;
}
