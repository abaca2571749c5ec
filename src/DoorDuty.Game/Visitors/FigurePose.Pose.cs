namespace DoorDuty.Game.Visitors;

public sealed partial class FigurePose
{
    /// <summary>The figure's animation states as the pose knows them.</summary>
    private enum PoseKind
    {
        Stand,
        WalkMan,
        WalkWoman,
        Idle1,
        Idle2,
        Idle3,
        Idle4,
        Idle5,
        Idle6,
        Idle7,
        Fall,
        Hit1,
        Hit2,
        Victory,
        Scream,
    }

    /// <summary>
    /// One frame's joint angles in degrees (and the hips' offset in metres). "Out" rolls a limb away from the body
    /// on either side; knees and elbows are bend angles.
    /// </summary>
    private struct Pose
    {
        public float HipsLift;
        public float HipsBack;
        public float HipsPitch;
        public float HipsYaw;
        public float HipsRoll;
        public float SpinePitch;
        public float SpineYaw;
        public float SpineRoll;
        public float NeckPitch;
        public float NeckYaw;
        public float NeckRoll;
        public float ArmLPitch;
        public float ArmRPitch;
        public float ArmLOut;
        public float ArmROut;
        public float ElbowL;
        public float ElbowR;
        public float ForearmLOut;
        public float ForearmROut;
        public float LegLPitch;
        public float LegRPitch;
        public float LegLOut;
        public float LegROut;
        public float KneeL;
        public float KneeR;
    }
}
