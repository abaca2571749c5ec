/*
 * Keeps a list of named method calls, each with a due time on the runtime's game clock. Schedule
 * resolves the name to a delegate and appends an entry, and Tick fires what has come due.
 * Cancellation and completion only mark entries as done; the sweep at the end of Tick alone
 * removes them, so a fired method may schedule or cancel calls while the list is being walked.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace DoorDuty.Engine;

/// <summary>
/// One-shot (or repeating) calls of a behaviour's method by name after a delay of game time. The method is found
/// by reflection once per type and name; firing it is a plain delegate call.
/// </summary>
internal sealed class DelayedCallScheduler
{
    /// <summary>
    /// Shared by all schedulers and keyed by the owner's runtime type. A failed lookup is cached as
    /// null too, so a wrong name is searched for once but logged on every attempt.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();
    private readonly Runtime _runtime;
    private readonly List<Entry> _calls = [];
    private bool _hasDone;

    public DelayedCallScheduler(Runtime runtime) => _runtime = runtime;

    public void Schedule(Behaviour owner, string methodName, float seconds, float repeat)
    {
        var method = Methods.GetOrAdd((owner.GetType(), methodName), static key => Find(key.Item1, key.Item2));
        if (method is null)
        {
            _runtime.Log.Error($"Trying to invoke method {owner.GetType().Name}.{methodName} couldn't be called: no parameterless method of that name.");
            return;
        }

        var action = (Action)Delegate.CreateDelegate(typeof(Action), owner, method);
        // A negative delay counts as zero, and a repeat of 0 marks a one-shot call.
        _calls.Add(new Entry(owner, methodName, action, _runtime.Time.TimeAsDouble + Math.Max(0f, seconds), repeat));
    }

    public void Cancel(Behaviour owner, string? methodName)
    {
        foreach (var e in _calls)
        {
            if (e.Owner == owner && (methodName is null || e.Name == methodName))
            {
                e.Done = true;
                _hasDone = true;
            }
        }
    }

    public bool IsPending(Behaviour owner, string methodName)
    {
        foreach (var e in _calls)
        {
            if (!e.Done && e.Owner == owner && e.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    public void Tick()
    {
        // The small margin lets a call fire on its intended frame when summed frame times land a
        // hair below the due time.
        var now = _runtime.Time.TimeAsDouble + 1e-7;
        // Calls added by a fired method lie beyond this count and wait for the next tick, even
        // with zero delay.
        var count = _calls.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _calls[i];
            if (e.Done)
            {
                continue;
            }

            // Only destruction drops a call here; a disabled owner's calls still fire.
            if (!e.Owner.IsAlive)
            {
                e.Done = true;
                _hasDone = true;
                continue;
            }

            if (now < e.Due)
            {
                continue;
            }

            if (e.Repeat > 0f)
            {
                // Advancing from the due time, not from now, prevents drift. With due 1.0, repeat
                // 0.5 and a tick at 2.2, it fires once and becomes due at 1.5, so later ticks
                // catch up one call each.
                e.Due += e.Repeat;
            }
            else
            {
                // Marked before the call, so IsPending is already false inside the method and an
                // exception does not cause a retry.
                e.Done = true;
                _hasDone = true;
            }

            try
            {
                e.Action();
            }
            catch (Exception ex)
            {
                _runtime.Log.Exception(ex, $"Delayed call {e.Owner.GetType().Name}.{e.Name}");
            }
        }

        if (_hasDone)
        {
            _calls.RemoveAll(static e => e.Done);
            _hasDone = false;
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Behaviours are types of the game's own assemblies, which a native build keeps whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Their base types are the engine's and the game's, kept whole as well.")]
    private static MethodInfo? Find(Type type, string name)
    {
        // Walks up the base types because reflection on a derived type does not return private
        // methods inherited from its bases. A match that returns a value is passed over and the
        // search continues upward.
        for (var t = type; t is not null; t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void))
            {
                return m;
            }
        }

        return null;
    }

    private sealed class Entry(Behaviour owner, string name, Action action, double due, float repeat)
    {
        public Behaviour Owner { get; } = owner;

        public string Name { get; } = name;

        public Action Action { get; } = action;

        public double Due { get; set; } = due;

        public float Repeat { get; } = repeat;

        public bool Done { get; set; }
    }
}
