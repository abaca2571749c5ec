using DoorDuty.Engine;

namespace DoorDuty.Game.Shared;

/// <summary>
/// Where the session, the visitors and the guard's tools announce the moments they make, so that sound (and whatever
/// else answers them) listens instead of being called. Raising with nobody listening does nothing.
/// </summary>
public static class GameCues
{
    /// <summary>Every cue as it happens: what happened, a number (the click) and the object it is about (a tool).</summary>
    public static event Action<GameCue, int, GameObject?>? Raised;

    /// <summary>Announces a cue.</summary>
    public static void Raise(GameCue cue, int number = 0, GameObject? source = null) => Raised?.Invoke(cue, number, source);

    internal static void ResetStatics() => Raised = null;
}
