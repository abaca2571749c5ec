namespace DoorDuty.Desktop.Input;

/// <summary>
/// Matches one pointer button's presses as the window's event poll reports them against the presses the display
/// server counted, and answers the ones the poll never showed: a click whose press and release both fell inside one
/// long frame. The two streams arrive on different connections, so either may run a frame ahead of the other; a
/// press is called lost only when the poll still has not shown it one frame after the server counted it.
/// </summary>
public sealed class PressRecovery
{
    private int _unmatched;
    private bool _pollAhead;

    /// <summary>
    /// Takes one frame's readings: whether the poll showed this button going down, and how many presses the server
    /// counted since the last frame. Answers true when a press was lost and should be played now.
    /// </summary>
    public bool Frame(bool polledPress, int serverPresses)
    {
        var fresh = serverPresses;

        // The server's count of the press the poll showed last frame is that same press, not a new one.
        if (_pollAhead && fresh > 0)
        {
            fresh--;
        }

        _pollAhead = false;
        if (polledPress)
        {
            if (_unmatched > 0)
            {
                _unmatched--;
            }
            else if (fresh > 0)
            {
                fresh--;
            }
            else
            {
                _pollAhead = true;
            }
        }

        var lost = _unmatched > 0;
        _unmatched = fresh;
        return lost;
    }

    /// <summary>Forgets everything counted (focus lost: presses meant for another window are not the game's).</summary>
    public void Reset()
    {
        _unmatched = 0;
        _pollAhead = false;
    }
}
