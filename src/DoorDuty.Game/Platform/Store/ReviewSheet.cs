namespace DoorDuty.Game.Platform.Store;

/// <summary>The store's review sheet while it is on screen; the player dismisses it (the host calls <see cref="Dismiss"/>).</summary>
public sealed class ReviewSheet
{
    private readonly Action _dismissed;

    // The sheet's texts are the game's to word (in the player's language); the sheet only carries its time and answer.
    internal ReviewSheet(Action dismissed) => _dismissed = dismissed;

    /// <summary>Real seconds it has been on screen.</summary>
    public float Elapsed { get; internal set; }

    public bool IsDismissed { get; private set; }

    public void Dismiss()
    {
        if (IsDismissed)
        {
            return;
        }

        IsDismissed = true;
        _dismissed();
    }
}
