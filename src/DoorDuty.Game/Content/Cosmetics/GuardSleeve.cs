using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Cosmetics;

/// <summary>
/// The guard's right forearm in the first-person view: a hand under the held tool, the cuff and the sleeve running
/// down out of the bottom-right corner, in the colours of the uniform worn. It hangs under the hand-held copy, so a
/// swing or a stamp carries the arm along.
/// </summary>
internal static class GuardSleeve
{
    private static readonly Color Skin = Color.FromBytes(224, 178, 140);
    private static readonly Color Glove = Color.FromBytes(246, 246, 242);

    // Where the forearm leaves the view, relative to the hand, in the view's own axes (x right, y up, -z ahead).
    private static readonly Vector3 Elbow = new(0.34f, -0.22f, 0.2f);

    /// <summary>
    /// Adds the arm under <paramref name="holder"/>, an unposed child of the hand-held <paramref name="copy"/>;
    /// <paramref name="grip"/> is the hand's place in view space.
    /// </summary>
    public static GameObject Build(Transform holder, Transform copy, Vector3 grip, CosmeticItem uniform)
    {
        // A pivot that undoes the copy's own pose and scale, so the arm is laid out in plain view space.
        var local = copy;
        var scale = Math.Max(local.LocalScale.X, 0.001f);
        var undo = Quaternion.Inverse(local.LocalRotation);
        var pivot = holder.GameObject.CreateChild("Sleeve");
        pivot.Transform.LocalRotation = undo;
        pivot.Transform.LocalScale = new Vector3(1f / scale);
        pivot.Transform.LocalPosition = -Vector3.Transform(local.LocalPosition, undo) / scale;
        var t = pivot.Transform;

        var along = Vector3.Normalize(Elbow);
        var hand = uniform.Gloves ? Glove : Skin;
        Piece(t, "Palm", PrimitiveShape.Sphere, hand, grip, V(0.075f, 0.05f, 0.095f));
        Piece(t, "Fingers", PrimitiveShape.Capsule, hand, grip + V(-0.035f, 0.02f, -0.02f), V(0.032f, 0.06f, 0.07f), V(0, 0, 80f));
        Piece(t, "Thumb", PrimitiveShape.Capsule, hand, grip + V(-0.03f, 0.03f, 0.035f), V(0.026f, 0.045f, 0.026f), V(30f, 0, 40f));
        var wrist = grip + (along * 0.07f);
        Piece(t, "Wrist", PrimitiveShape.Cylinder, hand, wrist, V(0.055f, 0.05f, 0.055f)).Transform.LocalRotation = UpTo(along);
        var cuff = grip + (along * 0.11f);
        Piece(t, "Cuff", PrimitiveShape.Cylinder, uniform.Trim, cuff, V(0.085f, 0.035f, 0.085f)).Transform.LocalRotation = UpTo(along);
        var sleeve = grip + (along * (0.11f + (Elbow.Length() / 2f)));
        Piece(t, "Arm", PrimitiveShape.Cylinder, uniform.Main, sleeve, V(0.09f, Elbow.Length(), 0.09f)).Transform.LocalRotation = UpTo(along);
        Piece(t, "Button", PrimitiveShape.Sphere, uniform.Trim, cuff + V(-0.04f, 0.02f, 0.02f), V(0.014f, 0.014f, 0.014f));
        return pivot;
    }

    /// <summary>
    /// The left forearm, resting low in the bottom-left of the view as the guard leans on the table; built under a
    /// holder on the view's hands, so it is always in sight.
    /// </summary>
    public static GameObject BuildResting(Transform holder, CosmeticItem uniform)
    {
        var pivot = holder.GameObject.CreateChild("Sleeve_Left");
        var t = pivot.Transform;
        var hand = uniform.Gloves ? Glove : Skin;
        var grip = V(-0.23f, -0.24f, -0.52f);
        var along = Vector3.Normalize(V(-0.3f, -0.2f, 0.26f));
        Piece(t, "Palm", PrimitiveShape.Sphere, hand, grip, V(0.085f, 0.045f, 0.1f));

        // Four fingers curled over the table's edge, and the thumb alongside.
        for (var f = 0; f < 4; f++)
        {
            Piece(t, "Finger", PrimitiveShape.Capsule, hand, grip + V(0.012f + (f * 0.017f), -0.012f, -0.045f + (f * 0.008f)), V(0.018f, 0.05f, 0.02f), V(70f, -35f, 0));
        }

        Piece(t, "Thumb", PrimitiveShape.Capsule, hand, grip + V(-0.02f, 0.0f, -0.05f), V(0.02f, 0.045f, 0.022f), V(80f, 10f, 0));
        var length = 0.5f;
        Piece(t, "Wrist", PrimitiveShape.Cylinder, hand, grip + (along * 0.06f), V(0.06f, 0.05f, 0.06f)).Transform.LocalRotation = UpTo(along);
        var cuff = grip + (along * 0.1f);
        Piece(t, "Cuff", PrimitiveShape.Cylinder, uniform.Trim, cuff, V(0.095f, 0.04f, 0.095f)).Transform.LocalRotation = UpTo(along);
        Piece(t, "Arm", PrimitiveShape.Cylinder, uniform.Main, grip + (along * (0.12f + (length / 2f))), V(0.1f, length, 0.1f)).Transform.LocalRotation = UpTo(along);
        Piece(t, "Button", PrimitiveShape.Sphere, uniform.Trim, cuff + V(0.045f, 0.02f, 0.01f), V(0.016f, 0.016f, 0.016f));
        return pivot;
    }

    private static Quaternion UpTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f));
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
