using DoorDuty.Engine;

namespace DoorDuty.Game.Ads;

/// <summary>Marks the panel beside which the big banner shows; it does nothing itself.</summary>
public sealed class BigBannerHandler : Behaviour
{
}
