namespace DoorDuty.Engine.Replay;

/// <summary>
/// The engine's own codes of what a host does to the runtime between frames besides filling the input; the game
/// numbers its own from <see cref="FirstGameCode"/> up.
/// </summary>
public static class HostActionCodes
{
    /// <summary>The window was left (argument 1) or came back (0).</summary>
    public const byte ApplicationPaused = 1;

    /// <summary>The first code the game may use for its own host actions.</summary>
    public const byte FirstGameCode = 16;
}
