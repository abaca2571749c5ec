using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.AdMob;

/// <summary>
/// A loaded AdMob interstitial or rewarded ad. It shows once: open, impression, paid, then closed when the player
/// closes it; a second show, or a show after <see cref="Destroy"/>, fails. Events come on the main thread, the
/// opening ones a frame after the show.
/// </summary>
public abstract class AdMobFullScreenAd
{
    private readonly SdkDispatcher _dispatcher;
    private readonly AdScreen _screen;
    private readonly AdFill _fill;
    private readonly ResponseInfo _response;
    private bool _spent;
    private bool _destroyed;

    internal AdMobFullScreenAd(SdkDispatcher dispatcher, AdScreen screen, AdFill fill, ResponseInfo response)
    {
        _dispatcher = dispatcher;
        _screen = screen;
        _fill = fill;
        _response = response;
    }

    public event Action<AdValue>? OnAdPaid;

    public event Action? OnAdImpressionRecorded;

    public event Action? OnAdClicked;

    public event Action? OnAdFullScreenContentOpened;

    public event Action? OnAdFullScreenContentClosed;

    public event Action<AdError>? OnAdFullScreenContentFailed;

    /// <summary>The ad can be shown: loaded, not shown yet, not destroyed.</summary>
    public bool CanShowAd() => !_spent && !_destroyed;

    /// <summary>Where the ad came from.</summary>
    public ResponseInfo GetResponseInfo() => _response;

    /// <summary>Frees the ad; it can no longer be shown.</summary>
    public void Destroy() => _destroyed = true;

    private protected abstract FullScreenKind Kind { get; }

    private protected abstract float Seconds { get; }

    private protected void ShowCore(Action? rewarded)
    {
        if (!CanShowAd())
        {
            var why = _destroyed ? "The ad has been destroyed." : "The ad has already been shown.";
            _dispatcher.Post(0f, () => OnAdFullScreenContentFailed?.Invoke(new AdError(1, why)));
            return;
        }

        _spent = true;
        ShownAd? shown = null;
        shown = new ShownAd("AdMob", Kind, Seconds, _ =>
        {
            _screen.Closed(shown!);
            OnAdFullScreenContentClosed?.Invoke();
        }, rewarded);
        if (!_screen.Show(shown))
        {
            _dispatcher.Post(0f, () => OnAdFullScreenContentFailed?.Invoke(new AdError(4, "Another full-screen ad is showing.")));
            return;
        }

        // As on a phone, the ad's screen is up when Show returns and its notices follow on the next frame.
        var micros = Kind == FullScreenKind.Rewarded ? _fill.Micros(6000, 16000) : _fill.Micros(2000, 7000);
        _dispatcher.Post(0f, () =>
        {
            OnAdFullScreenContentOpened?.Invoke();
            OnAdImpressionRecorded?.Invoke();
            OnAdPaid?.Invoke(new AdValue(micros, "USD", PrecisionType.Estimated));
        });
    }

    /// <summary>The player tapped the ad (the host's overlay reports it).</summary>
    internal void Click() => OnAdClicked?.Invoke();
}
