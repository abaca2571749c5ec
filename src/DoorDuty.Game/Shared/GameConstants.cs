namespace DoorDuty.Game.Shared;

/// <summary>Leftover switch kept for scenes that may read it.</summary>
public class GameConstants
{
    public static bool isflying;

    internal static void ResetStatics() => isflying = false;
}
