/*
 * Lays out the gameplay, menu and ad test scenes in a Runtime at a shared list of window sizes and
 * checks by screen rectangles, not by picture, that ads and notices stay off the controls. Each
 * test clears the game's static state, registers the scenes, loads one and steps a frame before it
 * looks anything up. For each size it then sets the screen, steps once more so the layout runs,
 * and only then reads ScreenRect. The ad areas come from AdLayout as plain functions of width and
 * height, and the comparisons end in one overlap rule at the bottom.
 */
using System.Reflection;
using DoorDuty.Desktop.Overlays;
using DoorDuty.Engine;
using DoorDuty.Engine.UI;
using DoorDuty.Game.Scenes;
using DoorDuty.Game.Session;
using DoorDuty.Game.Shared;
using Raylib_cs;

namespace DoorDuty.Desktop.Tests;

/// <summary>
/// The banners and the ad notice beside the game's own interface: the medium rectangle shows with the pause, win and
/// fail panels and must leave every one of their buttons in sight, at any window size from 800 x 600 up, as the strips
/// and the "Ad Not Available" notice must; the notice keeps off the panels' titles too, and in play sits up top.
/// </summary>
[Collection(WindowCollection.Name)]
public class AdLayoutTests
{
    /// <summary>
    /// Shared by the tests here, so a size added to the list is tried against the panels, the shop
    /// and the ad test panel alike. It mixes 4:3, wide, very wide and one portrait window (800 x
    /// 1200).
    /// </summary>
    private static readonly (int W, int H)[] Sizes =
        [(800, 600), (1024, 768), (1280, 720), (1280, 1024), (1366, 768), (1920, 1080), (2560, 1080), (2560, 1440), (800, 1200), (3840, 2160)];

    /// <summary>
    /// Makes two passes over the sizes: first with the three panels hidden, as in play, then with
    /// one panel shown at a time, which gives 3 x 10 = 30 panel layouts.
    /// </summary>
    [Fact]
    public void The_medium_rectangle_the_strips_and_the_notice_cover_no_button_of_the_pause_win_and_fail_panels()
    {
        // Comes before the new Runtime, so that the GamePlayManager.instance read below belongs to
        // this scene and is not left from another test.
        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        // Both settings are written before the scene loads, so its start-up already finds the
        // tutorial done and level 9 selected.
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Settings.SetInt(StaticVariables.SelectedLevel, 9);
        runtime.Scenes.LoadScene(StaticVariables.GamePlayScene);
        runtime.Step(1f / 60f);
        var gm = GamePlayManager.instance ?? throw new InvalidOperationException("No gameplay controller.");
        var panels = new[] { gm.levelPausePanel!, gm.levelWinPanel!, gm.levelFailPanel! };
        // Switched on by hand because no level is played to its end here; left off, the buttons
        // under it could be missing from the search below.
        gm.completeButtonsPanel!.SetActive(true);
        var notice = runtime.Instantiate(AdNoticeBuilder.AdNotAvailable).Transform.Find("Panel")!.GetComponent<RectTransform>()!;

        // In play the notice takes the message band at the top, above the table and clear of the AdMob strip.
        foreach (var (w, h) in Sizes)
        {
            foreach (var panel in panels)
            {
                panel.SetActive(false);
            }

            runtime.Screen.SetSize(w, h);
            runtime.Step(1f / 60f);
            // Y grows downwards, so this bounds the notice's lower edge: at 800x600 it must end
            // above 180, at 3840x2160 above 648.
            Assert.True(notice.ScreenRect.YMax < h * 0.3f, $"the notice stays in the top band at {w}x{h}");
            Assert.False(Overlaps(AdLayout.TopBanner(w, h), notice.ScreenRect), $"the AdMob strip covers the notice at {w}x{h}");

            // A judgement's answer keeps its band: the notice stands under it, still up top.
            gm.notice!.Show("Correct", 5f);
            runtime.Step(1f / 60f);
            var answer = gm.notice.panel!.GetComponent<RectTransform>()!;
            Assert.False(Overlaps(answer.ScreenRect, notice.ScreenRect), $"the notice covers the judgement's answer at {w}x{h}");
            Assert.True(notice.ScreenRect.YMax < h * 0.3f, $"under the answer the notice stays in the top band at {w}x{h}");
            // Hidden and stepped again, so that the next size is first measured without the
            // answer, which would otherwise last its five seconds.
            gm.notice.Hide();
            runtime.Step(1f / 60f);
        }

        var buttons = new List<Button>();
        foreach (var panel in panels)
        {
            foreach (var (w, h) in Sizes)
            {
                foreach (var other in panels)
                {
                    // Leaves exactly one panel active, so the rectangles measured next belong to
                    // it alone.
                    other.SetActive(other == panel);
                }

                runtime.Screen.SetSize(w, h);
                runtime.Step(1f / 60f);
                buttons.Clear();
                panel.GetComponentsInChildren(buttons);
                // Without this an empty list would skip the button loop and the test would pass
                // having checked nothing.
                Assert.True(buttons.Count >= 2, $"{panel.Name} shows its buttons");
                var rectangle = AdLayout.MediumRectangle(w, h);
                var title = panel.Transform.Find("Card/Title")!.GetComponent<RectTransform>()!.ScreenRect;
                Assert.False(Overlaps(rectangle, notice.ScreenRect) || Overlaps(title, notice.ScreenRect), $"the notice overlaps the rectangle or {panel.Name}'s title at {w}x{h}");
                Assert.True(rectangle.Width >= 150f && rectangle.X >= 0f && rectangle.Y >= 0f && rectangle.Y + rectangle.Height <= h, $"the rectangle {rectangle.Width} px wide fits a {w}x{h} window");
                foreach (var button in buttons)
                {
                    var r = button.GetComponent<RectTransform>()!.ScreenRect;
                    // A button with no layout, of zero size at the top left corner, would overlap
                    // nothing and slip through the next check.
                    Assert.True(r.Width > 0f, $"{button.GameObject.Name} was laid out at {w}x{h}");
                    // The notice's Rect is turned into a Rectangle so that the three areas share
                    // one type, and each failure message can name the area at fault.
                    foreach (var (name, ad) in new[] { ("medium rectangle", rectangle), ("AdMob strip", AdLayout.TopBanner(w, h)), ("ad notice", Pixels(notice.ScreenRect)) })
                    {
                        Assert.False(Overlaps(ad, r), $"the {name} covers {panel.Name}'s {button.GameObject.Name} at {w}x{h}");
                    }
                }
            }
        }
    }

    // In the menu the notice answers the shop's offers: it keeps off every button the shop shows.
    [Fact]
    public void The_notice_covers_no_button_of_the_shop()
    {
        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Settings.SetInt(StaticVariables.TutorialComplete, 1);
        runtime.Scenes.LoadScene(StaticVariables.MainMenuScene);
        runtime.Step(1f / 60f);
        var menu = DoorDuty.Game.Frontend.MainMenuManager.Instance ?? throw new InvalidOperationException("No menu.");
        // The shop is opened before the size loop and stays open, so each step in the loop lays
        // its buttons out afresh.
        menu.StorePanelEnable(true);
        var notice = runtime.Instantiate(AdNoticeBuilder.InternetNotAvailable).Transform.Find("Panel")!.GetComponent<RectTransform>()!;
        var buttons = new List<Button>();
        foreach (var (w, h) in Sizes)
        {
            runtime.Screen.SetSize(w, h);
            runtime.Step(1f / 60f);
            buttons.Clear();
            menu.storePanel!.GetComponentsInChildren(buttons);
            Assert.True(buttons.Count >= 3, "the shop shows its buttons");
            Assert.True(notice.ScreenRect.Y >= 0f && notice.ScreenRect.YMax <= h, $"the notice is on screen at {w}x{h}");
            foreach (var button in buttons)
            {
                var r = button.GetComponent<RectTransform>()!.ScreenRect;
                Assert.False(Overlaps(notice.ScreenRect, r), $"the notice covers the shop's {button.GameObject.Name} ({button.Transform.Parent?.GameObject.Name}) at {w}x{h}");
            }
        }
    }

    // On the ad test panel the medium rectangle and the notice both show while its buttons are used.
    [Fact]
    public void The_medium_rectangle_and_the_notice_cover_no_button_of_the_ad_test_panel()
    {
        ResetGameStatics();
        using var runtime = new Runtime(new RuntimeOptions { Seed = 5 });
        GameScenes.Register(runtime);
        runtime.Scenes.LoadScene(DoorDuty.Game.Scenes.AdTest.AdTestSceneBuilder.SceneName);
        runtime.Step(1f / 60f);
        var notice = runtime.Instantiate(AdNoticeBuilder.AdNotAvailable).Transform.Find("Panel")!.GetComponent<RectTransform>()!;
        var buttons = new List<Button>();
        // Collected once, unlike in the panel test, because nothing in the loop shows or hides a
        // button; only their rectangles are read again at each size.
        runtime.FindObjectsOfType(buttons);
        Assert.True(buttons.Count >= 18, "the panel shows its buttons");
        foreach (var (w, h) in Sizes)
        {
            runtime.Screen.SetSize(w, h);
            runtime.Step(1f / 60f);
            var rectangle = AdLayout.MediumRectangle(w, h);
            var strip = AdLayout.TopBanner(w, h);
            Assert.True(notice.ScreenRect.Y >= 0f && notice.ScreenRect.YMax <= h, $"the notice is on screen at {w}x{h}");
            Assert.False(Overlaps(strip, notice.ScreenRect), $"the AdMob strip covers the notice at {w}x{h}");
            foreach (var button in buttons)
            {
                var r = button.GetComponent<RectTransform>()!.ScreenRect;
                Assert.False(Overlaps(rectangle, r), $"the medium rectangle covers {button.GameObject.Name} at {w}x{h}");
                Assert.False(Overlaps(notice.ScreenRect, r), $"the notice covers {button.GameObject.Name} at {w}x{h}");
            }
        }
    }

    // Another test's level may still hold the game's static slots in this process; start as a fresh launch does.
    private static void ResetGameStatics()
    {
        // Finds the resets by name, so a type takes part just by declaring a parameterless static
        // ResetStatics, and one that is renamed drops out without an error. DeclaredOnly keeps a
        // base type's reset from running again through its subclasses, and open generic types are
        // passed over because their methods cannot be invoked. The order is whatever GetTypes
        // gives, so no reset may rely on another having run.
        foreach (var type in typeof(GamePlayManager).Assembly.GetTypes())
        {
            if (!type.ContainsGenericParameters &&
                type.GetMethod("ResetStatics", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes) is { } reset)
            {
                reset.Invoke(null, null);
            }
        }
    }

    /// <summary>
    /// Copies the four values as they are, with no rounding, so fractions of a pixel still count in
    /// the overlap check.
    /// </summary>
    private static Rectangle Pixels(Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static bool Overlaps(Rect a, Rect b) => Overlaps(Pixels(a), b);

    /// <summary>
    /// The comparisons are strict, so areas that only touch do not overlap: with a from X 0 to 100,
    /// b starting at 100 is clear, while b starting at 99 overlaps if their heights also meet.
    /// </summary>
    private static bool Overlaps(Rectangle a, Rect b) =>
        a.X < b.XMax && b.X < a.X + a.Width && a.Y < b.YMax && b.Y < a.Y + a.Height;
}
