namespace DoorDuty.Desktop.Hosting;

/// <summary>
/// Whether the player is at the window, frame by frame, from the window's state at the poll and from the server's
/// word that it was left meanwhile. A minimised window draws no frames, so its iconify and restore can both fall into
/// one poll and the state never seems to change: such a frame counts as away, and the next as back, so the game
/// pauses exactly as for a lost focus.
/// </summary>
public sealed class WindowPresence
{
    /// <summary>True while the game is told it is paused.</summary>
    public bool Paused { get; private set; }

    /// <summary>
    /// Takes one frame's readings; answers true when <see cref="Paused"/> changed (tell the game), and gives whether the
    /// window counts as focused this frame.
    /// </summary>
    public bool Frame(bool focused, bool minimised, bool leftSinceLastLook, out bool present)
    {
        present = focused && !minimised && !leftSinceLastLook;
        if (present != Paused)
        {
            return false;
        }

        Paused = !present;
        return true;
    }
}
