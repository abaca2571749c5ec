using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// A component's place on <see cref="GameCues.Raised"/>: taken when it is enabled, given up when it is disabled. Taking
/// it again first gives it up, so a component enabled twice does not hear every cue twice.
/// </summary>
public sealed class CueSubscription
{
    private readonly Action<GameCue, int, GameObject?> _handler;

    public CueSubscription(Action<GameCue, int, GameObject?> handler) => _handler = handler;

    /// <summary>Listens from now on, once.</summary>
    public void Start()
    {
        GameCues.Raised -= _handler;
        GameCues.Raised += _handler;
    }

    /// <summary>Stops listening.</summary>
    public void Stop() => GameCues.Raised -= _handler;
}
