namespace DoorDuty.Game.Shared;

/// <summary>How many numbered levels the game has: the one place the number is written.</summary>
public static class LevelCount
{
    /// <summary>Levels of the normal mode.</summary>
    public const int Normal = 20;
}
