using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.Mediation;

/// <summary>
/// The mediation banner strip, at the position and in the size it was made with. A desktop window has no notch, so
/// the respect-safe-area option is kept but changes nothing. A tap on the strip is told as clicked, expanded, left
/// the application and collapsed at once (the desktop opens no landing page); a show after the banner was destroyed
/// raises display-failed.
/// </summary>
public sealed class LevelPlayBanner
{
    private readonly SimulatedMediation _network;
    private readonly AdScreen _screen;
    private readonly bool _displayOnLoad;
    private bool _loaded;
    private bool _destroyed;

    internal LevelPlayBanner(SimulatedMediation network, AdScreen screen, string adUnitId, LevelPlayAdSize size, LevelPlayBannerPosition position, string? placementName, bool displayOnLoad, bool respectSafeArea)
    {
        _network = network;
        _screen = screen;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        PlacementName = placementName;
        RespectSafeArea = respectSafeArea;
        _displayOnLoad = displayOnLoad;
    }

    public string AdUnitId { get; }

    public LevelPlayAdSize Size { get; }

    public LevelPlayBannerPosition Position { get; }

    public string? PlacementName { get; }

    public bool RespectSafeArea { get; }

    public event Action<string>? OnAdDisplayFailed;

    public event Action<string>? OnAdCollapsed;

    public event Action<string>? OnAdExpanded;

    public event Action? OnAdLeftApplication;

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdLoadFailed;

    public event Action<string>? OnAdDisplayed;

    public event Action? OnAdClicked;

    public void LoadAd() => _network.Load(error =>
    {
        if (_destroyed)
        {
            return;
        }

        if (error is not null)
        {
            OnAdLoadFailed?.Invoke(error);
            return;
        }

        _loaded = true;
        if (_displayOnLoad)
        {
            ShowAd();
        }

        OnAdLoaded?.Invoke();
    });

    public void ShowAd()
    {
        if (_destroyed)
        {
            OnAdDisplayFailed?.Invoke("The banner has been destroyed");
            return;
        }

        if (!_loaded)
        {
            return;
        }

        _screen.PlaceBanner(BannerSlot.MediationBottom, Place(Position));
        _screen.SetBanner(BannerSlot.MediationBottom, true);
        OnAdDisplayed?.Invoke(string.Empty);
        _network.Impression("Banner", "Bottom banner", 0.0006);
    }

    public void HideAd() => _screen.SetBanner(BannerSlot.MediationBottom, false);

    public void DestroyAd()
    {
        _destroyed = true;
        HideAd();
    }

    internal void Click()
    {
        OnAdClicked?.Invoke();
        OnAdExpanded?.Invoke(string.Empty);
        OnAdLeftApplication?.Invoke();
        OnAdCollapsed?.Invoke(string.Empty);
    }

    private static BannerPlace Place(LevelPlayBannerPosition position) => position switch
    {
        LevelPlayBannerPosition.TopLeft => BannerPlace.TopLeft,
        LevelPlayBannerPosition.TopCenter => BannerPlace.Top,
        LevelPlayBannerPosition.TopRight => BannerPlace.TopRight,
        LevelPlayBannerPosition.BottomLeft => BannerPlace.BottomLeft,
        LevelPlayBannerPosition.BottomRight => BannerPlace.BottomRight,
        LevelPlayBannerPosition.BottomCenter => BannerPlace.Bottom,
        _ => BannerPlace.Center,
    };
}
