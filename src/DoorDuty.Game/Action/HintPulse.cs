using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;

namespace DoorDuty.Game.ActionScene;

/// <summary>A hint board that throbs while its animator runs, to catch the eye; still otherwise.</summary>
public sealed class HintPulse : Behaviour
{
    private Animator? _animator;
    private Vector3 _rest;

    /// <inheritdoc />
    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _rest = Transform.LocalScale;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        var on = _animator is { Enabled: true };
        var grow = on ? 1f + (0.12f * MathF.Abs(MathF.Sin(Time.Time * 6f))) : 1f;
        Transform.LocalScale = _rest * grow;
    }
}
