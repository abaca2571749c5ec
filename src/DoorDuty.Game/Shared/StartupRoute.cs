using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// Where the consent scene goes when it is done, when the launch asked for a scene of its own (the desktop's --scene
/// or --level): the run still passes through consent and the creation of the long-lived objects, then opens that
/// scene instead of the next one in the build list. It is taken once, by the first switch.
/// </summary>
public sealed class StartupRoute
{
    private string? _scene;

    public StartupRoute(string scene)
    {
        ArgumentException.ThrowIfNullOrEmpty(scene);
        _scene = scene;
    }

    /// <summary>The scene asked for, until it is taken.</summary>
    public string? Scene => _scene;

    /// <summary>Asks the consent scene of <paramref name="runtime"/> to open <paramref name="scene"/> when it is done.</summary>
    public static void Set(Runtime runtime, string scene)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        runtime.Services.Register(new StartupRoute(scene));
    }

    /// <summary>The scene asked for in <paramref name="runtime"/>, taken so a later switch follows the build list; or null.</summary>
    public static string? Take(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (runtime.Services.Get<StartupRoute>() is not { } route)
        {
            return null;
        }

        var scene = route._scene;
        route._scene = null;
        return scene;
    }
}
