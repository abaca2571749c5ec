namespace DoorDuty.Game.Visitors;

/// <summary>How a judged visitor feels on the way out, which its walk shows: glad to be let in, sad to be sent away.</summary>
public enum VisitorMood
{
    /// <summary>Not judged yet: the plain walk of the line.</summary>
    Neutral,

    /// <summary>Let in: a brisk, bouncing walk, head up, arms swinging.</summary>
    Glad,

    /// <summary>Turned away: a slow shuffle, head hung, arms limp.</summary>
    Sad,
}
