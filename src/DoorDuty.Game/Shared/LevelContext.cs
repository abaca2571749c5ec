using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>Finds the level context a part should use: the one handed to it, else the one its runtime holds.</summary>
public static class LevelContext
{
    /// <summary>The live context: <paramref name="handed"/> while it lives, else the runtime's, else null.</summary>
    public static ILevelContext? Live(ILevelContext? handed, Runtime runtime)
    {
        if (handed is { IsLive: true })
        {
            return handed;
        }

        return runtime.Services.Get<ILevelContext>() is { IsLive: true } registered ? registered : null;
    }

    /// <summary>Makes <paramref name="context"/> its runtime's level context.</summary>
    public static void Register(Runtime runtime, ILevelContext context) => runtime.Services.Register(context);

    /// <summary>Removes <paramref name="context"/> when it is still its runtime's level context.</summary>
    public static void Unregister(Runtime runtime, ILevelContext context)
    {
        if (ReferenceEquals(runtime.Services.Get<ILevelContext>(), context))
        {
            runtime.Services.Remove<ILevelContext>();
        }
    }
}
