using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;

namespace DoorDuty.Game.ActionScene;

/// <summary>
/// Poses a range figure from the clip its animation plays: "walk" swings legs and arms, "shooting" raises the rifle
/// with a little recoil, "dead" tips the figure over backwards, "falling" drops it <see cref="fallHeight"/> and lays it
/// face down. The figure's pivots hang from a body pivot at its feet; the renderer only draws transforms.
/// </summary>
public sealed class FigureMotion : Behaviour
{
    private const float Deg = MathF.PI / 180f;

    public Transform? body;
    public Transform? legL;
    public Transform? legR;
    public Transform? armL;
    public Transform? armR;

    /// <summary>How far the figure drops when it falls (from a ledge), in metres.</summary>
    public float fallHeight;

    /// <summary>Seconds the tip-over of "dead" takes.</summary>
    public float deathSeconds = 0.7f;

    private LegacyAnimation? _anim;

    /// <inheritdoc />
    protected override void Start() => _anim = GetComponent<LegacyAnimation>();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (_anim is null || body is null)
        {
            return;
        }

        float legSwing = 0f, armSwing = 0f, armRaise = 0f, tilt = 0f, drop = 0f, recoil = 0f;
        if (Playing("dead") is { } dead)
        {
            var p = Math.Clamp(dead.Time / deathSeconds, 0f, 1f);
            tilt = 90f * p * p;
            armRaise = 40f * p;
        }
        else if (Playing("falling") is { } falling)
        {
            var p = Math.Clamp(falling.NormalizedTime, 0f, 1f);
            drop = fallHeight * p * p;
            tilt = -90f * MathF.Min(1f, p * 1.4f);
            armRaise = 150f * p;
        }
        else if (Playing("shooting") is { } shooting)
        {
            armRaise = 80f;
            recoil = MathF.Sin(shooting.Time * 70f) * 0.015f;
        }
        else if (Playing("walk") is { } walk)
        {
            var phase = MathF.Sin(walk.NormalizedTime * MathF.Tau);
            legSwing = 28f * phase;
            armSwing = 22f * phase;
        }

        body.LocalPosition = new Vector3(0f, -drop, recoil);
        body.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * Deg);
        Turn(legL, legSwing);
        Turn(legR, -legSwing);
        Turn(armL, armRaise - armSwing);
        Turn(armR, armRaise + armSwing);
    }

    private AnimationState? Playing(string clip) => _anim![clip] is { IsPlaying: true } s ? s : null;

    private static void Turn(Transform? limb, float forwardDegrees)
    {
        if (limb is not null)
        {
            limb.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, forwardDegrees * Deg);
        }
    }
}
