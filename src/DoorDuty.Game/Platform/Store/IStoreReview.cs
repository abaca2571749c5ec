namespace DoorDuty.Game.Platform.Store;

/// <summary>
/// The store's in-app review: a request for a review flow, then its launch. Like the real stores it applies a quota,
/// so a launch may end without showing anything; the game cannot tell.
/// </summary>
public interface IStoreReview
{
    /// <summary>Asks for a review flow; <paramref name="onReady"/> gets true when one may be launched.</summary>
    void RequestReviewFlow(Action<bool> onReady);

    /// <summary>Launches the flow; <paramref name="onDone"/> runs when it is over (shown and dismissed, or not shown).</summary>
    void LaunchReviewFlow(Action onDone);

    /// <summary>The review sheet on screen, or null.</summary>
    ReviewSheet? ShownSheet { get; }

    /// <summary>The sheet came on screen (the app leaves for it, as far as the game can tell).</summary>
    event Action? SheetShown;

    /// <summary>The sheet left the screen; raised before the launch's completion is told.</summary>
    event Action? SheetDismissed;
}
