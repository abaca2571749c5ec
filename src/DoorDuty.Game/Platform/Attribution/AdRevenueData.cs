namespace DoorDuty.Game.Platform.Attribution;

/// <summary>One ad-revenue report: who served the ad, through which mediation, and what it earned.</summary>
public sealed record AdRevenueData(string MonetizationNetwork, MediationNetwork MediationNetwork, string CurrencyIso4217Code, double EventRevenue);
