using DoorDuty.Engine;
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.AdMob;

/// <summary>
/// AdMob's app-state notifier on the desktop. The game is in the background while its window has lost the focus
/// (or is minimised) and while a full-screen ad covers it, as a phone sends the app to the background when an ad's
/// own screen opens; each change between the two is told once. Coming back from an ad, "Foreground" comes before
/// the network's "closed", as on a phone.
/// </summary>
public sealed class AppStateEventNotifier
{
    private readonly Log _log;
    private bool _away;
    private bool _covered;

    public AppStateEventNotifier(Runtime runtime, AdScreen screen)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(screen);
        _log = runtime.Log;
        _away = runtime.ApplicationPaused;
        _covered = screen.Current is not null;
        runtime.ApplicationPauseChanged += paused => Follow(paused, _covered);
        screen.FullScreenOpened += () => Follow(_away, true);
        screen.FullScreenClosed += () => Follow(_away, false);
    }

    /// <summary>Told when the app goes to the background or comes back to the foreground.</summary>
    public event Action<AppState>? AppStateChanged;

    /// <summary>Where the app is now.</summary>
    public AppState State => _away || _covered ? AppState.Background : AppState.Foreground;

    /// <summary>Changes told so far.</summary>
    public int Changes { get; private set; }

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
