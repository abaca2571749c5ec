namespace DoorDuty.Desktop.UI;

/// <summary>
/// When the host captures or frees the cursor. Mouse look belongs to a scene with a live first-person player; a
/// frozen controller (a flight, a strike, a measurement) keeps the capture so the look comes back by itself when the
/// action ends. Only a request for a free pointer (a panel, the pause screen, an overlay) frees it; a click on the
/// world, not on an interface element, captures it again.
/// </summary>
public static class CursorPolicy
{
    /// <summary>What to do this frame.</summary>
    public static CursorChange Next(bool captured, bool playerInScene, bool pointerWanted, bool clickOnWorld)
    {
        var look = playerInScene && !pointerWanted;
        if (captured)
        {
            return look ? CursorChange.None : CursorChange.Release;
        }

        return look && clickOnWorld ? CursorChange.Capture : CursorChange.None;
    }
}
