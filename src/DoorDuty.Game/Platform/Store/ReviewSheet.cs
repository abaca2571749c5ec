namespace DoorDuty.Game.Platform.Store;

/// <summary>The store's review sheet while it is on screen; the player dismisses it (the host calls <see cref="Dismiss"/>).</summary>
public sealed class ReviewSheet
{
    private readonly Action _dismissed;

    internal ReviewSheet(string appName, Action dismissed)
    {
        Title = "Rate " + appName;
        _dismissed = dismissed;
    }

    public string Title { get; }

    public string Text { get; } = "Tell others what you think. Your review is public and shows under your account name.";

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
