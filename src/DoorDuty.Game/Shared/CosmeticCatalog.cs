using DoorDuty.Engine.Rendering;

namespace DoorDuty.Game.Shared;

/// <summary>
/// Everything the shop sells, in shop order. Prices run from tens to thousands of coins: the twenty levels pay for a
/// few of the cheaper things, the dearer ones are for players who keep at it.
/// </summary>
public static class CosmeticCatalog
{
    /// <summary>The one music item's clip name; the sound controller carries a clip of this name.</summary>
    public const string LoungeTrack = "music_lounge";

    /// <summary>The guard's own navy uniform, worn when no bought one is; not for sale.</summary>
    public static readonly CosmeticItem StandardUniform =
        new("uniform_standard", CosmeticKind.Uniform, "Standard Issue", "Navy with silver buttons", 0, C(34, 48, 84), C(200, 204, 210));

    /// <summary>The kinds in the order of the shop's tabs.</summary>
    public static readonly CosmeticKind[] Kinds =
        [CosmeticKind.Uniform, CosmeticKind.TableCloth, CosmeticKind.TableLamp, CosmeticKind.StampInk, CosmeticKind.HallDecoration, CosmeticKind.Music];

    /// <summary>Every item, grouped by kind in tab order.</summary>
    public static readonly CosmeticItem[] Items =
    [
        new("uniform_ranger", CosmeticKind.Uniform, "Ranger Green", "A forest-green jacket with brass cuffs", 60, C(58, 96, 62), C(201, 164, 65)),
        new("uniform_night", CosmeticKind.Uniform, "Night Watch", "Black with silver braid, for the late shift", 450, C(30, 32, 38), C(190, 196, 206)),
        new("uniform_royal", CosmeticKind.Uniform, "Royal Guard", "Scarlet tunic, gold braid, white gloves", 2500, C(186, 30, 38), C(236, 190, 64), Gloves: true),
        new("uniform_parade", CosmeticKind.Uniform, "Gold Parade", "Dress whites fit for the bank's birthday", 6000, C(238, 236, 228), C(214, 168, 40), Gloves: true),

        new("cloth_baize", CosmeticKind.TableCloth, "Green Baize", "The card-table cloth of old banking halls", 40, C(36, 110, 64), C(24, 72, 42)),
        new("cloth_check", CosmeticKind.TableCloth, "Picnic Check", "Red and white squares, a cheerful post", 150, C(204, 52, 52), C(244, 240, 232)),
        new("cloth_velvet", CosmeticKind.TableCloth, "Royal Velvet", "Deep purple velvet with a gold fringe", 700, C(92, 36, 120), C(222, 178, 70)),
        new("cloth_gold", CosmeticKind.TableCloth, "Cloth of Gold", "Woven gold, for the richest branch in town", 3000, C(214, 172, 58), C(150, 106, 30)),

        new("lamp_banker", CosmeticKind.TableLamp, "Banker's Lamp", "Green glass shade on a brass stem", 120, C(30, 130, 70), C(201, 164, 65)),
        new("lamp_candle", CosmeticKind.TableLamp, "Candlestick", "A brass candlestick that never burns down", 400, C(250, 246, 230), C(201, 164, 65)),
        new("lamp_crystal", CosmeticKind.TableLamp, "Crystal Lamp", "Cut crystal that throws a warm glow", 2200, C(200, 230, 250), C(230, 232, 240)),

        new("ink_blue", CosmeticKind.StampInk, "Royal Blue Ink", "Every stamp mark in deep blue", 30, C(40, 70, 200), C(40, 70, 200)),
        new("ink_violet", CosmeticKind.StampInk, "Violet Ink", "Stamp marks in a bold violet", 200, C(140, 60, 200), C(140, 60, 200)),
        new("ink_gold", CosmeticKind.StampInk, "Gold Leaf Ink", "Stamp marks that shine in gold", 1500, C(226, 178, 40), C(226, 178, 40)),

        new("decor_palms", CosmeticKind.HallDecoration, "Potted Palms", "Tall palms by the doors of every hall", 90, C(60, 140, 70), C(150, 90, 60)),
        new("decor_bunting", CosmeticKind.HallDecoration, "Bunting", "Strings of bright flags across the hall", 350, C(230, 70, 60), C(250, 200, 60)),
        new("decor_portrait", CosmeticKind.HallDecoration, "Founder's Portrait", "The bank's founder keeps an eye on you", 900, C(120, 80, 50), C(201, 164, 65)),
        new("decor_statue", CosmeticKind.HallDecoration, "Golden Statue", "A gleaming guard on a marble plinth", 4000, C(226, 180, 60), C(230, 226, 214)),

        new("music_lounge", CosmeticKind.Music, "Lounge Swing", "A second tune: brushed drums and a walking bass", 800, C(90, 60, 140), C(250, 200, 60), LoungeTrack),
    ];

    /// <summary>The item with <paramref name="id"/>, or null.</summary>
    public static CosmeticItem? Find(string id)
    {
        foreach (var item in Items)
        {
            if (item.Id == id)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>The items of one kind, in shop order, into <paramref name="into"/> (cleared first).</summary>
    public static void OfKind(CosmeticKind kind, List<CosmeticItem> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        foreach (var item in Items)
        {
            if (item.Kind == kind)
            {
                into.Add(item);
            }
        }
    }

    /// <summary>The shop tab's title of a kind.</summary>
    public static string Title(CosmeticKind kind) => Texts.Get(kind switch
    {
        CosmeticKind.Uniform => "shop.tabUniforms",
        CosmeticKind.TableCloth => "shop.tabCloths",
        CosmeticKind.TableLamp => "shop.tabLamps",
        CosmeticKind.StampInk => "shop.tabInk",
        CosmeticKind.HallDecoration => "shop.tabDecor",
        _ => "shop.tabMusic",
    });

    /// <summary>Whether wearing an item of this kind takes off the others of its kind.</summary>
    public static bool OneAtATime(CosmeticKind kind) => kind != CosmeticKind.HallDecoration;

    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
