using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// How the game reaches its runtime's ad bridge: the bridge registers itself among the runtime's services, and a
/// bridge that is a scene component and has been destroyed counts as absent, so callers only ever ask <see cref="Of"/>.
/// </summary>
public static class GameAdBridge
{
    /// <summary>The live bridge of <paramref name="runtime"/>, or null when there is none.</summary>
    public static IGameAdBridge? Of(Runtime runtime)
    {
        var bridge = runtime.Services.Get<IGameAdBridge>();
        return bridge is Component { IsAlive: false } ? null : bridge;
    }

    /// <summary>Makes <paramref name="bridge"/> the runtime's bridge.</summary>
    public static void Register(Runtime runtime, IGameAdBridge bridge) => runtime.Services.Register(bridge);

    /// <summary>Removes <paramref name="bridge"/> when it is still the runtime's bridge.</summary>
    public static void Unregister(Runtime runtime, IGameAdBridge bridge)
    {
        if (ReferenceEquals(runtime.Services.Get<IGameAdBridge>(), bridge))
        {
            runtime.Services.Remove<IGameAdBridge>();
        }
    }
}
