/*
 * Reads a tween's start value, writes its blended steps and writes its end. CaptureStart runs
 * once, when the delay is over or when a tween is completed early; Apply then runs for each step,
 * and ApplyEnd replaces it for the last one. The three switches must agree on the fields a kind
 * uses: Start and End for vectors and numbers, StartRotation and EndRotation for turns,
 * StartRotation and Angles for RotateBy. Whether a tween is alive or matches a cancel request is
 * judged from Target, not from the Transform or Rect it writes to.
 */
using System.Numerics;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Helpers;

/// <content>Reading, writing and blending the value each kind of tween drives.</content>
public sealed partial class Tweener
{
    /// <summary>
    /// Float has no case because its start is passed in and Started is set at creation.
    /// </summary>
    private static void CaptureStart(TweenState s)
    {
        switch (s.Kind)
        {
            case TweenKind.Position:
                s.Start = new Vector4(s.Transform!.Position, 0f);
                break;
            case TweenKind.LocalPosition:
                s.Start = new Vector4(s.Transform!.LocalPosition, 0f);
                break;
            case TweenKind.LocalScale:
                s.Start = new Vector4(s.Transform!.LocalScale, 0f);
                break;
            case TweenKind.Rotation:
                s.StartRotation = s.Transform!.Rotation;
                break;
            case TweenKind.LocalRotation:
            case TweenKind.RotateBy:
                s.StartRotation = s.Transform!.LocalRotation;
                break;
            case TweenKind.Anchored:
            case TweenKind.AnchoredX:
            case TweenKind.AnchoredY:
                // Both coordinates are stored even for one-axis kinds, so Start.X and Start.Y line
                // up with End.X and End.Y.
                s.Start = new Vector4(s.Rect!.AnchoredPosition, 0f, 0f);
                break;
        }
    }

    /// <summary>
    /// Takes eased progress, which a curve may push outside 0 to 1. ApplyFrom passes 0 to put the
    /// target on its start value at once.
    /// </summary>
    private static void Apply(TweenState s, float e)
    {
        switch (s.Kind)
        {
            case TweenKind.Position:
                s.Transform!.Position = Lerp3(s.Start, s.End, e);
                break;
            case TweenKind.LocalPosition:
                s.Transform!.LocalPosition = Lerp3(s.Start, s.End, e);
                break;
            case TweenKind.LocalScale:
                s.Transform!.LocalScale = Lerp3(s.Start, s.End, e);
                break;
            case TweenKind.Rotation:
                s.Transform!.Rotation = Quaternion.Slerp(s.StartRotation, s.EndRotation, e);
                break;
            case TweenKind.LocalRotation:
                s.Transform!.LocalRotation = Quaternion.Slerp(s.StartRotation, s.EndRotation, e);
                break;
            case TweenKind.RotateBy:
                // Scales the angles instead of blending two orientations, which keeps whole turns:
                // 360 degrees at e = 0.25 gives 90, whereas a blend would see equal ends and not
                // move. Each step builds on StartRotation, so rounding errors do not add up.
                s.Transform!.LocalRotation = s.StartRotation * MathUtil.FromEulerDegrees(s.Angles * e);
                break;
            case TweenKind.Anchored:
                s.Rect!.AnchoredPosition = new Vector2(Lerp(s.Start.X, s.End.X, e), Lerp(s.Start.Y, s.End.Y, e));
                break;
            case TweenKind.AnchoredX:
                // Reads the position afresh and replaces only X, so a Y changed elsewhere, or by
                // an AnchoredY tween, survives.
                s.Rect!.AnchoredPosition = s.Rect.AnchoredPosition with { X = Lerp(s.Start.X, s.End.X, e) };
                break;
            case TweenKind.AnchoredY:
                s.Rect!.AnchoredPosition = s.Rect.AnchoredPosition with { Y = Lerp(s.Start.Y, s.End.Y, e) };
                break;
            case TweenKind.Float:
                s.Setter!(Lerp(s.Start.X, s.End.X, e));
                break;
        }
    }

    /// <summary>
    /// Writes the stored end instead of blending at 1, where rounding can miss it: in floats, going
    /// from 100000000 to 1 would give 0. It also spares zero-length tweens a division by their
    /// duration.
    /// </summary>
    private static void ApplyEnd(TweenState s)
    {
        switch (s.Kind)
        {
            case TweenKind.Position:
                s.Transform!.Position = new Vector3(s.End.X, s.End.Y, s.End.Z);
                break;
            case TweenKind.LocalPosition:
                s.Transform!.LocalPosition = new Vector3(s.End.X, s.End.Y, s.End.Z);
                break;
            case TweenKind.LocalScale:
                s.Transform!.LocalScale = new Vector3(s.End.X, s.End.Y, s.End.Z);
                break;
            case TweenKind.Rotation:
                s.Transform!.Rotation = s.EndRotation;
                break;
            case TweenKind.LocalRotation:
                s.Transform!.LocalRotation = s.EndRotation;
                break;
            case TweenKind.RotateBy:
                s.Transform!.LocalRotation = s.StartRotation * MathUtil.FromEulerDegrees(s.Angles);
                break;
            case TweenKind.Anchored:
                s.Rect!.AnchoredPosition = new Vector2(s.End.X, s.End.Y);
                break;
            case TweenKind.AnchoredX:
                s.Rect!.AnchoredPosition = s.Rect.AnchoredPosition with { X = s.End.X };
                break;
            case TweenKind.AnchoredY:
                s.Rect!.AnchoredPosition = s.Rect.AnchoredPosition with { Y = s.End.Y };
                break;
            case TweenKind.Float:
                s.Setter!(s.End.X);
                break;
        }
    }

    /// <summary>
    /// W is only padding in these vectors and is dropped.
    /// </summary>
    private static Vector3 Lerp3(Vector4 a, Vector4 b, float t) =>
        new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t), Lerp(a.Z, b.Z, t));

    // Unclamped, so overshooting curves (OutBack) overshoot.
    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>
    /// A null target or one of another type counts as alive, so value tweens without a target keep
    /// running.
    /// </summary>
    private static bool TargetAlive(TweenState s) => s.Target switch
    {
        Component c => c.IsAlive,
        GameObject g => g.IsAlive,
        _ => true,
    };

    private static bool Matches(TweenState s, object target)
    {
        if (ReferenceEquals(s.Target, target))
        {
            return true;
        }

        // A game object also matches tweens on its components. IsAlive is tested first, so
        // GameObject is not read from a destroyed component.
        return target is GameObject go && s.Target is Component { IsAlive: true } c && c.GameObject == go;
    }

    private static string NameOf(Transform? transform, RectTransform? rect) =>
        transform?.GameObject.Name ?? rect?.GameObject.Name ?? "?";
}
