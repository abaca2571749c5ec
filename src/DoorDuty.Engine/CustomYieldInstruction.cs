namespace DoorDuty.Engine;

/// <summary>A wait of its own kind: the sequence resumes on the first frame where <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction
{
    /// <summary>True while the sequence should keep waiting.</summary>
    public abstract bool KeepWaiting { get; }
}
