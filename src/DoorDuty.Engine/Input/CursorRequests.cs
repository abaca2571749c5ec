namespace DoorDuty.Engine.Input;

/// <summary>
/// Who needs a free pointer right now: a panel with buttons, the pause screen, an overlay the player dismisses. The
/// host keeps the cursor captured for mouse look while nobody asks, so a frozen view (a tool flying to the hand, a
/// strike) never costs the player the capture; the first request frees it.
/// </summary>
public sealed class CursorRequests
{
    private readonly List<object> _holders = [];

    /// <summary>True while anything needs the pointer free.</summary>
    public bool PointerWanted => _holders.Count > 0;

    /// <summary>How many holders ask for the pointer.</summary>
    public int Count => _holders.Count;

    /// <summary>Asks for a free pointer until <see cref="Withdraw"/>; asking twice counts once.</summary>
    public void Request(object holder)
    {
        ArgumentNullException.ThrowIfNull(holder);
        if (!_holders.Contains(holder))
        {
            _holders.Add(holder);
        }
    }

    /// <summary>Takes a request back; an unknown holder changes nothing.</summary>
    public void Withdraw(object holder) => _holders.Remove(holder);
}
