using DoorDuty.Engine;
using DoorDuty.Game.Platform;
using DoorDuty.Game.Platform.Analytics;
using DoorDuty.Game.Platform.Consent;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Analytics;

/// <summary>
/// The game's analytics: it starts the analytics service (consent, dependency check, crash reporting), turns the ad
/// layer's notices into named events, reports every paid impression to analytics and to attribution, and forwards
/// the game's own events. The first one takes <see cref="Instance"/>; a later one removes its object. Split by
/// concern: the ad notices and revenue live in MoxaAnalysisManager.Revenue.cs.
/// </summary>
public sealed partial class MoxaAnalysisManager : Behaviour
{
    /// <summary>The live manager, or null.</summary>
    public static MoxaAnalysisManager? Instance;

    /// <summary>Raised at the end of every start attempt, whatever its outcome.</summary>
    public GameEvent OnFirebaseInitialized = new();

    /// <summary>Raised when remote configuration has been fetched.</summary>
    public GameEvent OnRemoteConfigInitialized = new();

    /// <summary>Events may go out: set once the dependency check answers available, never cleared.</summary>
    public bool sendAnalytics;

    /// <summary>Start attempts made so far.</summary>
    public int StartAttempts { get; private set; }

    private IPlatformServices Platform => SimulatedPlatform.Of(Runtime);

    /// <summary>
    /// The live manager; writes an error line when there is none. The log it writes to is its one argument: the game
    /// keeps no process-wide log, so the accessor cannot find one by itself. The session marks, the mediation
    /// impression handler and the AdMob interstitial's display come through here; the other ad callers read
    /// <see cref="Instance"/> and skip their call quietly when it is empty.
    /// </summary>
    public static MoxaAnalysisManager? instance(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var live = Instance is { IsAlive: true } i ? i : null;
        if (live is null)
        {
            log.Error("MoxaAnalysisManager instance is null. Make sure the instance is initialized before accessing it.");
        }

        return live;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (Instance is { IsAlive: true } other && other != this)
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    /// <inheritdoc />
    protected override void Start() => firebaseAnalysis();

    /// <summary>
    /// One start attempt: consent, dependency check, crash reporting; a failed check tries again 10 s of game time
    /// later. Whatever the outcome, <see cref="OnFirebaseInitialized"/> is raised at its end.
    /// </summary>
    public void firebaseAnalysis()
    {
        StartAttempts++;
        try
        {
            ApplyConsent();
            Log.Info("Checking Dependencies");
            Platform.Analytics.CheckAndFixDependencies(DependenciesChecked);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Analytics start-up");
            OnFirebaseInitialized.Invoke(Log);
        }
    }

    /// <summary>
    /// Tells the analytics service the consent the player really gave: granted when ads may be requested with it (or
    /// the region needs none), denied otherwise. Bound to the consent scene's outcome, so a first answer reaches it.
    /// </summary>
    public void ApplyConsent()
    {
        var consent = Platform.Consent;
        var state = consent.ConsentStatus == ConsentStatus.NotRequired || consent.Choice == ConsentChoice.Granted
            ? ConsentState.Granted
            : ConsentState.Denied;
        Platform.Analytics.SetConsent(new Dictionary<ConsentType, ConsentState>
        {
            [ConsentType.AdUserData] = state,
            [ConsentType.AnalyticsStorage] = state,
            [ConsentType.AdPersonalization] = state,
            [ConsentType.AdStorage] = state,
        });
    }

    /// <summary>Logs the game's own event <paramref name="message"/> and writes it to the log; failures reach the caller.</summary>
    public void FirebaseEvent(string message)
    {
        Platform.Analytics.LogEvent(message);
        Log.Info(message);
    }

    /// <inheritdoc />
    protected override void OnApplicationPause(bool pause)
    {
        try
        {
            Platform.Mediation.OnApplicationPause(pause);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Pause sent to the mediation network");
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private void DependenciesChecked(DependencyStatus status)
    {
        if (!IsAlive)
        {
            return;
        }

        try
        {
            var analytics = Platform.Analytics;
            analytics.CrashlyticsCollectionEnabled = true;
            if (status != DependencyStatus.Available)
            {
                Log.Info("=================> Firebase Initialization Failed =================>");
                Invoke(nameof(firebaseAnalysis), 10f);
            }
            else
            {
                analytics.StartDefaultApp();
                sendAnalytics = true;
                LogText.DebugGreen(Log, "=================> Firebase Initialized Successfully =================>");
            }
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "Analytics start-up");
        }

        OnFirebaseInitialized.Invoke(Log);
    }

    internal static void ResetStatics() => Instance = null;
}
