namespace DoorDuty.Engine.Replay;

/// <summary>A replay's bytes do not hold what a replay holds; the message says what was found wrong.</summary>
public sealed class ReplayDamagedException : Exception
{
    public ReplayDamagedException()
    {
    }

    public ReplayDamagedException(string message)
        : base(message)
    {
    }

    public ReplayDamagedException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
