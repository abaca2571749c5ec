using DoorDuty.Engine;
using DoorDuty.Game.Platform.Ads;
using DoorDuty.Game.Platform.Store;

namespace DoorDuty.Game.Platform.AdMob;

/// <summary>
/// AdMob's app-state notifier on the desktop. The game is in the background while its window has lost the focus
/// (or is minimised) and while a full-screen ad or the store's review sheet covers it, as a phone sends the app to the
/// background when such a screen opens; each change between the two is told once. Going away is told at once; coming
/// back from an ad or the sheet is told on the next delivery of the services' answers, so the network's "closed"
/// (whose handlers mark the return as one from an ad) always comes before "Foreground", and that return consumes the
/// mark instead of the player's next one.
/// </summary>
public sealed class AppStateEventNotifier
{
    private readonly Log _log;
    private readonly SdkDispatcher? _dispatcher;
    private readonly AdScreen _screen;
    private readonly IStoreReview? _store;
    private bool _away;
    private bool _covered;
    private bool _uncoverPending;

    public AppStateEventNotifier(Runtime runtime, AdScreen screen, SdkDispatcher? dispatcher = null, IStoreReview? store = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(screen);
        _log = runtime.Log;
        _screen = screen;
        _dispatcher = dispatcher;
        _store = store;
        _away = runtime.ApplicationPaused;
        _covered = CoveredNow();
        runtime.ApplicationPauseChanged += paused => Follow(paused, _covered);
        screen.FullScreenOpened += Cover;
        screen.FullScreenClosed += Uncover;
        if (store is not null)
        {
            store.SheetShown += Cover;
            store.SheetDismissed += Uncover;
        }
    }

    /// <summary>Told when the app goes to the background or comes back to the foreground.</summary>
    public event Action<AppState>? AppStateChanged;

    /// <summary>Where the app is now.</summary>
    public AppState State => _away || _covered ? AppState.Background : AppState.Foreground;

    /// <summary>Changes told so far.</summary>
    public int Changes { get; private set; }

    private bool CoveredNow() => _screen.Current is not null || _store?.ShownSheet is not null;

    private void Cover() => Follow(_away, true);

    private void Uncover()
    {
        if (_dispatcher is null)
        {
            Follow(_away, CoveredNow());
            return;
        }

        if (_uncoverPending)
        {
            return;
        }

        // Whatever is on screen by then decides: an ad shown from a closed handler keeps the app away.
        _uncoverPending = true;
        _dispatcher.Post(0f, () =>
        {
            _uncoverPending = false;
            Follow(_away, CoveredNow());
        });
    }

    private void Follow(bool away, bool covered)
    {
        var before = State;
        _away = away;
        _covered = covered;
        var now = State;
        if (now == before)
        {
            return;
        }

        Changes++;
        if (AppStateChanged is not { } listeners)
        {
            return;
        }

        // One listener's fault must not keep the notice from the others.
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<AppState>)listener)(now);
            }
            catch (Exception ex)
            {
                _log.Exception(ex, "App state notice");
            }
        }
    }
}
