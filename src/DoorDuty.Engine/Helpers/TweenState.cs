/*
 * Keeps all the data of one tween between frames: Tweener fills, advances and recycles the record,
 * while a TweenHandle remembers the Id it was made with and resolves only while that Id and Active
 * still fit.
 */
using System.Numerics;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Helpers;

/// <summary>One running tween. Instances are pooled by the <see cref="Tweener"/>; <see cref="Id"/> changes on every reuse.</summary>
internal sealed class TweenState
{
    internal int Id;
    internal bool Active;
    /// <summary>
    /// Set once the start value is known, whether captured, given by From or passed to Float, so it
    /// is not captured again.
    /// </summary>
    internal bool Started;
    internal TweenKind Kind;
    internal object? Target;
    internal Transform? Transform;
    internal RectTransform? Rect;
    internal Action<float>? Setter;
    internal Action? Completed;
    internal Vector4 Start;
    internal Vector4 End;
    internal Quaternion StartRotation;
    internal Quaternion EndRotation;
    internal Vector3 Angles;
    internal float Duration;
    internal double DelayLeft;
    internal double Elapsed;
    internal Ease Ease;
    internal bool Realtime;

    /// <summary>
    /// Drops references so a pooled record keeps no target or callback alive. Id, Kind and Ease are
    /// left for Rent to set.
    /// </summary>
    internal void Reset()
    {
        Active = false;
        Started = false;
        Target = null;
        Transform = null;
        Rect = null;
        Setter = null;
        Completed = null;
        Start = default;
        End = default;
        StartRotation = Quaternion.Identity;
        EndRotation = Quaternion.Identity;
        Angles = default;
        Duration = 0f;
        DelayLeft = 0;
        Elapsed = 0;
        Realtime = false;
    }
}
