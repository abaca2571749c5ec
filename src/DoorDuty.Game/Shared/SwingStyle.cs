namespace DoorDuty.Game.Shared;

/// <summary>How a hand-held tool moves while its "Hit" state plays.</summary>
public enum SwingStyle
{
    Swing,
    StampDown,
    Punch,
    Sweep,
    Squeeze,
    Hold,
}
