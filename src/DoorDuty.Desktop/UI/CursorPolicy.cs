namespace DoorDuty.Desktop.UI;

/// <summary>
/// When the host captures or frees the cursor. Mouse look belongs to a scene with a live first-person player; a
/// frozen controller (a flight, a strike, a measurement) keeps the capture so the look comes back by itself when the
/// action ends. Only a request for a free pointer (a panel, the pause screen, an overlay) frees it; a click on the
/// world, not on an interface element, captures it again — and so does the end of the last request when mouse look
/// was lost to it (an ad, the review sheet, a dialog, the pause panel), so the player never clicks to look again.
/// </summary>
public static class CursorPolicy
{
    /// <summary>What to do this frame.</summary>
    public static CursorChange Next(bool captured, bool playerInScene, bool pointerWanted, bool clickOnWorld) =>
        Next(captured, playerInScene, pointerWanted, clickOnWorld, lookOwed: false);

    /// <summary>
    /// What to do this frame, where <paramref name="lookOwed"/> says mouse look was held before a panel or overlay
    /// took the pointer and that panel has since gone.
    /// </summary>
    public static CursorChange Next(bool captured, bool playerInScene, bool pointerWanted, bool clickOnWorld, bool lookOwed)
    {
        var look = playerInScene && !pointerWanted;
        if (captured)
        {
            return look ? CursorChange.None : CursorChange.Release;
        }

        return look && (clickOnWorld || lookOwed) ? CursorChange.Capture : CursorChange.None;
    }
}
