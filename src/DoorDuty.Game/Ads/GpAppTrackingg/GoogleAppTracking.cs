using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.AdMob;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads.GpAppTrackingg;

/// <summary>
/// The consent scene's script: it gathers the player's privacy consent, starts AdMob when consent allows ads, and
/// then opens the next scene (or the one the launch asked for). The scene moves on exactly once, however many of
/// its completions arrive (a returning player's AdMob start and consent update both finish here).
/// </summary>
public sealed class GoogleAppTracking : Behaviour
{
    /// <summary>AdMob start-up of the run: null not started (or failed), false started, true completed.</summary>
    public static bool? _isInitialized;

    public bool shouldShowAppTracking = true;
    public bool isInitialized;

    /// <summary>Kept for parity; the form is loaded and shown in one call instead.</summary>
    public ConsentForm? _consentForm;

    /// <summary>Region to pretend the device is in when consent is asked for.</summary>
    public DebugGeography debugGeography;

    /// <summary>Kept for parity; the request always says the player is not under the age of consent.</summary>
    public bool tagForUnderAgeOfConsent;

    /// <summary>Raised when consent allows ads to be requested.</summary>
    public GameEvent OnConsentSucess = new();

    /// <summary>Raised when it does not.</summary>
    public GameEvent OnConsentFail = new();

    /// <summary>Test devices for ad requests and consent debugging.</summary>
    public List<string> TEST_DEVICE_IDS = ["SIMULATOR"];

    private bool _switched;

    /// <summary>The scene has moved on (or asked to).</summary>
    public bool HasSwitched => _switched;

    private IPlatformServices Platform => SimulatedPlatform.Of(Runtime);

    /// <summary>Ads may be requested with the consent held on the device.</summary>
    public bool CanRequestAds => Platform.Consent.CanRequestAds;

    /// <inheritdoc />
    protected override void Start()
    {
        try
        {
            var admob = Platform.AdMob;
            admob.SetiOSAppPauseOnBackground(true);
            admob.RaiseAdEventsOnUnityMainThread = true;
            admob.SetRequestConfiguration(new RequestConfiguration { TestDeviceIds = [.. TEST_DEVICE_IDS] });
            if (CanRequestAds)
            {
                InitializeGoogleMobileAds();
            }

            InitializeGoogleMobileAdsConsent();
        }
        catch (Exception ex)
        {
            // Whatever went wrong, the player must not be left in front of an empty consent scene.
            Log.Exception(ex, "Consent start-up");
            switchToPluginScene();
        }
    }

    /// <summary>Gathers consent, then finishes in <see cref="ConsentGathered"/>.</summary>
    public void InitializeGoogleMobileAdsConsent()
    {
        Log.Info("Google Mobile Ads gathering consent.");
        GatherConsent(ConsentGathered);
    }

    /// <summary>Updates the consent information and shows the form when one is required.</summary>
    public void GatherConsent(Action<string?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        Log.Info("Gathering consent.");
        var request = new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = false,
            DebugGeography = debugGeography,
            TestDeviceHashedIds = [.. TEST_DEVICE_IDS],
        };
        var consent = Platform.Consent;
        consent.RequestConsentInfoUpdate(request, updateError =>
        {
            if (updateError is not null || consent.CanRequestAds)
            {
                onComplete(updateError?.Message);
                return;
            }

            consent.LoadAndShowConsentFormIfRequired(formError => onComplete(formError?.Message));
        });
    }

    /// <summary>Starts AdMob once per run; every call then moves the scene on.</summary>
    public void InitializeGoogleMobileAds()
    {
        if (_isInitialized.HasValue)
        {
            switchToPluginScene();
            return;
        }

        if (!AdsIds.AdsEnabled(Runtime))
        {
            Log.Warning("Google Mobile Ads not initialized: the ad configuration is not valid.");
            switchToPluginScene();
            return;
        }

        _isInitialized = false;
        Log.Info("Google Mobile Ads Initializing.");
        Platform.AdMob.Initialize(status =>
        {
            if (status is null)
            {
                Log.Error("Google Mobile Ads initialization failed.");
                _isInitialized = null;
            }
            else
            {
                foreach (var (name, adapter) in status.getAdapterStatusMap())
                {
                    Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Adapter {0} is {1}", name, adapter.InitializationState));
                }

                Log.Info("Google Mobile Ads initialization complete.");
                _isInitialized = true;
            }

            switchToPluginScene();
        });
    }

    /// <summary>
    /// Tells the mediation network the player's choice and opens the next scene — the one the launch asked for, else
    /// the next in the build list. Only the first call moves the scene; later ones are ignored.
    /// </summary>
    public void switchToPluginScene()
    {
        if (_switched || !IsAlive)
        {
            return;
        }

        _switched = true;
        try
        {
            // The network hears the player's real answer: consent only when it was given, and "do not sell" otherwise.
            var allowed = CanRequestAds;
            Platform.Mediation.SetConsent(allowed);
            Platform.Mediation.SetMetaData("do_not_sell", allowed ? "false" : "true");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Consent sent to the mediation network");
        }

        // AdMob's second start-up belongs to the scenes after this one; it waits for the switch.
        AdmobInitlizationManager.GetInstance(Runtime);
        var next = StartupRoute.Take(Runtime) ?? Scenes.NameAt(Scenes.ActiveScene.BuildIndex + 1);
        if (next is null)
        {
            Log.Error("Consent step done, but no scene follows the consent scene in the build list.");
            return;
        }

        Log.Info("Consent step done; opening " + next + ".");
        Scenes.LoadScene(next);
    }

    private void ConsentGathered(string? error)
    {
        if (!IsAlive)
        {
            return;
        }

        var consent = Platform.Consent;
        if (error is not null)
        {
            Log.Error("Failed to gather consent with error: " + error);
        }
        else
        {
            Log.Info("Google Mobile Ads consent updated: " + consent.ConsentStatus);
        }

        if (CanRequestAds)
        {
            OnConsentSucess.Invoke(Log);
            InitializeGoogleMobileAds();
        }
        else
        {
            OnConsentFail.Invoke(Log);
            switchToPluginScene();
        }
    }

    internal static void ResetStatics() => _isInitialized = null;
}
