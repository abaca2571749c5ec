namespace DoorDuty.Game.Platform.AdMob;

/// <summary>What one paid impression earned: an amount in micro-units of <see cref="CurrencyCode"/>.</summary>
public sealed record AdValue(long Value, string CurrencyCode, PrecisionType Precision);
