using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Player;

/// <summary>
/// Poses a hand-held tool from its animation state: at rest in "Idle", and in "Hit" the motion of its kind (a
/// hammer swings down, a stamp comes down and back, gloves punch, the detector sweeps side to side).
/// </summary>
public sealed class ToolSwing : Behaviour
{
    public SwingStyle style;

    private Animator? _animator;
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private bool _rested;

    /// <inheritdoc />
    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        _restPosition = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
        _rested = true;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_animator is null || !_animator.IsInState("Hit"))
        {
            if (!_rested)
            {
                Transform.LocalPosition = _restPosition;
                Transform.LocalRotation = _restRotation;
                _rested = true;
            }

            return;
        }

        _rested = false;
        var t = Math.Clamp(_animator.NormalizedTime, 0f, 1f);
        var arc = MathF.Sin(t * MathF.PI);
        var offset = Vector3.Zero;
        var turn = Quaternion.Identity;
        switch (style)
        {
            case SwingStyle.Swing:
                turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -1.2f * arc);
                offset = new Vector3(-0.05f * arc, 0.02f * arc, -0.12f * arc);
                break;
            case SwingStyle.StampDown:
                Slam(t, out offset, out turn);
                break;
            case SwingStyle.Punch:
                offset = new Vector3(-0.05f * arc, 0.03f * arc, -0.35f * arc);
                break;
            case SwingStyle.Sweep:
                // Several passes over the visitor in one state.
                offset = new Vector3(0.18f * MathF.Sin(t * MathF.PI * 6f), -0.05f * arc, -0.15f * arc);
                turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f * MathF.Sin(t * MathF.PI * 6f));
                break;
            case SwingStyle.Squeeze:
                offset = new Vector3(0f, 0.01f * MathF.Sin(t * MathF.PI * 8f), 0.02f * arc);
                break;
        }

        Transform.LocalPosition = _restPosition + offset;
        Transform.LocalRotation = _restRotation * turn;
    }

    // The stamp lifts and draws back, then slams down and out to the bottom at the half-way mark (where the strike
    // lands), sits there a moment pressed in, and comes back up.
    private static void Slam(float t, out Vector3 offset, out Quaternion turn)
    {
        var lifted = new Vector3(0.01f, 0.06f, 0.04f);
        var pressed = new Vector3(-0.08f, -0.2f, -0.28f);
        float tilt;
        if (t < 0.3f)
        {
            var k = Ease(t / 0.3f);
            offset = lifted * k;
            tilt = 0.25f * k;
        }
        else if (t < 0.5f)
        {
            // Accelerating into the blow.
            var k = (t - 0.3f) / 0.2f;
            k *= k;
            offset = Vector3.Lerp(lifted, pressed, k);
            tilt = 0.25f - (0.4f * k);
        }
        else if (t < 0.64f)
        {
            // Pressed in: a last small push as the ink takes.
            var k = (t - 0.5f) / 0.14f;
            offset = pressed + new Vector3(0f, -0.012f * MathF.Sin(k * MathF.PI), 0f);
            tilt = -0.15f;
        }
        else
        {
            var k = Ease((t - 0.64f) / 0.36f);
            offset = pressed * (1f - k);
            tilt = -0.15f * (1f - k);
        }

        turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt);
    }

    private static float Ease(float k) => k * k * (3f - (2f * k));
}
