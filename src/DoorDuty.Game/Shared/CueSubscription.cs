using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// A component's place on its runtime's <see cref="GameEvents.Cue"/>: taken when it is enabled, given up when it is
/// disabled. Taking it again first gives it up, so a component enabled twice does not hear every cue twice.
/// </summary>
public sealed class CueSubscription
{
    private readonly Action<GameCue, int, GameObject?> _handler;
    private GameEvents? _events;

    public CueSubscription(Action<GameCue, int, GameObject?> handler) => _handler = handler;

    /// <summary>Listens to <paramref name="runtime"/>'s cues from now on, once.</summary>
    public void Start(Runtime runtime)
    {
        Stop();
        _events = GameEvents.Of(runtime);
        _events.Cue += _handler;
    }

    /// <summary>Stops listening.</summary>
    public void Stop()
    {
        if (_events is not null)
        {
            _events.Cue -= _handler;
            _events = null;
        }
    }
}
