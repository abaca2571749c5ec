using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Animation;

namespace DoorDuty.Game.Visitors;

/// <summary>
/// Poses a visitor figure. Every late update it reads the animator's current state and phase and turns the limb
/// pivots (hips, spine, neck, arms, legs) to match: walk cycles, the seven idles, the fall, two hit reactions,
/// victory, scream, and — whenever the visitor is flying off — the jetpack flight with its flame. It also widens the
/// body's shapes by the mesh's "Fat" weight. The renderer therefore only draws transforms.
/// In the pose, a positive pitch swings a hanging limb forward and leans the hips, spine or head forward; knees and
/// elbows take bend angles; "out" rolls a limb away from the body on either side. Limb pivots hang along -Y and the
/// figure faces -Z, so on the transforms an upward chain leans forward with a negative pitch about X.
/// </summary>
public sealed partial class FigurePose : Behaviour
{
    public Animator? animator;
    public AI_Info? aI_Info;

    /// <summary>The body mesh whose "Fat" weight widens the figure.</summary>
    public SkinnedMesh? bodyMesh;

    public Transform? hips;
    public Transform? spine;
    public Transform? neck;
    public Transform? upperArmL;
    public Transform? upperArmR;
    public Transform? lowerArmL;
    public Transform? lowerArmR;
    public Transform? upperLegL;
    public Transform? upperLegR;
    public Transform? lowerLegL;
    public Transform? lowerLegR;

    /// <summary>Body shapes widened by fat: torso, hips, upper arms, upper legs, lower arms, lower legs.</summary>
    public Transform? torsoShape;
    public Transform? hipsShape;
    public Transform?[] armShapes = [];
    public Transform?[] legShapes = [];

    /// <summary>The jetpack's flame, lit only in flight.</summary>
    public GameObject? flame;

    /// <summary>Things carried in each hand (a briefcase, a bat); while one shows, that arm hangs and holds it.</summary>
    public GameObject?[] leftHandItems = [];
    public GameObject?[] rightHandItems = [];

    private Vector3 _hipsBase;
    private Vector3 _shoulderLBase;
    private Vector3 _shoulderRBase;
    private Vector3 _legLBase;
    private Vector3 _legRBase;
    private int _fatIndex = -1;
    private float _appliedFat = -1f;
    private int _stateVersion = -1;
    private PoseKind _kind;
    private Pose _pose;
    private readonly PosedJoint[] _posed = new PosedJoint[10];

    /// <inheritdoc />
    protected override void Awake()
    {
        _hipsBase = hips?.LocalPosition ?? Vector3.Zero;
        _shoulderLBase = upperArmL?.LocalPosition ?? Vector3.Zero;
        _shoulderRBase = upperArmR?.LocalPosition ?? Vector3.Zero;
        _legLBase = upperLegL?.LocalPosition ?? Vector3.Zero;
        _legRBase = upperLegR?.LocalPosition ?? Vector3.Zero;
        _fatIndex = bodyMesh?.GetBlendShapeIndex(FatnessLevel.FatShape) ?? -1;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        ApplyFat();
        var flying = aI_Info is { flyAway: true };
        if (flame is not null && flame.ActiveSelf != flying)
        {
            flame.SetActive(flying);
        }

        _pose = default;
        if (flying)
        {
            Flight(Time.Time);
            if (flame is not null)
            {
                // A flickering flame: its length jitters every frame.
                var flicker = 0.8f + (0.3f * MathF.Abs(MathF.Sin(Time.Time * 27f)));
                flame.Transform.LocalScale = new Vector3(1f, flicker, 1f);
            }
        }
        else
        {
            PoseFromAnimator();
            if (Holding(leftHandItems))
            {
                HoldDown(ref _pose.ArmLPitch, ref _pose.ArmLOut, ref _pose.ElbowL, ref _pose.ForearmLOut);
            }

            if (Holding(rightHandItems))
            {
                HoldDown(ref _pose.ArmRPitch, ref _pose.ArmROut, ref _pose.ElbowR, ref _pose.ForearmROut);
            }
        }

        Apply();
    }

    private void PoseFromAnimator()
    {
        if (animator is null || !animator.IsAlive)
        {
            Stand(0f);
            return;
        }

        if (animator.StateVersion != _stateVersion)
        {
            _stateVersion = animator.StateVersion;
            _kind = KindOf(animator.CurrentStateName);
        }

        var phase = animator.CurrentStatePhase;
        switch (_kind)
        {
            case PoseKind.WalkMan:
                Walk(phase, stride: 28f, armSwing: 24f, sway: 1.5f, elbow: 14f, armOut: 6f);
                Feel(phase);
                break;
            case PoseKind.WalkWoman:
                Walk(phase, stride: 22f, armSwing: 16f, sway: 5f, elbow: 22f, armOut: 3f);
                Feel(phase);
                break;
            case PoseKind.Idle1:
                IdleLookAround(phase);
                break;
            case PoseKind.Idle2:
                IdleHandsClasped(phase);
                break;
            case PoseKind.Idle3:
                IdleCheckWatch(phase);
                break;
            case PoseKind.Idle4:
                IdleHandOnHip(phase);
                break;
            case PoseKind.Idle5:
                IdleSway(phase);
                break;
            case PoseKind.Idle6:
                IdleArmsFolded(phase);
                break;
            case PoseKind.Idle7:
                IdlePhone(phase);
                break;
            case PoseKind.Fall:
                Fall(phase);
                break;
            case PoseKind.Hit1:
                HitBack(phase);
                break;
            case PoseKind.Hit2:
                HitDoubled(phase);
                break;
            case PoseKind.Victory:
                Victory(phase);
                break;
            case PoseKind.Scream:
                Scream(phase);
                break;
            default:
                Stand(phase);
                break;
        }
    }

    private static bool Holding(GameObject?[] items)
    {
        foreach (var item in items)
        {
            if (item is { ActiveSelf: true })
            {
                return true;
            }
        }

        return false;
    }

    // A loaded hand keeps its arm low and nearly straight, whatever the rest of the body does; walking still swings it a little.
    private static void HoldDown(ref float pitch, ref float outward, ref float elbow, ref float forearm)
    {
        pitch = Math.Clamp(pitch * 0.5f, -12f, 12f);
        outward = 9f;
        elbow = 10f;
        forearm = 0f;
    }

    private static PoseKind KindOf(string state) => state switch
    {
        "Walk_1" => PoseKind.WalkMan,
        "Walk_2" => PoseKind.WalkWoman,
        "Idle_1" => PoseKind.Idle1,
        "Idle_2" => PoseKind.Idle2,
        "Idle_3" => PoseKind.Idle3,
        "Idle_4" => PoseKind.Idle4,
        "Idle_5" => PoseKind.Idle5,
        "Idle_6" => PoseKind.Idle6,
        "Idle_7" => PoseKind.Idle7,
        "Fall" => PoseKind.Fall,
        "Hit_1" => PoseKind.Hit1,
        "Hit_2" => PoseKind.Hit2,
        "Victory" => PoseKind.Victory,
        "Scream" => PoseKind.Scream,
        _ => PoseKind.Stand,
    };

    private void ApplyFat()
    {
        if (bodyMesh is null || _fatIndex < 0)
        {
            return;
        }

        var weight = bodyMesh.GetBlendShapeWeight(_fatIndex);
        if (weight == _appliedFat)
        {
            return;
        }

        _appliedFat = weight;
        var f = Math.Clamp(weight / 100f, 0f, 1f);
        Widen(torsoShape, 1f + (0.5f * f), 1f + (0.6f * f));
        Widen(hipsShape, 1f + (0.4f * f), 1f + (0.5f * f));
        foreach (var arm in armShapes)
        {
            Widen(arm, 1f + (0.35f * f), 1f + (0.35f * f));
        }

        foreach (var leg in legShapes)
        {
            Widen(leg, 1f + (0.3f * f), 1f + (0.3f * f));
        }

        // Wider shoulders and hips carry the limbs outward with the body.
        var shoulders = 1f + (0.3f * f);
        var legs = 1f + (0.4f * f);
        SetX(upperArmL, _shoulderLBase, shoulders);
        SetX(upperArmR, _shoulderRBase, shoulders);
        SetX(upperLegL, _legLBase, legs);
        SetX(upperLegR, _legRBase, legs);
    }

    private static void Widen(Transform? shape, float x, float z)
    {
        if (shape is not null)
        {
            shape.LocalScale = new Vector3(x, 1f, z);
        }
    }

    private static void SetX(Transform? bone, Vector3 basePosition, float factor)
    {
        if (bone is not null)
        {
            bone.LocalPosition = basePosition with { X = basePosition.X * factor };
        }
    }

    private void Apply()
    {
        ref readonly var p = ref _pose;
        if (hips is not null)
        {
            hips.LocalPosition = _hipsBase + new Vector3(0f, p.HipsLift, p.HipsBack);
            hips.LocalRotation = Rotation(-p.HipsPitch, p.HipsYaw, p.HipsRoll);
        }

        Set(0, spine, -p.SpinePitch, p.SpineYaw, p.SpineRoll);
        Set(1, neck, -p.NeckPitch, p.NeckYaw, p.NeckRoll);
        Set(2, upperArmL, p.ArmLPitch, 0f, -p.ArmLOut);
        Set(3, upperArmR, p.ArmRPitch, 0f, p.ArmROut);
        Set(4, lowerArmL, p.ElbowL, 0f, -p.ForearmLOut);
        Set(5, lowerArmR, p.ElbowR, 0f, p.ForearmROut);
        Set(6, upperLegL, p.LegLPitch, 0f, -p.LegLOut);
        Set(7, upperLegR, p.LegRPitch, 0f, p.LegROut);
        Set(8, lowerLegL, -p.KneeL, 0f, 0f);
        Set(9, lowerLegR, -p.KneeR, 0f, 0f);
    }

    // Most poses hold several joints still (an idle's legs, a walk's neck): a joint whose angles and rotation are
    // what this pose set last frame is left alone instead of being rebuilt from its angles.
    private void Set(int slot, Transform? bone, float pitch, float yaw, float roll)
    {
        if (bone is null)
        {
            return;
        }

        ref var last = ref _posed[slot];
        if (last.Valid && SameBits(bone.LocalRotation, last.Rotation) &&
            BitConverter.SingleToInt32Bits(last.Pitch) == BitConverter.SingleToInt32Bits(pitch) &&
            BitConverter.SingleToInt32Bits(last.Yaw) == BitConverter.SingleToInt32Bits(yaw) &&
            BitConverter.SingleToInt32Bits(last.Roll) == BitConverter.SingleToInt32Bits(roll))
        {
            return;
        }

        bone.LocalRotation = Rotation(pitch, yaw, roll);
        last = new PosedJoint(true, pitch, yaw, roll, bone.LocalRotation);
    }

    private static bool SameBits(Quaternion a, Quaternion b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) &&
        BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y) &&
        BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z) &&
        BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private readonly record struct PosedJoint(bool Valid, float Pitch, float Yaw, float Roll, Quaternion Rotation);

    private static Quaternion Rotation(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * MathUtil.Deg2Rad, pitch * MathUtil.Deg2Rad, roll * MathUtil.Deg2Rad);
}
