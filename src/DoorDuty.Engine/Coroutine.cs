using System.Collections;

namespace DoorDuty.Engine;

/// <summary>
/// A running timed sequence: an iterator resumed by the runtime each frame after updates. It may yield
/// <c>null</c> (the next frame), <see cref="WaitForSeconds"/> (game time), <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>/<see cref="WaitWhile"/>, another iterator (run nested, to its end) or another
/// <see cref="Coroutine"/> (wait for it to end). It stops when it ends, when stopped, or when its owner is
/// disabled, deactivated or destroyed.
/// </summary>
public sealed class Coroutine
{
    internal readonly List<IEnumerator> Stack = new(2);

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Stack.Add(routine);
    }

    /// <summary>The behaviour that runs this sequence.</summary>
    public Behaviour Owner { get; }

    /// <summary>True once the sequence has ended or been stopped.</summary>
    public bool IsDone { get; internal set; }

    internal WaitKind Wait { get; set; }

    internal double WaitUntilTime { get; set; }

    internal long YieldFrame { get; set; }

    internal Func<bool>? Predicate { get; set; }

    internal bool PredicateIsWhile { get; set; }

    internal Coroutine? Awaited { get; set; }

    internal CustomYieldInstruction? Custom { get; set; }
}

/// <summary>What a sequence is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    Predicate,
    Sequence,
    Custom,
}
