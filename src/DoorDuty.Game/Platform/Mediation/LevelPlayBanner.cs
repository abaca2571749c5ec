using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.Mediation;

/// <summary>The mediation banner strip at the bottom of the screen.</summary>
public sealed class LevelPlayBanner
{
    private readonly SimulatedMediation _network;
    private readonly AdScreen _screen;
    private readonly bool _displayOnLoad;
    private bool _loaded;
    private bool _destroyed;

    internal LevelPlayBanner(SimulatedMediation network, AdScreen screen, string adUnitId, bool displayOnLoad)
    {
        _network = network;
        _screen = screen;
        AdUnitId = adUnitId;
        _displayOnLoad = displayOnLoad;
    }

    public string AdUnitId { get; }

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
        if (!_loaded || _destroyed)
        {
            return;
        }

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

    internal void Click() => OnAdClicked?.Invoke();
}
