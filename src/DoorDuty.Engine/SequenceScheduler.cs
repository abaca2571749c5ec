/*
 * Runs timed sequences by moving their enumerators from one yield to the next. Start advances a
 * routine to its first wait at once, and each later Tick asks IsReady about the stored wait and
 * calls Advance when it is over. Nested enumerators sit on the sequence's stack, with only the top
 * one running. Finish merely marks a sequence done, whether it ended, was stopped or threw; the
 * entry stays in the shared list until the sweep at the end of Tick.
 */
using System.Collections;

namespace DoorDuty.Engine;

/// <summary>
/// Resumes timed sequences once per frame, after updates, in the order they were started. Sequences started
/// while others resume join from the next frame. Waits hold their deadline in the sequence, so the wait
/// objects themselves can be cached and reused without allocating.
/// </summary>
internal sealed class SequenceScheduler
{
    /// <summary>
    /// Tolerance in seconds for rounding in the clocks: with a deadline of 1.0, a time of
    /// 0.99999995 already counts as reached.
    /// </summary>
    private const double Epsilon = 1e-7;
    private readonly Runtime _runtime;
    private readonly List<Coroutine> _running = [];
    /// <summary>
    /// Set by Finish so that Tick scans for removals only when there is something to remove.
    /// </summary>
    private bool _hasDone;

    public SequenceScheduler(Runtime runtime) => _runtime = runtime;

    /// <summary>
    /// Includes finished sequences that Tick has not swept out yet.
    /// </summary>
    public int Count => _running.Count;

    public Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var co = new Coroutine(owner, routine);
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            _runtime.Log.Warning($"Timed sequence couldn't be started because the object '{owner.GameObject.Name}' is inactive.");
            // The handle comes back already done and unlisted, so a sequence that yields it
            // carries on without waiting.
            co.IsDone = true;
            return co;
        }

        // Counting and listing come before Advance because the routine's first stretch may finish
        // or call StopAll, which relies on both.
        owner.RunningSequences++;
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        // A second Finish would lower the owner's RunningSequences again.
        if (co.IsDone)
        {
            return;
        }

        Finish(co);
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.RunningSequences == 0)
        {
            return;
        }

        // Finish leaves the list itself unchanged, so this enumeration stays valid.
        foreach (var co in _running)
        {
            if (co.Owner == owner && !co.IsDone)
            {
                Finish(co);
            }
        }
    }

    public void Tick()
    {
        // The count is fixed first: with three running, one started during the loop lands at index
        // 3 and is not visited until the next Tick.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.IsDone && IsReady(co))
            {
                Advance(co);
            }
        }

        if (_hasDone)
        {
            _running.RemoveAll(static c => c.IsDone);
            _hasDone = false;
        }
    }

    private bool IsReady(Coroutine co)
    {
        var time = _runtime.Time;
        switch (co.Wait)
        {
            case WaitKind.NextFrame:
                // A yield in frame 10 is ready from frame 11, even if Tick runs later in frame 10.
                return co.YieldFrame < time.FrameCount;
            case WaitKind.ScaledTime:
                return time.TimeAsDouble + Epsilon >= co.WaitUntilTime;
            case WaitKind.RealTime:
                return time.RealtimeSinceStartupAsDouble + Epsilon >= co.WaitUntilTime;
            case WaitKind.Sequence:
                // If the awaited sequence sits earlier in the list and ends in this Tick, the
                // waiter resumes in the same Tick; if later, in the next.
                return co.Awaited!.IsDone;
            case WaitKind.Predicate:
                if (co.YieldFrame >= time.FrameCount)
                {
                    return false;
                }

                try
                {
                    // WaitUntil stores false, so a true condition is ready; WaitWhile stores true,
                    // so a true condition keeps waiting.
                    return co.Predicate!() != co.PredicateIsWhile;
                }
                catch (Exception ex)
                {
                    _runtime.Log.Exception(ex, $"Wait condition of a sequence on '{co.Owner.GameObject.Name}'");
                    Finish(co);
                    return false;
                }

            case WaitKind.Custom:
                try
                {
                    return co.YieldFrame < time.FrameCount && !co.Custom!.KeepWaiting;
                }
                catch (Exception ex)
                {
                    _runtime.Log.Exception(ex, $"Wait of a sequence on '{co.Owner.GameObject.Name}'");
                    Finish(co);
                    return false;
                }

            default:
                return true;
        }
    }

    private void Advance(Coroutine co)
    {
        var time = _runtime.Time;
        while (!co.IsDone)
        {
            var top = co.Stack[^1];
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                _runtime.Log.Exception(ex, $"Timed sequence of {co.Owner.GetType().Name} on '{co.Owner.GameObject.Name}'");
                Finish(co);
                return;
            }

            // Finish has emptied the stack by then, so the pop below would fail.
            if (co.IsDone)
            {
                // The sequence stopped itself (or its owner went away) while running.
                return;
            }

            // A finished nested enumerator is popped and its parent resumes in the same frame;
            // popping the last one ends the sequence.
            if (!moved)
            {
                co.Stack.RemoveAt(co.Stack.Count - 1);
                if (co.Stack.Count == 0)
                {
                    Finish(co);
                    return;
                }

                continue;
            }

            co.YieldFrame = time.FrameCount;
            switch (top.Current)
            {
                case null:
                    co.Wait = WaitKind.NextFrame;
                    return;
                case WaitForSeconds w:
                    co.Wait = WaitKind.ScaledTime;
                    // Negative waits count as zero; 0.5 seconds asked for at time 2.0 gives a
                    // deadline of 2.5.
                    co.WaitUntilTime = time.TimeAsDouble + Math.Max(0f, w.Seconds);
                    return;
                case WaitForSecondsRealtime r:
                    co.Wait = WaitKind.RealTime;
                    co.WaitUntilTime = time.RealtimeSinceStartupAsDouble + Math.Max(0f, r.Seconds);
                    return;
                case WaitUntil u:
                    co.Wait = WaitKind.Predicate;
                    co.Predicate = u.Condition;
                    co.PredicateIsWhile = false;
                    return;
                case WaitWhile ww:
                    co.Wait = WaitKind.Predicate;
                    co.Predicate = ww.Condition;
                    co.PredicateIsWhile = true;
                    return;
                case CustomYieldInstruction c:
                    co.Wait = WaitKind.Custom;
                    co.Custom = c;
                    return;
                case IEnumerator nested:
                    // The loop goes round again, so the nested enumerator runs to its first yield
                    // without losing a frame.
                    co.Stack.Add(nested);
                    continue;
                case Coroutine other:
                    if (other.IsDone)
                    {
                        continue;
                    }

                    co.Wait = WaitKind.Sequence;
                    co.Awaited = other;
                    return;
                // Any other yielded value, such as a number, waits one frame.
                default:
                    co.Wait = WaitKind.NextFrame;
                    return;
            }
        }
    }

    /// <summary>
    /// Dropping the stack and wait references keeps a handle held elsewhere from keeping them
    /// alive.
    /// </summary>
    private void Finish(Coroutine co)
    {
        co.IsDone = true;
        co.Stack.Clear();
        co.Predicate = null;
        co.Awaited = null;
        co.Custom = null;
        co.Owner.RunningSequences--;
        _hasDone = true;
    }
}
