namespace DoorDuty.Game.Platform.Mediation;

/// <summary>The mediation network's record of one paid impression; revenue is in US dollars when known.</summary>
public sealed record ImpressionData(double? Revenue, string AdNetwork, string AdFormat, string InstanceName);
