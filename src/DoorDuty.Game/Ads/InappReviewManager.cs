using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Platform;

namespace DoorDuty.Game.Ads;

/// <summary>Runs the store's in-app review flow: request, then launch; the store decides whether its sheet shows.</summary>
public sealed class InappReviewManager : Behaviour
{
    private static readonly WaitForSecondsRealtime Settle = new(0.1f);

    /// <summary>Flows run to their end.</summary>
    public int FlowsEnded { get; private set; }

    public void showRateMenu() => StartCoroutine(requireRate());

    /// <summary>The review flow, as a timed sequence on this component.</summary>
    public IEnumerator requireRate()
    {
        yield return Settle;

        // One dialog at a time: the store's sheet waits for the game's own star dialog to close.
        while (NativeAndroidRateDialogListener.OpenIn(Runtime) is not null)
        {
            yield return null;
        }

        var store = SimulatedPlatform.Of(Runtime).StoreReview;
        bool? ready = null;
        store.RequestReviewFlow(ok => ready = ok);
        while (ready is null)
        {
            yield return null;
        }

        if (ready == true)
        {
            var done = false;
            AdConstants.resumeFromAds = true;
            AdConstants.IsAdWasShowing = true;
            var appState = SimulatedPlatform.Of(Runtime).AdMob.AppStateNotifier;
            var changes = appState.Changes;
            store.LaunchReviewFlow(() => done = true);
            while (!done)
            {
                yield return null;
            }

            // The store showed nothing (its quota): there is no return from the sheet to keep an app-open ad from,
            // so the mark must not swallow the player's next real return.
            if (appState.Changes == changes && store.ShownSheet is null)
            {
                AdConstants.resumeFromAds = false;
            }
        }

        FlowsEnded++;
    }
}
