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

    // Half the length along the table: the bat and the metal detector lie on their side.
    private static float Reach(int tool)
    {
        var half = ToolModels.VolumeHalfExtents[tool];
        return tool is ToolCatalog.BaseballBat or ToolCatalog.MetalDetector ? half.Y : MathF.Max(half.X, half.Z);
    }
}
