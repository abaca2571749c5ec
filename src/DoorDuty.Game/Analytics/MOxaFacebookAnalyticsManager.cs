using DoorDuty.Engine;

namespace DoorDuty.Game.Analytics;

/// <summary>The second analytics network's place beside the analytics manager; the game sends it nothing.</summary>
public sealed class MOxaFacebookAnalyticsManager : Behaviour
{
}
