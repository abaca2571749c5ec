namespace DoorDuty.Game.Visitors;

public sealed partial class AI_Info
{
    /// <summary>The visitor's gender. Counts from 0, unlike the level's gender rule.</summary>
    public enum Gender
    {
        Male = 0,
        Female = 1,
    }
}
