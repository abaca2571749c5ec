using DoorDuty.Game.Content.Banks;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Content;

public sealed class TableLayoutTests
{
    [Fact]
    public void The_tools_an_ad_unlocks_lie_well_apart_from_the_stamps()
    {
        foreach (var stamp in new[] { ToolCatalog.AcceptStamp, ToolCatalog.RejectStamp })
        {
            for (var tool = 1; tool < ToolCatalog.Slots; tool++)
            {
                if (!ToolCatalog.NeedsAd(tool))
                {
                    continue;
                }

                // Along the table, between the nearest ends of the two (a long tool lies along it).
                var along = MathF.Abs(BankSite.RestPosition(tool).X - BankSite.RestPosition(stamp).X);
                var reach = Reach(tool) + Reach(stamp);
                Assert.True(along - reach >= 0.2f, $"{ToolCatalog.Row(tool).Name} lies {along - reach:0.00} m from the {ToolCatalog.Row(stamp).Name}");
            }
        }
    }

    [Fact]
    public void Every_tool_has_a_resting_place_of_its_own_on_the_table()
    {
        // A tool put back lands on its own place: never inside the room another tool takes.
        for (var a = 1; a < ToolCatalog.Slots; a++)
        {
            var centre = BankSite.RestPosition(a);
            for (var b = 1; b < ToolCatalog.Slots; b++)
            {
                var (min, max) = Box(b);
                var inside = a != b && centre.X > min.X && centre.X < max.X && centre.Z > min.Z && centre.Z < max.Z;
                Assert.False(inside, $"the {ToolCatalog.Row(a).Name} rests inside the {ToolCatalog.Row(b).Name}");
            }
        }
    }

    // The floor-plan box a resting tool takes: its volume turned the way it lies.
    private static (System.Numerics.Vector3 Min, System.Numerics.Vector3 Max) Box(int tool)
    {
        var rest = BankSite.RestRotation(tool);
        var half = ToolModels.VolumeHalfExtents[tool];
        var extent = System.Numerics.Vector3.Zero;
        foreach (var (axis, length) in new[] { (System.Numerics.Vector3.UnitX, half.X), (System.Numerics.Vector3.UnitY, half.Y), (System.Numerics.Vector3.UnitZ, half.Z) })
        {
            extent += System.Numerics.Vector3.Abs(System.Numerics.Vector3.Transform(axis, rest)) * length;
        }

        var centre = BankSite.RestPosition(tool);
        return (centre - extent, centre + extent);
    }

    // Half the length along the table: the bat and the metal detector lie on their side.
    private static float Reach(int tool)
    {
        var half = ToolModels.VolumeHalfExtents[tool];
        return tool is ToolCatalog.BaseballBat or ToolCatalog.MetalDetector ? half.Y : MathF.Max(half.X, half.Z);
    }
}
