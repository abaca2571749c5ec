namespace DoorDuty.Engine;

/// <summary>Waits, checking once per frame from the next one, until the condition is true.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition.</summary>
    public Func<bool> Condition { get; } = condition ?? throw new ArgumentNullException(nameof(condition));
}
