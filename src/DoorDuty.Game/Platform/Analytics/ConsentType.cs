namespace DoorDuty.Game.Platform.Analytics;

/// <summary>The kinds of consent the analytics service is told about.</summary>
public enum ConsentType
{
    AdUserData,
    AnalyticsStorage,
    AdPersonalization,
    AdStorage,
}
