using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Physics;
using DoorDuty.Engine.Rendering;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Figures;

/// <summary>
/// Weapons, worn openly or hidden, and the jetpack. Visible ones are readable at a glance (a bat in the hand, a gun
/// on the hip, a rifle across the back); hidden ones sit under the clothes, start hidden and, once the scanner shows
/// them, glow alarm red with an outline.
/// </summary>
internal static class WeaponParts
{
    /// <summary>Eight entries: "none" at 0 to 4, then a bat in the left hand, a holstered pistol, a slung rifle.</summary>
    public static GameObject?[] Visible(FigureRig rig)
    {
        var b = rig.Build;
        var bat = Group(rig.HandL, "Weapon_Bat", V(0, -0.05f, 0), V(35f, 0, 0));
        Piece(bat.Transform, "Grip", PrimitiveShape.Cylinder, Palette.Black, V(0, 0, 0), V(0.035f, 0.14f, 0.035f));
        Piece(bat.Transform, "Barrel", PrimitiveShape.Cylinder, Palette.Wood, V(0, -0.34f, 0), V(0.06f, 0.55f, 0.06f));
        Piece(bat.Transform, "End", PrimitiveShape.Sphere, Palette.Wood, V(0, -0.61f, 0), V(0.06f, 0.03f, 0.06f));

        // A gun belt round the hips with the holster on the right, its grip standing up above the belt.
        var holster = Group(rig.HipsShape, "Weapon_Pistol", V((b.HipHalf + (b.Limb * 0.8f)) + 0.03f, -0.06f, 0));
        Piece(holster.Transform, "Holster", PrimitiveShape.RoundedBox, Palette.Brown, V(0, -0.02f, 0), V(0.06f, 0.2f, 0.11f));
        Piece(holster.Transform, "Grip", PrimitiveShape.RoundedBox, Palette.Gunmetal, V(0, 0.11f, 0.025f), V(0.042f, 0.1f, 0.05f), V(-18f, 0, 0));
        Piece(holster.Transform, "Strap", PrimitiveShape.Cube, Palette.Black, V(0, 0.05f, 0), V(0.065f, 0.018f, 0.115f));
        var beltX = -((b.HipHalf + (b.Limb * 0.8f)) + 0.03f);
        Piece(holster.Transform, "Belt", PrimitiveShape.RoundedBox, Shade(Palette.Brown, 0.8f), V(beltX, 0.1f, 0), V(((2f * b.HipHalf) + (b.Limb * 1.6f)) * (b.Female ? 1.14f : 1.04f), 0.04f, b.TorsoDepth * 0.98f));
        Piece(holster.Transform, "Buckle", PrimitiveShape.Cube, Palette.Gold, V(beltX, 0.1f, -b.TorsoDepth * 0.5f), V(0.05f, 0.035f, 0.012f));

        var rifle = Group(rig.TorsoShape, "Weapon_Rifle", V(0, b.Torso * 0.55f, b.TorsoDepth * 0.56f), V(0, 0, 38f));
        Piece(rifle.Transform, "Barrel", PrimitiveShape.Cylinder, Palette.Gunmetal, V(0, 0.22f, 0), V(0.03f, 0.55f, 0.03f));
        Piece(rifle.Transform, "Body", PrimitiveShape.Cube, Palette.Gunmetal, V(0, -0.08f, 0), V(0.06f, 0.25f, 0.05f));
        Piece(rifle.Transform, "Stock", PrimitiveShape.Cube, Palette.Brown, V(0, -0.3f, 0), V(0.065f, 0.22f, 0.05f));
        Piece(rig.TorsoShape, "Strap", PrimitiveShape.Cube, Palette.Black, V(0, b.Torso * 0.6f, -b.TorsoDepth * 0.51f), V(0.035f, b.Torso * 0.9f, 0.01f), V(0, 0, -38f))
            .Transform.SetParent(rifle.Transform, true);

        return [null, null, null, null, null, Armed(bat, V(0.07f, 0.7f, 0.07f)), Armed(holster, V(0.06f, 0.25f, 0.1f)), Armed(rifle, V(0.07f, 1f, 0.06f))];
    }

    /// <summary>Eight hidden entries: a pistol in the waistband at 2, a knife at the ankle at 5, a taser under the jacket at 7.</summary>
    public static GameObject?[] Hidden(FigureRig rig)
    {
        var b = rig.Build;
        var pistol = Group(rig.HipsShape, "Hidden_Pistol", V(0.07f, 0.02f, -b.TorsoDepth * 0.5f - 0.01f));
        Piece(pistol.Transform, "Grip", PrimitiveShape.Cube, Palette.Alarm, V(0, 0.04f, 0), V(0.035f, 0.09f, 0.03f), V(0, 0, -12f), 0.9f);
        Piece(pistol.Transform, "Slide", PrimitiveShape.Cube, Palette.Alarm, V(0.03f, -0.03f, 0), V(0.13f, 0.035f, 0.03f), emission: 0.9f);

        var knife = Group(rig.LowerLegRShape, "Hidden_Knife", V((b.Limb * 0.65f) + 0.01f, -b.LowerLeg * 0.55f, 0));
        Piece(knife.Transform, "Blade", PrimitiveShape.Cube, Palette.Alarm, V(0, -0.05f, 0), V(0.01f, 0.16f, 0.035f), emission: 0.9f);
        Piece(knife.Transform, "Handle", PrimitiveShape.Cube, Palette.Alarm, V(0, 0.07f, 0), V(0.02f, 0.08f, 0.03f), emission: 0.9f);

        var taser = Group(rig.TorsoShape, "Hidden_Taser", V(-b.TorsoWidth * 0.25f, b.Torso * 0.65f, -b.TorsoDepth * 0.5f - 0.015f));
        Piece(taser.Transform, "Body", PrimitiveShape.Cube, Palette.Alarm, V(0, 0, 0), V(0.05f, 0.12f, 0.03f), emission: 0.9f);
        Piece(taser.Transform, "Prongs", PrimitiveShape.Cube, Palette.Yellow, V(0, 0.07f, 0), V(0.04f, 0.02f, 0.02f), emission: 1f);

        return [null, null, Concealed(pistol, V(0.16f, 0.12f, 0.04f)), null, null, Concealed(knife, V(0.03f, 0.25f, 0.04f)), null, Concealed(taser, V(0.06f, 0.16f, 0.04f))];
    }

    /// <summary>The jetpack on the back, with its flame under the nozzles (lit only in flight).</summary>
    public static GameObject JetPack(FigureRig rig, out GameObject flame)
    {
        var b = rig.Build;
        var pack = Group(rig.TorsoShape, "JetPack", V(0, b.Torso * 0.55f, b.TorsoDepth * 0.5f + 0.08f));
        var t = pack.Transform;
        Piece(t, "Frame", PrimitiveShape.Cube, Palette.Gunmetal, V(0, 0, -0.02f), V(0.26f, 0.34f, 0.04f));
        foreach (var side in new[] { -1f, 1f })
        {
            Piece(t, "Tank", PrimitiveShape.Cylinder, Palette.Silver, V(side * 0.07f, 0, 0.03f), V(0.11f, 0.38f, 0.11f));
            Piece(t, "Cap", PrimitiveShape.Sphere, Palette.Red, V(side * 0.07f, 0.19f, 0.03f), V(0.11f, 0.07f, 0.11f));
            Piece(t, "Nozzle", PrimitiveShape.Cone, Palette.Gunmetal, V(side * 0.07f, -0.23f, 0.03f), V(0.08f, 0.09f, 0.08f));
            Piece(t, "Strap", PrimitiveShape.Cube, Palette.Black, V(side * 0.09f, 0.05f, -b.TorsoDepth - 0.1f), V(0.035f, b.Torso * 0.7f, 0.012f));
        }

        flame = Group(t, "Flame", V(0, -0.33f, 0.03f));
        foreach (var side in new[] { -1f, 1f })
        {
            Piece(flame.Transform, "Outer", PrimitiveShape.Cone, Palette.Coral, V(side * 0.07f, -0.06f, 0), V(0.09f, 0.22f, 0.09f), V(180f, 0, 0), 1f);
            Piece(flame.Transform, "Inner", PrimitiveShape.Cone, Palette.Yellow, V(side * 0.07f, -0.03f, 0), V(0.05f, 0.14f, 0.05f), V(180f, 0, 0), 1f);
        }

        var exhaust = Group(flame.Transform, "Exhaust", V(0, -0.1f, 0), V(-90f, 0, 0)).AddComponent<ParticleEffect>();
        exhaust.Capacity = 96;
        exhaust.Rate = 60f;
        exhaust.Lifetime = 0.6f;
        exhaust.StartSpeed = 2.5f;
        exhaust.StartSize = 0.08f;
        exhaust.ConeAngle = 12f;
        exhaust.Color = Palette.Yellow;
        exhaust.EndColor = Palette.Grey.WithAlpha(0f);
        exhaust.PlayOnEnable = true;
        flame.SetActive(false);
        pack.SetActive(false);
        return pack;
    }

    private static GameObject Armed(GameObject weapon, Vector3 size)
    {
        AddVolume(weapon, size);
        return Seal(weapon);
    }

    private static GameObject Concealed(GameObject weapon, Vector3 size)
    {
        var outline = weapon.AddComponent<Outline>();
        outline.Color = Palette.Alarm;
        AddVolume(weapon, size);
        return Seal(weapon);
    }

    // The stamp switches these off with the visitor's own volume; on the ignore-ray layer they never block aiming.
    private static void AddVolume(GameObject weapon, Vector3 size)
    {
        weapon.Layer = GameObject.IgnoreRaycastLayer;
        var volume = weapon.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
    }
}
