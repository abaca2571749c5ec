/*
 * Lays out the menu's shop and leaves the behaviour to ShopView. Build makes the panel and the
 * view, then Tabs, List and Card create the widgets, store them in the view's fields and point
 * their clicks back at it. Offers bypasses the view: its buttons go through MenuActions to the
 * menu's controller. The panel ends up hidden, and the controller gets it through MainMenuRefs.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Content;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Shared;
using static DoorDuty.Game.Scenes.MainMenu.MenuWidgets;
using static DoorDuty.Game.Content.UiFactory;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>
/// The shop: the tabs of things to buy down the left, the chosen tab's items in the middle, the chosen item's card
/// with its buy or wear button on the right, and along the bottom the two rewarded offers and the way back. The
/// forecourt behind shows what is worn.
/// </summary>
public static class MainMenuShopPanel
{
    /// <summary>
    /// Row i starts 130 + 160i down the window, so the four rows start at 130, 290, 450 and 610,
    /// and the last ends at 610 + 144 = 754, above the key hint at 780. A fifth would reach 914 and
    /// cover the hint.
    /// </summary>
    private const int Rows = 4;

    public static void Build(GameObject canvas, MainMenuRefs refs, MenuActions menu)
    {
        var panel = Stretched(canvas, "StorePanel");
        var dim = panel.AddComponent<Image>();
        dim.Color = new Color(0f, 0f, 0f, 0.45f);
        refs.storePanel = panel;

        var window = Element(panel, "Window", Center, Vector2.Zero, new Vector2(1840f, 1010f), Center);
        var bg = window.AddComponent<Image>();
        bg.Color = PanelSolid;
        bg.CornerRadius = 28f;
        Label(window, "Title", TopCenter, new Vector2(0f, 18f), new Vector2(900f, 100f), Texts.Get("shop.title"), 80f, TextAlignment.MiddleCenter, true, Gold, TopCenter);
        // The counter joins a list because the controller can have several coin texts to keep up
        // to date.
        refs.coinsTexts.Add(CoinCounter(window, "CoinBalance", TopRight, new Vector2(-30f, 20f)));

        // The view has to exist before the three calls that take it, as they fill its fields and
        // capture it in their click handlers.
        var view = panel.AddComponent<ShopView>();
        // The view holds only this delegate, not the controller. As it comes from MenuActions, it
        // does nothing once the controller is no longer alive.
        view.coinsChanged = menu.Do(m => m.UpdateCoinsText(0));
        Tabs(window, view);
        List(window, view);
        Card(window, view);
        Offers(window, menu);
        panel.SetActive(false);
    }

    /// <summary>
    /// One tab per kind, in catalog order: the position in Kinds is also the index into tabFaces
    /// and the number given to SelectKind, so the three must stay in step.
    /// </summary>
    private static void Tabs(GameObject window, ShopView view)
    {
        var kinds = CosmeticCatalog.Kinds;
        view.tabFaces = new Image?[kinds.Length];
        for (var i = 0; i < kinds.Length; i++)
        {
            // A for loop has one shared i, so a handler capturing it would pass kinds.Length
            // whichever tab was pressed. The copy gives each handler its own number.
            var index = i;
            // Digit1 + i relies on the digit keys being consecutive: the first tab answers to 1,
            // the third to 3. Tabs are 112 apart and 100 tall, so six end at 790, while a seventh
            // would end at 902 and run into the offers, which start at 1010 - 30 - 110 = 870.
            var tab = KeyButton(window, "Tab_" + kinds[i], TopLeft, new Vector2(30f, 130f + (i * 112f)), new Vector2(420f, 100f),
                CosmeticCatalog.Title(kinds[i]), Key.Digit1 + i, ShopView.TabOff, () => view.SelectKind(index), fontSize: 36f, pivot: TopLeft);
            view.tabFaces[i] = tab.GetComponent<Image>();
        }
    }

    private static void List(GameObject window, ShopView view)
    {
        view.rows = new ShopRow[Rows];
        for (var i = 0; i < Rows; i++)
        {
            // Copied for the same reason as in Tabs; SelectRow gets the row's place on screen, 0
            // to 3.
            var index = i;
            var go = Element(window, "Item_" + i, TopLeft, new Vector2(480f, 130f + (i * 160f)), new Vector2(760f, 144f), TopLeft);
            var face = go.AddComponent<Image>();
            face.Color = ShopView.RowOff;
            face.CornerRadius = 20f;
            go.AddComponent<Button>().OnClick.AddListener(() => view.SelectRow(index));
            var swatch = Image(go, "Swatch", MiddleLeft, new Vector2(22f, 0f), new Vector2(100f, 100f), Color.White, radius: 18f, pivot: MiddleLeft);
            // The trim is a child of the swatch, so it moves and hides with it.
            var trim = Image(swatch.GameObject, "Trim", BottomCenter, new Vector2(0f, -14f), new Vector2(100f, 18f), Color.White, pivot: BottomCenter);
            view.rows[i] = new ShopRow
            {
                root = go,
                face = face,
                swatch = swatch,
                trim = trim,
                name = Label(go, "Name", MiddleLeft, new Vector2(146f, 0f), new Vector2(400f, 100f), string.Empty, 40f, TextAlignment.MiddleLeft, true, pivot: MiddleLeft),
                state = Label(go, "State", MiddleLeft, new Vector2(540f, 0f), new Vector2(200f, 100f), string.Empty, 38f, TextAlignment.MiddleRight, true, Gold, MiddleLeft),
            };
        }

        var listKeys = Label(window, "ListKeys", TopLeft, new Vector2(480f, 780f), new Vector2(760f, 50f), Texts.Get("shop.listKeys"), 32f, TextAlignment.MiddleCenter, false, ShopView.Quiet, TopLeft);

        // With the pad in hand the line names its buttons instead.
        listKeys.GameObject.AddComponent<BindingHint>(h => h.compose = (_, pad) => Texts.Get(pad ? "controls.hint.shopPad" : "shop.listKeys"));
    }

    private static void Card(GameObject window, ShopView view)
    {
        // The columns share the 1840 width with gaps of 30: tabs from 30 to 450, rows from 480 to
        // 1240, the card from 1270 to 1810. Widening one means moving its neighbours.
        var card = Element(window, "Card", TopLeft, new Vector2(1270f, 130f), new Vector2(540f, 700f), TopLeft);
        var bg = card.AddComponent<Image>();
        bg.Color = new Color(1f, 1f, 1f, 0.06f);
        bg.CornerRadius = 24f;
        bg.RaycastTarget = false;
        view.detailSwatch = Image(card, "Swatch", TopCenter, new Vector2(0f, 30f), new Vector2(170f, 170f), Color.White, radius: 30f, pivot: TopCenter);
        view.detailTrim = Image(view.detailSwatch.GameObject, "Trim", BottomCenter, new Vector2(0f, -24f), new Vector2(170f, 30f), Color.White, pivot: BottomCenter);
        view.detailName = Label(card, "Name", TopCenter, new Vector2(0f, 214f), new Vector2(500f, 70f), string.Empty, 48f, TextAlignment.MiddleCenter, true, Color.White, TopCenter);
        view.detailLine = Label(card, "Line", TopCenter, new Vector2(0f, 286f), new Vector2(490f, 90f), string.Empty, 30f, TextAlignment.MiddleCenter, false, Color.White, TopCenter);
        view.detailPrice = Label(card, "Price", TopCenter, new Vector2(0f, 380f), new Vector2(500f, 60f), string.Empty, 44f, TextAlignment.MiddleCenter, true, Gold, TopCenter);
        // One button serves whichever item is selected. Its face and caption go to the view, and
        // "shop.buy" is just the starting caption.
        var action = KeyButton(card, "Action_Button", TopCenter, new Vector2(0f, 452f), new Vector2(400f, 100f), Texts.Get("shop.buy"), Key.Enter, Accept, view.Act, fontSize: 42f, pivot: TopCenter);
        view.actionFace = action.GetComponent<Image>();
        view.actionCaption = action.GameObject.Transform.Find("Caption")?.GetComponent<Text>();
        view.message = Label(card, "Message", TopCenter, new Vector2(0f, 566f), new Vector2(500f, 120f), string.Empty, 30f, TextAlignment.MiddleCenter, true, Color.White, TopCenter);
    }

    // The rewarded offers keep their names: the bot finds the free-coins one by them.
    private static void Offers(GameObject window, MenuActions menu)
    {
        // The same constant sets the coins asked of the controller and the number in the caption,
        // so the two can't drift apart. The caption starts empty because the next line supplies
        // it.
        var free = Offer(window, "FreeCoins", new Vector2(30f, -30f), string.Empty, IconNames.Coin, Key.F, menu.Do(m => m.GetFreeCoins(MainMenuSceneBuilder.FreeCoinsAmount)));
        FollowLanguage.Keep(free, () => Texts.Format("shop.freeCoins", Texts.Coins(MainMenuSceneBuilder.FreeCoinsAmount)));
        Offer(window, "SkipLevel", new Vector2(560f, -30f), Texts.Get("shop.skipLevel"), IconNames.Ad, Key.K, menu.Do(m => m.GetSkipLevel()));
        KeyButton(window, "StoreBack_Button", BottomRight, new Vector2(-30f, -30f), new Vector2(360f, 110f), Texts.Get("common.back"), Key.Escape, Neutral, menu.Do(m => m.StorePanelEnable(false)), fontSize: 42f);
    }

    /// <summary>
    /// Makes one offer: a box carrying the offer's own name around a button called Watch_Button.
    /// Returns the caption's text, so a caller can keep it composed, as the free-coins offer does.
    /// </summary>
    private static Text Offer(GameObject window, string name, Vector2 position, string caption, string icon, Key key, Action onClick)
    {
        var box = Element(window, name, BottomLeft, position, new Vector2(500f, 110f), BottomLeft);
        // UiFactory.Offer is the face colour. It needs the qualifier because the bare name would
        // mean this method.
        var button = KeyButton(box, "Watch_Button", TopLeft, Vector2.Zero, new Vector2(500f, 110f), caption, key, UiFactory.Offer, onClick, icon, 36f, TopLeft);

        // The caption keeps to the upper part of the face, so larger text never runs into the line under it.
        var words = button.Transform.Find("Caption")!.GetComponent<RectTransform>()!;
        // Only the vertical place and height change; X and width stay as KeyButton set them. The
        // line below takes 68 to 102 of the button's 110 height (110 - 8 - 34 = 68).
        words.AnchoredPosition = new Vector2(words.AnchoredPosition.X, -16f);
        words.SizeDelta = new Vector2(words.SizeDelta.X, 58f);
        Label(button.GameObject, "Watch", BottomLeft, new Vector2(110f, -8f), new Vector2(300f, 34f), Texts.Get("shop.watchAd"), 28f, TextAlignment.MiddleLeft, false, Color.White.WithAlpha(0.8f), BottomLeft);
        return words.GetComponent<Text>()!;
    }
}
