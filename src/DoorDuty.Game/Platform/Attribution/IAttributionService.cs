namespace DoorDuty.Game.Platform.Attribution;

/// <summary>The attribution service that receives the game's ad revenue.</summary>
public interface IAttributionService
{
    /// <summary>Reports revenue, with additional text parameters.</summary>
    void LogAdRevenue(AdRevenueData data, IReadOnlyDictionary<string, string> additionalParameters);
}
