/*
 * Checks that cosmetics reach the objects of a running level: the guard tables and halls, the
 * sleeves on the held tools and the ink of the stamps. One test stores a set of items as owned and
 * worn before it opens a level, and then compares colours and object names with the catalog. The
 * other opens a level with nothing bought and expects the plain look. Objects are found by their
 * path in the scene, so renaming a node such as Cosmetics or Sleeve breaks these tests.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Rendering;
using DoorDuty.Game.Content.Tools;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Session;

[Collection(GameStateCollection.Name)]
public sealed class CosmeticsInPlayTests
{
    /// <summary>
    /// Two of the ids are decor, which shows that decor pieces can be worn side by side. The
    /// bunting is left out on purpose and must be missing from the hall.
    /// </summary>
    private static readonly string[] Worn = ["uniform_royal", "cloth_velvet", "lamp_crystal", "ink_violet", "decor_palms", "decor_statue"];

    [Fact]
    public void What_is_worn_dresses_both_banks_the_guards_sleeves_and_the_stamps_ink()
    {
        using var world = new SessionWorld();
        foreach (var id in Worn)
        {
            var item = CosmeticCatalog.Find(id)!;
            // Both flags are stored before the level opens, so they are already in place when its
            // scene is set up.
            world.Settings.SetInt(item.OwnedKey, 1);
            world.Settings.SetInt(item.WornKey, 1);
        }

        var gm = world.OpenLevel(3);
        world.Runner.RunFrames(2);

        foreach (var bank in gm.envInfo!.buildingInfos)
        {
            var table = bank!.Transform.Find("GuardTable/Cosmetics")!;
            Assert.Equal(CosmeticCatalog.Find("cloth_velvet")!.Main, table.Find("Cloth/Sheet")!.GetComponent<MeshRenderer>()!.Color);
            Assert.NotNull(table.Find("Lamp/Shade"));
            Assert.Equal(CosmeticCatalog.Find("ink_violet")!.Main, table.Find("InkPad/Felt")!.GetComponent<MeshRenderer>()!.Color);
            var hall = bank.Transform.Find("Cosmetics")!;
            // The node's name is "Decor_" followed by the whole item id, hence the doubled word
            // for decor_palms.
            Assert.NotNull(hall.Find("Decor_decor_palms"));
            Assert.NotNull(hall.Find("Decor_decor_statue"));
            Assert.Null(hall.Find("Decor_decor_bunting"));
        }

        // Every hand-held tool, and the empty hands, come with the royal guard's sleeve and white glove.
        var royal = CosmeticCatalog.Find("uniform_royal")!;
        foreach (var copy in gm.playerInfo!.pickupObjects)
        {
            var sleeve = copy!.Transform.Find("Cosmetics/Sleeve")!;
            Assert.Equal(royal.Main, sleeve.Find("Arm")!.GetComponent<MeshRenderer>()!.Color);
            Assert.Equal(royal.Trim, sleeve.Find("Cuff")!.GetComponent<MeshRenderer>()!.Color);
        }

        // The stamps print their seals in the violet ink, the accept and the reject stamp alike.
        var impact = world.Runtime.FindObjectOfType<StampImpact>()!;
        Assert.Equal(CosmeticCatalog.Find("ink_violet")!.Main, impact.InkFor(ToolCatalog.AcceptStamp));
        Assert.Equal(CosmeticCatalog.Find("ink_violet")!.Main, impact.InkFor(ToolCatalog.RejectStamp));
    }

    [Fact]
    public void Without_purchases_the_tables_stay_bare_and_the_stamps_keep_green_and_red()
    {
        using var world = new SessionWorld();
        var gm = world.OpenLevel(2);
        world.Runner.RunFrames(2);

        var table = gm.envInfo!.buildingInfos[0]!.Transform.Find("GuardTable/Cosmetics")!;
        // The Cosmetics node is there even when nothing is worn; it just has no children.
        Assert.Equal(0, table.ChildCount);
        var standard = CosmeticCatalog.StandardUniform;
        Assert.Equal(standard.Main, gm.playerInfo!.pickupObjects[1]!.Transform.Find("Cosmetics/Sleeve/Arm")!.GetComponent<MeshRenderer>()!.Color);

        var impact = world.Runtime.FindObjectOfType<StampImpact>()!;
        // With no ink worn inkColor is null, and InkFor then gives each stamp its own colour. A
        // worn ink replaces both.
        Assert.Null(impact.inkColor);
        Assert.Equal(StampImpact.AcceptInk, impact.InkFor(ToolCatalog.AcceptStamp));
        Assert.Equal(StampImpact.RejectInk, impact.InkFor(ToolCatalog.RejectStamp));
        Assert.False(world.Runtime.Log.Contains("", LogLevel.Error));
    }
}
