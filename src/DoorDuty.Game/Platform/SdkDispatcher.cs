using DoorDuty.Engine;

namespace DoorDuty.Game.Platform;

/// <summary>
/// Delivers the simulated services' answers on the main thread, after their latency in real time, the way the real
/// services hand their callbacks back to the game loop. Answers come in the order they fall due; one posted while
/// the answers of a frame are delivered waits for the next frame. A failing callback is logged and the rest go on.
/// </summary>
public sealed class SdkDispatcher : IEngineSystem
{
    private readonly Runtime _runtime;
    private readonly List<Pending> _pending = [];
    private readonly List<Pending> _due = [];
    private long _sequence;

    public SdkDispatcher(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
    }

    /// <summary>Answers waiting to be delivered.</summary>
    public int PendingCount => _pending.Count;

    /// <summary>Answers posted so far.</summary>
    public long Posted => _sequence;

    /// <summary>Answers delivered so far (a failing one included).</summary>
    public long Delivered { get; private set; }

    /// <summary>Calls <paramref name="callback"/> on the main thread <paramref name="seconds"/> of real time from now.</summary>
    public void Post(float seconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var due = _runtime.Time.RealtimeSinceStartupAsDouble + Math.Max(0f, seconds);
        _pending.Add(new Pending(due, _sequence++, callback));
    }

    /// <inheritdoc />
    public void OnUpdate()
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var now = _runtime.Time.RealtimeSinceStartupAsDouble;
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            if (_pending[i].Due <= now)
            {
                _due.Add(_pending[i]);
                _pending.RemoveAt(i);
            }
        }

        if (_due.Count == 0)
        {
            return;
        }

        _due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        for (var i = 0; i < _due.Count; i++)
        {
            Delivered++;
            try
            {
                _due[i].Callback();
            }
            catch (Exception ex)
            {
                _runtime.Log.Exception(ex, "Service callback");
            }
        }

        _due.Clear();
    }

    private readonly record struct Pending(double Due, long Sequence, Action Callback);
}
