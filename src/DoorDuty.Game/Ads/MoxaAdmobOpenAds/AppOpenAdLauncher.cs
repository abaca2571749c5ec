using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads.MoxaAdmobOpenAds;

/// <summary>
/// Starts the first app-open load once AdMob has started, and asks for an app-open ad each time the player comes
/// back to the game — unless the return is from one of the game's own full-screen ads or the store's review, which
/// set <see cref="AdConstants.resumeFromAds"/> before they show (or as they close). The cold-start ad keeps to the same
/// mark: it is not shown over or after one of those. One for the whole run.
/// </summary>
public sealed class AppOpenAdLauncher : GenericSingletonClass<AppOpenAdLauncher>
{
    /// <summary>Show the first ad that loads in this run at once; cleared after that show.</summary>
    public bool showShowOpenAdOnOpen = true;

    private AppStateEventNotifier? _notifier;
    private bool _subscribed;

    /// <inheritdoc />
    protected override void OnEnable() => DontDestroyOnLoad(GameObject);

    /// <inheritdoc />
    protected override void Start()
    {
        if (instance != this || _subscribed)
        {
            return;
        }

        AppOpenAdManager.GetInstance(Runtime).showFirstOpen = showShowOpenAdOnOpen;
        _subscribed = true;
        AdmobInitlizationManager.admobSdkInitializationAddition += LoadAd;
        _notifier = SimulatedPlatform.Of(Runtime).AdMob.AppStateNotifier;
        _notifier.AppStateChanged += OnAppStateChanged;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (!_subscribed)
        {
            return;
        }

        // A launcher that is gone must not be called by the run's static notices.
        _subscribed = false;
        AdmobInitlizationManager.admobSdkInitializationAddition -= LoadAd;
        if (_notifier is not null)
        {
            _notifier.AppStateChanged -= OnAppStateChanged;
        }
    }

    public void LoadAd() => AppOpenAdManager.GetInstance(Runtime).LoadAd();

    /// <summary>AdMob's app-state notice: on a return to the game, show the fresh ad unless it comes back from an ad.</summary>
    public void OnAppStateChanged(AppState state)
    {
        Log.Info("App State changed to : " + (state == AppState.Background ? "Background" : "Foreground"));
        if (state != AppState.Foreground)
        {
            return;
        }

        if (AppOpenAdManager.ConfigResumeApp && !AdConstants.resumeFromAds)
        {
            AppOpenAdManager.GetInstance(Runtime).ShowAdIfAvailable();
        }
        else if (AdConstants.resumeFromAds)
        {
            // Back from one of the game's own full-screen ads: the moment for a cold-start ad has passed, so the
            // first app-open ad that loads from now on waits for a real return instead of following that ad.
            showShowOpenAdOnOpen = false;
        }

        AdConstants.resumeFromAds = false;
    }

    internal static void ResetStatics() => instance = null;
}
