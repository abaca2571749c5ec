namespace DoorDuty.Game.Platform.Analytics;

/// <summary>One event as the analytics service received it, with the consent in force at that moment.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, IReadOnlyDictionary<ConsentType, ConsentState> Consent);
