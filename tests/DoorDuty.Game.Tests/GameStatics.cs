using System.Reflection;
using DoorDuty.Engine;

namespace DoorDuty.Game.Tests;

/// <summary>
/// The game keeps process-wide statics (flags shared between scenes, managers' static slots). Every game type that
/// owns such state has a static <c>ResetStatics()</c>; this resets them all so each test starts like a fresh launch.
/// Tests that use it belong to the <see cref="GameStateCollection"/> and so never run in parallel with each other.
/// </summary>
public static class GameStatics
{
    private static readonly MethodInfo[] Resetters = typeof(DoorDuty.Game.Shared.GenericSingletonClass<>).Assembly
        .GetTypes()
        .Where(t => !t.ContainsGenericParameters)
        .Select(t => t.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes))
        .Where(m => m is not null)
        .Select(m => m!)
        .ToArray();

    /// <summary>Resets every static the game keeps.</summary>
    public static void Reset()
    {
        foreach (var m in Resetters)
        {
            m.Invoke(null, null);
        }
    }

    /// <summary>
    /// A fresh runtime that leaves the game's statics alone, for tests whose components keep all their state in the
    /// runtime: such tests stay out of <see cref="GameStateCollection"/> and run beside the others.
    /// </summary>
    public static Runtime NewOwnRuntime(ulong seed = 1, string? dataDirectory = null) =>
        new(new RuntimeOptions { Seed = seed, DataDirectory = dataDirectory });

    /// <summary>A fresh runtime with reset statics, a fixed seed and settings in memory (or in <paramref name="dataDirectory"/>).</summary>
    public static Runtime NewRuntime(ulong seed = 1, string? dataDirectory = null)
    {
        Reset();
        return new Runtime(new RuntimeOptions { Seed = seed, DataDirectory = dataDirectory });
    }
}

/// <summary>Tests that touch the game's statics run one after another.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "Game state";
}
