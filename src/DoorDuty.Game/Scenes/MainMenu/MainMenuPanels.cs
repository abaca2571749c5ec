/*
 * Builds the main panel, the mode choice and the exit question, each by its own method. Each one
 * stores its panel in MainMenuRefs, which later passes it to the MainMenuManager, and ties its
 * buttons to manager calls through MenuActions.Do. The methods only create objects and do not
 * decide which panel shows. BuildMain also places the career page's button and the Continue button
 * beside the column.
 */
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.Rendering;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using static DoorDuty.Game.Scenes.MainMenu.MenuWidgets;
using static DoorDuty.Game.Content.UiFactory;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>The main panel, the mode choice and the exit confirmation.</summary>
public static class MainMenuPanels
{
    /// <summary>
    /// The Continue button's x follows this width, 60 + 470 + 24 = 554, but the career button is
    /// given 554 as a plain number, so a new width moves only the first.
    /// </summary>
    private static readonly Vector2 MenuButtonSize = new(470f, 96f);

    public static void BuildMain(GameObject canvas, MainMenuRefs refs, MenuActions menu)
    {
        var panel = Stretched(canvas, "MainMenuPanel");
        refs.mainMenuPanel = panel;

        var head = Element(panel, "TitleBox", TopLeft, new Vector2(60f, 50f), new Vector2(760f, 210f), TopLeft);
        var headBg = head.AddComponent<Image>();
        headBg.Color = Panel;
        headBg.CornerRadius = 30f;
        headBg.RaycastTarget = false;
        Label(head, "Title", TopLeft, new Vector2(36f, 20f), new Vector2(700f, 120f), "DOOR DUTY", 110f, TextAlignment.MiddleLeft, true, Color.White, TopLeft);
        Label(head, "Tagline", TopLeft, new Vector2(40f, 140f), new Vector2(700f, 50f), Texts.Get("menu.tagline"), 34f, TextAlignment.MiddleLeft, false, Gold, TopLeft);

        // Added to a list rather than set, so other panels can add counters of their own to be
        // handed over together.
        refs.coinsTexts.Add(CoinCounter(panel, "CoinBalance", TopRight, new Vector2(-60f, 60f)));
        var version = Element(panel, "VersionBox", BottomRight, new Vector2(-20f, -16f), new Vector2(150f, 40f), BottomRight);
        var versionBg = version.AddComponent<Image>();
        versionBg.Color = Panel;
        versionBg.CornerRadius = 14f;
        versionBg.RaycastTarget = false;
        Label(version, "Version", Center, Vector2.Zero, new Vector2(140f, 34f), "v" + canvas.Runtime.Application.Version, 24f, TextAlignment.MiddleCenter, false, Color.White.WithAlpha(0.8f));

        // Object names stay English whatever the language: the bot and the window tests find the buttons by them.
        (string Name, string Caption, Key Key, Color Face, Action Click)[] buttons =
        [
            ("PLAY", Texts.Get("menu.play"), Key.Enter, Accept, menu.Do(m => m.MainMenuPlay(true))),
            ("LEVELS", Texts.Get("menu.levels"), Key.L, ActionBlue, menu.Do(m => m.LevelSelectionPanelEnable(true))),
            ("SHOP", Texts.Get("menu.shop"), Key.B, Offer, menu.Do(m => m.StorePanelEnable(true))),
            ("SETTINGS", Texts.Get("menu.settings"), Key.S, Neutral, menu.Do(m => m.SettingsPanelEnable(true))),
            ("RATE US", Texts.Get("menu.rate"), Key.R, Neutral, menu.Do(m => m.RateUsBtn())),
            ("MORE GAMES", Texts.Get("menu.moreGames"), Key.G, Neutral, menu.Do(m => m.MoreAppsBtn())),
            ("EXIT", Texts.Get("menu.exit"), Key.X, Reject, menu.Do(m => m.MainMenuPlay(false))),
        ];
        // The first entry is the tall PLAY button, so the order of the array sets the look as well
        // as the place. PLAY covers y 310 to 430; the next starts at 310 + 24 + 106 = 440, and the
        // rest follow every 106, which keeps a gap of 10 throughout. The seventh starts at 970 and
        // ends at 1066.
        for (var i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            var size = i == 0 ? new Vector2(MenuButtonSize.X, 120f) : MenuButtonSize;
            var y = 310f + (i == 0 ? 0f : 24f + (i * 106f));
            // Spaces in the name become underscores, so "RATE US" is found as RATE_US_Button.
            Button(panel, b.Name.Replace(' ', '_') + "_Button", TopLeft, new Vector2(60f, y), size, b.Caption, b.Key, b.Face, b.Click, fontSize: i == 0 ? 56f : 40f);
        }

        // Beside PLAY, which starts from the mode choice as it always has: the way back to the first level not yet won.
        var carryOn = Button(panel, "Continue_Button", TopLeft, new Vector2(60f + MenuButtonSize.X + 24f, 310f), new Vector2(400f, 120f), Texts.Get("menu.continue"), Key.C, ActionBlue, menu.Do(m => m.ContinuePlay()), fontSize: 44f);
        MainMenuCareerPanel.BuildEntry(panel, menu);
        panel.AddComponent<ContinueEntry>(c =>
        {
            c.button = carryOn.GameObject;
            c.caption = carryOn.GetComponentInChildren<Text>(true);
            // Read once, when this initialiser runs, so a manager given to the menu actions
            // afterwards would not reach this entry.
            c.menu = menu.Manager;
        });
    }

    public static void BuildModes(GameObject canvas, MainMenuRefs refs, MenuActions menu)
    {
        var window = Dialog(canvas, "ModeSelectionPanel", new Vector2(1200f, 640f), Texts.Get("bank.title"), out var dialog);
        refs.modeSelectionPanel = dialog;
        Label(window, "Hint", TopCenter, new Vector2(0f, 110f), new Vector2(1100f, 50f), Texts.Get("bank.hint"), 32f, TextAlignment.MiddleCenter, false, Color.White, TopCenter);

        var modes = new GameObject?[MainMenuSceneBuilder.ModeNames.Length];
        for (var i = 0; i < modes.Length; i++)
        {
            // A copy for the click handler: a for loop has one variable for all its rounds, so
            // capturing i itself would make every button select the number after the last mode.
            var num = i;
            // Relies on the digit keys following one another in the Key enum: mode 0 gets 1, mode
            // 1 gets 2.
            var key = Key.Digit1 + i;
            // Places mode 0 at -270 and mode 1 at 270 from the centre, 80 apart at a width of 460.
            // A third would sit at 810, outside the 1200 wide window, so more modes need another
            // layout.
            var b = Button(window, "Mode_" + i, Center, new Vector2(-270f + (i * 540f), 10f), new Vector2(460f, 260f), Texts.Get(MainMenuSceneBuilder.ModeNames[i]), key, i == 0 ? ActionBlue : Accept, menu.Do(m => m.SelectMode(num)), fontSize: 50f);
            modes[i] = b.GameObject;
        }

        // The index is the mode number that the button passes to SelectMode, so this order must
        // stay that of ModeNames.
        refs.modeSelectionBtns = modes;
        refs.modeSelectionPlayBtn = Button(window, "ModePlay_Button", BottomRight, new Vector2(-40f, -40f), new Vector2(300f, 96f), Texts.Get("menu.play"), Key.P, Accept, menu.Do(m => m.ModeSelectionPlay(true))).GameObject;
        Button(window, "ModeBack_Button", BottomLeft, new Vector2(40f, -40f), new Vector2(300f, 96f), Texts.Get("common.back"), Key.Escape, Neutral, menu.Do(m => m.ModeSelectionPlay(false)));
    }

    /// <summary>
    /// Only the quit button here calls ExitGame; the main panel's EXIT calls MainMenuPlay(false)
    /// instead.
    /// </summary>
    public static void BuildExit(GameObject canvas, MainMenuRefs refs, MenuActions menu)
    {
        var window = Dialog(canvas, "ExitPanel", new Vector2(900f, 460f), Texts.Get("exit.title"), out var dialog);
        refs.exitPanel = dialog;
        Label(window, "Question", Center, new Vector2(0f, -30f), new Vector2(800f, 80f), Texts.Get("exit.question"), 36f, TextAlignment.MiddleCenter, false, Color.White);
        Button(window, "ExitYes_Button", BottomLeft, new Vector2(60f, -50f), new Vector2(340f, 100f), Texts.Get("exit.quit"), Key.Y, Reject, menu.Do(m => m.ExitGame()));
        // Escape means staying, in line with the other dialogs, where it goes back; quitting needs
        // its own key.
        Button(window, "ExitNo_Button", BottomRight, new Vector2(-60f, -50f), new Vector2(340f, 100f), Texts.Get("exit.stay"), Key.Escape, Accept, menu.Do(m => m.ExitPanel(false)));
    }
}
