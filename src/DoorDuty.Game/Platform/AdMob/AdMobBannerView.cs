/*
 * Drives one banner slot of the shared AdScreen through a simulated load, show, hide and destroy
 * cycle. LoadAd draws its outcome at once and posts the rest to the dispatcher; that callback
 * raises the failure event, or places and shows the banner and then raises the loaded and paid
 * events. Show works only after a successful load and before Destroy, while Hide keeps the loaded
 * state so that Show can bring the banner back.
 */
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.AdMob;

/// <summary>
/// An AdMob banner or medium rectangle: loaded, shown and hidden by the game, drawn by the host at its position (the
/// medium rectangle in its own slot, every other size in the AdMob strip's).
/// </summary>
public sealed class AdMobBannerView
{
    private readonly SdkDispatcher _dispatcher;
    private readonly AdScreen _screen;
    private readonly AdFill _fill;
    private readonly PlatformProfile _profile;
    private bool _loaded;
    private bool _destroyed;

    private readonly SimulatedAdMob _sdk;

    internal AdMobBannerView(string adUnitId, AdSize size, AdPosition position, SimulatedAdMob sdk, SdkDispatcher dispatcher, AdScreen screen, AdFill fill, PlatformProfile profile)
    {
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        // Record equality counts the Adaptive flag too: a plain 300 x 250 goes to MediumRectangle,
        // but the same size marked adaptive goes to AdMobTop.
        Slot = size.IsMediumRectangle ? BannerSlot.MediumRectangle : BannerSlot.AdMobTop;
        _sdk = sdk;
        _dispatcher = dispatcher;
        _screen = screen;
        _fill = fill;
        _profile = profile;
    }

    public string AdUnitId { get; }

    public BannerSlot Slot { get; }

    public AdSize Size { get; }

    public AdPosition Position { get; }

    public event Action? OnBannerAdLoaded;

    public event Action<AdError>? OnBannerAdLoadFailed;

    public event Action? OnAdFullScreenContentOpened;

    public event Action<AdValue>? OnAdPaid;

    /// <summary>Where the banner came from.</summary>
    public ResponseInfo GetResponseInfo() => new("banner-" + AdUnitId, SimulatedAdMob.AdMobAdapter, new AdapterResponseInfo(SimulatedAdMob.AdMobAdapter, "Door Duty house banners", "AdMob"));

    /// <summary>Loads the banner; it shows once loaded.</summary>
    public void LoadAd(AdRequest request)
    {
        _sdk.Took(request);
        // Drawn now rather than in the callback, so the seeded sequence follows the order of the
        // load calls, not of their answers.
        var error = _fill.Next();
        _dispatcher.Post(_profile.Latency * 2f, () =>
        {
            // Destroy may come during the wait; the load then raises no event and leaves the slot
            // alone.
            if (_destroyed)
            {
                return;
            }

            if (error is not null)
            {
                OnBannerAdLoadFailed?.Invoke(error);
                return;
            }

            _loaded = true;
            _screen.PlaceBanner(Slot, Place(Position));
            _screen.SetBanner(Slot, true);
            OnBannerAdLoaded?.Invoke();
            // Micro-units are millionths, so 300 to 1500 is 0.0003 to 0.0015 USD.
            OnAdPaid?.Invoke(new AdValue(_fill.Micros(300, 1500), "USD", PrecisionType.Estimated));
        });
    }

    public void Show()
    {
        if (_loaded && !_destroyed)
        {
            // Views with the same slot share one place in AdScreen, so it is set again in case
            // another view moved it.
            _screen.PlaceBanner(Slot, Place(Position));
            _screen.SetBanner(Slot, true);
        }
    }

    public void Hide() => _screen.SetBanner(Slot, false);

    public void Destroy()
    {
        _destroyed = true;
        _screen.SetBanner(Slot, false);
    }

    private static BannerPlace Place(AdPosition position) => position switch
    {
        AdPosition.Top => BannerPlace.Top,
        AdPosition.TopLeft => BannerPlace.TopLeft,
        AdPosition.TopRight => BannerPlace.TopRight,
        AdPosition.Bottom => BannerPlace.Bottom,
        AdPosition.BottomLeft => BannerPlace.BottomLeft,
        AdPosition.BottomRight => BannerPlace.BottomRight,
        _ => BannerPlace.Center,
    };

    /// <summary>The player tapped the banner (the host's overlay reports it).</summary>
    internal void Click() => OnAdFullScreenContentOpened?.Invoke();
}
