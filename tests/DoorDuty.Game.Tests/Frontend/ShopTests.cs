/*
 * Buys, wears and takes off cosmetics, through the shop's view or the wardrobe directly, and
 * checks coins, stored keys, the scene and the music. Each test opens a menu world with a set
 * balance, acts, then steps a frame or more so the scene can follow. Tests that pass the game's
 * events along expect the visible world to change as well as the settings. Two tests use a
 * temporary folder, one to reopen the saved game and one to look at the order of saves.
 */
using System.Text.Json;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Tests.Frontend;

[Collection(GameStateCollection.Name)]
public sealed class ShopTests
{
    /// <summary>
    /// Throws with the id, so a renamed or removed item is named in the failure.
    /// </summary>
    private static CosmeticItem Item(string id) => CosmeticCatalog.Find(id) ?? throw new InvalidOperationException(id);

    // A returning player's balance (a first visit would add its welcome coins).
    private static void Coins(SettingsStore settings, int coins)
    {
        settings.SetInt(StaticVariables.FirstGame, 1);
        settings.SetInt(StaticVariables.TotalCoins, coins);
    }

    /// <summary>
    /// A frame is run after the panel is enabled, so the view has had a chance to fill itself
    /// before a test reads it.
    /// </summary>
    private static ShopView OpenShop(MenuWorld world)
    {
        world.Menu.StorePanelEnable(true);
        world.Runner.RunFrames(1);
        return world.Menu.storePanel!.GetComponent<ShopView>()!;
    }

    /// <summary>
    /// Two frames are run: the first with the key down, the second in a fresh input frame, so what
    /// the key set off can settle before the checks.
    /// </summary>
    private static void Tap(MenuWorld world, Key key)
    {
        world.Runtime.Input.BeginFrame();
        world.Runtime.Input.TapKey(key);
        world.Runner.RunFrames(1);
        world.Runtime.Input.BeginFrame();
        world.Runner.RunFrames(1);
    }

    [Fact]
    public void A_purchase_made_with_the_keys_is_kept_worn_and_paid_for_across_a_restart()
    {
        // A new name for each run keeps one run's saved coins and items out of another's.
        var folder = Path.Combine(Path.GetTempPath(), $"doorduty-shop-{Guid.NewGuid():N}");
        try
        {
            // The block disposes the first world before the second opens the same folder, which is
            // what makes this a restart.
            using (var world = new MenuWorld(s => Coins(s, 500), folder))
            {
                var shop = OpenShop(world);
                Tap(world, Key.Digit2);
                Tap(world, Key.Down);
                // Pins what the two keys reached, so a change in the catalogue's order fails here
                // and not at the price below.
                Assert.Equal("cloth_check", shop.Selected!.Id);
                Tap(world, Key.Enter);

                // The cloth costs 150: 500 - 150 = 350, in the settings and in the menu's coin
                // text alike.
                Assert.Equal(350, world.Settings.GetInt(StaticVariables.TotalCoins));
                Assert.Equal("350", world.Menu.coinsTexts[0]!.Value);
                Assert.StartsWith("Bought!", shop.message!.Value, StringComparison.Ordinal);
                Assert.Equal("PUT AWAY", shop.actionCaption!.Value);
            }

            // No settings are written before this menu opens, so what it knows of coins and items
            // comes from the folder.
            using (var again = new MenuWorld(dataDirectory: folder))
            {
                var cloth = Item("cloth_check");
                Assert.True(CosmeticWardrobe.IsOwned(again.Settings, cloth));
                Assert.True(CosmeticWardrobe.IsWorn(again.Settings, cloth));
                Assert.Equal(350, again.Settings.GetInt(StaticVariables.TotalCoins));

                // The forecourt's table wears it, and buying it again takes nothing.
                again.Runner.RunFrames(2);
                Assert.NotNull(again.Runtime.Find("GuardPost")!.Transform.FindDeep("Cloth"));
                Assert.Equal(PurchaseResult.AlreadyOwned, CosmeticWardrobe.Buy(again.Settings, cloth));
                Assert.Equal(350, again.Settings.GetInt(StaticVariables.TotalCoins));
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The shortfall is price less balance: 60 - 0 = 60, 2500 - 2499 = 1 and 800 - 100 = 700. The
    /// middle row is the edge, one coin short.
    /// </summary>
    [Theory]
    [InlineData(0, "uniform_ranger", "Not enough coins: Ranger Green costs 60, you need 60 more")]
    [InlineData(2499, "uniform_royal", "Not enough coins: Royal Guard costs 2500, you need 1 more")]
    [InlineData(100, "music_lounge", "Not enough coins: Lounge Swing costs 800, you need 700 more")]
    public void Too_few_coins_buys_nothing_and_says_why(int coins, string id, string said)
    {
        using var world = new MenuWorld(s => Coins(s, coins));
        var item = Item(id);
        var shop = OpenShop(world);
        shop.SelectKind(Array.IndexOf(CosmeticCatalog.Kinds, item.Kind));
        var items = new List<CosmeticItem>();
        CosmeticCatalog.OfKind(item.Kind, items);
        // OfKind fills the list in the order the rows are expected to have, so the item's index
        // serves as its row.
        shop.SelectRow(items.IndexOf(item));
        world.Runner.RunFrames(1);
        // Taken after the shop is open and the row chosen, so the later comparison counts writes
        // made by the refused purchase alone.
        var writes = world.Settings.WriteCount;

        shop.Act();
        world.Runner.RunFrames(1);

        Assert.Equal(said, shop.message!.Value);
        Assert.Equal(coins, world.Settings.GetInt(StaticVariables.TotalCoins));
        // The keys must be absent altogether; a stored zero would fail too.
        Assert.False(world.Settings.HasKey(item.OwnedKey));
        Assert.False(world.Settings.HasKey(item.WornKey));
        Assert.Equal(writes, world.Settings.WriteCount);
        Assert.Equal("BUY", shop.actionCaption!.Value);
        Assert.True(world.Runtime.Log.Contains("nothing bought", LogLevel.Info));
    }

    [Fact]
    public void The_item_reaches_the_file_before_its_coins_leave_it()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"doorduty-shop-{Guid.NewGuid():N}");
        try
        {
            using var world = new MenuWorld(s => Coins(s, 1000), folder);
            var writer = new RecordingWriter();
            // Swapped in once the world is open, so the opening's saves are not in the list and
            // the first recorded file belongs to the purchase.
            world.Settings.FileWriter = writer;

            CosmeticWardrobe.Buy(world.Settings, Item("lamp_candle"), events: GameEvents.Of(world.Runtime));
            world.Runner.RunFrames(1);

            // Whichever save a crash stops after, the file it leaves has the lamp or still has the coins.
            Assert.True(writer.Files.Count >= 2);
            foreach (var file in writer.Files)
            {
                var ints = JsonDocument.Parse(file).RootElement.GetProperty("ints");
                var coins = ints.GetProperty(StaticVariables.TotalCoins).GetInt32();
                // A missing key counts as not owned, as it would for a player who never bought the
                // lamp.
                var owned = ints.TryGetProperty("CosmeticOwned_lamp_candle", out var o) && o.GetInt32() == 1;
                Assert.True(owned || coins == 1000, "a saved file took the coins without the lamp");
            }

            // The first save already has the lamp and still the full 1000; the last has 600, the
            // lamp's 400 gone. Reversing the two writes would break the first check.
            var first = JsonDocument.Parse(writer.Files[0]).RootElement.GetProperty("ints");
            Assert.Equal(1000, first.GetProperty(StaticVariables.TotalCoins).GetInt32());
            Assert.Equal(1, first.GetProperty("CosmeticOwned_lamp_candle").GetInt32());
            Assert.Equal(600, JsonDocument.Parse(writer.Files[^1]).RootElement.GetProperty("ints").GetProperty(StaticVariables.TotalCoins).GetInt32());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Wearing_one_uniform_takes_off_the_other_while_decorations_stay_up_together()
    {
        using var world = new MenuWorld(s => Coins(s, 10000));
        var ranger = Item("uniform_ranger");
        var night = Item("uniform_night");
        // Wearing something not owned is refused with false.
        Assert.False(CosmeticWardrobe.Wear(world.Settings, ranger, true, events: GameEvents.Of(world.Runtime)));
        // Order matters: a purchase is worn at once, so the night uniform, bought second, takes
        // the ranger's place. The decorations do not displace each other.
        foreach (var id in new[] { "uniform_ranger", "uniform_night", "decor_palms", "decor_bunting" })
        {
            Assert.Equal(PurchaseResult.Bought, CosmeticWardrobe.Buy(world.Settings, Item(id), events: GameEvents.Of(world.Runtime)));
        }

        world.Runner.RunFrames(1);
        // The prices add up to 950, leaving 9050; swapping uniforms costs nothing beyond the
        // purchases.
        Assert.Equal(10000 - 60 - 450 - 90 - 350, world.Settings.GetInt(StaticVariables.TotalCoins));
        Assert.Same(night, CosmeticWardrobe.WornOf(world.Settings, CosmeticKind.Uniform));
        Assert.False(CosmeticWardrobe.IsWorn(world.Settings, ranger));
        Assert.True(CosmeticWardrobe.IsWorn(world.Settings, Item("decor_palms")) && CosmeticWardrobe.IsWorn(world.Settings, Item("decor_bunting")));
        Assert.Equal(night.Main, Jacket(world));
        var forecourt = world.Runtime.Find("Forecourt")!.Transform.Find("Cosmetics")!;
        Assert.NotNull(forecourt.Find("Decor_decor_palms"));
        Assert.NotNull(forecourt.Find("Decor_decor_bunting"));

        // Taken off, the guard is back in the standard navy.
        CosmeticWardrobe.Wear(world.Settings, night, false, events: GameEvents.Of(world.Runtime));
        world.Runner.RunFrames(1);
        Assert.Null(CosmeticWardrobe.WornOf(world.Settings, CosmeticKind.Uniform));
        Assert.Equal(CosmeticCatalog.StandardUniform.Main, Jacket(world));
    }

    [Fact]
    public void The_bought_tune_plays_in_the_menu_at_once_and_stops_when_taken_off()
    {
        using var world = new MenuWorld(s => Coins(s, 900));
        // The starting tune is checked first, so the change below is known to come from the
        // purchase.
        Assert.Equal("music_menu", world.Sound.musicAudioSource!.Clip!.Name);

        // The 900 coins cover the 800 price. One frame later the new clip must be playing, with no
        // scene reloaded.
        CosmeticWardrobe.Buy(world.Settings, Item("music_lounge"), events: GameEvents.Of(world.Runtime));
        world.Runner.RunFrames(1);
        Assert.Equal(CosmeticCatalog.LoungeTrack, world.Sound.musicAudioSource.Clip!.Name);
        Assert.True(world.Sound.musicAudioSource.IsPlaying);

        CosmeticWardrobe.Wear(world.Settings, Item("music_lounge"), false, events: GameEvents.Of(world.Runtime));
        world.Runner.RunFrames(1);
        Assert.Equal("music_menu", world.Sound.musicAudioSource.Clip!.Name);
    }

    /// <summary>
    /// Reads the colour from the guard's mesh in the scene, not from the settings, so it shows
    /// whether the wardrobe's change reached the figure.
    /// </summary>
    private static DoorDuty.Engine.Rendering.Color Jacket(MenuWorld world) =>
        world.Runtime.Find("GuardSpot")!.Transform.Find("Cosmetics")!.FindDeep("Jacket")!.GetComponent<DoorDuty.Engine.Rendering.MeshRenderer>()!.Color;

    /// <summary>
    /// Stands between the settings and the disk: it keeps the bytes of each save in order and
    /// writes no file. It holds the array it is given, not a copy.
    /// </summary>
    private sealed class RecordingWriter : ISettingsFileWriter
    {
        public List<byte[]> Files { get; } = [];

        public void Replace(string path, byte[] content) => Files.Add(content);
    }
}
