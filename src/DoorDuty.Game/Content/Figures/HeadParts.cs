using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>Skin tones (neck, hands and bare limbs) and the faces that go with each tone.</summary>
internal static class HeadParts
{
    public const int MaleFacesPerSkin = 5;
    public const int FemaleFacesPerSkin = 7;

    /// <summary>One option per skin tone: the neck, with hands and bare arms and legs linked on their bones.</summary>
    public static GameObject?[] Skins(FigureRig rig)
    {
        var b = rig.Build;
        var options = new GameObject?[Palette.Skins.Length];
        for (var s = 0; s < options.Length; s++)
        {
            var c = Palette.Skins[s];
            var neck = Piece(rig.Neck, "Skin_" + s, PrimitiveShape.Cylinder, c, V(0, 0.03f, 0), V(0.10f * b.LimbThickness + 0.01f, 0.13f, 0.10f * b.LimbThickness));
            options[s] = Seal(neck,
                Hand(rig.HandL, c, s), Hand(rig.HandR, c, s),
                Limb(rig.UpperArmLShape, c, b.UpperArm, b.Limb * 0.85f, s), Limb(rig.UpperArmRShape, c, b.UpperArm, b.Limb * 0.85f, s),
                Limb(rig.LowerArmLShape, c, b.LowerArm, b.Limb * 0.72f, s), Limb(rig.LowerArmRShape, c, b.LowerArm, b.Limb * 0.72f, s),
                Limb(rig.UpperLegLShape, c, b.UpperLeg, b.Limb * 1.25f, s), Limb(rig.UpperLegRShape, c, b.UpperLeg, b.Limb * 1.25f, s),
                Limb(rig.LowerLegLShape, c, b.LowerLeg, b.Limb * 0.95f, s), Limb(rig.LowerLegRShape, c, b.LowerLeg, b.Limb * 0.95f, s));
        }

        return options;
    }

    /// <summary>
    /// The faces: for each skin tone in turn, five men's or seven women's faces differing in eyes, brows, nose and
    /// mouth, so head index ranges line up with the skin choice.
    /// </summary>
    public static GameObject?[] Heads(FigureRig rig, Color browColour)
    {
        var perSkin = rig.Build.Female ? FemaleFacesPerSkin : MaleFacesPerSkin;
        var options = new GameObject?[Palette.Skins.Length * perSkin];
        for (var s = 0; s < Palette.Skins.Length; s++)
        {
            for (var v = 0; v < perSkin; v++)
            {
                options[(s * perSkin) + v] = Face(rig, Palette.Skins[s], v, browColour, (s * perSkin) + v);
            }
        }

        return options;
    }

    private static GameObject Hand(Transform bone, Color c, int s) =>
        Piece(bone, "Hand_" + s, PrimitiveShape.Sphere, c, V(0, -0.045f, 0), V(0.075f, 0.11f, 0.045f));

    private static GameObject Limb(Transform shape, Color c, float length, float thickness, int s) =>
        Piece(shape, "Bare_" + s, PrimitiveShape.Cylinder, c, V(0, -length * 0.5f, 0), V(thickness, length, thickness));

    private static GameObject Face(FigureRig rig, Color skin, int variant, Color brow, int index)
    {
        var female = rig.Build.Female;
        var size = rig.Build.HeadSize;
        var r = size * 0.5f;
        var face = Group(rig.Head, "Head_" + index, V(0, 0, 0));
        var t = face.Transform;

        // Skull: slightly taller than wide; women's a touch narrower at the jaw.
        Piece(t, "Skull", PrimitiveShape.Sphere, skin, V(0, 0.11f, 0), V(size * (female ? 0.94f : 1f), size * 1.14f, size * 1.02f));
        Piece(t, "Jaw", PrimitiveShape.Sphere, skin, V(0, 0.06f, -0.02f), V(size * (female ? 0.72f : 0.86f), size * 0.6f, size * 0.8f));
        Piece(t, "Ear_L", PrimitiveShape.Sphere, Shade(skin, 0.93f), V(-r * 0.98f, 0.105f, 0.01f), V(0.03f, 0.055f, 0.04f));
        Piece(t, "Ear_R", PrimitiveShape.Sphere, Shade(skin, 0.93f), V(r * 0.98f, 0.105f, 0.01f), V(0.03f, 0.055f, 0.04f));

        var eye = Palette.EyeColours[variant % Palette.EyeColours.Length];
        var eyeY = 0.12f;
        var eyeZ = -r * 0.88f;
        var eyeX = 0.041f + ((variant % 3) * 0.003f);
        foreach (var side in Sides)
        {
            Piece(t, "Eye", PrimitiveShape.Sphere, Palette.White, V(side * eyeX, eyeY, eyeZ), V(0.034f, 0.024f, 0.02f));
            Piece(t, "Iris", PrimitiveShape.Sphere, eye, V(side * eyeX, eyeY, eyeZ - 0.008f), V(0.017f, 0.019f, 0.01f));
            var browTilt = female ? side * -8f : side * (variant % 2 == 0 ? 0f : 6f);
            Piece(t, "Brow", PrimitiveShape.Cube, brow, V(side * eyeX, eyeY + 0.03f, eyeZ - 0.004f),
                V(female ? 0.04f : 0.046f, female ? 0.006f : 0.011f, 0.012f), V(0, 0, browTilt));
            if (female)
            {
                Piece(t, "Lashes", PrimitiveShape.Cube, Palette.Black, V(side * eyeX, eyeY + 0.013f, eyeZ - 0.006f), V(0.038f, 0.005f, 0.01f));
            }
        }

        var noseSize = 0.028f + ((variant % 4) * 0.004f);
        Piece(t, "Nose", PrimitiveShape.Sphere, Shade(skin, 0.96f), V(0, 0.093f, -r * 0.99f), V(noseSize, noseSize * 1.5f, noseSize * 1.2f));
        if (female)
        {
            var lips = Palette.LipColours[variant % Palette.LipColours.Length];
            Piece(t, "Lips", PrimitiveShape.Sphere, lips, V(0, 0.062f, -r * 0.86f), V(0.05f, 0.018f, 0.02f));
        }
        else
        {
            Piece(t, "Mouth", PrimitiveShape.Cube, Shade(skin, 0.6f), V(0, 0.064f, -r * 0.87f), V(0.045f + ((variant % 3) * 0.006f), 0.008f, 0.01f));
        }

        return Seal(face);
    }

    private static readonly float[] Sides = [-1f, 1f];
}
