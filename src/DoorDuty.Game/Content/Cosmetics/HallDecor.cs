/*
 * Builds one hall decoration out of primitive shapes, chosen by the shop item's id and placed at
 * the spots given for the place. Build makes a root group, and the private builder for that id
 * hangs its pieces beneath it, so the caller gets one object back whatever was built. Palms and
 * bunting repeat for each spot in their arrays, while the portrait and the statue have one spot
 * apiece. Positions stay in the place's own coordinates down to each decoration's group, and finer
 * parts are laid out relative to that group.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Cosmetics;

/// <summary>The hall decorations the shop sells, built at a place's <see cref="DecorSpots"/>. None of them is solid.</summary>
internal static class HallDecor
{
    /// <summary>
    /// Pennants cycle through these by index. Counting starts at 1, so a string opens with the
    /// second colour and first shows the first one at pennant 5.
    /// </summary>
    private static readonly Color[] FlagColours =
        [Color.FromBytes(230, 70, 60), Color.FromBytes(250, 200, 60), Color.FromBytes(60, 150, 230), Color.FromBytes(80, 190, 100), Color.FromBytes(240, 240, 240)];

    /// <summary>
    /// Each call adds a new root without looking for an earlier one, so replacing a decoration
    /// means removing the root returned before.
    /// </summary>
    public static GameObject Build(Transform place, CosmeticItem item, DecorSpots spots)
    {
        // The root sits at zero so that the spots, given in the place's coordinates, can be used
        // beneath it unchanged.
        var root = Group(place, "Decor_" + item.Id, Vector3.Zero);
        var t = root.Transform;
        switch (item.Id)
        {
            case "decor_palms":
                foreach (var at in spots.Palms)
                {
                    Palm(t, at, item);
                }

                break;
            case "decor_bunting":
                foreach (var (from, to) in spots.Bunting)
                {
                    // The item is not passed on: bunting keeps its fixed flag colours whatever the
                    // item's own colours are.
                    Bunting(t, from, to);
                }

                break;
            case "decor_portrait":
                Portrait(t, spots, item);
                break;
            // Any id not named above ends up as the statue, so a new decoration needs its own
            // case.
            default:
                Statue(t, spots, item);
                break;
        }

        return root;
    }

    private static void Palm(Transform parent, Vector3 at, CosmeticItem item)
    {
        var palm = Group(parent, "Palm", at).Transform;
        Scenery(palm, "Tub", PrimitiveShape.Cylinder, item.Trim, V(0, 0.3f, 0), V(0.7f, 0.6f, 0.7f));
        Scenery(palm, "TubRim", PrimitiveShape.Cylinder, Shade(item.Trim, 0.8f), V(0, 0.6f, 0), V(0.76f, 0.06f, 0.76f));
        // Centred at 1.4 and 1.7 long, the trunk runs from 0.55, inside the tub's rim, to 2.25,
        // the height the fronds spring from.
        Scenery(palm, "Trunk", PrimitiveShape.Cylinder, Color.FromBytes(140, 104, 66), V(0, 1.4f, 0), V(0.14f, 1.7f, 0.14f));
        for (var i = 0; i < 7; i++)
        {
            var yaw = i * (360f / 7f);
            // Turning a group about the trunk lets every leaf use the same outward offset along
            // +Z. The step is about 51.4 degrees, which spaces seven fronds evenly round the
            // circle.
            var leaf = Group(palm, "Frond", V(0, 2.25f, 0), V(0, yaw, 0)).Transform;
            Scenery(leaf, "Leaf", PrimitiveShape.Capsule, i % 2 == 0 ? item.Main : Shade(item.Main, 0.8f), V(0, -0.12f, 0.48f), V(0.22f, 0.62f, 0.06f), V(62f, 0, 0));
        }
    }

    /// <summary>
    /// The two ends must be apart, since the direction comes from normalising the span between
    /// them. They may differ in height; the pennants then follow the slope.
    /// </summary>
    private static void Bunting(Transform parent, Vector3 from, Vector3 to)
    {
        // With the group at the midpoint, places along the string run from -0.5 to 0.5 of the
        // span.
        var line = Group(parent, "Bunting", (from + to) / 2f).Transform;
        var span = to - from;
        var length = span.Length();
        var along = Vector3.Normalize(span);
        var cord = Scenery(line, "Cord", PrimitiveShape.Cylinder, Color.FromBytes(240, 236, 220), Vector3.Zero, V(0.015f, length, 0.015f));
        cord.Transform.LocalRotation = UpTo(along);

        // Pennants every 0.5 m, hanging point down, sagging a little towards the middle.
        var flags = (int)(length / 0.5f);
        // The heading of the string over the ground. Adding 90 degrees below lays a pennant's
        // broad side along the string: for one running along +x, yaw is 90 and the pennant turns
        // 180, keeping its 0.3 width on the x axis.
        var yaw = MathF.Atan2(along.X, along.Z) * (180f / MathF.PI);
        // Both ends are left free. A 13.6 m string gives flags = 27, so 26 pennants about 0.504 m
        // apart; a string under 1 m gets none.
        for (var i = 1; i < flags; i++)
        {
            var f = i / (float)flags;
            // The sine is 0 at the ends and 1 halfway, so the drop grows to 0.35 m in the middle.
            // The further 0.14 below is half a pennant's height, which puts its top edge, not its
            // centre, at the sagging height.
            var sag = -0.35f * MathF.Sin(f * MathF.PI);
            var at = (span * (f - 0.5f)) + new Vector3(0f, sag - 0.14f, 0f);
            Scenery(line, "Pennant", PrimitiveShape.Cone, FlagColours[i % FlagColours.Length], at, V(0.3f, 0.28f, 0.02f), V(180f, yaw + 90f, 0));
        }
    }

    // The turn that takes the up axis onto a direction, for a cylinder laid along it.
    private static Quaternion UpTo(Vector3 direction)
    {
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        // Rounding can push the dot product of unit vectors just past 1, where Acos would answer
        // NaN.
        var dot = Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f);
        // A direction straight up or down gives no usable axis to normalise. No turn is needed
        // then, as a cylinder looks the same either way up. For +x the axis is -z and the angle 90
        // degrees.
        return axis.LengthSquared() < 1e-8f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    private static void Portrait(Transform parent, DecorSpots spots, CosmeticItem item)
    {
        var at = spots.Portrait;
        // On a wall the spot is the frame's centre; with an easel it is the point on the ground.
        // The lift of 1.55 puts the 1.5 m high frame between 0.8 and 2.3 above it.
        var frame = Group(parent, "Portrait", spots.PortraitOnWall ? at : at + new Vector3(0f, 1.55f, 0f), V(0, spots.PortraitYaw, 0)).Transform;
        if (!spots.PortraitOnWall)
        {
            // An easel: two legs forward and one behind.
            Scenery(parent.GameObject.Transform, "EaselLeg_L", PrimitiveShape.Cube, Color.FromBytes(110, 76, 44), at + new Vector3(-0.35f, 0.8f, 0f), V(0.05f, 1.7f, 0.05f), V(0, 0, -8f));
            // The opposite rolls of the front legs lean their tops together and spread their feet.
            Scenery(parent.GameObject.Transform, "EaselLeg_R", PrimitiveShape.Cube, Color.FromBytes(110, 76, 44), at + new Vector3(0.35f, 0.8f, 0f), V(0.05f, 1.7f, 0.05f), V(0, 0, 8f));
            Scenery(parent.GameObject.Transform, "EaselLeg_B", PrimitiveShape.Cube, Color.FromBytes(110, 76, 44), at + new Vector3(0f, 0.8f, -0.3f), V(0.05f, 1.7f, 0.05f), V(-14f, 0, 0));
        }

        Scenery(frame, "Frame", PrimitiveShape.Cube, item.Trim, V(0, 0, 0), V(1.2f, 1.5f, 0.06f));
        // The picture is built up in thin layers, with details given a slightly larger z than what
        // they cover: canvas 0.032, coat 0.04, face 0.045, eyes 0.052. Keep these steps, because
        // surfaces at equal depth would flicker or hide one another.
        Scenery(frame, "Canvas", PrimitiveShape.Cube, Color.FromBytes(46, 58, 72), V(0, 0, 0.032f), V(1.02f, 1.32f, 0.01f));
        // The founder: a dark coat, a white collar, a stern face, grey whiskers and a top hat.
        Scenery(frame, "Coat", PrimitiveShape.Cube, Color.FromBytes(30, 30, 36), V(0, -0.42f, 0.04f), V(0.8f, 0.45f, 0.01f));
        Scenery(frame, "Collar", PrimitiveShape.Cube, Color.FromBytes(236, 232, 222), V(0, -0.2f, 0.042f), V(0.24f, 0.12f, 0.01f));
        Scenery(frame, "Face", PrimitiveShape.Sphere, Color.FromBytes(226, 184, 150), V(0, 0.04f, 0.045f), V(0.34f, 0.42f, 0.01f));
        Scenery(frame, "Whiskers", PrimitiveShape.Cube, Color.FromBytes(170, 170, 172), V(0, -0.08f, 0.05f), V(0.3f, 0.08f, 0.01f));
        Scenery(frame, "Eye_L", PrimitiveShape.Sphere, Color.FromBytes(30, 30, 30), V(-0.07f, 0.08f, 0.052f), V(0.04f, 0.04f, 0.01f));
        Scenery(frame, "Eye_R", PrimitiveShape.Sphere, Color.FromBytes(30, 30, 30), V(0.07f, 0.08f, 0.052f), V(0.04f, 0.04f, 0.01f));
        Scenery(frame, "Hat", PrimitiveShape.Cube, Color.FromBytes(24, 24, 28), V(0, 0.38f, 0.045f), V(0.3f, 0.3f, 0.01f));
        Scenery(frame, "Brim", PrimitiveShape.Cube, Color.FromBytes(24, 24, 28), V(0, 0.24f, 0.046f), V(0.46f, 0.05f, 0.01f));
        // The frame's lower edge is at -0.75, so the plaque hangs just beneath it. Its text is
        // looked up once, during building.
        var plate = Group(frame, "Plate", V(0, -0.82f, 0.05f)).AddComponent<WorldLabel>();
        plate.Text = Texts.Get("world.ourFounder");
        plate.Color = Color.FromBytes(40, 30, 20);
        plate.Size = 0.07f;
        plate.Billboard = false;
        plate.Background = item.Trim;
        // The half turn points the label's own -Z out along the frame's +Z, the side the painted
        // face is on.
        plate.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180f, 0);
    }

    private static void Statue(Transform parent, DecorSpots spots, CosmeticItem item)
    {
        var statue = Group(parent, "Statue", spots.Statue, V(0, spots.StatueYaw, 0)).Transform;
        // The trim colours the base and the main colour the figure and its plaque.
        var stone = item.Trim;
        var gold = item.Main;
        Scenery(statue, "Plinth", PrimitiveShape.Cube, stone, V(0, 0.5f, 0), V(0.9f, 1f, 0.9f));
        // The cap spans 1.0 to 1.06, and its top is the y that the figure's heights start from;
        // change the plinth's height and y must follow.
        Scenery(statue, "PlinthCap", PrimitiveShape.Cube, Shade(stone, 0.9f), V(0, 1.03f, 0), V(1f, 0.06f, 1f));
        // A guard standing to attention, all in gold.
        const float y = 1.06f;
        // The slight emission is repeated on each part of the figure so the gold looks even, while
        // the stone has none.
        Scenery(statue, "Leg_L", PrimitiveShape.Capsule, gold, V(-0.1f, y + 0.42f, 0), V(0.14f, 0.44f, 0.14f), emission: 0.2f);
        Scenery(statue, "Leg_R", PrimitiveShape.Capsule, gold, V(0.1f, y + 0.42f, 0), V(0.14f, 0.44f, 0.14f), emission: 0.2f);
        Scenery(statue, "Body", PrimitiveShape.Capsule, gold, V(0, y + 1.05f, 0), V(0.42f, 0.5f, 0.26f), emission: 0.2f);
        Scenery(statue, "Arm_L", PrimitiveShape.Capsule, gold, V(-0.27f, y + 1.02f, 0), V(0.1f, 0.36f, 0.1f), emission: 0.2f);
        Scenery(statue, "Arm_R", PrimitiveShape.Capsule, gold, V(0.27f, y + 1.02f, 0), V(0.1f, 0.36f, 0.1f), emission: 0.2f);
        Scenery(statue, "Head", PrimitiveShape.Sphere, gold, V(0, y + 1.5f, 0), V(0.24f, 0.27f, 0.24f), emission: 0.2f);
        Scenery(statue, "Cap", PrimitiveShape.Cylinder, gold, V(0, y + 1.65f, 0), V(0.26f, 0.08f, 0.26f), emission: 0.2f);
        Scenery(statue, "Peak", PrimitiveShape.Cube, gold, V(0, y + 1.61f, 0.14f), V(0.2f, 0.02f, 0.1f), emission: 0.2f);
        // The plinth's face is at z = 0.45, so the plaque sits 1 cm in front of it, still under
        // the cap's overhang at 0.5.
        var plate = Group(statue, "Plate", V(0, 0.6f, 0.46f)).AddComponent<WorldLabel>();
        plate.Text = Texts.Get("world.firstGuard");
        plate.Color = Color.FromBytes(40, 30, 20);
        plate.Size = 0.07f;
        plate.Billboard = false;
        plate.Background = gold;
        plate.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180f, 0);
    }
}
