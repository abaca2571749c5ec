/*
 * Draws the shop's tabs, rows and item card, and carries out the chosen item's action. SelectKind,
 * SelectRow and Act change the selection or the settings store and mark the view dirty; Update
 * handles input first and redraws last, so several changes before it cost one redraw. Redraw loads
 * the kind's items into _items, which Selected, and through it Act, reads. Ownership and wear are
 * asked of CosmeticWardrobe whenever they are needed, not kept here. The message line is written
 * straight away by Say, outside the redraw.
 */
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Frontend;

/// <summary>
/// The shop's items: a tab per kind (keys 1 to 6), the kind's items in a list (Up and Down, or a click, choose one)
/// and the chosen item's card with its one action (Enter): buy it, or put it on or take it off once owned. The
/// card says why a purchase was refused. It redraws only when something changes.
/// </summary>
public sealed class ShopView : Behaviour
{
    public static readonly Color TabOff = Color.FromBytes(60, 70, 92);
    public static readonly Color TabOn = Color.FromBytes(38, 110, 206);
    public static readonly Color RowOff = new(1f, 1f, 1f, 0.07f);
    public static readonly Color RowOn = new(0.15f, 0.43f, 0.81f, 0.55f);
    public static readonly Color Good = Color.FromBytes(96, 214, 120);
    public static readonly Color Bad = Color.FromBytes(255, 120, 104);
    public static readonly Color Money = Color.FromBytes(255, 196, 64);
    public static readonly Color Quiet = Color.FromBytes(176, 186, 204);

    /// <summary>
    /// Position i stands for kind i of CosmeticCatalog.Kinds; a null entry is skipped when the tabs
    /// are coloured.
    /// </summary>
    public Image?[] tabFaces = [];
    /// <summary>
    /// A fixed set of lines reused by each tab: row i shows item i, and rows past the end of the
    /// list are hidden.
    /// </summary>
    public ShopRow[] rows = [];
    public Image? detailSwatch;
    public Image? detailTrim;
    public Text? detailName;
    public Text? detailLine;
    public Text? detailPrice;
    public Text? message;
    public Text? actionCaption;
    public Image? actionFace;

    /// <summary>Called after coins were spent, so every balance on screen shows the new sum.</summary>
    public Action? coinsChanged;

    /// <summary>The chosen tab (an index into <see cref="CosmeticCatalog.Kinds"/>) and item.</summary>
    public int kindIndex;
    /// <summary>
    /// May be out of range until the next Redraw clamps it; Selected answers null meanwhile.
    /// </summary>
    public int rowIndex;

    private readonly List<CosmeticItem> _items = [];
    /// <summary>
    /// Set by whatever changes the picture and cleared by Redraw; starts true so a first draw is
    /// due.
    /// </summary>
    private bool _dirty = true;
    /// <summary>
    /// The item whose "too few coins" message is showing, with the balance that message was worked
    /// out from; null when the line says anything else.
    /// </summary>
    private CosmeticItem? _shortOf;
    private int _shortCoins;

    /// <summary>The item the card shows, or null.</summary>
    public CosmeticItem? Selected => (uint)rowIndex < (uint)_items.Count ? _items[rowIndex] : null;

    /// <summary>Shows the tab of kind number <paramref name="index"/>, its first item chosen.</summary>
    public void SelectKind(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends:
        // -1 becomes 4294967295.
        if ((uint)index >= (uint)CosmeticCatalog.Kinds.Length)
        {
            return;
        }

        GameEvents.Of(Runtime).RaiseCue(GameCue.Click);
        kindIndex = index;
        rowIndex = 0;
        Say(string.Empty, Quiet);
        _dirty = true;
    }

    /// <summary>Chooses item <paramref name="index"/> of the tab.</summary>
    public void SelectRow(int index)
    {
        // After SelectKind the list still holds the previous kind until a redraw, so it is loaded
        // here before the index is checked against it.
        Fill();
        // Choosing the row already chosen is ignored, which keeps its message on screen and makes
        // no click.
        if ((uint)index >= (uint)_items.Count || index == rowIndex)
        {
            return;
        }

        GameEvents.Of(Runtime).RaiseCue(GameCue.Click, 1);
        rowIndex = index;
        Say(string.Empty, Quiet);
        _dirty = true;
    }

    /// <summary>The card's action: buys the item, or puts it on or takes it off when it is owned.</summary>
    public void Act()
    {
        var item = Selected;
        if (item is null)
        {
            return;
        }

        if (!CosmeticWardrobe.IsOwned(Settings, item))
        {
            // Read before the purchase, so a refusal is explained with, and later compared
            // against, the balance it was refused on.
            var coins = Settings.GetInt(StaticVariables.TotalCoins);
            switch (CosmeticWardrobe.Buy(Settings, item, Log, GameEvents.Of(Runtime)))
            {
                case PurchaseResult.TooFewCoins:
                    Say(CosmeticWardrobe.TooFewCoinsText(item, coins), Bad);
                    // Must follow Say, which clears _shortOf; set earlier, the shortfall would no
                    // longer be watched.
                    _shortOf = item;
                    _shortCoins = coins;
                    break;
                case PurchaseResult.Bought:
                    coinsChanged?.Invoke();
                    Say(Texts.Format("shop.bought", WornText(item, true)), Good);
                    break;
            }
        }
        else
        {
            // The action is a toggle: the wanted state is the opposite of the stored one, and the
            // same value picks the message and its colour.
            var on = !CosmeticWardrobe.IsWorn(Settings, item);
            CosmeticWardrobe.Wear(Settings, item, on, GameEvents.Of(Runtime));
            Say(WornText(item, on), on ? Good : Quiet);
        }

        _dirty = true;
    }

    /// <summary>
    /// Redraws at once instead of waiting for Update, since the store may have changed while the
    /// shop was hidden. The tab and row stay as they were, but an old message is dropped.
    /// </summary>
    protected override void OnEnable()
    {
        Say(string.Empty, Quiet);
        _dirty = true;
        Redraw();
    }

    protected override void Update()
    {
        KeepShortfallTrue();
        var input = Runtime.Input;
        if (input.WasPressed(Key.Down))
        {
            // Clamping makes the ends of the list quiet: on row 4 of five items, Min(5, 4) gives 4
            // again and SelectRow ignores it. An empty list gives -1, which the range check
            // rejects.
            SelectRow(Math.Min(rowIndex + 1, _items.Count - 1));
        }

        if (input.WasPressed(Key.Up))
        {
            SelectRow(Math.Max(rowIndex - 1, 0));
        }

        // The pad's shoulders turn the kinds, as the tabs' keys do.
        var kinds = CosmeticCatalog.Kinds.Length;
        if (input.WasPadPressed(PadButton.RightShoulder))
        {
            SelectKind((kindIndex + 1) % kinds);
        }

        if (input.WasPadPressed(PadButton.LeftShoulder))
        {
            // Adding kinds before the remainder keeps it from going negative: with six kinds, tab
            // 0 goes to (0 + 5) % 6 = 5, whereas -1 % 6 is -1 in C# and SelectKind would refuse
            // it.
            SelectKind((kindIndex + kinds - 1) % kinds);
        }

        if (_dirty)
        {
            Redraw();
        }
    }

    /// <summary>
    /// The clamp lets an out-of-range kindIndex still name a kind. It needs at least one kind,
    /// because Math.Clamp throws when its upper bound is below its lower.
    /// </summary>
    private void Fill() => CosmeticCatalog.OfKind(CosmeticCatalog.Kinds[Math.Clamp(kindIndex, 0, CosmeticCatalog.Kinds.Length - 1)], _items);

    private void Redraw()
    {
        _dirty = false;
        Fill();
        // A row left over from a longer list moves to the last item: row 7 of three items becomes
        // 2. The inner Max keeps the upper bound at 0 for an empty list, where Math.Clamp would
        // otherwise throw.
        rowIndex = Math.Clamp(rowIndex, 0, Math.Max(0, _items.Count - 1));
        for (var i = 0; i < tabFaces.Length; i++)
        {
            if (tabFaces[i] is { } tab)
            {
                tab.Color = i == kindIndex ? TabOn : TabOff;
            }
        }

        for (var i = 0; i < rows.Length; i++)
        {
            var row = rows[i];
            var shown = i < _items.Count;
            row.root?.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            var item = _items[i];
            if (row.face is not null)
            {
                row.face.Color = i == rowIndex ? RowOn : RowOff;
            }

            Paint(item, row.swatch, row.trim);
            if (row.name is not null)
            {
                row.name.Value = item.Title;
            }

            if (row.state is not null)
            {
                var (text, colour) = StateOf(item);
                row.state.Value = text;
                row.state.Color = colour;
            }
        }

        var selected = Selected;
        if (selected is null)
        {
            return;
        }

        Paint(selected, detailSwatch, detailTrim);
        if (detailName is not null)
        {
            detailName.Value = selected.Title;
        }

        if (detailLine is not null)
        {
            detailLine.Value = selected.Blurb;
        }

        var owned = CosmeticWardrobe.IsOwned(Settings, selected);
        var worn = CosmeticWardrobe.IsWorn(Settings, selected);
        if (detailPrice is not null)
        {
            // Owned is tested before worn, so an item not yet bought shows its price whatever its
            // worn state.
            detailPrice.Value = owned ? (worn ? WornWord(selected) : Texts.Get("shop.owned")) : Texts.Format("shop.price", Price(selected.Price));
            detailPrice.Color = owned ? (worn ? Good : Quiet) : Money;
        }

        if (actionCaption is not null)
        {
            // The tests mirror the branches in Act, so the caption names what the action will do;
            // change both together.
            actionCaption.Value = !owned ? Texts.Get("shop.buy") : worn ? OffVerb(selected) : OnVerb(selected);
        }

        if (actionFace is not null)
        {
            actionFace.Color = !owned ? Color.FromBytes(52, 168, 83) : worn ? Color.FromBytes(84, 96, 120) : Color.FromBytes(38, 110, 206);
        }
    }

    /// <summary>
    /// Worn is tested first, because a worn item that is also owned would otherwise read only as
    /// owned.
    /// </summary>
    private (string Text, Color Colour) StateOf(CosmeticItem item)
    {
        if (CosmeticWardrobe.IsWorn(Settings, item))
        {
            return (WornWord(item), Good);
        }

        return CosmeticWardrobe.IsOwned(Settings, item) ? (Texts.Get("shop.owned"), Quiet) : (Price(item.Price), Money);
    }

    private static void Paint(CosmeticItem item, Image? swatch, Image? trim)
    {
        if (swatch is not null)
        {
            swatch.Color = item.Kind == CosmeticKind.Music ? Color.White : item.Main;
            // Null matters for the other kinds: the same swatch serves each tab in turn and would
            // keep the music icon after leaving the music tab.
            swatch.Icon = item.Kind == CosmeticKind.Music ? IconNames.MusicOn : null;
        }

        if (trim is not null)
        {
            trim.Color = item.Kind == CosmeticKind.Music ? Color.Clear : item.Trim;
        }
    }

    // The "you need N more" of the last refused purchase stays true only while the balance stands: free coins or a
    // reward change it, and the line is told again or goes.
    private void KeepShortfallTrue()
    {
        if (_shortOf is not { } item)
        {
            return;
        }

        var coins = Settings.GetInt(StaticVariables.TotalCoins);
        // An unchanged balance ends the check here, so the text is rebuilt only when the coins
        // move.
        if (coins == _shortCoins)
        {
            return;
        }

        _shortCoins = coins;
        _shortOf = null;
        // For a price of 500 refused at 300 coins, a rise to 400 retells the line with the new
        // balance, and reaching 500 clears it. Owning the item by then clears it too.
        if (coins >= item.Price || CosmeticWardrobe.IsOwned(Settings, item))
        {
            Say(string.Empty, Quiet);
        }
        else
        {
            Say(CosmeticWardrobe.TooFewCoinsText(item, coins), Bad);
            // Say has just dropped the watch, so it is set again for the next change of balance.
            _shortOf = item;
        }
    }

    /// <summary>
    /// Each new message ends the shortfall watch; otherwise a later change of coins would overwrite
    /// an unrelated line. A caller that wants the watch sets _shortOf afterwards.
    /// </summary>
    private void Say(string text, Color colour)
    {
        _shortOf = null;

        if (message is not null)
        {
            message.Value = text;
            message.Color = colour;
        }
    }

    private static string Price(int price) => Texts.Number(price);

    private static string WornWord(CosmeticItem item) => Texts.Get(item.Kind switch
    {
        CosmeticKind.HallDecoration => "shop.stateUp",
        CosmeticKind.Music => "shop.statePlaying",
        _ => "shop.stateWorn",
    });

    private static string OnVerb(CosmeticItem item) => Texts.Get(item.Kind switch
    {
        CosmeticKind.HallDecoration => "shop.putUp",
        CosmeticKind.Music => "shop.play",
        CosmeticKind.Uniform => "shop.wear",
        _ => "shop.use",
    });

    private static string OffVerb(CosmeticItem item) => Texts.Get(item.Kind switch
    {
        CosmeticKind.HallDecoration => "shop.takeDown",
        CosmeticKind.Music => "shop.stop",
        CosmeticKind.Uniform => "shop.takeOff",
        _ => "shop.putAway",
    });

    /// <summary>
    /// Taking off music or a uniform announces the standard one that takes over, so those two texts
    /// carry no item title.
    /// </summary>
    private static string WornText(CosmeticItem item, bool on) => item.Kind switch
    {
        CosmeticKind.HallDecoration => Texts.Format(on ? "shop.saidUp" : "shop.saidDown", item.Title),
        CosmeticKind.Music => on ? Texts.Format("shop.saidPlaying", item.Title) : Texts.Get("shop.saidStandardTunes"),
        CosmeticKind.Uniform => on ? Texts.Format("shop.saidUniform", item.Title) : Texts.Get("shop.saidStandardUniform"),
        _ => Texts.Format(on ? "shop.saidOnTable" : "shop.saidPutAway", item.Title),
    };
}
