using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Visitors;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>Skin tones (neck, hands and bare limbs) and the faces that go with each tone.</summary>
internal static class HeadParts
{
    public const int MaleFacesPerSkin = 5;
    public const int FemaleFacesPerSkin = 7;

    /// <summary>Height of the skull's centre above the head bone.</summary>
    public const float SkullY = 0.11f;

    /// <summary>One option per skin tone: the neck, with hands and bare arms and legs linked on their bones.</summary>
    public static GameObject?[] Skins(FigureRig rig)
    {
        var b = rig.Build;
        var options = new GameObject?[Palette.Skins.Length];
        for (var s = 0; s < options.Length; s++)
        {
            var c = Palette.Skins[s];
            var neckWidth = (b.Female ? 0.09f : 0.1f) * b.LimbThickness + 0.018f;
            var neck = Piece(rig.Neck, "Skin_" + s, PrimitiveShape.Cylinder, c, V(0, 0.035f, 0.008f), V(neckWidth, 0.15f, neckWidth * 0.95f));
            var arm = b.Limb * 0.82f;
            var forearm = b.Limb * 0.7f;
            var thigh = b.Limb * 1.25f;
            var shin = b.Limb * 0.95f;
            options[s] = Seal(neck,
                Hand(rig.HandL, b, c, s), Hand(rig.HandR, b, c, s),
                Bare(TorsoPieces.Limb(rig.UpperArmLShape, "Bare_" + s, c, arm * 0.5f, -b.UpperArm - 0.01f, arm)),
                Bare(TorsoPieces.Limb(rig.UpperArmRShape, "Bare_" + s, c, arm * 0.5f, -b.UpperArm - 0.01f, arm)),
                Bare(TorsoPieces.Limb(rig.LowerArmLShape, "Bare_" + s, c, forearm * 0.5f, -b.LowerArm + 0.01f, forearm)),
                Bare(TorsoPieces.Limb(rig.LowerArmRShape, "Bare_" + s, c, forearm * 0.5f, -b.LowerArm + 0.01f, forearm)),
                Bare(TorsoPieces.Limb(rig.UpperLegLShape, "Bare_" + s, c, thigh * 0.3f, -b.UpperLeg - 0.02f, thigh)),
                Bare(TorsoPieces.Limb(rig.UpperLegRShape, "Bare_" + s, c, thigh * 0.3f, -b.UpperLeg - 0.02f, thigh)),
                Bare(TorsoPieces.Limb(rig.LowerLegLShape, "Bare_" + s, c, shin * 0.4f, -b.LowerLeg, shin)),
                Bare(TorsoPieces.Limb(rig.LowerLegRShape, "Bare_" + s, c, shin * 0.4f, -b.LowerLeg, shin)));
        }

        return options;
    }

    // A bare limb, left undrawn while clothing wraps it.
    private static GameObject Bare(GameObject limb)
    {
        limb.AttachComponent(new BareSkin());
        return limb;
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

    // A mitten of a hand: a rounded palm with the fingers closed, and a thumb pointing forward off the arm.
    private static GameObject Hand(Transform bone, FigureBuild b, Color c, int s)
    {
        var k = b.Female ? 0.86f : 1f;
        var hand = Piece(bone, "Hand_" + s, PrimitiveShape.RoundedBox, c, V(0, -0.05f * k, 0), V(0.05f * k, 0.1f * k, 0.075f * k));
        Piece(hand.Transform, "Thumb", PrimitiveShape.Capsule, Shade(c, 0.97f), V(0, 0.12f, -0.55f), V(0.55f, 0.5f, 0.38f), V(-35f, 0, 0));
        return hand;
    }

    // A face's group is made with the visitor; its pieces only once the head selector shows it.
    private static GameObject Face(FigureRig rig, Color skin, int variant, Color brow, int index)
    {
        var face = Group(rig.Head, "Head_" + index, V(0, 0, 0));
        var female = rig.Build.Female;
        var size = rig.Build.HeadSize;
        return Seal(BuildWhenShown(face, t => FacePieces(t, female, size, skin, variant, brow)));
    }

    private static void FacePieces(Transform t, bool female, float size, Color skin, int variant, Color brow)
    {
        var r = size * 0.5f;

        // A man's head is squarer with a broad jaw; a woman's rounder, narrowing to the chin.
        Piece(t, "Skull", PrimitiveShape.Sphere, skin, V(0, SkullY, 0), V(size * (female ? 0.95f : 1f), size * (female ? 1.16f : 1.12f), size * 1.02f));
        // The jaw stays behind the face's front, so no ledge of shade across the mouth reads as a beard.
        if (female)
        {
            Piece(t, "Chin", PrimitiveShape.Sphere, skin, V(0, 0.04f, 0.0f), V(size * 0.62f, size * 0.5f, size * 0.7f));
        }
        else
        {
            Piece(t, "Jaw", PrimitiveShape.RoundedBox, skin, V(0, 0.06f, 0.0f), V(size * 0.8f, size * 0.36f, size * 0.76f));
        }

        var ear = Shade(skin, 0.92f);
        Piece(t, "Ear_L", PrimitiveShape.Sphere, ear, V(-r * 0.98f, 0.1f, 0.012f), V(0.032f, 0.06f, 0.045f));
        Piece(t, "Ear_R", PrimitiveShape.Sphere, ear, V(r * 0.98f, 0.1f, 0.012f), V(0.032f, 0.06f, 0.045f));

        // Big eyes with dark pupils and a glint of light, the way a face reads from the guard's post.
        var eye = Palette.EyeColours[variant % Palette.EyeColours.Length];
        var eyeY = 0.118f;
        var eyeZ = -r * 0.86f;
        var eyeX = 0.042f + ((variant % 3) * 0.003f);
        foreach (var side in Sides)
        {
            var x = side * eyeX;
            Piece(t, "Eye", PrimitiveShape.Sphere, Palette.White, V(x, eyeY, eyeZ), V(0.042f, female ? 0.036f : 0.032f, 0.024f));
            Piece(t, "Pupil", PrimitiveShape.Sphere, Shade(eye, 0.7f), V(x, eyeY - 0.002f, eyeZ - 0.009f), V(0.024f, 0.027f, 0.012f));
            Piece(t, "Glint", PrimitiveShape.Cube, Palette.White, V(x + 0.004f, eyeY + 0.004f, eyeZ - 0.015f), V(0.006f, 0.006f, 0.003f));
            if (female)
            {
                // Thin arched brows and a dark lash line flicked up at the outer corner.
                Piece(t, "Brow", PrimitiveShape.Capsule, brow, V(x + (side * 0.006f), eyeY + 0.036f, eyeZ - 0.004f), V(0.008f, 0.042f, 0.01f), V(0, 0, side * 74f));
                Piece(t, "Lashes", PrimitiveShape.Capsule, Palette.Black, V(x, eyeY + 0.016f, eyeZ - 0.007f), V(0.007f, 0.044f, 0.01f), V(0, 0, 90f));
                Piece(t, "Flick", PrimitiveShape.Capsule, Palette.Black, V(x + (side * 0.024f), eyeY + 0.02f, eyeZ - 0.002f), V(0.006f, 0.018f, 0.008f), V(0, 0, side * 45f));
                Piece(t, "Blush", PrimitiveShape.Sphere, Blend(skin, Palette.Pink, 0.45f), V(side * (eyeX + 0.018f), eyeY - 0.042f, eyeZ + 0.012f), V(0.03f, 0.018f, 0.012f));
            }
            else
            {
                // Heavier, straighter brows, set lower.
                var tilt = variant % 2 == 0 ? 0f : side * 8f;
                Piece(t, "Brow", PrimitiveShape.RoundedBox, brow, V(x, eyeY + 0.03f, eyeZ - 0.006f), V(0.05f, 0.014f, 0.014f), V(0, 0, tilt));
            }
        }

        var noseSize = 0.026f + ((variant % 4) * 0.004f);
        Piece(t, "Nose", PrimitiveShape.Sphere, Shade(skin, 0.94f), V(0, 0.088f, -r * 1.0f), V(noseSize, noseSize * 1.35f, noseSize * 1.2f));
        Mouth(t, skin, female, variant, r);
    }

    // A smile in three strokes, a grin with teeth, or a woman's coloured lips.
    private static void Mouth(Transform t, Color skin, bool female, int variant, float r)
    {
        var y = 0.056f;
        var z = -r * 0.88f;
        if (female)
        {
            var lips = Palette.LipColours[variant % Palette.LipColours.Length];
            Piece(t, "Lip_Upper", PrimitiveShape.Sphere, lips, V(0, y + 0.006f, z), V(0.046f, 0.014f, 0.02f));
            Piece(t, "Lip_Lower", PrimitiveShape.Sphere, Shade(lips, 0.9f), V(0, y - 0.006f, z + 0.001f), V(0.04f, 0.016f, 0.02f));
            return;
        }

        var line = new Color(0.35f, 0.12f, 0.1f);
        if (variant % 3 == 2)
        {
            // An open grin: a dark half-moon with a row of teeth along its top.
            Piece(t, "Grin", PrimitiveShape.Dome, line, V(0, y + 0.006f, z), V(0.058f, 0.022f, 0.014f), V(180f, 0, 0));
            Piece(t, "Teeth", PrimitiveShape.RoundedBox, Palette.White, V(0, y + 0.0f, z - 0.004f), V(0.048f, 0.007f, 0.008f));
            return;
        }

        var width = 0.03f + ((variant % 3) * 0.006f);
        Piece(t, "Mouth", PrimitiveShape.Capsule, line, V(0, y, z), V(0.008f, width, 0.01f), V(0, 0, 90f));
        Piece(t, "Corner_L", PrimitiveShape.Capsule, line, V(-width * 0.5f, y + 0.004f, z + 0.002f), V(0.008f, 0.018f, 0.01f), V(0, 0, 55f));
        Piece(t, "Corner_R", PrimitiveShape.Capsule, line, V(width * 0.5f, y + 0.004f, z + 0.002f), V(0.008f, 0.018f, 0.01f), V(0, 0, -55f));
    }

    private static Color Blend(Color a, Color b, float k) =>
        new(a.R + ((b.R - a.R) * k), a.G + ((b.G - a.G) * k), a.B + ((b.B - a.B) * k), 1f);

    private static readonly float[] Sides = [-1f, 1f];
}
