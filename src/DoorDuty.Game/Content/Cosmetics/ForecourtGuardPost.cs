using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Content.Figures.FigureKit;

namespace DoorDuty.Game.Content.Cosmetics;

/// <summary>
/// The guard's post on the menu's forecourt, beside the classic bank's steps: a small table with both stamps on it
/// and the place where the guard stands behind it. What the shop sells is put on here, as it is in the halls.
/// </summary>
internal static class ForecourtGuardPost
{
    private static readonly Color Wood = Color.FromBytes(92, 62, 38);
    private static readonly Color Top = Color.FromBytes(62, 42, 26);

    /// <summary>Where the post stands on the forecourt, and which way the guard faces.</summary>
    public static readonly Vector3 Position = new(-7.3f, 0f, -3.2f);
    public const float Yaw = 20f;

    /// <summary>Builds the post; answers the table (named as the halls' tables are) and the guard's spot.</summary>
    public static (Transform Table, Transform GuardSpot) Build(Transform forecourt)
    {
        var post = Group(forecourt, "GuardPost", Position, V(0, Yaw, 0));
        var spot = Group(post.Transform, "GuardSpot", V(0, 0, 0));

        // Turned about, so its near side (+Z, where the tools' user stands) faces the guard.
        var table = Group(post.Transform, "GuardTable", V(0, 0, 0.75f), V(0, 180f, 0));
        var t = table.Transform;
        Patterned(Scenery(t, "Top", PrimitiveShape.Cube, Top, V(0, TableDressing.Top - 0.03f, 0), V(1.9f, 0.06f, 0.72f)), SurfacePattern.Planks);
        Scenery(t, "Front", PrimitiveShape.Cube, Wood, V(0, 0.42f, -0.33f), V(1.85f, 0.8f, 0.05f));
        Scenery(t, "Side_L", PrimitiveShape.Cube, Wood, V(-0.92f, 0.42f, 0), V(0.05f, 0.8f, 0.68f));
        Scenery(t, "Side_R", PrimitiveShape.Cube, Wood, V(0.92f, 0.42f, 0), V(0.05f, 0.8f, 0.68f));
        Stamp(t, ToolCatalog.AcceptStamp, V(-0.15f, 0f, -0.05f));
        Stamp(t, ToolCatalog.RejectStamp, V(0.15f, 0f, -0.05f));
        return (t, spot.Transform);
    }

    private static void Stamp(Transform table, int tool, Vector3 at)
    {
        var stamp = Group(table, "Stamp_" + tool, at + new Vector3(0f, TableDressing.Top + 0.06f, 0f), V(0, 180f, 0));
        ToolModels.Build(stamp, tool);
    }
}
