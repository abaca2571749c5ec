using System.Numerics;

namespace DoorDuty.Game.Shared;

/// <summary>
/// How a tool sits in the guard's hand: its place and turn in view, how it moves while used, and how long its "Hit"
/// state lasts.
/// </summary>
/// <param name="Offset">From the hand's place, right of and below the crosshair.</param>
/// <param name="Euler">Its turn in view, in degrees.</param>
/// <param name="Swing">Its motion while the "Hit" state plays.</param>
/// <param name="HitSeconds">Length of the "Hit" state.</param>
public readonly record struct HandHeld(Vector3 Offset, Vector3 Euler, SwingStyle Swing, float HitSeconds);
