using DoorDuty.Engine;

namespace DoorDuty.Game.Ads;

/// <summary>
/// A dialog that stands the game still while it shows and gives back, exactly once, the time scale it found when it
/// opened (a paused game stays paused, a paid double speed stays doubled) — whether one of its buttons closes it or its
/// scene takes it away.
/// </summary>
public abstract class GameStillDialog : Behaviour
{
    private bool _started;

    /// <summary>The time scale the dialog will give back when it closes.</summary>
    public float TimeScaleFound { get; private set; } = 1f;

    /// <summary>True once the dialog has closed (or been taken away).</summary>
    protected bool Closed { get; private set; }

    /// <summary>Notes the time scale and stops the game; called as the dialog starts.</summary>
    protected void HoldGame()
    {
        TimeScaleFound = Time.TimeScale;
        _started = true;
        Time.TimeScale = 0f;
    }

    /// <summary>Gives the game back its time scale and removes the dialog; a second call does nothing.</summary>
    protected void Close()
    {
        if (Closed)
        {
            return;
        }

        Closed = true;
        Time.TimeScale = TimeScaleFound;
        Destroy(GameObject);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        // Taken away without a button (its scene unloaded): the game still gets its time scale back.
        if (!Closed && _started)
        {
            Closed = true;
            Time.TimeScale = TimeScaleFound;
        }
    }
}
