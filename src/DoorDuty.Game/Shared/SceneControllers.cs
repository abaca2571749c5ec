using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// The live controller of each scene that takes rewards, by scene name, kept among the runtime's services: the ad
/// bridge answers the controller of the active scene without knowing the menu or the session.
/// </summary>
public sealed class SceneControllers
{
    private readonly Dictionary<string, IRewardReceiver> _byScene = [];

    /// <summary>The registry of <paramref name="runtime"/>, made on first use.</summary>
    public static SceneControllers Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<SceneControllers>() is { } controllers)
        {
            return controllers;
        }

        controllers = new SceneControllers();
        runtime.Services.Register(controllers);
        return controllers;
    }

    /// <summary>Makes <paramref name="controller"/> the one of <paramref name="scene"/>.</summary>
    public void Register(string scene, IRewardReceiver controller) => _byScene[scene] = controller;

    /// <summary>Removes <paramref name="controller"/> when it is still the one of <paramref name="scene"/>.</summary>
    public void Unregister(string scene, IRewardReceiver controller)
    {
        if (_byScene.TryGetValue(scene, out var current) && ReferenceEquals(current, controller))
        {
            _byScene.Remove(scene);
        }
    }

    /// <summary>The live controller of <paramref name="scene"/>, or null.</summary>
    public IRewardReceiver? For(string scene) =>
        _byScene.TryGetValue(scene, out var controller) && controller is not Component { IsAlive: false } ? controller : null;
}
