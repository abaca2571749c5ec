/*
 * Opens the menu, a level, the endless shift and the action range in turn at one text size and
 * tests the geometry of their panels. Open builds a runtime with the size already in its settings;
 * Check switches a panel on, lays out its texts and compares the rectangles, with EveryPage
 * repeating that for the settings pages. Faults from all four scenes land in one list that is
 * asserted at the end. _texts and _grown count along the way, to show that larger sizes really are
 * drawn larger.
 */
using System.Reflection;
using DoorDuty.Desktop.Text;
using DoorDuty.Desktop.UI;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Frontend;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using UiText = DoorDuty.Engine.UI.Text;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// Every panel at every text size in the smallest window the game supports: each text, laid out as the painter lays
/// it out (with the shipped font's widths), stays inside its own box, no two texts or buttons lie over each other, and
/// every element of a dialog or card stays inside it. Checked from the layout, not from pixels.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class TextSizeLayoutTests : IDisposable
{
    private const int Width = 800;
    private const int Height = 600;
    private static readonly ShippedFontMeasure Font = new();
    /// <summary>
    /// Totals over the scenes of one test case. xUnit creates a new instance per case, so they
    /// start at zero for each text size.
    /// </summary>
    private int _texts;
    private int _grown;

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void Every_menu_and_level_panel_fits_at_800_by_600(int percent)
    {
        var faults = new List<string>();
        // Each runtime is disposed before the next is opened, since the controllers are reached
        // through statics that Open resets.
        using (var menu = Open(StaticVariables.MainMenuScene, percent))
        {
            var m = MainMenuManager.instance ?? throw new InvalidOperationException("No menu.");
            // No frame is passed, so texts and buttons are compared but nothing is held to a
            // card's edges.
            Check(menu, "main menu", m.mainMenuPanel!, null, faults);
            foreach (var (name, panel) in new[] { ("modes", m.modeSelectionPanel!), ("exit", m.exitPanel!), ("shop", m.storePanel!), ("levels", m.levelSelectionPanel!) })
            {
                m.mainMenuPanel!.SetActive(false);
                Check(menu, name, panel, Frame(panel), faults);
            }

            EveryPage(menu, "settings", m.settingsPanel!, faults);
        }

        using (var level = Open(StaticVariables.GamePlayScene, percent))
        {
            var gm = GamePlayManager.instance ?? throw new InvalidOperationException("No gameplay controller.");
            // Check activates just the panel it is given and skips inactive children, so the
            // buttons nested in the win panel must be switched on beforehand.
            gm.completeButtonsPanel!.SetActive(true);
            Check(level, "level hud", gm.gameplayCanvas!.GameObject, null, faults);
            foreach (var (name, panel) in new[] { ("pause", gm.levelPausePanel!), ("win", gm.levelWinPanel!), ("fail", gm.levelFailPanel!) })
            {
                Check(level, name, panel, Frame(panel), faults);
            }

            gm.levelPausePanel!.SetActive(true);
            // The dialog can still be inactive at this point, hence the search through inactive
            // objects.
            var settings = level.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
            settings.Open(true);
            EveryPage(level, "pause settings", settings.dialog!, faults);
        }

        // The choice is written before the scene loads; made afterwards, it would come too late
        // for the loading.
        using (var shift = Open(StaticVariables.GamePlayScene, percent, r => EndlessChoice.Set(r, true)))
        {
            var endless = shift.FindObjectOfType<EndlessShift>() ?? throw new InvalidOperationException("No endless shift.");
            var gm = GamePlayManager.instance!;
            Check(shift, "endless hud", gm.gameplayCanvas!.GameObject, null, faults);
            Check(shift, "endless rule change", endless.changeCard!, null, faults);
            Check(shift, "endless end", endless.endPanel!, Frame(endless.endPanel!), faults);
        }

        using (var range = Open(Game.ActionScene.ActionKeys.ActionRangeScene, percent))
        {
            var manager = range.FindObjectOfType<Game.ActionScene.ActionRangeManager>() ?? throw new InvalidOperationException("No range.");
            Check(range, "range pause", manager.pausePanel!, Frame(manager.pausePanel!), faults);
            manager.pausePanel!.SetActive(true);
            var settings = range.FindObjectOfType<SettingsPanel>(includeInactive: true)!;
            settings.Open(true);
            EveryPage(range, "range pause settings", settings.dialog!, faults);
        }

        Assert.True(faults.Count == 0, $"at {percent} %:\n" + string.Join('\n', faults));

        // The larger sizes are not just allowed but drawn: most texts find the room to grow.
        if (percent > 100)
        {
            // More than three quarters, in whole numbers: 75 of 100 fails, as 300 is not above
            // 300, and 76 passes.
            Assert.True(_grown * 4 > _texts * 3, $"{_grown} of {_texts} texts drawn larger at {percent} %");
        }
    }

    // The game's statics are left as the next test expects to find them.
    public void Dispose() => ResetGameStatics();

    /// <summary>
    /// Loads a scene in the smallest window. The text size and the other options are stored first,
    /// then before runs, and only then is the scene loaded. The caller disposes the runtime.
    /// </summary>
    private static Runtime Open(string scene, int percent, Action<Runtime>? before = null)
    {
        ResetGameStatics();
        var runtime = new Runtime(new RuntimeOptions { Seed = 3 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 10);
        runtime.Settings.SetInt(PlayerOptions.TextSize, percent);
        runtime.Settings.SetInt(PlayerOptions.ReduceMotion, 1);
        runtime.Screen.SetSize(Width, Height);
        before?.Invoke(runtime);
        runtime.Scenes.LoadScene(scene);
        for (var i = 0; i < 3; i++)
        {
            runtime.Step(1f / 60f);
        }

        return runtime;
    }

    /// <summary>
    /// Expects the SettingsPanel on the dialog object itself, and PageNames in the same order as
    /// its pages. The dialog is left active afterwards.
    /// </summary>
    private void EveryPage(Runtime runtime, string name, GameObject dialog, List<string> faults)
    {
        var panel = dialog.GetComponent<SettingsPanel>()!;
        dialog.SetActive(true);
        for (var page = 0; page < panel.pages.Length; page++)
        {
            panel.ShowPage(page);
            Check(runtime, name + " page " + SettingsPanelBuilder.PageNames[page], dialog, Frame(dialog), faults);
        }
    }

    // A dialog's window or a panel's card: what its elements must stay inside.
    private static RectTransform? Frame(GameObject panel) =>
        (panel.Transform.Find("Window") ?? panel.Transform.Find("Card"))?.GameObject.GetComponent<RectTransform>();

    /// <summary>
    /// Measures one panel and then puts its active state back, so panels can be checked one after
    /// another. A step is run after activation so that the boxes are laid out before they are read.
    /// </summary>
    private void Check(Runtime runtime, string name, GameObject panel, RectTransform? frame, List<string> faults)
    {
        var wasActive = panel.ActiveSelf;
        panel.SetActive(true);
        runtime.Step(1f / 60f);
        var scale = Canvas.ScaleFor(Width, Height);
        var textScale = PlayerOptions.TextScale(runtime.Settings);
        var layout = new RichTextLayout { MinSize = CanvasPainter.MinTextUnits * scale };
        var inks = new List<(string Name, Rect Ink)>();
        var buttons = new List<(string Name, Rect Box)>();
        var texts = new List<UiText>();
        // Collects from this panel alone, so texts elsewhere on screen do not count as overlapping
        // it.
        panel.GetComponentsInChildren(texts);
        foreach (var text in texts)
        {
            var rt = text.GetComponent<RectTransform>()!;
            if (!text.GameObject.ActiveInHierarchy || text.PlainText.Trim().Length == 0 || rt.Alpha <= 0.001f)
            {
                continue;
            }

            var box = rt.ScreenRect;
            // The factor tells how the drawn size relates to the normal one: above 1 the text grew
            // with the setting, below 1 it had to shrink to fit.
            var factor = TextFit.Layout(layout, text.Runs, Font, box.Width, box.Height, text.FontSize * scale, scale, textScale, text.Bold, text.Color, text.Alignment);
            _texts++;
            // The one percent margin keeps a rounding difference from counting as growth.
            _grown += factor > 1.01f ? 1 : 0;
            var ink = Ink(layout, box);
            if (!Inside(ink, box))
            {
                faults.Add($"{name}: \"{Short(text.PlainText)}\" ({Path(text.GameObject)}) spills out of its box: ink {ink} box {box}");
            }

            inks.Add((Path(text.GameObject) + " \"" + Short(text.PlainText) + "\"", ink));
        }

        var all = new List<Button>();
        panel.GetComponentsInChildren(all);
        foreach (var b in all.Where(b => b.GameObject.ActiveInHierarchy))
        {
            buttons.Add((Path(b.GameObject), b.GetComponent<RectTransform>()!.ScreenRect));
        }

        // Texts are compared by the area of their letters and buttons by their whole box, so text
        // boxes may overlap as long as the letters do not.
        Pairs(name, "texts", inks, faults);
        Pairs(name, "buttons", buttons, faults);
        if (frame is not null)
        {
            var rects = new List<RectTransform>();
            frame.GameObject.GetComponentsInChildren(rects);
            // Elements without a graphic are skipped: a bare container may reach past the card
            // without anything showing there.
            foreach (var r in rects.Where(r => r.GameObject.ActiveInHierarchy && r.Graphic is not null))
            {
                if (!Inside(r.ScreenRect, frame.ScreenRect))
                {
                    faults.Add($"{name}: {Path(r.GameObject)} lies outside its panel: {r.ScreenRect} in {frame.ScreenRect}");
                }
            }
        }

        panel.SetActive(wasActive);
    }

    private static void Pairs(string name, string what, List<(string Name, Rect Box)> items, List<string> faults)
    {
        for (var i = 0; i < items.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no item with itself.
            for (var j = i + 1; j < items.Count; j++)
            {
                if (Overlap(items[i].Box, items[j].Box))
                {
                    faults.Add($"{name}: {what} over each other: {items[i].Name} {items[i].Box} and {items[j].Name} {items[j].Box}");
                }
            }
        }
    }

    /// <summary>
    /// Moves the ink from the box's own coordinates to the screen. With no ink the width is zero,
    /// which Overlap never counts as a collision.
    /// </summary>
    private static Rect Ink(RichTextLayout layout, Rect box) =>
        layout.Ink(Font) is { } ink ? ink with { X = box.X + ink.X, Y = box.Y + ink.Y } : new Rect(box.X, box.Y, 0f, 0f);

    /// <summary>
    /// Allows one pixel on each side: in a box from 10 to 110, ink may run from 9 to 111.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1f && inner.Y >= outer.Y - 1f && inner.X + inner.Width <= outer.X + outer.Width + 1f && inner.Y + inner.Height <= outer.Y + outer.Height + 1f;

    /// <summary>
    /// Rectangles must share more than one pixel both ways. If one ends at 100, another starting at
    /// 99.5 is merely touching, while one starting at 98 overlaps it.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.Width > 0f && b.Width > 0f && a.X + 1f < b.X + b.Width && b.X + 1f < a.X + a.Width && a.Y + 1f < b.Y + b.Height && b.Y + 1f < a.Y + a.Height;

    private static string Short(string s) => s.Length <= 40 ? s.Replace('\n', ' ') : s[..40].Replace('\n', ' ') + "…";

    private static string Path(GameObject go)
    {
        var parent = go.Transform.Parent?.GameObject;
        return parent is null ? go.Name : parent.Name + "/" + go.Name;
    }

    /// <summary>
    /// Runs before each scene and once more in Dispose, by calling the parameterless static
    /// ResetStatics of the game's types. Open generic types are passed over, since their methods
    /// cannot be invoked.
    /// </summary>
    private static void ResetGameStatics()
    {
        foreach (var type in typeof(GamePlayManager).Assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }
    }
}
