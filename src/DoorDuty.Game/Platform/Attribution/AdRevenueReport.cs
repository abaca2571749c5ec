namespace DoorDuty.Game.Platform.Attribution;

/// <summary>A revenue report as the attribution service received it, with its additional parameters.</summary>
public sealed record AdRevenueReport(AdRevenueData Data, IReadOnlyDictionary<string, string> AdditionalParameters);
