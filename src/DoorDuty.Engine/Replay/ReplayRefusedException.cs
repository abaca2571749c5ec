namespace DoorDuty.Engine.Replay;

/// <summary>A replay that cannot be played here; the message says why, in words for the player.</summary>
public sealed class ReplayRefusedException : Exception
{
    public ReplayRefusedException()
    {
    }

    public ReplayRefusedException(string message)
        : base(message)
    {
    }

    public ReplayRefusedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
