using System.Numerics;

namespace DoorDuty.Engine.Helpers;

/// <summary>
/// Refers to one tween of a <see cref="Tweener"/>. Options are set fluently right after creation
/// (<c>tweener.Move(t, p, 2f).SetEase(Ease.Linear).OnComplete(done)</c>); on a finished, cancelled or
/// default handle every call does nothing.
/// </summary>
public readonly struct TweenHandle : IEquatable<TweenHandle>
{
    private readonly Tweener? _owner;
    private readonly TweenState? _state;
    private readonly int _id;

    internal TweenHandle(Tweener owner, TweenState state)
    {
        _owner = owner;
        _state = state;
        _id = state.Id;
    }

    /// <summary>True while the tween is waiting out its delay or running.</summary>
    public bool IsActive => Resolve() is not null;

    /// <summary>Shapes the progress with an easing curve instead of the tweener's default.</summary>
    public TweenHandle SetEase(Ease ease)
    {
        Resolve()?.Ease = ease;
        return this;
    }

    /// <summary>Runs on real time (true), which ignores the time scale and so also runs while the game is paused.</summary>
    public TweenHandle SetRealtime(bool realtime = true)
    {
        Resolve()?.Realtime = realtime;
        return this;
    }

    /// <summary>Waits this many seconds (of the tween's own time base) before starting; the start value is read then.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        var s = Resolve();
        if (s is not null)
        {
            s.DelayLeft = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        }

        return this;
    }

    /// <summary>Called exactly once, when the tween reaches its end (not when it is cancelled or its target is destroyed).</summary>
    public TweenHandle OnComplete(Action? completed)
    {
        Resolve()?.Completed = completed;
        return this;
    }

    /// <summary>The object that <see cref="Tweener.CancelAll(object, bool)"/> matches (value tweens have none by default).</summary>
    public TweenHandle SetTarget(object? target)
    {
        Resolve()?.Target = target;
        return this;
    }

    /// <summary>Starts from this value instead of the current one, and puts the target there at once.</summary>
    public TweenHandle From(Vector3 value)
    {
        var s = Resolve();
        if (s is not null)
        {
            _owner!.ApplyFrom(s, new Vector4(value, 0f));
        }

        return this;
    }

    /// <summary>Starts from this anchored position instead of the current one, and puts the element there at once.</summary>
    public TweenHandle From(Vector2 value) => From(new Vector3(value, 0f));

    /// <summary>Starts from this value (the driven coordinate of a one-axis tween) and puts the target there at once.</summary>
    public TweenHandle From(float value) => From(new Vector3(value, value, 0f));

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to the end and calls its completion.</summary>
    public bool Cancel(bool complete = false) => _owner is not null && _owner.Cancel(this, complete);

    internal TweenState? Resolve() => _state is not null && _state.Active && _state.Id == _id ? _state : null;

    internal Tweener? Owner => _owner;

    /// <inheritdoc />
    public bool Equals(TweenHandle other) => _state == other._state && _id == other._id;

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is TweenHandle other && Equals(other);

    /// <inheritdoc />
    public override int GetHashCode() => _id;

    public static bool operator ==(TweenHandle left, TweenHandle right) => left.Equals(right);

    public static bool operator !=(TweenHandle left, TweenHandle right) => !left.Equals(right);
}
