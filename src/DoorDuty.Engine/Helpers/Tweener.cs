using System.Numerics;
using DoorDuty.Engine.UI;

namespace DoorDuty.Engine.Helpers;

/// <summary>
/// Moves, turns and scales objects, and drives plain values, over a duration. Tweens advance after the behaviours'
/// updates, on game time by default or on real time when asked; each ends exactly on its target and then calls its
/// completion once. A tween whose target is destroyed stops silently. Tween records are pooled, so starting and running
/// tweens in the steady state allocates nothing. A tween started before the tween pass of a frame (from an update, say)
/// already advances in that frame; one started from a completion begins with the next frame. Reach the runtime's
/// instance through <see cref="Tween.Of"/>.
/// </summary>
public sealed partial class Tweener : IEngineSystem
{
    // Float sums of frame deltas land a hair short of round durations; this keeps a 2 s tween at 120 frames of 1/60 s.
    private const double EndTolerance = 1e-6;

    private readonly Runtime _runtime;
    private readonly List<TweenState> _active = [];
    private readonly List<TweenState> _added = [];
    private readonly Stack<TweenState> _pool = new();
    private int _nextId;
    private bool _ticking;
    private bool _needsCompaction;

    /// <summary>Creates a tweener for a runtime; <see cref="Tween.Of"/> creates and registers the shared one.</summary>
    public Tweener(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _runtime = runtime;
    }

    /// <summary>The easing of tweens that do not choose one: ease in and out.</summary>
    public Ease DefaultEase { get; set; } = Ease.InOutQuad;

    /// <summary>Tweens waiting out a delay or running.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var s in _active)
            {
                n += s.Active ? 1 : 0;
            }

            foreach (var s in _added)
            {
                n += s.Active ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Moves a transform to a world position.</summary>
    public TweenHandle Move(Transform transform, Vector3 worldTarget, float seconds) =>
        Vector(TweenKind.Position, transform, null, new Vector4(worldTarget, 0f), seconds, nameof(Move));

    /// <summary>Moves a transform to a position relative to its parent.</summary>
    public TweenHandle MoveLocal(Transform transform, Vector3 localTarget, float seconds) =>
        Vector(TweenKind.LocalPosition, transform, null, new Vector4(localTarget, 0f), seconds, nameof(MoveLocal));

    /// <summary>Scales a transform to a local scale.</summary>
    public TweenHandle Scale(Transform transform, Vector3 localScaleTarget, float seconds) =>
        Vector(TweenKind.LocalScale, transform, null, new Vector4(localScaleTarget, 0f), seconds, nameof(Scale));

    /// <summary>Turns a transform to a world orientation given as Euler angles in degrees, the shorter way round.</summary>
    public TweenHandle Rotate(Transform transform, Vector3 eulerTarget, float seconds) =>
        Rotate(transform, MathUtil.FromEulerDegrees(eulerTarget), seconds);

    /// <summary>Turns a transform to a world orientation, the shorter way round.</summary>
    public TweenHandle Rotate(Transform transform, Quaternion worldTarget, float seconds) =>
        Turn(TweenKind.Rotation, transform, worldTarget, default, seconds, nameof(Rotate));

    /// <summary>Turns a transform to an orientation relative to its parent (Euler degrees), the shorter way round.</summary>
    public TweenHandle RotateLocal(Transform transform, Vector3 localEulerTarget, float seconds) =>
        Turn(TweenKind.LocalRotation, transform, MathUtil.FromEulerDegrees(localEulerTarget), default, seconds, nameof(RotateLocal));

    /// <summary>
    /// Turns a transform by Euler angles in degrees about its own axes. Whole turns count: 360 about z is one full
    /// spin that ends where it began.
    /// </summary>
    public TweenHandle RotateBy(Transform transform, Vector3 eulerAngles, float seconds) =>
        Turn(TweenKind.RotateBy, transform, default, eulerAngles, seconds, nameof(RotateBy));

    /// <summary>Moves a user-interface element's anchored position (reference-space units, y down) to a target.</summary>
    public TweenHandle MoveAnchored(RectTransform rect, Vector2 target, float seconds) =>
        Vector(TweenKind.Anchored, null, rect, new Vector4(target, 0f, 0f), seconds, nameof(MoveAnchored));

    /// <summary>Moves only the x of an element's anchored position; y stays free for others to change.</summary>
    public TweenHandle MoveAnchoredX(RectTransform rect, float targetX, float seconds) =>
        Vector(TweenKind.AnchoredX, null, rect, new Vector4(targetX, 0f, 0f, 0f), seconds, nameof(MoveAnchoredX));

    /// <summary>Moves only the y of an element's anchored position; x stays free for others to change.</summary>
    public TweenHandle MoveAnchoredY(RectTransform rect, float targetY, float seconds) =>
        Vector(TweenKind.AnchoredY, null, rect, new Vector4(0f, targetY, 0f, 0f), seconds, nameof(MoveAnchoredY));

    /// <summary>Drives a value from one number to another, handing each step to <paramref name="setter"/>.</summary>
    public TweenHandle Float(float from, float to, float seconds, Action<float> setter)
    {
        if (setter is null)
        {
            _runtime.Log.Error("Tween Float needs a setter; nothing is tweened.");
            return default;
        }

        if (!float.IsFinite(from) || !float.IsFinite(to))
        {
            _runtime.Log.Error($"Tween Float from {from} to {to}: both ends must be finite numbers; nothing is tweened.");
            return default;
        }

        var s = Rent(TweenKind.Float, seconds, nameof(Float));
        s.Setter = setter;
        s.Start = new Vector4(from, 0f, 0f, 0f);
        s.End = new Vector4(to, 0f, 0f, 0f);
        s.Started = true;
        return Add(s);
    }

    /// <summary>True while the tween is waiting out its delay or running.</summary>
    public bool IsActive(TweenHandle handle) => handle.Owner == this && handle.Resolve() is not null;

    /// <summary>
    /// Stops a tween; answers whether it was running. With <paramref name="complete"/> the target first jumps to the
    /// end value and the completion is called.
    /// </summary>
    public bool Cancel(TweenHandle handle, bool complete = false)
    {
        if (handle.Owner != this)
        {
            return false;
        }

        var s = handle.Resolve();
        if (s is null)
        {
            return false;
        }

        Stop(s, complete);
        return true;
    }

    /// <summary>
    /// Stops every tween of a target (a transform, a rect transform, a value tween's <see cref="TweenHandle.SetTarget"/>
    /// object, or a game object for all tweens on its components); answers how many.
    /// </summary>
    public int CancelAll(object target, bool complete = false)
    {
        if (target is null)
        {
            return 0;
        }

        var n = CancelMatching(_active, target, complete);
        return n + CancelMatching(_added, target, complete);
    }

    /// <summary>Stops every tween without completing it.</summary>
    public void Clear()
    {
        foreach (var s in _active)
        {
            s.Active = false;
        }

        foreach (var s in _added)
        {
            s.Active = false;
        }

        _needsCompaction = true;
        if (!_ticking)
        {
            Compact();
        }
    }

    /// <inheritdoc />
    void IEngineSystem.OnUpdate()
    {
        if (_active.Count == 0 && _added.Count == 0)
        {
            return;
        }

        Merge();
        var scaled = _runtime.Time.DeltaTime;
        var real = _runtime.Time.UnscaledDeltaTime;
        _ticking = true;
        try
        {
            // Index loop: completions may start tweens (they go to _added and begin next frame) or cancel others.
            for (var i = 0; i < _active.Count; i++)
            {
                var s = _active[i];
                if (s.Active)
                {
                    Advance(s, s.Realtime ? real : scaled);
                }
            }
        }
        finally
        {
            _ticking = false;
        }

        Compact();
    }

    /// <inheritdoc />
    void IEngineSystem.OnObjectDestroyed(GameObject gameObject)
    {
        // Let go of destroyed targets at once rather than at the next frame's pass.
        var any = DropDead(_active) | DropDead(_added);
        if (any && !_ticking)
        {
            Compact();
        }
    }

    internal void ApplyFrom(TweenState s, Vector4 value)
    {
        try
        {
            switch (s.Kind)
            {
                case TweenKind.Rotation:
                case TweenKind.LocalRotation:
                case TweenKind.RotateBy:
                    s.StartRotation = MathUtil.FromEulerDegrees(new Vector3(value.X, value.Y, value.Z));
                    break;
                default:
                    s.Start = value;
                    break;
            }

            s.Started = true;
            Apply(s, 0f);
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, "Tween start value");
            s.Active = false;
        }
    }

    private TweenHandle Vector(TweenKind kind, Transform? transform, RectTransform? rect, Vector4 target, float seconds, string what)
    {
        if (transform is null && rect is null)
        {
            _runtime.Log.Error($"Tween {what} needs a target object; nothing is tweened.");
            return default;
        }

        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            _runtime.Log.Error($"Tween {what} on '{NameOf(transform, rect)}': the target {target} is not a finite value; nothing is tweened.");
            return default;
        }

        var s = Rent(kind, seconds, what);
        s.Transform = transform;
        s.Rect = rect;
        s.Target = (object?)transform ?? rect;
        s.End = target;
        return Add(s);
    }

    private TweenHandle Turn(TweenKind kind, Transform transform, Quaternion end, Vector3 angles, float seconds, string what)
    {
        if (transform is null)
        {
            _runtime.Log.Error($"Tween {what} needs a target object; nothing is tweened.");
            return default;
        }

        if (!float.IsFinite(end.X + end.Y + end.Z + end.W) || !float.IsFinite(angles.X + angles.Y + angles.Z))
        {
            _runtime.Log.Error($"Tween {what} on '{transform.GameObject.Name}': the target angles are not finite; nothing is tweened.");
            return default;
        }

        var s = Rent(kind, seconds, what);
        s.Transform = transform;
        s.Target = transform;
        s.EndRotation = Quaternion.Normalize(kind == TweenKind.RotateBy ? Quaternion.Identity : end);
        s.Angles = angles;
        return Add(s);
    }

    private void Advance(TweenState s, float dt)
    {
        try
        {
            if (!TargetAlive(s))
            {
                s.Active = false;
                _needsCompaction = true;
                return;
            }

            double step = dt;
            if (s.DelayLeft > 0)
            {
                s.DelayLeft -= step;
                if (s.DelayLeft > 0)
                {
                    return;
                }

                step = -s.DelayLeft;
                s.DelayLeft = 0;
            }

            if (!s.Started)
            {
                CaptureStart(s);
                s.Started = true;
            }

            s.Elapsed += step;
            if (s.Elapsed + EndTolerance >= s.Duration)
            {
                Stop(s, complete: true);
                return;
            }

            Apply(s, Easing.Evaluate(s.Ease, (float)(s.Elapsed / s.Duration)));
        }
        catch (Exception ex)
        {
            _runtime.Log.Exception(ex, $"Tween {s.Kind}");
            s.Active = false;
            _needsCompaction = true;
        }
    }

    private void Stop(TweenState s, bool complete)
    {
        s.Active = false;
        _needsCompaction = true;
        var completed = s.Completed;
        s.Completed = null;
        if (complete && TargetAlive(s))
        {
            try
            {
                if (!s.Started)
                {
                    CaptureStart(s);
                    s.Started = true;
                }

                ApplyEnd(s);
            }
            catch (Exception ex)
            {
                _runtime.Log.Exception(ex, $"Tween {s.Kind}");
                completed = null;
            }

            if (completed is not null)
            {
                try
                {
                    completed();
                }
                catch (Exception ex)
                {
                    _runtime.Log.Exception(ex, "Tween completion");
                }
            }
        }

        if (!_ticking)
        {
            Compact();
        }
    }
}
