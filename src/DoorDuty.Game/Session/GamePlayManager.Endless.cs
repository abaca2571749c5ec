namespace DoorDuty.Game.Session;

public sealed partial class GamePlayManager
{
    /// <summary>Runs the endless shift when the scene was built for it; null for a numbered level.</summary>
    public EndlessShift? endlessShift;

    /// <summary>True when this scene plays the endless shift.</summary>
    public bool IsEndless => endlessShift is not null && endlessShift.IsAlive;

    // The win of the last level opens the endless shift in the level list, once and for good.
    private void UnlockEndlessAfter(int level)
    {
        if (level >= EndlessBest.UnlockLevel && Settings.GetInt(EndlessBest.UnlockedKey) != 1)
        {
            Settings.SetInt(EndlessBest.UnlockedKey, 1);
            Log.Info("The endless shift is unlocked.");
        }
    }
}
