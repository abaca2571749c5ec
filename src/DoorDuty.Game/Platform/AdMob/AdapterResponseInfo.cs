namespace DoorDuty.Game.Platform.AdMob;

/// <summary>The adapter response that filled an ad.</summary>
public sealed record AdapterResponseInfo(string AdapterClassName, string AdSourceInstanceName, string AdSourceName);
