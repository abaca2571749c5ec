namespace DoorDuty.Engine;

/// <summary>
/// A list of calls that scene data binds (a button's press, a trigger's entry, a list fired after a delay).
/// Listeners run in the order added; a failing listener is logged by the caller's runtime and the rest still run.
/// Adding or removing during <see cref="Invoke"/> affects the next invoke only.
/// </summary>
public sealed class GameEvent
{
    private Action[] _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Length;

    /// <summary>Appends a listener.</summary>
    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the last occurrence of a listener.</summary>
    public void RemoveListener(Action listener)
    {
        var i = Array.LastIndexOf(_listeners, listener);
        if (i >= 0)
        {
            var list = _listeners.ToList();
            list.RemoveAt(i);
            _listeners = [.. list];
        }
    }

    /// <summary>Removes every listener.</summary>
    public void RemoveAllListeners() => _listeners = [];

    /// <summary>Calls the listeners in order; an exception in one is sent to <paramref name="log"/> (when given) and the rest run.</summary>
    public void Invoke(Log? log = null)
    {
        var snapshot = _listeners;
        foreach (var l in snapshot)
        {
            try
            {
                l();
            }
            catch (Exception ex) when (log is not null)
            {
                log.Exception(ex, "Event listener");
            }
        }
    }
}
