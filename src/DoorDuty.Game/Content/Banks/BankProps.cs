using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Figures;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Banks;

/// <summary>
/// The furnishings both banks are dressed with, each built from a few static pieces so they merge into the baked
/// scenery: potted plants, lamps, framed windows, posters and signs. A yaw turns a piece about its foot; a wall
/// piece's face looks along its local +Z.
/// </summary>
internal static class BankProps
{
    private static readonly Color Soil = Color.FromHex("#3E2A1E");
    private static readonly Color Leaf = Color.FromHex("#2F7A3B");
    private static readonly Color LeafLight = Color.FromHex("#4C9A4A");
    private static readonly Color Glow = Color.FromHex("#FFF1C2");

    /// <summary>A potted plant: a pot with a rim and soil, a stem and a crown of leaf clumps.</summary>
    public static void Plant(Transform root, Vector3 at, float height, Color pot)
    {
        var p = Group(root, "Plant", at).Transform;
        var potHeight = 0.22f * height + 0.2f;
        Scenery(p, "Pot", PrimitiveShape.Flare, pot, V(0, potHeight * 0.5f, 0), V(0.55f, potHeight, 0.55f), V(180f, 0, 0));
        Scenery(p, "PotRim", PrimitiveShape.Cylinder, Shade(pot, 0.8f), V(0, potHeight, 0), V(0.62f, 0.06f, 0.62f));
        Scenery(p, "Soil", PrimitiveShape.Cylinder, Soil, V(0, potHeight + 0.02f, 0), V(0.5f, 0.02f, 0.5f));
        var stem = height - potHeight;
        Scenery(p, "Stem", PrimitiveShape.Cylinder, Color.FromHex("#5B4330"), V(0, potHeight + (stem * 0.35f), 0), V(0.06f, stem * 0.7f, 0.06f));
        var top = potHeight + (stem * 0.72f);
        Scenery(p, "Crown", PrimitiveShape.Sphere, Leaf, V(0, top, 0), V(0.75f, stem * 0.6f, 0.75f));
        Scenery(p, "Leaves_L", PrimitiveShape.Sphere, LeafLight, V(-0.24f, top - (0.12f * stem), 0.12f), V(0.48f, 0.36f * stem, 0.48f));
        Scenery(p, "Leaves_R", PrimitiveShape.Sphere, LeafLight, V(0.22f, top - (0.05f * stem), -0.14f), V(0.44f, 0.34f * stem, 0.44f));
    }

    /// <summary>A lamp post: a base, a pole, an arm and a lantern with a glowing glass.</summary>
    public static void StreetLamp(Transform root, Vector3 at, float yaw, Color metal)
    {
        var l = Group(root, "StreetLamp", at, V(0, yaw, 0)).Transform;
        Scenery(l, "Base", PrimitiveShape.Cylinder, metal, V(0, 0.25f, 0), V(0.28f, 0.5f, 0.28f));
        Scenery(l, "Pole", PrimitiveShape.Cylinder, metal, V(0, 2.3f, 0), V(0.12f, 4f, 0.12f));
        Scenery(l, "Arm", PrimitiveShape.Cube, metal, V(0, 4.2f, 0.3f), V(0.06f, 0.06f, 0.7f));
        Scenery(l, "Cap", PrimitiveShape.Cone, metal, V(0, 4.2f, 0.62f), V(0.42f, 0.2f, 0.42f));
        Scenery(l, "Lantern", PrimitiveShape.Cylinder, Glow, V(0, 3.98f, 0.62f), V(0.3f, 0.28f, 0.3f), emission: 0.95f);
        Scenery(l, "Finial", PrimitiveShape.Sphere, metal, V(0, 4.45f, 0f), V(0.12f, 0.12f, 0.12f));
    }

    /// <summary>A wall lamp: a back plate, an arm and a glowing shade standing off the wall along +Z.</summary>
    public static void Sconce(Transform root, Vector3 at, float yaw, Color metal)
    {
        var s = Group(root, "Sconce", at, V(0, yaw, 0)).Transform;
        Scenery(s, "Plate", PrimitiveShape.Cube, metal, V(0, 0, 0.02f), V(0.14f, 0.3f, 0.04f));
        Scenery(s, "Arm", PrimitiveShape.Cube, metal, V(0, 0, 0.14f), V(0.04f, 0.04f, 0.22f));
        Scenery(s, "Shade", PrimitiveShape.Flare, Glow, V(0, 0.04f, 0.26f), V(0.24f, 0.22f, 0.24f), emission: 0.9f);
    }

    /// <summary>A framed window in a wall: sill, frame, glowing panes and a cross of glazing bars.</summary>
    public static void Window(Transform root, Vector3 at, float yaw, Vector2 size, Color frame, Color glass, float glow)
    {
        var w = Group(root, "Window", at, V(0, yaw, 0)).Transform;
        var (x, y) = (size.X * 0.5f, size.Y * 0.5f);
        Scenery(w, "Glass", PrimitiveShape.Cube, glass, V(0, 0, 0.01f), V(size.X, size.Y, 0.02f), emission: glow);
        Scenery(w, "Frame_T", PrimitiveShape.Cube, frame, V(0, y, 0.04f), V(size.X + 0.16f, 0.1f, 0.08f));
        Scenery(w, "Frame_B", PrimitiveShape.Cube, frame, V(0, -y, 0.04f), V(size.X + 0.16f, 0.1f, 0.08f));
        Scenery(w, "Frame_L", PrimitiveShape.Cube, frame, V(-x, 0, 0.04f), V(0.1f, size.Y, 0.08f));
        Scenery(w, "Frame_R", PrimitiveShape.Cube, frame, V(x, 0, 0.04f), V(0.1f, size.Y, 0.08f));
        Scenery(w, "Bar_V", PrimitiveShape.Cube, frame, V(0, 0, 0.03f), V(0.05f, size.Y, 0.04f));
        Scenery(w, "Bar_H", PrimitiveShape.Cube, frame, V(0, y * 0.3f, 0.03f), V(size.X, 0.05f, 0.04f));
        Scenery(w, "Sill", PrimitiveShape.Cube, Shade(frame, 0.85f), V(0, -y - 0.07f, 0.1f), V(size.X + 0.3f, 0.06f, 0.2f));
    }

    /// <summary>
    /// A poster in a frame on a wall, facing +Z: a coloured sheet with a headline, a line under it and a picture
    /// (a coin, a key or a house) drawn in a few shapes.
    /// </summary>
    public static void Poster(Transform root, Vector3 at, float yaw, Vector2 size, Color sheet, Color ink, string headline, string line, PosterPicture picture)
    {
        var p = Group(root, "Poster", at, V(0, yaw, 0)).Transform;
        Scenery(p, "Frame", PrimitiveShape.Cube, Palette.Gold, V(0, 0, 0.01f), V(size.X + 0.08f, size.Y + 0.08f, 0.02f));
        Scenery(p, "Sheet", PrimitiveShape.Cube, sheet, V(0, 0, 0.025f), V(size.X, size.Y, 0.01f), emission: 0.15f);
        var art = Group(p, "Picture", V(0, -size.Y * 0.12f, 0.035f)).Transform;
        var r = size.X * 0.22f;
        switch (picture)
        {
            case PosterPicture.Coin:
                Scenery(art, "Coin", PrimitiveShape.Cylinder, Palette.Gold, V(0, 0, 0), V(r * 2f, 0.01f, r * 2f), V(90f, 0, 0), 0.2f);
                Scenery(art, "CoinMark", PrimitiveShape.Cube, Shade(Palette.Gold, 0.7f), V(0, 0, 0.006f), V(r * 0.3f, r * 1.1f, 0.005f));
                break;
            case PosterPicture.Key:
                Scenery(art, "Bow", PrimitiveShape.Cylinder, ink, V(-r * 0.7f, 0, 0), V(r, 0.01f, r), V(90f, 0, 0));
                Scenery(art, "Shank", PrimitiveShape.Cube, ink, V(r * 0.3f, 0, 0), V(r * 1.6f, r * 0.22f, 0.01f));
                Scenery(art, "Bit", PrimitiveShape.Cube, ink, V(r * 0.9f, -r * 0.25f, 0), V(r * 0.22f, r * 0.45f, 0.01f));
                break;
            case PosterPicture.House:
                Scenery(art, "Walls", PrimitiveShape.Cube, ink, V(0, -r * 0.3f, 0), V(r * 1.6f, r * 1.1f, 0.01f));
                Scenery(art, "Roof", PrimitiveShape.Cube, ink, V(0, r * 0.45f, 0), V(r * 1.4f, r * 1.4f, 0.01f), V(0, 0, 45f));
                Scenery(art, "Door", PrimitiveShape.Cube, sheet, V(0, -r * 0.5f, 0.006f), V(r * 0.4f, r * 0.7f, 0.005f));
                break;
        }

        Text(p, "Headline", V(0, size.Y * 0.32f, 0.04f), headline, ink, size.X * 0.15f, null);
        Text(p, "Line", V(0, -size.Y * 0.4f, 0.04f), line, ink, size.X * 0.12f, null);
    }

    /// <summary>A fixed label on a wall or a board, reading from its +Z side.</summary>
    public static WorldLabel Text(Transform root, string name, Vector3 at, string text, Color color, float size, Color? background)
    {
        var label = Group(root, name, at).AddComponent<WorldLabel>();
        label.Text = text;
        label.Color = color;
        label.Size = size;
        label.Billboard = false;
        label.Background = background;
        // An unturned label reads from -Z; the props face +Z.
        label.Transform.LocalRotation = MathUtil.FromEulerDegrees(0, 180f, 0);
        return label;
    }
}
