/*
 * Selects the switch branches in Tweener that capture, blend and finish a tween's value.
 */
namespace DoorDuty.Engine.Helpers;

/// <summary>What a tween drives.</summary>
internal enum TweenKind
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    RotateBy,
    LocalScale,
    Anchored,
    AnchoredX,
    AnchoredY,
    Float,
}
