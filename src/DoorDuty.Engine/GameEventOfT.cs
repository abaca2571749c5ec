namespace DoorDuty.Engine;

/// <summary>A scene-bindable list of calls that take one argument.</summary>
public sealed class GameEvent<T>
{
    private Action<T>[] _listeners = [];

    /// <summary>Number of listeners.</summary>
    public int Count => _listeners.Length;

    /// <summary>Appends a listener.</summary>
    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners = [.. _listeners, listener];
    }

    /// <summary>Removes the last occurrence of a listener.</summary>
    public void RemoveListener(Action<T> listener)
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

    /// <summary>Calls the listeners in order with the argument.</summary>
    public void Invoke(T value, Log? log = null)
    {
        var snapshot = _listeners;
        foreach (var l in snapshot)
        {
            try
            {
                l(value);
            }
            catch (Exception ex) when (log is not null)
            {
                log.Exception(ex, "Event listener");
            }
        }
    }
}
