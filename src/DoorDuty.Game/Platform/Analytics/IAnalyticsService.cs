namespace DoorDuty.Game.Platform.Analytics;

/// <summary>
/// The analytics service with its crash reporting: a dependency check that starts it, the consent it works under,
/// events with typed parameters, and the crash-report switch. The check answers on the main thread.
/// </summary>
public interface IAnalyticsService
{
    /// <summary>The consent in force; empty until it is set.</summary>
    IReadOnlyDictionary<ConsentType, ConsentState> Consent { get; }

    /// <summary>The service has been started (its default app exists).</summary>
    bool IsStarted { get; }

    /// <summary>Crash reports are collected.</summary>
    bool CrashlyticsCollectionEnabled { get; set; }

    /// <summary>Sets the consent the service works under.</summary>
    void SetConsent(IReadOnlyDictionary<ConsentType, ConsentState> consent);

    /// <summary>Checks (and repairs) what the service needs; <paramref name="onChecked"/> gets the outcome.</summary>
    void CheckAndFixDependencies(Action<DependencyStatus> onChecked);

    /// <summary>Starts the service's default app; call after a check that answered available.</summary>
    void StartDefaultApp();

    /// <summary>Logs an event without parameters.</summary>
    void LogEvent(string name);

    /// <summary>Logs an event with parameters, in the order given.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);
}
