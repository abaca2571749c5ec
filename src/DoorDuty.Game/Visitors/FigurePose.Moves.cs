/*
 * Turns an animation phase into joint angles, with a method for each of the animator's states and
 * one for the jetpack flight. The methods only write the shared _pose, which LateUpdate clears
 * beforehand, so a joint that a move leaves out stays at zero. The idles and both hit reactions
 * call Stand first and then overwrite or add to its values, so that call has to stay at the top.
 * Mood changes and carried items adjust the result afterwards, and Apply finally puts it on the
 * transforms.
 */
namespace DoorDuty.Game.Visitors;

public sealed partial class FigurePose
{
    private const float Tau = MathF.PI * 2f;

    /// <summary>
    /// A phase of 1 is one full sine cycle; with cycles at 0.5 the value only goes 0, 1, 0 over
    /// that span and does not turn negative.
    /// </summary>
    private static float Wave(float phase, float cycles = 1f) => MathF.Sin(phase * Tau * cycles);

    // 0 → 1 → 0 over a one-shot state.
    private static float Pulse(float phase) => MathF.Sin(Math.Clamp(phase, 0f, 1f) * MathF.PI);

    /// <summary>
    /// Starts slowly and speeds up: phase 0.5 gives 0.25, and anything past 1 stays at 1.
    /// </summary>
    private static float EaseIn(float phase)
    {
        var t = Math.Clamp(phase, 0f, 1f);
        return t * t;
    }

    private void Stand(float phase)
    {
        var breath = Wave(phase);
        _pose.SpinePitch = breath * 1.2f;
        _pose.NeckPitch = -breath * 0.8f;
        _pose.ArmLOut = _pose.ArmROut = 5f;
        _pose.ElbowL = _pose.ElbowR = 8f;
        _pose.HipsLift = breath * 0.004f;
    }

    /// <summary>
    /// Everything follows one sine and its cosine. At phase 0.25 the left leg is fully forward and
    /// the right fully back, while each arm swings against the leg on its own side. The spine yaws
    /// and rolls against the hips to balance the twist.
    /// </summary>
    private void Walk(float phase, float stride, float armSwing, float sway, float elbow, float armOut)
    {
        var s = Wave(phase);
        var c = MathF.Cos(phase * Tau);
        _pose.LegLPitch = stride * s;
        _pose.LegRPitch = -stride * s;

        // The knee folds while its leg swings through.
        _pose.KneeL = 6f + (40f * MathF.Max(0f, c));
        // The cosine is positive while the left leg moves forward and negative while the right
        // does, so one knee folds at a time, from 6 up to 46 degrees. Sad subtracts this same
        // resting 6, so the two must change together.
        _pose.KneeR = 6f + (40f * MathF.Max(0f, -c));
        _pose.ArmLPitch = -armSwing * s;
        _pose.ArmRPitch = armSwing * s;
        _pose.ArmLOut = _pose.ArmROut = armOut;
        _pose.ElbowL = elbow + (8f * MathF.Max(0f, -s));
        _pose.ElbowR = elbow + (8f * MathF.Max(0f, s));
        _pose.HipsLift = 0.02f * MathF.Abs(c) - 0.01f;
        _pose.HipsYaw = 5f * s;
        _pose.HipsRoll = sway * s;
        _pose.SpineYaw = -6f * s;
        _pose.SpineRoll = -sway * 0.6f * s;
        _pose.SpinePitch = 3f;
    }

    private void IdleLookAround(float phase)
    {
        Stand(phase);
        _pose.NeckYaw = 25f * Wave(phase);
        _pose.HipsRoll = 2.5f * Wave(phase, 0.5f);
        _pose.LegLOut = 3f;
        _pose.LegROut = 3f;
        _pose.ArmLPitch = _pose.ArmRPitch = -6f;
    }

    private void IdleHandsClasped(float phase)
    {
        Stand(phase);

        // Facing the guard, hands together in front, waiting to be judged.
        _pose.ArmLPitch = _pose.ArmRPitch = 22f;
        // Negative "out" values bring the limbs inward, across the body.
        _pose.ArmLOut = _pose.ArmROut = -8f;
        _pose.ElbowL = _pose.ElbowR = 52f;
        _pose.ForearmLOut = _pose.ForearmROut = -22f;
        // Added to the breathing pitch that Stand has just set, not replacing it.
        _pose.NeckPitch += 3f * Wave(phase, 2f);
    }

    private void IdleCheckWatch(float phase)
    {
        Stand(phase);
        // Doubling and clamping the sine makes the arm hold still at both ends instead of
        // drifting: the look is full once the sine reaches 0.3 and gone below -0.2. Phase 0 starts
        // at 0.4, partly raised.
        var look = Math.Clamp((Wave(phase) * 2f) + 0.4f, 0f, 1f);
        _pose.ArmLPitch = 55f * look;
        _pose.ArmLOut = -10f * look;
        _pose.ElbowL = 8f + (95f * look);
        _pose.ForearmLOut = -35f * look;
        _pose.NeckPitch = 18f * look;
        _pose.NeckYaw = -12f * look;
    }

    private void IdleHandOnHip(float phase)
    {
        Stand(phase);
        _pose.ArmROut = 42f;
        _pose.ElbowR = 30f;
        // The raised upper arm points away from the body, so the forearm needs this large inward
        // turn to bring the hand back to the hip.
        _pose.ForearmROut = -85f;
        _pose.HipsRoll = 4f;
        _pose.SpineRoll = -3f;
        _pose.NeckRoll = 6f * Wave(phase);
        _pose.LegLPitch = 6f;
        _pose.KneeL = 10f;
    }

    private void IdleSway(float phase)
    {
        Stand(phase);
        var s = Wave(phase);
        _pose.HipsRoll = 4f * s;
        _pose.SpineRoll = -3f * s;
        _pose.NeckRoll = 7f * s;
        _pose.LegLOut = 4f + (2f * s);
        _pose.LegROut = 4f - (2f * s);
        _pose.ArmLPitch = 8f * s;
        _pose.ArmRPitch = -8f * s;
    }

    private void IdleArmsFolded(float phase)
    {
        Stand(phase);
        _pose.ArmLPitch = _pose.ArmRPitch = 28f;
        _pose.ArmLOut = _pose.ArmROut = 12f;
        _pose.ElbowL = _pose.ElbowR = 100f;
        _pose.ForearmLOut = _pose.ForearmROut = -62f;
        _pose.NeckYaw = 10f * Wave(phase);
        _pose.KneeR = 8f;
    }

    private void IdlePhone(float phase)
    {
        Stand(phase);
        _pose.ArmRPitch = 38f;
        _pose.ArmROut = -6f;
        _pose.ElbowR = 85f;
        _pose.ForearmROut = -18f;
        _pose.NeckPitch = 22f;
        _pose.NeckRoll = 4f * Wave(phase);
    }

    private void Fall(float phase)
    {
        // Toppling backwards from the hips and landing flat; held at the end until the visitor stands again.
        var e = EaseIn(phase);
        _pose.HipsPitch = -86f * e; // backwards
        // Apply adds this to the hips' base position, so the hips end at local height 0.14
        // whatever the figure's size; a base of 0.9 gives a drop of 0.76.
        _pose.HipsLift = -(_hipsBase.Y - 0.14f) * e;
        _pose.HipsBack = 0.35f * e;
        _pose.ArmLOut = _pose.ArmROut = 20f + (55f * e);
        _pose.ArmLPitch = _pose.ArmRPitch = 25f * Pulse(phase);
        _pose.ElbowL = _pose.ElbowR = 20f;
        _pose.NeckPitch = 15f * e;
        _pose.LegLPitch = 10f * e;
        _pose.LegRPitch = 25f * e;
        _pose.KneeL = 15f * e;
        _pose.KneeR = 35f * e;
    }

    private void HitBack(float phase)
    {
        Stand(phase);
        var k = Pulse(phase);
        _pose.NeckPitch = -28f * k;
        _pose.SpinePitch = -12f * k;
        _pose.HipsBack = 0.05f * k;
        // The resting 5 equals Stand's arm angle, so the arms leave and rejoin the standing pose
        // without a jump.
        _pose.ArmLOut = _pose.ArmROut = 5f + (30f * k);
        _pose.ArmLPitch = _pose.ArmRPitch = 20f * k;
        _pose.KneeL = _pose.KneeR = 10f * k;
    }

    private void HitDoubled(float phase)
    {
        Stand(phase);
        var k = Pulse(phase);
        _pose.SpinePitch = 38f * k;
        _pose.NeckPitch = 18f * k;
        _pose.ArmLPitch = _pose.ArmRPitch = 45f * k;
        _pose.ArmLOut = _pose.ArmROut = -10f * k;
        _pose.ElbowL = _pose.ElbowR = 8f + (60f * k);
        _pose.KneeL = _pose.KneeR = 22f * k;
        _pose.LegLPitch = _pose.LegRPitch = 12f * k;
        _pose.HipsLift = -0.05f * k;
    }

    private void Victory(float phase)
    {
        var hop = MathF.Abs(Wave(phase));
        _pose.ArmLOut = _pose.ArmROut = 150f + (15f * hop);
        _pose.ElbowL = _pose.ElbowR = 12f;
        _pose.HipsLift = 0.07f * hop;
        // Knees and thighs bend most at the ground and straighten at the top of the hop, which
        // comes twice per phase.
        _pose.KneeL = _pose.KneeR = 28f * (1f - hop);
        _pose.LegLPitch = _pose.LegRPitch = 14f * (1f - hop);
        _pose.NeckPitch = -12f;
        _pose.SpinePitch = -4f;
    }

    private void Scream(float phase)
    {
        // Hands to the head, shaking, knees giving way.
        _pose.ArmLPitch = _pose.ArmRPitch = 35f;
        _pose.ArmLOut = _pose.ArmROut = 55f;
        _pose.ElbowL = _pose.ElbowR = 125f;
        _pose.ForearmLOut = _pose.ForearmROut = -40f;
        _pose.NeckYaw = 14f * Wave(phase, 3f);
        _pose.NeckPitch = -10f;
        // Four cycles against the head's three keep the shaking of body and head out of step.
        _pose.SpineRoll = 4f * Wave(phase, 4f);
        _pose.KneeL = _pose.KneeR = 16f;
        _pose.LegLPitch = _pose.LegRPitch = 8f;
        _pose.HipsLift = -0.02f;
    }

    /// <summary>
    /// Takes running seconds, not an animator phase, so the sway repeats about every 2.1 seconds
    /// whichever state the animator is in.
    /// </summary>
    private void Flight(float time)
    {
        // Dangling legs, arms out for balance, leaning into the climb.
        var s = MathF.Sin(time * 3f);
        _pose.SpinePitch = 12f;
        _pose.NeckPitch = -18f;
        _pose.ArmLOut = _pose.ArmROut = 65f + (10f * s);
        _pose.ElbowL = _pose.ElbowR = 15f;
        _pose.LegLPitch = 12f + (10f * s);
        _pose.LegRPitch = 12f - (10f * s);
        _pose.KneeL = 30f + (8f * s);
        _pose.KneeR = 30f - (8f * s);
    }
}
