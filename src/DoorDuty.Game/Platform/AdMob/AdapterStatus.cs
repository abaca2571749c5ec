namespace DoorDuty.Game.Platform.AdMob;

/// <summary>How one ad adapter came through the start-up.</summary>
public sealed record AdapterStatus(AdapterState InitializationState, string Description, int Latency);
