namespace DoorDuty.Desktop.UI;

/// <summary>
/// Remembers that mouse look was held when something took it (Esc, a lost focus, a panel or overlay asking for the
/// pointer, the player's controller switched off for a moment), so that when that ends the host captures the cursor
/// again by itself. A look lost with nothing asking for the pointer afterwards (Esc where no panel opens) stays lost
/// until a click on the world; a new scene forgets it.
/// </summary>
public sealed class LookMemory
{
    private bool _held;
    private bool _lost;
    private bool _panelSeen;

    /// <summary>True when mouse look should come back this frame without a click.</summary>
    public bool Owed { get; private set; }

    /// <summary>Takes this frame's state, before the host decides on the cursor.</summary>
    public void Frame(bool captured, bool playerInScene, bool pointerWanted, bool focused)
    {
        if (captured)
        {
            // A panel that takes the pointer this very frame may be gone before the next one looks (a quick
            // resume): it is remembered now.
            _held = true;
            _lost = false;
            _panelSeen = pointerWanted || !playerInScene;
        }
        else if (_held)
        {
            _held = false;
            _lost = true;
        }

        _panelSeen |= _lost && (pointerWanted || !playerInScene);
        Owed = _lost && _panelSeen && !pointerWanted && playerInScene && focused;
    }

    /// <summary>Forgets the lost look (a new scene).</summary>
    public void Forget() => _held = _lost = _panelSeen = Owed = false;
}
