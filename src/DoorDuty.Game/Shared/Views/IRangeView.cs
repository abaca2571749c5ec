using System.Numerics;

namespace DoorDuty.Game.Shared.Views;

/// <summary>The action range as the player sees it: the fight's state, the guard's view and the intruders in the yard.</summary>
public interface IRangeView : ILiveView
{
    /// <summary>The guard and the view are in place.</summary>
    bool Ready { get; }

    bool Won { get; }

    bool Failed { get; }

    bool Paused { get; }

    /// <summary>Every intruder is down; the exit is open.</summary>
    bool Cleared { get; }

    /// <summary>Seconds the fight has run.</summary>
    float Elapsed { get; }

    RangeGuardView Guard { get; }

    /// <summary>Intruders the yard holds, standing or down.</summary>
    int EnemyCount { get; }

    /// <summary>Intruders still standing, as the HUD counts them.</summary>
    int EnemiesLeft { get; }

    RangeEnemyView Enemy(int index);

    /// <summary>The intruder is in plain sight from <paramref name="eye"/>: the first thing on the line to <paramref name="point"/> is them.</summary>
    bool InSight(int index, Vector3 eye, Vector3 point);
}

/// <summary>
/// The guard in the range: where the body and the eye are, the view's heading, its mouse speed and stick speed (degrees
/// a second at full lean) and their inversions, and the health left.
/// </summary>
public readonly record struct RangeGuardView(Vector3 Body, Vector3 Eye, float Yaw, float Pitch, float MouseSensitivity, bool InvertLook, float Health, float PadLookSpeed = 0f, bool InvertPadLook = false);

/// <summary>An intruder: where they stand, whether they still stand, their health.</summary>
public readonly record struct RangeEnemyView(Vector3 Position, bool Standing, float Health);
