/*
 * Builds the level window: a grid of level buttons, the button that turns the shortcut keys over,
 * and the ways to the endless shift, the action range and back. Each level button gets a
 * LockedAnswer and a best-shift label, and the same buttons go to refs as objects and to
 * LevelKeyPages as Button components. In both arrays level n sits at index n - 1.
 */
using System.Globalization;
using System.Numerics;
using DoorDuty.Engine;
using DoorDuty.Engine.Input;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Session;
using static DoorDuty.Game.Scenes.MainMenu.MenuWidgets;
using static DoorDuty.Game.Content.UiFactory;
using DoorDuty.Game.Shared;

namespace DoorDuty.Game.Scenes.MainMenu;

/// <summary>The level list: one button per level of the normal mode; the controller greys out the locked ones.</summary>
public static class MainMenuLevelPanel
{
    /// <summary>Levels of the normal mode.</summary>
    public const int Levels = LevelLaunch.NormalLevels;

    public static void Build(GameObject canvas, MainMenuRefs refs, MenuActions menu)
    {
        var window = Dialog(canvas, "LevelSelectionPanel", new Vector2(1400f, 880f), Texts.Get("levels.title"), out var dialog);
        refs.levelSelectionPanel = dialog;

        var buttons = new GameObject?[Levels];
        var presses = new Button?[Levels];
        const int columns = 5;
        for (var i = 0; i < Levels; i++)
        {
            // Declared inside the loop so that each button's handlers keep their own level. For i
            // = 7 this is level 8, in the third column of the second row: x = 110 + 2 × 240 = 590,
            // y = 150 + 140 = 290.
            var level = i + 1;
            var x = 110f + ((i % columns) * 240f);
            var y = 150f + ((i / columns) * 140f);
            var key = LevelKeyPages.KeyFor(level, 0);
            var caption = level.ToString(CultureInfo.InvariantCulture);
            var press = Button(window, "Level_" + caption, TopLeft, new Vector2(x, y), new Vector2(200f, 110f), caption, key, ActionBlue, menu.Do(m => m.SelectLevel(level)), fontSize: 52f);
            presses[i] = press;
            buttons[i] = press.GameObject;
            press.GameObject.AddComponent<LockedAnswer>(a =>
            {
                a.button = press;
                a.message = () => Texts.Format("levels.locked", level - 1, level);
                // Read through refs at the time of the answer, so the notice may be built after
                // this panel.
                a.notice = () => refs.notice;
            });

            // The best shift shows just under the button, in the gap before the next row.
            var best = Label(window, "Best_" + caption, TopLeft, new Vector2(x - 20f, y + 110f), new Vector2(240f, 30f), string.Empty, 22f, TextAlignment.MiddleCenter, true);
            best.GameObject.AddComponent<LevelBestBadge>(b =>
            {
                b.level = level;
                b.text = best;
            });
        }

        refs.levelButtons = buttons;

        // Ten keys reach ten levels: Tab turns the keys over to the other ten.
        var flip = Button(window, "LevelKeys_Button", TopRight, new Vector2(-40f, 34f), new Vector2(340f, 70f), Texts.Get("levels.keysHigh"), Key.Tab, Neutral, () => { }, fontSize: 28f);
        var pages = window.AddComponent<LevelKeyPages>(p =>
        {
            p.buttons = presses;
            p.caption = flip.GetComponentInChildren<Text>(true);
            // Asks the manager anew on each call and falls back to level 1 while there is none or
            // it is no longer alive.
            p.unlocked = () => menu.Manager is { IsAlive: true } m ? m.UnlockedLevels : 1;
        });
        // Added only now because each needs the other: the pages take their caption from the flip
        // button, which is why that button was made with an empty action.
        flip.OnClick.AddListener(pages.Flip);
        Button(window, "LevelsBack_Button", BottomCenter, new Vector2(0f, -40f), new Vector2(360f, 100f), Texts.Get("common.back"), Key.Escape, Neutral, menu.Do(m => m.LevelSelectionPanelEnable(false)));
        MainMenuEndlessPanel.BuildEntry(window, menu, () => refs.notice);
        Button(window, "ActionRange_Button", BottomRight, new Vector2(-40f, -40f), new Vector2(420f, 100f), Texts.Get("levels.actionRange"), Key.A, Reject, menu.Do(m => m.OpenActionRange()));
    }
}
