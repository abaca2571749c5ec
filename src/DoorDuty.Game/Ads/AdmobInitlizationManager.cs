using System.Collections;
using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Ads;

/// <summary>
/// Starts AdMob again in the scenes after consent, about a second after it is created, and tells the AdMob users
/// each time the SDK reports it has started. It starts nothing when the player's consent does not allow ads or the
/// ad configuration is not valid.
/// </summary>
public sealed class AdmobInitlizationManager : GenericSingletonClass<AdmobInitlizationManager>
{
    /// <summary>Raised each time the AdMob SDK reports that it has started.</summary>
    public static event admobSDKInitializationAddition? admobSdkInitializationAddition;

    /// <summary>Start-ups asked of the SDK by this manager.</summary>
    public int InitializeRequests { get; private set; }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(InitializeLater());

    /// <summary>Starts the AdMob SDK; on its report sets its options again and raises the event.</summary>
    public void InitializeGoogleMobileAds()
    {
        var platform = SimulatedPlatform.Of(Runtime);
        if (!platform.Consent.CanRequestAds)
        {
            Log.Info("Google Mobile Ads not initialized: the player's consent does not allow ads.");
            return;
        }

        if (!AdsIds.AdsEnabled(Runtime))
        {
            Log.Warning("Google Mobile Ads not initialized: the ad configuration is not valid.");
            return;
        }

        InitializeRequests++;
        platform.AdMob.Initialize(status =>
        {
            if (status is null)
            {
                Log.Error("Google Mobile Ads initialization failed.");
                return;
            }

            SetOptions(platform);
            admobSdkInitializationAddition?.Invoke();
        });
    }

    private IEnumerator InitializeLater()
    {
        if (Time.TimeScale != 0f)
        {
            yield return new WaitForSeconds(1f);
        }
        else
        {
            yield return new WaitForSecondsRealtime(2f);
        }

        try
        {
            SetOptions(SimulatedPlatform.Of(Runtime));
            InitializeGoogleMobileAds();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "AdMob start-up");
        }
    }

    private static void SetOptions(IPlatformServices platform)
    {
        platform.AdMob.SetiOSAppPauseOnBackground(true);
        platform.AdMob.RaiseAdEventsOnUnityMainThread = true;
    }

    internal static void ResetStatics()
    {
        admobSdkInitializationAddition = null;
        instance = null;
    }
}
