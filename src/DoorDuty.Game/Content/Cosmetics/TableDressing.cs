using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Cosmetics;

/// <summary>
/// What the shop puts on a guard's table: the cloth, the lamp and the ink pad. The table is 1.9 m by 0.72 m with its
/// top at <see cref="Top"/> above the table's own origin; the tools rest on the far half, so the lamp and the pad keep
/// to the near corners, out of the line from the guard's eyes to any tool.
/// </summary>
internal static class TableDressing
{
    public const float Top = 0.86f;
    private const float Width = 1.9f;
    private const float Depth = 0.72f;

    /// <summary>A cloth over the top that hangs down the front (the visitor's side) and both ends.</summary>
    public static GameObject Cloth(Transform table, CosmeticItem item)
    {
        var cloth = Group(table, "Cloth", V(0, 0, 0));
        var t = cloth.Transform;

        // Thinner than the gap the tools rest above the top with, so nothing sinks into it.
        if (item.Id == "cloth_check")
        {
            const int across = 10;
            const int deep = 4;
            for (var x = 0; x < across; x++)
            {
                for (var z = 0; z < deep; z++)
                {
                    var colour = (x + z) % 2 == 0 ? item.Main : item.Trim;
                    Scenery(t, "Square", PrimitiveShape.Cube, colour,
                        V(-((Width + 0.04f) / 2f) + (((Width + 0.04f) / across) * (x + 0.5f)), Top + 0.002f, -((Depth + 0.04f) / 2f) + (((Depth + 0.04f) / deep) * (z + 0.5f))),
                        V((Width + 0.04f) / across, 0.004f, (Depth + 0.04f) / deep));
                }
            }
        }
        else
        {
            Scenery(t, "Sheet", PrimitiveShape.Cube, item.Main, V(0, Top + 0.002f, 0), V(Width + 0.04f, 0.004f, Depth + 0.04f), emission: Shine(item));
        }

        const float drop = 0.26f;
        Scenery(t, "Drape_Front", PrimitiveShape.Cube, item.Main, V(0, Top - (drop / 2f), -(Depth / 2f) - 0.022f), V(Width + 0.04f, drop, 0.006f), emission: Shine(item));
        Scenery(t, "Drape_L", PrimitiveShape.Cube, item.Main, V(-(Width / 2f) - 0.022f, Top - (drop / 2f), 0), V(0.006f, drop, Depth + 0.04f), emission: Shine(item));
        Scenery(t, "Drape_R", PrimitiveShape.Cube, item.Main, V((Width / 2f) + 0.022f, Top - (drop / 2f), 0), V(0.006f, drop, Depth + 0.04f), emission: Shine(item));

        // A hem (or a fringe) along the bottom of the drapes in the second colour.
        const float hem = 0.035f;
        var low = Top - drop + (hem / 2f);
        Scenery(t, "Hem_Front", PrimitiveShape.Cube, item.Trim, V(0, low, -(Depth / 2f) - 0.026f), V(Width + 0.05f, hem, 0.006f));
        Scenery(t, "Hem_L", PrimitiveShape.Cube, item.Trim, V(-(Width / 2f) - 0.026f, low, 0), V(0.006f, hem, Depth + 0.05f));
        Scenery(t, "Hem_R", PrimitiveShape.Cube, item.Trim, V((Width / 2f) + 0.026f, low, 0), V(0.006f, hem, Depth + 0.05f));
        return cloth;
    }

    /// <summary>A lamp on the near left corner, its light part glowing.</summary>
    public static GameObject Lamp(Transform table, CosmeticItem item)
    {
        // Small and tucked into the corner: this close to the guard's eyes a full-sized lamp would hide the tools.
        var lamp = Group(table, "Lamp", V(-0.74f, Top, 0.14f));
        lamp.Transform.LocalScale = new Vector3(0.75f);
        var t = lamp.Transform;
        switch (item.Id)
        {
            case "lamp_candle":
                Scenery(t, "Dish", PrimitiveShape.Cylinder, item.Trim, V(0, 0.01f, 0), V(0.16f, 0.02f, 0.16f));
                Scenery(t, "Stem", PrimitiveShape.Cylinder, item.Trim, V(0, 0.09f, 0), V(0.035f, 0.16f, 0.035f));
                Scenery(t, "Cup", PrimitiveShape.Cylinder, item.Trim, V(0, 0.18f, 0), V(0.07f, 0.03f, 0.07f));
                Scenery(t, "Candle", PrimitiveShape.Cylinder, item.Main, V(0, 0.28f, 0), V(0.045f, 0.18f, 0.045f));
                Scenery(t, "Flame", PrimitiveShape.Sphere, Color.FromBytes(255, 190, 70), V(0, 0.4f, 0), V(0.03f, 0.06f, 0.03f), emission: 1f);
                Scenery(t, "Glow", PrimitiveShape.Sphere, Color.FromBytes(255, 220, 140).WithAlpha(0.25f), V(0, 0.4f, 0), V(0.12f, 0.14f, 0.12f), emission: 1f);
                break;
            case "lamp_crystal":
                Scenery(t, "Base", PrimitiveShape.Cylinder, item.Trim, V(0, 0.015f, 0), V(0.18f, 0.03f, 0.18f));
                Scenery(t, "Body", PrimitiveShape.Sphere, item.Main.WithAlpha(0.85f), V(0, 0.12f, 0), V(0.16f, 0.2f, 0.16f), emission: 0.35f);
                Scenery(t, "Neck", PrimitiveShape.Cylinder, item.Trim, V(0, 0.25f, 0), V(0.03f, 0.1f, 0.03f));
                Scenery(t, "Shade", PrimitiveShape.Cone, Color.FromBytes(255, 244, 214), V(0, 0.36f, 0), V(0.26f, 0.16f, 0.26f), emission: 0.8f);
                break;
            default:
                // The banker's lamp: a brass foot and stem and a long green glass shade lying across the top.
                Scenery(t, "Foot", PrimitiveShape.Cylinder, item.Trim, V(0, 0.012f, 0), V(0.16f, 0.024f, 0.16f));
                Scenery(t, "Stem", PrimitiveShape.Cylinder, item.Trim, V(0, 0.13f, 0), V(0.025f, 0.22f, 0.025f));
                Scenery(t, "Shade", PrimitiveShape.Capsule, item.Main, V(0, 0.27f, 0), V(0.11f, 0.34f, 0.11f), V(0, 0, 90f), emission: 0.25f);
                Scenery(t, "Bulb", PrimitiveShape.Cube, Color.FromBytes(255, 236, 170), V(0, 0.225f, 0), V(0.26f, 0.01f, 0.06f), emission: 1f);
                Scenery(t, "Chain", PrimitiveShape.Cylinder, item.Trim, V(0.05f, 0.17f, 0.05f), V(0.005f, 0.08f, 0.005f));
                break;
        }

        return lamp;
    }

    /// <summary>A tin ink pad on the near right corner, inked in <paramref name="ink"/>.</summary>
    public static GameObject InkPad(Transform table, Color ink)
    {
        var pad = Group(table, "InkPad", V(0.66f, Top, 0.16f));
        var t = pad.Transform;
        Scenery(t, "Tin", PrimitiveShape.Cube, Color.FromBytes(70, 74, 82), V(0, 0.012f, 0), V(0.2f, 0.024f, 0.13f));
        Scenery(t, "Felt", PrimitiveShape.Cube, ink, V(0, 0.025f, 0), V(0.17f, 0.004f, 0.1f));
        Scenery(t, "Lid", PrimitiveShape.Cube, Color.FromBytes(90, 96, 106), V(0, 0.05f, 0.075f), V(0.2f, 0.06f, 0.006f), V(-20f, 0, 0));
        return pad;
    }

    // Gold and velvet catch the light a little.
    private static float Shine(CosmeticItem item) => item.Id == "cloth_gold" ? 0.25f : 0f;
}
