namespace DoorDuty.Game.Visitors;

public sealed partial class FigurePose
{
    // The walk away after a verdict, read from the guard's post at a glance: the glad bounce along with the chin up
    // and the arms pumping; the sad hang their head, slump and let their arms dangle.
    private void Feel(float phase)
    {
        switch (aI_Info?.mood)
        {
            case VisitorMood.Glad:
                Glad(phase);
                break;
            case VisitorMood.Sad:
                Sad(phase);
                break;
        }
    }

    private void Glad(float phase)
    {
        // A spring in the step: two hops a stride, at the moments each foot pushes off.
        var hop = MathF.Abs(Wave(phase));
        _pose.HipsLift += 0.045f * hop;
        _pose.KneeL *= 1.25f;
        _pose.KneeR *= 1.25f;
        _pose.ArmLPitch *= 1.7f;
        _pose.ArmRPitch *= 1.7f;
        _pose.ElbowL += 30f;
        _pose.ElbowR += 30f;
        _pose.ArmLOut += 6f;
        _pose.ArmROut += 6f;
        _pose.SpinePitch = -5f;
        _pose.NeckPitch = -14f + (4f * hop);
        _pose.NeckRoll = 6f * Wave(phase);
    }

    private void Sad(float phase)
    {
        // Short dragging steps, no lift; the head droops and sways slowly from side to side.
        _pose.LegLPitch *= 0.6f;
        _pose.LegRPitch *= 0.6f;
        _pose.KneeL = 12f + ((_pose.KneeL - 6f) * 0.45f);
        _pose.KneeR = 12f + ((_pose.KneeR - 6f) * 0.45f);
        _pose.HipsLift = -0.025f;
        _pose.ArmLPitch *= 0.25f;
        _pose.ArmRPitch *= 0.25f;
        _pose.ElbowL = 5f;
        _pose.ElbowR = 5f;
        _pose.ArmLOut = 1f;
        _pose.ArmROut = 1f;
        _pose.SpinePitch = 16f;
        _pose.NeckPitch = 30f;
        _pose.NeckYaw = 8f * Wave(phase, 0.5f);
    }
}
