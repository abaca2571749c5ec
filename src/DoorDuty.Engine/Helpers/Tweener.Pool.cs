/*
 * Recycles tween records and keeps the lists steady while tweens run. Rent prepares a record and
 * Add lists it, in _active normally or in _added during a pass; Merge moves the waiting ones over
 * when the next pass begins. Stopping a tween only clears Active, and Compact later returns the
 * record to the pool. Compact must not run while _ticking is set, because it shifts entries under
 * the loops that index these lists.
 */
namespace DoorDuty.Engine.Helpers;

/// <content>The pooled tween records and the lists they move through.</content>
public sealed partial class Tweener
{
    private TweenState Rent(TweenKind kind, float seconds, string what)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
        {
            _runtime.Log.Warning($"Tween {what}: duration {seconds} is not a non-negative number; it finishes at once.");
            seconds = 0f;
        }

        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        s.Reset();
        // A fresh Id makes handles to the record's earlier tween stop resolving. Zero is skipped:
        // a counter at -1 steps to 0 and then on to 1.
        s.Id = ++_nextId == 0 ? ++_nextId : _nextId;
        s.Kind = kind;
        s.Duration = seconds;
        s.Ease = DefaultEase;
        s.Active = true;
        return s;
    }

    private TweenHandle Add(TweenState s)
    {
        (_ticking ? _added : _active).Add(s);
        return new TweenHandle(this, s);
    }

    private int CancelMatching(List<TweenState> list, object target, bool complete)
    {
        var n = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if (s.Active && Matches(s, target))
            {
                // Restored afterwards rather than cleared, since a completion inside the main pass
                // may call this and the pass still needs the flag set.
                var wasTicking = _ticking;
                _ticking = true; // keep the lists still while completions run
                try
                {
                    Stop(s, complete);
                }
                finally
                {
                    _ticking = wasTicking;
                }

                n++;
            }
        }

        if (!_ticking)
        {
            Compact();
        }

        return n;
    }

    /// <summary>
    /// Only marks records; the caller compacts, and only outside a pass.
    /// </summary>
    private bool DropDead(List<TweenState> list)
    {
        var any = false;
        foreach (var s in list)
        {
            if (s.Active && !TargetAlive(s))
            {
                s.Active = false;
                any = true;
            }
        }

        _needsCompaction |= any;
        return any;
    }

    private void Merge()
    {
        if (_added.Count == 0)
        {
            return;
        }

        foreach (var s in _added)
        {
            _active.Add(s);
        }

        _added.Clear();
    }

    /// <summary>
    /// Slides live records down in order. With live A, stopped B and live C, C moves to slot 1, w
    /// ends at 2 and the one leftover slot is cut off.
    /// </summary>
    private void Compact()
    {
        if (!_needsCompaction && _added.Count == 0)
        {
            return;
        }

        _needsCompaction = false;
        var w = 0;
        for (var r = 0; r < _active.Count; r++)
        {
            var s = _active[r];
            if (s.Active)
            {
                _active[w++] = s;
            }
            else
            {
                s.Reset();
                _pool.Push(s);
            }
        }

        _active.RemoveRange(w, _active.Count - w);
        // Runs backwards so that RemoveAt shifts only entries already checked. Live records stay
        // here until Merge.
        for (var r = _added.Count - 1; r >= 0; r--)
        {
            if (!_added[r].Active)
            {
                var s = _added[r];
                _added.RemoveAt(r);
                s.Reset();
                _pool.Push(s);
            }
        }
    }
}
