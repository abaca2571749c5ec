/*
 * Works out by reflection which Behaviour hooks a type overrides and keeps the answer as one bit
 * set per type. For returns the cached set, or has Compute build it by matching the type's methods
 * against the Hooks table. A hook is detected only if it has both an enum bit and a row there
 * whose text equals the method's name.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace DoorDuty.Engine;

/// <summary>The behaviour hooks a type overrides.</summary>
[Flags]
internal enum HookSet
{
    None = 0,
    FixedUpdate = 1 << 0,
    Update = 1 << 1,
    LateUpdate = 1 << 2,
    OnApplicationPause = 1 << 3,
    OnApplicationQuit = 1 << 4,
    OnTriggerEnter = 1 << 5,
    OnTriggerStay = 1 << 6,
    OnTriggerExit = 1 << 7,
    OnCollisionEnter = 1 << 8,
    OnParticleCollision = 1 << 9,
    OnCollisionEnter2D = 1 << 10,
}

/// <summary>
/// Decides once per behaviour type which hooks it overrides, so the frame loop visits only the behaviours
/// that have something to do. The reflection happens at first use of a type, never in the frame.
/// </summary>
internal static class HookTable
{
    /// <summary>
    /// Threads racing on a new type may each run Compute, but the result depends only on the type,
    /// so either one serves.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, HookSet> Cache = new();

    private static readonly (string Name, HookSet Hook)[] Hooks =
    [
        ("FixedUpdate", HookSet.FixedUpdate),
        ("Update", HookSet.Update),
        ("LateUpdate", HookSet.LateUpdate),
        ("OnApplicationPause", HookSet.OnApplicationPause),
        ("OnApplicationQuit", HookSet.OnApplicationQuit),
        ("OnTriggerEnter", HookSet.OnTriggerEnter),
        ("OnTriggerStay", HookSet.OnTriggerStay),
        ("OnTriggerExit", HookSet.OnTriggerExit),
        ("OnCollisionEnter", HookSet.OnCollisionEnter),
        ("OnParticleCollision", HookSet.OnParticleCollision),
        ("OnCollisionEnter2D", HookSet.OnCollisionEnter2D),
    ];

    public static HookSet For(Type type) => Cache.GetOrAdd(type, Compute);

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Behaviours are types of the game's own assemblies, which a native build keeps whole.")]
    private static HookSet Compute(Type type)
    {
        var set = HookSet.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, hook) in Hooks)
        {
            foreach (var m in type.GetMethods(flags))
            {
                // The base definition must lie in Behaviour, so a hiding method or a new overload
                // named Update does not count. An override inherited from a class in between does:
                // overriding Update there and LateUpdate here gives 2 | 4 = 6.
                if (m.Name == name && m.GetBaseDefinition().DeclaringType == typeof(Behaviour) && m.DeclaringType != typeof(Behaviour))
                {
                    set |= hook;
                    break;
                }
            }
        }

        return set;
    }
}
