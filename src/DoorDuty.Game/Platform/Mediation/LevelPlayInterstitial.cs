/*
 * Runs an interstitial through SimulatedMediation, which answers loads and shows by callbacks that
 * raise the events here. A LoadAd must succeed before each ShowAd, since a show uses up the loaded
 * ad.
 */
using DoorDuty.Game.Platform.Ads;

namespace DoorDuty.Game.Platform.Mediation;

/// <summary>A mediation interstitial: load, then show once; shown again or unloaded it fails to display.</summary>
public sealed class LevelPlayInterstitial
{
    private readonly SimulatedMediation _network;
    private bool _ready;

    internal LevelPlayInterstitial(SimulatedMediation network, string adUnitId)
    {
        _network = network;
        AdUnitId = adUnitId;
    }

    public string AdUnitId { get; }

    public event Action? OnAdLoaded;

    public event Action<AdError>? OnAdLoadFailed;

    public event Action? OnAdDisplayed;

    public event Action<AdError>? OnAdDisplayFailed;

    public event Action? OnAdClicked;

    public event Action? OnAdClosed;

    public event Action<string>? OnAdInfoChanged;

    /// <summary>A loaded ad waits to be shown.</summary>
    public bool IsAdReady() => _ready;

    public void LoadAd() => _network.Load(error =>
    {
        if (error is null)
        {
            _ready = true;
            OnAdLoaded?.Invoke();
        }
        else
        {
            // An ad loaded earlier stays ready, because a failed load leaves _ready alone.
            OnAdLoadFailed?.Invoke(error);
        }
    });

    public void ShowAd()
    {
        if (!_ready)
        {
            // With a dispatcher the failure is posted, not raised inside this call.
            _network.Later(() => OnAdDisplayFailed?.Invoke(new AdError(509, "No ads to show")));
            return;
        }

        // Cleared before the outcome is known, so a show refused because another ad is up (error
        // 521) also needs a new LoadAd.
        _ready = false;
        _network.ShowFullScreen(FullScreenKind.Interstitial, "Interstitial", _ =>
        {
            OnAdClosed?.Invoke();
        }, null, () => OnAdDisplayed?.Invoke(), error => OnAdDisplayFailed?.Invoke(error));
    }

    internal void Click() => OnAdClicked?.Invoke();

    internal void InfoChanged(string info) => OnAdInfoChanged?.Invoke(info);
}
