using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// The skeleton of a visitor figure: pivots at the joints with a "Shape" leaf under each, where the body pieces and
/// clothes hang. <c>FigurePose</c> turns the pivots and widens the shapes; the renderer only draws transforms.
/// Limbs hang along -Y from their pivot; the figure faces -Z with its left on -X.
/// </summary>
internal sealed class FigureRig
{
    public FigureRig(GameObject root, FigureBuild build)
    {
        Build = build;
        Body = Group(root.Transform, "Body", V(0, 0, 0)).Transform;
        Hips = Group(Body, "Hips", V(0, build.HipY, 0)).Transform;
        Spine = Group(Hips, "Spine", V(0, 0.02f, 0)).Transform;
        Neck = Group(Spine, "Neck", V(0, build.Torso, 0)).Transform;
        Head = Group(Neck, "Head", V(0, 0.07f, 0)).Transform;

        // Heads a size up, as cartoon figures have them: faces, hats and glasses read from the guard's post.
        Head.LocalScale = new System.Numerics.Vector3(HeadScale);
        var shoulderY = build.Torso - 0.05f;
        UpperArmL = Group(Spine, "UpperArm_L", V(-build.ShoulderHalf, shoulderY, 0)).Transform;
        UpperArmR = Group(Spine, "UpperArm_R", V(build.ShoulderHalf, shoulderY, 0)).Transform;
        LowerArmL = Group(UpperArmL, "LowerArm_L", V(0, -build.UpperArm, 0)).Transform;
        LowerArmR = Group(UpperArmR, "LowerArm_R", V(0, -build.UpperArm, 0)).Transform;
        HandL = Group(LowerArmL, "Hand_L", V(0, -build.LowerArm, 0)).Transform;
        HandR = Group(LowerArmR, "Hand_R", V(0, -build.LowerArm, 0)).Transform;
        UpperLegL = Group(Hips, "UpperLeg_L", V(-build.HipHalf, 0, 0)).Transform;
        UpperLegR = Group(Hips, "UpperLeg_R", V(build.HipHalf, 0, 0)).Transform;
        LowerLegL = Group(UpperLegL, "LowerLeg_L", V(0, -build.UpperLeg, 0)).Transform;
        LowerLegR = Group(UpperLegR, "LowerLeg_R", V(0, -build.UpperLeg, 0)).Transform;
        FootL = Group(LowerLegL, "Foot_L", V(0, -build.LowerLeg, 0)).Transform;
        FootR = Group(LowerLegR, "Foot_R", V(0, -build.LowerLeg, 0)).Transform;

        // Each place pieces hang on draws as one merged mesh: a dressed figure costs a draw per limb, not per button.
        foreach (var node in new[] { Neck, Head, HandL, HandR, FootL, FootR })
        {
            node.GameObject.AddComponent<MeshGroup>();
        }

        HipsShape = Shape(Hips);
        TorsoShape = Shape(Spine);
        UpperArmLShape = Shape(UpperArmL);
        UpperArmRShape = Shape(UpperArmR);
        LowerArmLShape = Shape(LowerArmL);
        LowerArmRShape = Shape(LowerArmR);
        UpperLegLShape = Shape(UpperLegL);
        UpperLegRShape = Shape(UpperLegR);
        LowerLegLShape = Shape(LowerLegL);
        LowerLegRShape = Shape(LowerLegR);
    }

    /// <summary>How much larger than life the head and all it wears are drawn.</summary>
    public const float HeadScale = 1.12f;

    public FigureBuild Build { get; }
    public Transform Body { get; }
    public Transform Hips { get; }
    public Transform Spine { get; }
    public Transform Neck { get; }
    public Transform Head { get; }
    public Transform UpperArmL { get; }
    public Transform UpperArmR { get; }
    public Transform LowerArmL { get; }
    public Transform LowerArmR { get; }
    public Transform HandL { get; }
    public Transform HandR { get; }
    public Transform UpperLegL { get; }
    public Transform UpperLegR { get; }
    public Transform LowerLegL { get; }
    public Transform LowerLegR { get; }
    public Transform FootL { get; }
    public Transform FootR { get; }

    public Transform HipsShape { get; }
    public Transform TorsoShape { get; }
    public Transform UpperArmLShape { get; }
    public Transform UpperArmRShape { get; }
    public Transform LowerArmLShape { get; }
    public Transform LowerArmRShape { get; }
    public Transform UpperLegLShape { get; }
    public Transform UpperLegRShape { get; }
    public Transform LowerLegLShape { get; }
    public Transform LowerLegRShape { get; }

    private static Transform Shape(Transform bone)
    {
        var shape = Group(bone, "Shape", V(0, 0, 0));
        shape.AddComponent<MeshGroup>();
        return shape.Transform;
    }
}
