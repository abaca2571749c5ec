using DoorDuty.Game.Session;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// The visitors' view of the running level: the session controller, its level and the chosen building. Every getter
/// answers null when that part of the scene is missing, so a visitor in a bare test scene or an editor preview simply
/// skips what it cannot reach.
/// </summary>
internal static class VisitorWorld
{
    public static GamePlayManager? Session => GamePlayManager.instance is { IsAlive: true } gm ? gm : null;

    public static LevelInfo? Level => Session?.levelInfo is { IsAlive: true } level ? level : null;

    public static EnvInfo? Env => Session?.envInfo is { IsAlive: true } env ? env : null;

    public static BuildingInfo? Building => Env?.myBuilding is { IsAlive: true } building ? building : null;
}
