using DoorDuty.Engine;

namespace DoorDuty.Game.Analytics;

/// <summary>Raised with a remote entry each time a fetched value has been applied to it.</summary>
public sealed class RemoteEvent
{
    private readonly GameEvent<FirebaseRemoteData> _listeners = new();

    /// <summary>Listeners bound so far.</summary>
    public int Count => _listeners.Count;

    public void AddListener(Action<FirebaseRemoteData> listener) => _listeners.AddListener(listener);

    public void RemoveListener(Action<FirebaseRemoteData> listener) => _listeners.RemoveListener(listener);

    public void Invoke(FirebaseRemoteData data, Log? log = null) => _listeners.Invoke(data, log);
}
